using System.Numerics;
using _Drawer;
using Player;
using Vurko.Game.Content.Scenes.Playground;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

namespace Vurko.Game.Content.Scenes.Puzzles;

/// <summary>
/// Sets the puzzles scene to one moment for a screenshot; it does nothing unless the environment
/// variable <c>VURKO_STAGE</c> names one when the scene opens:
/// <list type="bullet">
/// <item><c>chest</c>: before the chest of drawers, its top drawer sliding out with the stone in it;</item>
/// <item><c>closet</c>: before the wardrobe, both its doors swinging open;</item>
/// <item><c>chair</c>: before the door the chair is wedged under;</item>
/// <item><c>traps</c>: at the loose board, the pan's shelf on the wall beyond.</item>
/// </list>
/// </summary>
public sealed class PuzzlesStage : Component
{
    public const string Chest = "chest";
    public const string Closet = "closet";
    public const string Chair = "chair";
    public const string Traps = "traps";

    public string? Moment;
    public PlayerController Player = null!;
    public PuzzlesCast Cast = null!;

    protected override void Start()
    {
        if (!string.IsNullOrEmpty(Moment)) StartCoroutine(Set());
    }

    IEnumerator<Wait> Set()
    {
        // The opening fade holds the player for a moment; the pose is set after it.
        yield return Wait.Seconds(0.5f);
        switch (Moment)
        {
            case Chest:
                var top = Cast.Drawers[0];
                Stand(top.Transform.Position + new Vector3(1.3f, 0f, 0.1f) with { Y = 0.02f });
                PlaygroundStage.Face(Player, top.Transform.Position + new Vector3(0f, -0.25f, 0f));
                top.OnInteract();
                break;
            case Closet:
                var door = Cast.Closet[0].Transform.Parent!;
                Stand(door.Position + new Vector3(1.9f, 0.02f, 0f));
                PlaygroundStage.Face(Player, door.Position + new Vector3(0f, 1.1f, 0f));
                foreach (var d in Cast.Closet) d.OnInteract();
                break;
            case Chair:
                var chair = Cast.Doors[2].Chair!.Transform.Position;
                Stand(new Vector3(chair.X - 0.3f, 0.02f, chair.Z - 1.3f));
                PlaygroundStage.Face(Player, chair + new Vector3(0f, 0.7f, 0f));
                break;
            case Traps:
                var board = Cast.Board.Transform.Position;
                Stand(board + new Vector3(-1.2f, 0.02f, -1.8f));
                PlaygroundStage.Face(Player, Cast.Pan.Transform.Position + new Vector3(0.4f, 1.2f, 0f));
                break;
        }
    }

    void Stand(Vector3 feet) => Player.Transform.Position = feet;
}
