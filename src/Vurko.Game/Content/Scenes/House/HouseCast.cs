using Level;
using Player;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Doll;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Player;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>Who plays in a built house, for whoever needs to reach them (the tests, the benchmarks).</summary>
public sealed class HouseCast
{
    public required ControlsHud Controls { get; init; }
    public required PlayerRig Player { get; init; }
    public required PlayerHud Hud { get; init; }
    public required PlayerWorldKit Kit { get; init; }
    public required List<HideScripts> HidingPlaces { get; init; }
    public required DollRig Doll { get; init; }
    public required MusicController Music { get; init; }
    public required GameManager Game { get; init; }
    public required WarningConnection Warning { get; init; }
    public required ADS Ads { get; init; }
    public required LevelManager Levels { get; init; }
    public required PauseMenu Pause { get; init; }
}
