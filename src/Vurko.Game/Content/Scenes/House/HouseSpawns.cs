using System.Numerics;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// Where the night starts and where a revive puts everyone back: the player in the corner by the
/// front door, looking down the hall; the doll upstairs in the upper hall, by the nursery's sealed
/// doors.
/// </summary>
public static class HouseSpawns
{
    public static readonly Vector3 Player = new(HousePlan.Hall.InnerWest + 0.4f, 0.02f, HousePlan.Hall.InnerSouth + 0.4f);

    /// <summary>Down the hall, a little toward its far end.</summary>
    public const float PlayerYaw = 8f;

    /// <summary>Degrees the view starts below level.</summary>
    public const float PlayerPitch = 14f;

    public static readonly Vector3 PlayerRespawn = Player;

    public static readonly Vector3 Doll = new(6.25f, HousePlan.UpperLevel, 8.0f);

    public const float DollYaw = 180f;

    public static readonly Vector3 DollRespawn = Doll;
}
