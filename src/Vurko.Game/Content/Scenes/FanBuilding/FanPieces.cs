using System.Numerics;
using Vurko.Game.Content.Furniture;

namespace Vurko.Game.Content.Scenes.FanBuilding;

/// <summary>Where the works keep their three fuses, and the names the chain knows them by.</summary>
public static class FanPieces
{
    public const string SouthChest = "FuseChest";
    public const string SouthDrawer = "FuseChestDrawer";
    public const string NorthChest = "ToolChest";
    public const string LockedDrawer = "ToolChestDrawer";
    public const string Locker = "FuseLocker";
    public const string LockerDoor = "FuseLockerDoor";
    public const string GeneratorSocket = "FuseSocket";
    public const string Panel = "FanPanel";
    public const string StairButton = "StairButton";

    const float Wall = FanPlan.HalfWidth - 0.075f;

    public const float SouthYaw = -90f;
    public const float NorthYaw = 90f;
    public const int LockedRow = 1;

    /// <summary>Against the east wall of the near half, by the generator's side of the hall.</summary>
    public static readonly Vector3 SouthChestAt = new(Wall - ChestOfDrawers.Depth / 2f - 0.02f, 0f, -7.2f);

    /// <summary>Against the west wall beyond the stair, south of the bench.</summary>
    public static readonly Vector3 NorthChestAt = new(-Wall + ChestOfDrawers.Depth / 2f + 0.02f, 0f, 2.6f);

    /// <summary>Against the far wall, east of the middle.</summary>
    public static readonly Vector3 LockerAt = new(3.6f, 0f, FanPlan.HalfLength - 0.075f - SwingCloset.Depth / 2f - 0.03f);

    /// <summary>The small key for the tool chest lies on one of the two benches.</summary>
    public static readonly (string Marker, bool North, Vector3 At, Vector3 Stand)[] KeyPlaces =
    {
        ("KeyOnNearBench", false, new(5.3f, FanHall.BenchTop, -4.8f), new(5.3f, 0f, -3.9f)),
        ("KeyOnFarBench", true, new(-6.1f, FanHall.BenchTop, 5.6f), new(-6.1f, 0f, 4.7f)),
    };
}
