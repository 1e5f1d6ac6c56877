using _Drawer;
using Doll;
using Interaction;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Furniture;

namespace Vurko.Game.Content.Scenes.Puzzles;

/// <summary>What the puzzles scene holds, for the tests and the benchmark to reach.</summary>
public sealed class PuzzlesCast
{
    public required GameplayCast Cast { get; init; }
    public required List<HingedDoorRig> Doors { get; init; }
    public required ActionInteractive Lever { get; init; }
    public required ClosetDoor[] Closet { get; init; }
    public required Drawer[] Drawers { get; init; }
    public required NoisyScript Board { get; init; }
    public required NoisyScript Pan { get; init; }
}
