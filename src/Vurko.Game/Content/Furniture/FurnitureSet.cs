/*
 * Puts a piece of furniture into a scene in one call, with nothing handed back to the caller. A
 * method has Furnishing.Place stand a root at the given spot, hangs one or two meshes on it
 * through Furnishing.Look, and then, for all but the rug, adds solid boxes in the root's frame.
 * Spot and yaw, in degrees, are set in the world's frame even though a parent is given. Meshes are
 * kept for the whole run by their key alone, so a key must name each argument that shapes its
 * mesh. Looks and boxes are sized separately and have to be changed together.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Furniture;

/// <summary>
/// The pieces the rooms are furnished with, each placed by its footprint's middle on the floor and
/// turned to face into its room. Whatever stands taller than a crouching child blocks the doll's eyes.
/// </summary>
public static class FurnitureSet
{
    static Material Wood => Surfaces.Wood;
    static Material Cloth => Surfaces.Textured(KitAssets.Fabric);
    static Material Linen => Surfaces.Textured(KitAssets.Linen);
    static Material Enamel => Surfaces.Plain(new Color(0.9f, 0.9f, 0.88f));
    static Material Steel => Surfaces.Metal;

    public static void Table(Scene scene, Transform parent, Vector3 at, float yaw, float w, float d, float h = 0.76f)
    {
        var root = Furnishing.Place(scene, "Table", parent, at, yaw);
        // Look runs the maker only for a key it has not met, so all three sizes go in: a 1.2 by
        // 0.8 table is "table.1.2.0.8.0.76". Without the height, a taller table of the same top
        // would be given the first one's mesh.
        Furnishing.Look(scene, root, $"table.{w}.{d}.{h}", () => WoodenPieces.Table(w, d, h), Wood);
        // Solid down to the floor: nobody crawls under it, the doll included.
        Furnishing.Block(scene, root, w, d, h);
    }

    public static void Chair(Scene scene, Transform parent, Vector3 at, float yaw)
    {
        var root = Furnishing.Place(scene, "Chair", parent, at, yaw);
        Furnishing.Look(scene, root, "chair", WoodenPieces.Chair, Wood);
        // The box ends 0.5 above the floor, half the height of those HingedDoor puts round its
        // chairs.
        Furnishing.Block(scene, root, 0.44f, 0.42f, 0.5f);
    }

    public static void Bookcase(Scene scene, Transform parent, Vector3 at, float yaw, float w, float h = 2.05f, float d = 0.36f)
    {
        var root = Furnishing.Place(scene, "Bookcase", parent, at, yaw);
        Furnishing.Look(scene, root, $"bookcase.{w}.{h}.{d}", () => WoodenPieces.Bookcase(w, h, d), Wood);
        // Block wants depth before height, the reverse of the mesh maker's order: at a width of 1
        // the box is 1 by 0.36 on the floor and 2.05 tall.
        Furnishing.Block(scene, root, w, d, h);
    }

    public static void Dresser(Scene scene, Transform parent, Vector3 at, float yaw, float w, float h = 0.9f, float d = 0.5f, int drawers = 3)
    {
        var root = Furnishing.Place(scene, "Dresser", parent, at, yaw);
        // The drawer count alters only the look, so it belongs in the key but not in the box.
        Furnishing.Look(scene, root, $"dresser.{w}.{h}.{d}.{drawers}", () => WoodenPieces.Dresser(w, h, d, drawers), Wood);
        Furnishing.Block(scene, root, w, d, h);
    }

    public static void Cupboard(Scene scene, Transform parent, Vector3 at, float yaw, float w = 0.9f, float h = 1.95f, float d = 0.55f)
    {
        var root = Furnishing.Place(scene, "Cupboard", parent, at, yaw);
        Furnishing.Look(scene, root, $"cupboard.{w}.{h}.{d}", () => WoodenPieces.Cupboard(w, h, d), Wood);
        Furnishing.Block(scene, root, w, d, h);
    }

    /// <summary>
    /// Without a sinkAt the value is negative infinity, which lies at no finite place along the
    /// counter; it still goes into the key, apart from any counter given a real place.
    /// </summary>
    public static void Counter(Scene scene, Transform parent, Vector3 at, float yaw, float w, float sinkAt = float.NegativeInfinity)
    {
        var root = Furnishing.Place(scene, "Counter", parent, at, yaw);
        Furnishing.Look(scene, root, $"counter.{w}.{sinkAt}", () => WoodenPieces.Counter(w, 0.6f, sinkAt), Wood);
        // 0.02 deeper than the 0.6 handed to the mesh maker, so 0.01 more at front and back.
        Furnishing.Block(scene, root, w, 0.62f, 0.92f);
    }

    public static void Clock(Scene scene, Transform parent, Vector3 at, float yaw)
    {
        var root = Furnishing.Place(scene, "Clock", parent, at, yaw);
        Furnishing.Look(scene, root, "clock", WoodenPieces.Clock, Wood);
        Furnishing.Block(scene, root, 0.55f, 0.34f, 2.4f);
    }

    public static void Cot(Scene scene, Transform parent, Vector3 at, float yaw)
    {
        var root = Furnishing.Place(scene, "Cot", parent, at, yaw);
        Furnishing.Look(scene, root, "cot", WoodenPieces.Cot, Wood);
        Furnishing.Block(scene, root, 1.25f, 0.7f, 0.95f);
    }

    /// <summary>A bed with its head at the back (-z): <paramref name="w"/> wide, <paramref name="l"/> long.</summary>
    public static void Bed(Scene scene, Transform parent, Vector3 at, float yaw, float w, float l = 2.0f)
    {
        var root = Furnishing.Place(scene, "Bed", parent, at, yaw);
        Furnishing.Look(scene, root, $"bed.frame.{w}.{l}", () => SoftPieces.BedFrame(w, l), Wood);
        // A second mesh on the same root, since it needs another material; under the frame's key
        // it would come back as the frame.
        Furnishing.Look(scene, root, $"bedding.{w}.{l}", () => SoftPieces.Bedding(w, l), Linen);
        Furnishing.Block(scene, root, w + 0.06f, l, 0.6f);
        // The tall box at the head: for a length of 2 it is centred at z -0.97, spans -1.01 to
        // -0.93 and rises from the floor to 1.3, over twice the height of the box before it.
        Furnishing.Solid(scene, root, new Vector3(0f, 0.65f, -l / 2f + 0.03f), new Vector3(w + 0.1f, 1.3f, 0.08f));
    }

    public static void Sofa(Scene scene, Transform parent, Vector3 at, float yaw, int seats)
    {
        var root = Furnishing.Place(scene, seats > 1 ? "Sofa" : "Armchair", parent, at, yaw);
        Furnishing.Look(scene, root, $"sofa.{seats}", () => SoftPieces.Sofa(seats), Cloth);
        // Each seat adds 0.65 to a fixed 0.2: one seat is 0.85 wide, three are 2.15.
        Furnishing.Block(scene, root, 0.2f + 0.65f * seats, 0.85f, 0.85f);
    }

    /// <summary>Only seen: a rug never trips anyone.</summary>
    public static void Rug(Scene scene, Transform parent, Vector3 at, float yaw, float w, float d, Color tint)
    {
        var root = Furnishing.Place(scene, "Rug", parent, at, yaw);
        // The tint is handed to the mesh maker, not the material, so it must be in the key; two
        // rugs of one size stay apart only if their tints read differently as text.
        Furnishing.Look(scene, root, $"rug.{w}.{d}.{tint}", () => SoftPieces.Rug(w, d, tint), Cloth);
    }

    public static void Bath(Scene scene, Transform parent, Vector3 at, float yaw)
    {
        var root = Furnishing.Place(scene, "Bath", parent, at, yaw);
        Furnishing.Look(scene, root, "bath", SoftPieces.Bath, Enamel);
        Furnishing.Block(scene, root, 1.7f, 0.75f, 0.6f);
    }

    public static void Basin(Scene scene, Transform parent, Vector3 at, float yaw)
    {
        var root = Furnishing.Place(scene, "Basin", parent, at, yaw);
        Furnishing.Look(scene, root, "basin", SoftPieces.Basin, Enamel);
        // Solid from the floor to 0.92, any space under the bowl included.
        Furnishing.Block(scene, root, 0.6f, 0.45f, 0.92f);
    }

    public static void Toilet(Scene scene, Transform parent, Vector3 at, float yaw)
    {
        var root = Furnishing.Place(scene, "Toilet", parent, at, yaw);
        Furnishing.Look(scene, root, "toilet", SoftPieces.Toilet, Enamel);
        Furnishing.Block(scene, root, 0.42f, 0.6f, 0.8f);
    }

    public static void Shelving(Scene scene, Transform parent, Vector3 at, float yaw, float w, float h = 1.9f, float d = 0.45f)
    {
        var root = Furnishing.Place(scene, "Shelving", parent, at, yaw);
        Furnishing.Look(scene, root, $"shelving.{w}.{h}.{d}", () => SoftPieces.Shelving(w, h, d), Steel);
        // One box fills the whole outline, so nothing solid passes between the shelves.
        Furnishing.Block(scene, root, w, d, h);
    }
}
