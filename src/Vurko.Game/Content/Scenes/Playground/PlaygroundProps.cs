using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.Playground;

/// <summary>
/// The small things of the playground as they lie on the table or hang on a wall: the items, the
/// torch, the fuse box and the portrait. Each stands on its own object with a collider a little
/// bigger than the thing, so the hand finds it without pixel hunting.
/// </summary>
public static class PlaygroundProps
{
    /// <summary>The box the probe hits around a small thing on a table.</summary>
    public static readonly Vector3 PickSize = new(0.2f, 0.12f, 0.2f);

    static readonly Color Brass = new(0.72f, 0.55f, 0.26f);
    static readonly Color Steel = new(0.55f, 0.56f, 0.6f);
    static readonly Color Glass = new(0.82f, 0.86f, 0.84f);

    /// <summary>An item lying at <paramref name="position"/> (its resting point on the table top).</summary>
    public static GameObject Item(Scene scene, string id, Vector3 position, float yaw)
    {
        var go = scene.CreateObject(id);
        go.Transform.Position = position;
        go.Transform.Rotation = Quat.Euler(0f, yaw, 0f);
        Blocks.AddMesh(go, Model(id), Surfaces.Plain(Color.White));
        go.AddComponent(new BoxCollider { Center = new Vector3(0f, PickSize.Y / 2f, 0f), Size = PickSize });
        return go;
    }

    /// <summary>The torch lying on its side, waiting to be picked up.</summary>
    public static GameObject Torch(Scene scene, Vector3 position, float yaw)
    {
        var go = scene.CreateObject("TableTorch");
        go.Transform.Position = position;
        go.Transform.Rotation = Quat.Euler(0f, yaw, 0f);
        var model = MeshBuilder.Merge("table.torch",
            new MeshPart(MeshBuilder.Cylinder(0.028f, 0.2f, 16), new Vector3(0f, 0.03f, 0f), Quat.Euler(0f, 0f, 90f), color: new Color(0.16f, 0.16f, 0.17f)),
            new MeshPart(MeshBuilder.Cone(0.045f, 0.06f, 16, topRadius: 0.03f), new Vector3(0.12f, 0.045f, 0f), Quat.Euler(0f, 0f, -90f), color: new Color(0.35f, 0.35f, 0.37f)),
            new MeshPart(MeshBuilder.Cylinder(0.012f, 0.03f, 8), new Vector3(0.02f, 0.06f, 0f), color: new Color(0.5f, 0.1f, 0.08f)));
        Blocks.AddMesh(go, model, Surfaces.Plain(Color.White));
        go.AddComponent(new BoxCollider { Center = new Vector3(0.02f, PickSize.Y / 2f, 0f), Size = new Vector3(0.32f, PickSize.Y, 0.16f) });
        return go;
    }

    /// <summary>A grey metal box on a wall, its door open on an empty fuse holder; its back is against the wall, its front looks along <paramref name="yaw"/>.</summary>
    public static GameObject FuseBox(Scene scene, Vector3 position, float yaw, out GameObject fitted)
    {
        var go = scene.CreateObject("FuseBox");
        go.Transform.Position = position;
        go.Transform.Rotation = Quat.Euler(0f, yaw, 0f);
        var b = new MeshBuilder();
        // The case, its open door swung to the left, and the holder's two clips.
        b.AddBox(new Vector3(0f, 0f, 0.06f), new Vector3(0.36f, 0.46f, 0.12f), 0.5f);
        b.AddBox(new Vector3(-0.2f, 0f, 0.26f), new Vector3(0.012f, 0.46f, 0.34f), 0.5f, new Color(0.8f, 0.8f, 0.8f));
        b.AddBox(new Vector3(0f, 0.06f, 0.125f), new Vector3(0.05f, 0.03f, 0.02f), 1f, new Color(0.4f, 0.32f, 0.2f));
        b.AddBox(new Vector3(0f, -0.06f, 0.125f), new Vector3(0.05f, 0.03f, 0.02f), 1f, new Color(0.4f, 0.32f, 0.2f));
        Blocks.Visual(scene, "Case", go.Transform, Vector3.Zero, b.ToMesh("fusebox"), Surfaces.Metal);
        go.AddComponent(new BoxCollider { Center = new Vector3(0f, 0f, 0.1f), Size = new Vector3(0.4f, 0.5f, 0.2f) });

        // The fuse in its holder, shown once one has been put in.
        fitted = Blocks.Visual(scene, "Fuse", go.Transform, new Vector3(0f, 0f, 0.14f), FuseModel(upright: true), Surfaces.Plain(Color.White));
        fitted.SetActive(false);
        return go;
    }

    /// <summary>A dark portrait in a heavy frame; its back is against the wall, its face looks along <paramref name="yaw"/>.</summary>
    public static GameObject Portrait(Scene scene, Vector3 position, float yaw)
    {
        var go = scene.CreateObject("Portrait");
        go.Transform.Position = position;
        go.Transform.Rotation = Quat.Euler(0f, yaw, 0f);
        var frame = new MeshBuilder();
        var wood = new Color(0.42f, 0.3f, 0.18f);
        frame.AddBox(new Vector3(0f, 0.47f, 0.03f), new Vector3(0.8f, 0.08f, 0.06f), 0.5f, wood);
        frame.AddBox(new Vector3(0f, -0.47f, 0.03f), new Vector3(0.8f, 0.08f, 0.06f), 0.5f, wood);
        frame.AddBox(new Vector3(-0.36f, 0f, 0.03f), new Vector3(0.08f, 0.86f, 0.06f), 0.5f, wood);
        frame.AddBox(new Vector3(0.36f, 0f, 0.03f), new Vector3(0.08f, 0.86f, 0.06f), 0.5f, wood);
        Blocks.Visual(scene, "Frame", go.Transform, Vector3.Zero, frame.ToMesh("portrait.frame"), Surfaces.Wood);
        // The sitter: a pale face in the murk, eyes that are only shadows.
        var canvas = new MeshBuilder();
        canvas.AddBox(new Vector3(0f, 0f, 0.05f), new Vector3(0.66f, 0.88f, 0.01f), 1f, new Color(0.12f, 0.1f, 0.09f));
        var painting = MeshBuilder.Merge("portrait.sitter",
            new MeshPart(canvas.ToMesh("portrait.canvas"), Vector3.Zero),
            new MeshPart(MeshBuilder.Sphere(0.13f, 16, 10), new Vector3(0f, 0.12f, 0.045f), scale: new Vector3(0.85f, 1.1f, 0.1f), color: new Color(0.7f, 0.64f, 0.56f)),
            new MeshPart(MeshBuilder.Sphere(0.26f, 16, 10), new Vector3(0f, -0.3f, 0.045f), scale: new Vector3(1f, 0.6f, 0.1f), color: new Color(0.22f, 0.08f, 0.08f)),
            new MeshPart(MeshBuilder.Sphere(0.022f, 8, 6), new Vector3(-0.045f, 0.15f, 0.056f), scale: new Vector3(1f, 0.7f, 0.3f), color: new Color(0.05f, 0.04f, 0.04f)),
            new MeshPart(MeshBuilder.Sphere(0.022f, 8, 6), new Vector3(0.045f, 0.15f, 0.056f), scale: new Vector3(1f, 0.7f, 0.3f), color: new Color(0.05f, 0.04f, 0.04f)));
        Blocks.Visual(scene, "Painting", go.Transform, Vector3.Zero, painting, Surfaces.Plain(Color.White));
        return go;
    }

    static Mesh Model(string id) => id switch
    {
        ItemAssets.KeyBedroom => KeyModel(),
        ItemAssets.MedallionSun => MedallionModel(),
        ItemAssets.StoneRuby => StoneModel(),
        ItemAssets.Fuse => FuseModel(upright: false),
        ItemAssets.Screwdriver => ScrewdriverModel(),
        _ => MeshBuilder.Box(new Vector3(0.1f, 0.05f, 0.1f), 1f, id),
    };

    // An old bow key lying flat: a ring, a long shank and two teeth.
    static Mesh KeyModel() => MeshBuilder.Merge("item.key",
        new MeshPart(MeshBuilder.Torus(0.03f, 0.008f, 20, 8), new Vector3(-0.06f, 0.008f, 0f), color: Brass),
        new MeshPart(MeshBuilder.Cylinder(0.006f, 0.1f, 8), new Vector3(0.01f, 0.008f, 0f), Quat.Euler(0f, 0f, 90f), color: Brass),
        new MeshPart(MeshBuilder.Box(new Vector3(0.012f, 0.008f, 0.024f)), new Vector3(0.048f, 0.008f, 0.014f), color: Brass),
        new MeshPart(MeshBuilder.Box(new Vector3(0.01f, 0.008f, 0.016f)), new Vector3(0.03f, 0.008f, 0.01f), color: Brass));

    // A gold disc with a raised boss in its middle, the sun's face.
    static Mesh MedallionModel() => MeshBuilder.Merge("item.medallion",
        new MeshPart(MeshBuilder.Cylinder(0.055f, 0.012f, 28), new Vector3(0f, 0.006f, 0f), color: new Color(0.95f, 0.74f, 0.28f)),
        new MeshPart(MeshBuilder.Cylinder(0.028f, 0.01f, 20), new Vector3(0f, 0.016f, 0f), color: new Color(1f, 0.84f, 0.4f)),
        new MeshPart(MeshBuilder.Torus(0.045f, 0.004f, 24, 6), new Vector3(0f, 0.012f, 0f), color: new Color(0.8f, 0.6f, 0.2f)));

    // A cut ruby: few facets, so the light breaks on its sides.
    static Mesh StoneModel() => MeshBuilder.Merge("item.stone",
        new MeshPart(MeshBuilder.Sphere(0.035f, 7, 4), new Vector3(0f, 0.028f, 0f), scale: new Vector3(1f, 0.8f, 1f), color: new Color(0.86f, 0.1f, 0.16f)));

    // A glass cartridge fuse with brass caps, lying down or standing in its holder.
    static Mesh FuseModel(bool upright)
    {
        var turn = upright ? Quaternion.Identity : Quat.Euler(0f, 0f, 90f);
        var along = upright ? Vector3.UnitY : Vector3.UnitX;
        var lift = upright ? Vector3.Zero : new Vector3(0f, 0.016f, 0f);
        return MeshBuilder.Merge(upright ? "fuse.fitted" : "item.fuse",
            new MeshPart(MeshBuilder.Cylinder(0.012f, 0.07f, 14), lift, turn, color: Glass),
            new MeshPart(MeshBuilder.Cylinder(0.015f, 0.018f, 14), lift + along * 0.04f, turn, color: Brass),
            new MeshPart(MeshBuilder.Cylinder(0.015f, 0.018f, 14), lift - along * 0.04f, turn, color: Brass));
    }

    // A yellow handle and a long steel shaft.
    static Mesh ScrewdriverModel() => MeshBuilder.Merge("item.screwdriver",
        new MeshPart(MeshBuilder.Capsule(0.016f, 0.09f, 12, 8), new Vector3(-0.06f, 0.016f, 0f), Quat.Euler(0f, 0f, 90f), color: new Color(0.9f, 0.74f, 0.2f)),
        new MeshPart(MeshBuilder.Cylinder(0.004f, 0.12f, 8), new Vector3(0.045f, 0.016f, 0f), Quat.Euler(0f, 0f, 90f), color: Steel),
        new MeshPart(MeshBuilder.Box(new Vector3(0.012f, 0.002f, 0.008f)), new Vector3(0.108f, 0.016f, 0f), color: Steel));
}
