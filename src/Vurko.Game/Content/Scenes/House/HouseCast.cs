using Level;
using Player;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Doll;
using Vurko.Game.Content.Player;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>Who plays in a built house, for whoever needs to reach them (the tests, the benchmarks).</summary>
public sealed class HouseCast
{
    public required GameplayCast Gameplay { get; init; }
    public required List<HideScripts> HidingPlaces { get; init; }
    public required HouseStoryCast Story { get; init; }

    /// <summary>The loose board in the hall and the pan in the kitchen.</summary>
    public (global::Doll.NoisyScript Board, global::Doll.NoisyScript Pan) NoiseTraps { get; init; }

    public PlayerRig Player => Gameplay.Player;
    public PlayerWorldKit Kit => Gameplay.Kit;
    public DollRig Doll => Gameplay.Doll!;
    public MusicController Music => Gameplay.Music;
    public GameManager Game => Gameplay.Game;
    public LevelManager Levels => Gameplay.Levels!;
    public Hud.PauseMenu Pause => Gameplay.Pause;
}
