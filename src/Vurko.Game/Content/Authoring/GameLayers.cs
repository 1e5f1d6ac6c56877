using Vurko.Platform.Physics;

namespace Vurko.Game.Content.Authoring;

/// <summary>The layers the house is sorted into.</summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;
    public const int FirstFloor = 8;
    public const int SecondFloor = 9;
    /// <summary>The player's collider; the doll's stab ray sees only this layer.</summary>
    public const int Player = 10;

    /// <summary>Gives the game's own layers their names, so masks can be asked for by name.</summary>
    public static void Name() => LayerMask.SetLayerName(Player, "Player");
}
