using System.Numerics;
using Doll;
using Vurko.Game.Content.Furniture;
using Vurko.Platform.Scenes;
using static Vurko.Game.Content.Scenes.House.HousePlan;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// The house's two noise traps, each where a hurried step finds it: a loose board down the middle
/// of the hall's far end, past the rug, and a pan on a kitchen shelf over the way round the table
/// to the window. Either calls the doll to where the noise was; a careful player keeps to the hall's
/// side, or goes round the table's far side.
/// </summary>
public static class HouseNoiseTraps
{
    public const string BoardName = "HallLooseBoard";
    public const string PanName = "KitchenPan";

    public static readonly Vector3 BoardAt = new((HallWest + HallEast) / 2f, 0f, 10.75f);

    /// <summary>Where the pan's volume stands: between the table's south side and the wall.</summary>
    public static readonly Vector3 PanVolumeAt = new(2.6f, 0f, 7.9f);

    public static (NoisyScript Board, NoisyScript Pan) Build(Scene scene, DollIA? doll)
    {
        var root = scene.CreateObject("NoiseTraps").Transform;
        var board = NoiseTraps.Board(scene, BoardName, BoardAt, 0f, doll!, Mark(scene, root, "BoardNoise", BoardAt));
        var shelf = new Vector3(PanVolumeAt.X, 1.7f, Kitchen.InnerSouth);
        var pan = NoiseTraps.Pan(scene, PanName, shelf, 0f, PanVolumeAt, doll!, Mark(scene, root, "PanNoise", PanVolumeAt));
        return (board, pan);
    }

    static Transform Mark(Scene scene, Transform root, string name, Vector3 at)
    {
        var go = scene.CreateObject(name, root);
        go.Transform.Position = at;
        return go.Transform;
    }
}
