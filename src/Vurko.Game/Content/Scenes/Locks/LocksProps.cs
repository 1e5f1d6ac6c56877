using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Puzzles;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.Locks;

/// <summary>The plain furniture of the locks room: tables and stools to lay things on, a shelf, a plinth behind the doors.</summary>
public static class LocksProps
{
    public const float StoolTop = 0.5f;

    public static void Table(Scene scene, Vector3 foot, float width, float depth)
    {
        var wood = Surfaces.Wood;
        Blocks.Box(scene, "Table", null, foot + new Vector3(0f, LocksScene.TableTop - 0.03f, 0f), new Vector3(width, 0.06f, depth), wood);
        float x = width / 2f - 0.05f, z = depth / 2f - 0.05f;
        foreach (var (lx, lz) in new[] { (-x, -z), (x, -z), (-x, z), (x, z) })
            Blocks.Box(scene, "TableLeg", null, foot + new Vector3(lx, (LocksScene.TableTop - 0.06f) / 2f, lz), new Vector3(0.05f, LocksScene.TableTop - 0.06f, 0.05f), wood);
    }

    public static void Stool(Scene scene, Vector3 foot)
    {
        var wood = Surfaces.Crate;
        Blocks.Box(scene, "Stool", null, foot + new Vector3(0f, StoolTop - 0.025f, 0f), new Vector3(0.42f, 0.05f, 0.42f), wood);
        foreach (var (x, z) in new[] { (-0.17f, -0.17f), (0.17f, -0.17f), (-0.17f, 0.17f), (0.17f, 0.17f) })
            Blocks.Box(scene, "StoolLeg", null, foot + new Vector3(x, (StoolTop - 0.05f) / 2f, z), new Vector3(0.04f, StoolTop - 0.05f, 0.04f), wood);
    }

    /// <summary>A shelf on a wall whose room face is at <paramref name="wallFace"/>, looking toward +z.</summary>
    public static void Shelf(Scene scene, Vector3 wallFace)
    {
        Blocks.Box(scene, "Shelf", null, wallFace + new Vector3(0f, 0f, 0.13f), new Vector3(0.6f, 0.03f, 0.26f), Surfaces.Wood);
    }

    /// <summary>A board level with the floors, across the seam under a door.</summary>
    public static void Sill(Scene scene, Vector3 floor, Vector3 size) =>
        Blocks.Box(scene, "Sill", null, floor - new Vector3(0f, size.Y / 2f, 0f), size, Surfaces.Wood, layer: GameLayers.FirstFloor, tag: "Floor");

    /// <summary>A stone plinth with an item on it; the item is returned hidden, for a door to reveal.</summary>
    public static GameObject Plinth(Scene scene, PlayerHud hud, string id, Vector3 foot)
    {
        Blocks.Box(scene, "Plinth", null, foot + new Vector3(0f, 0.45f, 0f), new Vector3(0.4f, 0.9f, 0.4f), Surfaces.Textured(KitAssets.Concrete));
        var item = PuzzleKit.Lying(scene, hud, id, foot + new Vector3(0f, 0.9f, 0f), 30f);
        return item.GameObject;
    }
}
