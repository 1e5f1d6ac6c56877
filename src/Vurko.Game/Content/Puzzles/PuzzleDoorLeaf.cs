using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Puzzles;

/// <summary>
/// A panelled door leaf on its hinge, for the doors a puzzle opens: the hinge object turns, the leaf
/// and its handle turn with it, and the leaf's own collider goes along so the way stays shut until it
/// swings. <paramref name="side"/> is +1 when the leaf reaches from its hinge toward +x.
/// </summary>
public static class PuzzleDoorLeaf
{
    public const float Thickness = 0.05f;

    public static (GameObject Hinge, GameObject Leaf) Build(Scene scene, string hingeName, Transform parent, Vector3 hinge, float side,
        float width, float height, Material wood, Color? paint = null)
    {
        var pivot = scene.CreateObject(hingeName, parent);
        pivot.Transform.LocalPosition = hinge;
        var leaf = scene.CreateObject("Leaf", pivot.Transform);
        leaf.Transform.LocalPosition = new Vector3(side * width / 2f, height / 2f, 0f);

        var b = new MeshBuilder();
        var tint = paint ?? Color.White;
        b.AddBox(Vector3.Zero, new Vector3(width, height, Thickness), 0.5f, tint);
        // Two raised panels on each face, and a darker rail between them.
        foreach (float z in new[] { Thickness / 2f + 0.004f, -Thickness / 2f - 0.004f })
        {
            b.AddBox(new Vector3(0f, height * 0.22f, z), new Vector3(width * 0.7f, height * 0.36f, 0.008f), 0.5f, tint * 0.92f);
            b.AddBox(new Vector3(0f, -height * 0.22f, z), new Vector3(width * 0.7f, height * 0.36f, 0.008f), 0.5f, tint * 0.92f);
        }
        Blocks.AddMesh(leaf, b.ToMesh(hingeName + ".leaf"), wood);
        leaf.AddComponent(new BoxCollider { Size = new Vector3(width, height, Thickness) });

        var brass = Surfaces.Plain(new Color(0.6f, 0.46f, 0.22f));
        var knob = MeshBuilder.Merge("door.knob",
            new MeshPart(MeshBuilder.Cylinder(0.026f, 0.012f, 14), Vector3.Zero, Quat.Euler(90f, 0f, 0f)),
            new MeshPart(MeshBuilder.Cylinder(0.008f, 0.05f, 8), new Vector3(0f, 0f, 0.03f), Quat.Euler(90f, 0f, 0f)),
            new MeshPart(MeshBuilder.Sphere(0.024f, 12, 8), new Vector3(0f, 0f, 0.06f)));
        float handleX = side * (width / 2f - 0.08f);
        Blocks.Visual(scene, "HandleFront", leaf.Transform, new Vector3(handleX, -0.05f, Thickness / 2f), knob, brass);
        var back = Blocks.Visual(scene, "HandleBack", leaf.Transform, new Vector3(handleX, -0.05f, -Thickness / 2f), knob, brass);
        back.Transform.LocalRotation = Quat.Euler(0f, 180f, 0f);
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
