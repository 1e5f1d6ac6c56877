using System.Numerics;

namespace Vurko.Game.Content.Scenes.FanBuilding;

/// <summary>
/// The measures of the works' hall: one long room split across the middle by a wall, the only way
/// through being the hump of steps over the fan's shaft. x runs east, z north; the player comes in
/// at the south end.
/// </summary>
public static class FanPlan
{
    public const float HalfWidth = 8f;
    public const float HalfLength = 12f;
    public const float Height = 7f;

    /// <summary>Half the width of the hump, of its bridge and of the shaft under it.</summary>
    public const float Hump = 1.5f;

    /// <summary>The top of the bridge over the shaft: the trap the doll falls through.</summary>
    public const float BridgeTop = 1.6f;

    /// <summary>Half the bridge's length along z.</summary>
    public const float BridgeHalf = 1.5f;

    public const int Steps = 8;
    public const float StepDepth = 0.46f;
    public static float StairRun => Steps * StepDepth;

    /// <summary>Where the fan's blades turn, inside the shaft.</summary>
    public const float RotorHeight = 0.55f;

    public static readonly Vector3 PlayerSpawn = new(0f, 0.02f, -10.6f);
    public static readonly Vector3 DollSpawn = new(3.5f, 0f, 10.8f);
    public static readonly Vector3 DollRespawn = new(-5f, 0f, 9.5f);

    /// <summary>
    /// The doll's walk: the far half of the hall, and the bridge itself, where it stops to look
    /// around. It comes into the near half only after the player, once it has seen them.
    /// </summary>
    public static readonly Vector3[] Patrol =
    {
        new(-5.5f, 0f, 8.5f),
        new(5.5f, 0f, 10f),
        new(0f, 0f, 7.5f),
        new(0f, BridgeTop, 0f),
        new(-4.2f, 0f, 4.2f),
        new(4.6f, 0f, 4.6f),
        new(0f, BridgeTop, 0.3f),
    };
}
