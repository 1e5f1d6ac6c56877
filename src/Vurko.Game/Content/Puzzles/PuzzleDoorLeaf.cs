using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Furniture;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Puzzles;

/// <summary>
/// A panelled door leaf on its hinge, for the doors a puzzle opens (the house's own leaf, with its
/// levers): the hinge object turns, the leaf turns with it, and the leaf's own collider goes along so the way stays shut until it
/// swings. <paramref name="side"/> is +1 when the leaf reaches from its hinge toward +x.
/// </summary>
public static class PuzzleDoorLeaf
{
    public const float Thickness = HingedDoor.LeafThickness;

    /// <summary>Painted light wood, so a leaf shows against the dark of its doorway.</summary>
    public static Material Wood => Surfaces.Textured(KitAssets.WoodLight, new Color(0.92f, 0.88f, 0.84f));

    public static (GameObject Hinge, GameObject Leaf) Build(Scene scene, string hingeName, Transform parent, Vector3 hinge, float side,
        float width, float height, Material wood, Color? paint = null)
    {
        var pivot = scene.CreateObject(hingeName, parent);
        pivot.Transform.LocalPosition = hinge;
        var leaf = scene.CreateObject("Leaf", pivot.Transform);
        leaf.Transform.LocalPosition = new Vector3(side * width / 2f, height / 2f, 0f);

        // The house's own four-panel leaf with its levers, reaching from the hinge toward +x; mirrored for a leaf hung on the other side.
        var look = MeshBuilder.Merge(hingeName + ".leaf",
            new MeshPart(HingedDoor.Leaf(width, height, keyhole: true), new Vector3(-side * width / 2f, -height / 2f, 0f), scale: new Vector3(side, 1f, 1f), color: paint));
        Blocks.AddMesh(leaf, look, wood);
        leaf.AddComponent(new BoxCollider { Size = new Vector3(width, height, Thickness) });
        leaf.AddComponent(new Occluder { Size = new Vector2(width, height) });
        return (pivot, leaf);
    }

    /// <summary>The frame round a doorway of the given size, on the room's face of a wall whose line is z = 0.</summary>
    public static void Frame(Scene scene, Transform parent, float width, float height, Material wood)
    {
        var b = new MeshBuilder();
        float z = RoomKit.WallThickness / 2f + 0.012f;
        b.AddBox(new Vector3(-width / 2f - 0.04f, height / 2f, z), new Vector3(0.08f, height + 0.08f, 0.025f), 0.5f);
        b.AddBox(new Vector3(width / 2f + 0.04f, height / 2f, z), new Vector3(0.08f, height + 0.08f, 0.025f), 0.5f);
        b.AddBox(new Vector3(0f, height + 0.04f, z), new Vector3(width + 0.16f, 0.08f, 0.025f), 0.5f);
        Blocks.Visual(scene, "Frame", parent, Vector3.Zero, b.ToMesh("puzzle.door.frame"), wood);
    }
}
