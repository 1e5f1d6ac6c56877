using System.Numerics;
using Player;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Sounds;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Furniture;

/// <summary>
/// A tall old wardrobe with louvred doors, one of them not quite shut, and coats hanging inside.
/// The player hides among the coats and watches the room through the slats and the crack.
/// Its front faces +z; the root stands on the floor in the middle of its footprint.
/// </summary>
public static class Wardrobe
{
    public const float Width = 1.3f;
    public const float Depth = 0.66f;
    public const float Height = 2.12f;

    const float Board = 0.025f;
    const float DoorThickness = 0.026f;
    const float DoorBottom = 0.12f;
    const float DoorGap = 0.012f;

    /// <summary>How far the right door stands open, enough for a crack of light and an eye.</summary>
    const float AjarDegrees = 7f;

    public static HideScripts Build(Scene scene, string name, Transform? parent, Vector3 position, float yaw,
        HidingKit hiding)
    {
        var root = scene.CreateObject(name, parent);
        root.Transform.LocalPosition = position;
        root.Transform.LocalRotation = Quat.Euler(0f, yaw, 0f);
        root.AddComponent(new BoxCollider { Center = new Vector3(0f, Height / 2f, 0f), Size = new Vector3(Width, Height, Depth + DoorThickness) });

        var wood = Surfaces.Textured(KitAssets.WoodDark, new Color(0.78f, 0.7f, 0.62f));
        Blocks.Visual(scene, "Carcass", root.Transform, Vector3.Zero, Carcass(), wood);
        Blocks.Visual(scene, "Coats", root.Transform, Vector3.Zero, Coats(), Surfaces.Textured(KitAssets.Fabric));

        var doorWood = Surfaces.Textured(KitAssets.WoodDark, new Color(0.86f, 0.78f, 0.7f));
        float doorHeight = Height - DoorBottom - 0.08f;
        float doorWidth = Width / 2f - DoorGap / 2f;
        float doorZ = Depth / 2f + DoorThickness / 2f;
        Door(scene, "DoorLeft", root.Transform, new Vector3(-Width / 2f, DoorBottom, doorZ), 0f, +1f, doorWidth, doorHeight, doorWood);
        Door(scene, "DoorRight", root.Transform, new Vector3(Width / 2f, DoorBottom, doorZ), AjarDegrees, -1f, doorWidth, doorHeight, doorWood);

        // Standing between the coats, eyes at the crack; the doll comes to look right in front of the doors.
        return HidingRig.Attach(scene, root, new HideScripts(), hiding, new Vector3(0.02f, 1.5f, -0.02f), 62f, Depth / 2f);
    }

    static Mesh Carcass()
    {
        var b = new MeshBuilder();
        float w = Width, d = Depth, h = Height;
        var inside = new Color(0.55f, 0.5f, 0.46f);
        b.AddBox(new Vector3(0f, h / 2f, -d / 2f + 0.01f), new Vector3(w - 2f * Board, h - 0.1f, 0.02f), 0.5f, inside);
        b.AddBox(new Vector3(-w / 2f + Board / 2f, h / 2f, 0f), new Vector3(Board, h, d), 0.5f);
        b.AddBox(new Vector3(w / 2f - Board / 2f, h / 2f, 0f), new Vector3(Board, h, d), 0.5f);
        b.AddBox(new Vector3(0f, 0.1f, 0f), new Vector3(w - 2f * Board, Board, d), 0.5f, inside);
        // A plinth set back under the doors, and a heavy cornice on top.
        b.AddBox(new Vector3(0f, 0.045f, 0.02f), new Vector3(w - 0.02f, 0.09f, d - 0.02f), 0.5f, new Color(0.7f, 0.64f, 0.58f));
        b.AddBox(new Vector3(0f, h - 0.03f, 0.01f), new Vector3(w, 0.06f, d + 0.02f), 0.5f);
        b.AddBox(new Vector3(0f, h + 0.025f, 0.015f), new Vector3(w + 0.07f, 0.05f, d + 0.06f), 0.5f);
        b.AddBox(new Vector3(0f, h + 0.065f, 0.005f), new Vector3(w + 0.02f, 0.03f, d + 0.03f), 0.5f);
        // The hanging rail, wood worn dark where the hangers slide.
        b.Append(new MeshPart(MeshBuilder.Cylinder(0.014f, w - 2f * Board, 10), new Vector3(0f, 1.8f, -0.02f), Quat.Euler(0f, 0f, 90f),
            color: new Color(0.45f, 0.4f, 0.36f)));
        return b.ToMesh("wardrobe");
    }

    // Three coats on the rail, pushed apart where someone has squeezed in between them.
    static Mesh Coats()
    {
        var b = new MeshBuilder();
        var coats = new (float X, float Length, Color Tint)[]
        {
            (-0.48f, 1.05f, new Color(0.2f, 0.2f, 0.22f)),
            (-0.33f, 0.9f, new Color(0.38f, 0.08f, 0.07f)),
            (0.38f, 1.12f, new Color(0.3f, 0.24f, 0.17f)),
        };
        foreach (var (x, length, tint) in coats)
        {
            float top = 1.76f;
            b.Append(new MeshPart(MeshBuilder.Box(new Vector3(0.012f, 0.05f, 0.4f)), new Vector3(x, top, -0.02f), color: new Color(0.35f, 0.3f, 0.25f)));
            b.Append(new MeshPart(MeshBuilder.Capsule(0.21f, length, 12, 8), new Vector3(x, top - length / 2f + 0.04f, -0.02f), scale: new Vector3(0.32f, 1f, 1f), color: tint));
            b.Append(new MeshPart(MeshBuilder.Box(new Vector3(0.08f, 0.08f, 0.46f)), new Vector3(x, top - 0.06f, -0.02f), color: tint));
        }
        return b.ToMesh("coats");
    }

    // A louvred door hung at its hinge; side is +1 when it reaches from the hinge toward +x.
    static void Door(Scene scene, string name, Transform parent, Vector3 hinge, float open, float side, float w, float h, Material material)
    {
        var pivot = scene.CreateObject(name, parent);
        pivot.Transform.LocalPosition = hinge;
        pivot.Transform.LocalRotation = Quat.Euler(0f, open, 0f);

        var b = new MeshBuilder();
        float t = DoorThickness;
        float mid = h * 0.42f;
        Vector3 At(float x, float y, float z) => new(side * x, y, z);
        b.AddBox(At(0.035f, h / 2f, 0f), new Vector3(0.07f, h, t), 0.5f);
        b.AddBox(At(w - 0.035f, h / 2f, 0f), new Vector3(0.07f, h, t), 0.5f);
        b.AddBox(At(w / 2f, 0.05f, 0f), new Vector3(w - 0.14f, 0.1f, t), 0.5f);
        b.AddBox(At(w / 2f, mid, 0f), new Vector3(w - 0.14f, 0.07f, t), 0.5f);
        b.AddBox(At(w / 2f, h - 0.045f, 0f), new Vector3(w - 0.14f, 0.09f, t), 0.5f);
        // The lower panel, raised in its middle.
        float panelTop = mid - 0.035f, panelBottom = 0.1f;
        b.AddBox(At(w / 2f, (panelTop + panelBottom) / 2f, -0.004f), new Vector3(w - 0.14f, panelTop - panelBottom, t * 0.6f), 0.5f);
        b.AddBox(At(w / 2f, (panelTop + panelBottom) / 2f, 0.004f), new Vector3(w - 0.26f, panelTop - panelBottom - 0.12f, t * 0.7f), 0.5f);
        // Slats in the upper opening, tipped so light gets in but eyes only get out.
        var slat = MeshBuilder.Box(new Vector3(w - 0.14f, 0.04f, 0.007f), 0.5f);
        for (float y = mid + 0.07f; y < h - 0.1f; y += 0.062f)
            b.Append(new MeshPart(slat, At(w / 2f, y, 0f), Quat.Euler(-32f, 0f, 0f)));
        Blocks.Visual(scene, "Leaf", pivot.Transform, Vector3.Zero, b.ToMesh(name), material);

        var brass = Surfaces.Plain(new Color(0.55f, 0.42f, 0.2f));
        Blocks.Visual(scene, "Knob", pivot.Transform, At(w - 0.06f, mid, t / 2f + 0.018f), MeshBuilder.Sphere(0.022f, 12, 8), brass);
    }
}
