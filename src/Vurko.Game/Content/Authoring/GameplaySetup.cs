using System.Numerics;
using Level;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Authoring;

/// <summary>
/// What one gameplay scene says about its cast; everything else the cast builds the same way in
/// every scene.
/// </summary>
public sealed class GameplaySetup
{
    /// <summary>Where the player's feet are when the scene opens.</summary>
    public required Vector3 PlayerSpawn { get; init; }

    /// <summary>Degrees the player faces, about the vertical.</summary>
    public float PlayerYaw { get; init; }

    /// <summary>Degrees the view starts below level; the first drag of the view goes on from there.</summary>
    public float PlayerPitch { get; init; }

    /// <summary>Where a revive puts the player back; the spawn when not given.</summary>
    public Vector3? PlayerRespawn { get; init; }

    /// <summary>Whether the torch is already in hand, or still has to be found.</summary>
    public bool TorchFound { get; init; }

    /// <summary>Lives before the game-over screen, when no difficulty preset says otherwise.</summary>
    public int Lives { get; init; } = 3;

    /// <summary>The doll and its patrol, for scenes it hunts in.</summary>
    public DollSetup? Doll { get; init; }

    /// <summary>The difficulty levels; they need a doll to set.</summary>
    public DifficultyPresets? Presets { get; init; }

    /// <summary>The scene the game-over screen's menu button opens, by index or name.</summary>
    public required string MenuScene { get; init; }

    /// <summary>Further parts that only this scene's cast has, built after the rest.</summary>
    public IReadOnlyList<CastPart> Parts { get; init; } = Array.Empty<CastPart>();
}

/// <summary>Where the doll starts and where a revive sends it, and the patrol points of each floor.</summary>
public sealed record DollSetup(
    Vector3 Spawn,
    float Yaw,
    Vector3 Respawn,
    IReadOnlyList<Vector3> GroundPatrol,
    IReadOnlyList<Vector3> UpperPatrol,
    int StartFloor = 0);

/// <summary>The rows of the difficulty levels, easiest first, for the player and for the doll.</summary>
public sealed record DifficultyPresets(
    IReadOnlyList<LevelManager.PlayerSettings> Player,
    IReadOnlyList<LevelManager.LevelSettingsDoll> Doll);

/// <summary>One more part of a gameplay cast, built once the player, the HUD and the flow are in place.</summary>
public delegate void CastPart(Scene scene, GameplayCast cast);
