using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.Gallery;

/// <summary>
/// Models under each kind of light: a bare bulb hanging over turned wood and metal, a stage spot on a
/// milliner's head, and the torch on its stand throwing its lens pattern round the doll onto the screen.
/// </summary>
public static class LightExhibits
{
    static readonly Color Warm = new(1f, 0.74f, 0.46f);
    static readonly Color Cold = new(0.78f, 0.86f, 1f);
    static readonly Color TorchWhite = new(1f, 0.93f, 0.8f);
    static readonly Color Brass = new(0.78f, 0.6f, 0.32f);
    static readonly Color Porcelain = new(0.86f, 0.82f, 0.76f);

    /// <summary>The warm bulb that lights the left of the hall, over a vase, a ball and a cup.</summary>
    public static Light PointLamp(Scene scene)
    {
        var top = GalleryStage.BackPedestal(scene, "PointPedestal", -2, "POINT LIGHT");
        Blocks.Visual(scene, "Vase", top, new Vector3(-0.12f, 0f, 0.05f), Vase(), Surfaces.Textured(KitAssets.WoodLight));
        Blocks.Visual(scene, "Ball", top, new Vector3(0.15f, 0.09f, -0.05f), MeshBuilder.Sphere(0.09f, 28, 18), Surfaces.Textured(KitAssets.Metal, Brass));
        Blocks.Visual(scene, "Cup", top, new Vector3(0.16f, 0.03f, 0.17f), MeshBuilder.Torus(0.05f, 0.02f, 24, 10), Surfaces.Plain(Porcelain));

        var lamp = scene.CreateObject("PointLamp");
        lamp.Transform.Position = new Vector3(-2.5f, 2.15f, 2.3f);
        Blocks.Visual(scene, "Bulb", lamp.Transform, Vector3.Zero, MeshBuilder.Sphere(0.07f, 16, 10), Surfaces.Glow(Warm));
        Blocks.Visual(scene, "Cap", lamp.Transform, new Vector3(0f, 0.09f, 0f), MeshBuilder.Cylinder(0.03f, 0.06f, 12), Surfaces.Plain(new Color(0.12f, 0.11f, 0.1f)));
        float cord = GalleryStage.Height - lamp.Transform.Position.Y - 0.12f;
        Blocks.Visual(scene, "Cord", lamp.Transform, new Vector3(0f, 0.12f + cord / 2f, 0f), MeshBuilder.Cylinder(0.006f, cord, 6),
            Surfaces.Plain(new Color(0.05f, 0.05f, 0.05f)));
        return lamp.AddComponent(new Light { Type = LightType.Point, Color = Warm, Intensity = 3f, Range = 7.5f });
    }

    /// <summary>
    /// A stage spot hung from the ceiling, wide enough to light the right of the hall, the dust in the air
    /// showing its cone; a milliner's head in a top hat stands in it.
    /// </summary>
    public static Light StageSpot(Scene scene)
    {
        var top = GalleryStage.BackPedestal(scene, "SpotPedestal", 1, "SPOT LIGHT");
        Blocks.Visual(scene, "Stand", top, Vector3.Zero, HeadStand(), Surfaces.Textured(KitAssets.WoodDark));
        var head = Blocks.Visual(scene, "Head", top, new Vector3(0f, 0.4f, 0f), MeshBuilder.Sphere(0.085f, 24, 16), Surfaces.Textured(KitAssets.Plaster, Porcelain));
        head.Transform.LocalScale = new Vector3(0.85f, 1.1f, 0.95f);
        head.Transform.LocalRotation = Quat.Euler(0f, 0f, -6f);
        var hat = MeshBuilder.Merge("hat",
            new MeshPart(MeshBuilder.Cylinder(0.115f, 0.008f, 28), new Vector3(0f, 0f, 0f)),
            new MeshPart(MeshBuilder.Cylinder(0.066f, 0.12f, 24), new Vector3(0f, 0.06f, 0f)),
            new MeshPart(MeshBuilder.Cylinder(0.0665f, 0.02f, 24), new Vector3(0f, 0.012f, 0f), color: new Color(0.5f, 0.1f, 0.08f)));
        Blocks.Visual(scene, "Hat", top, new Vector3(0.008f, 0.485f, 0f), hat, Surfaces.Plain(new Color(0.08f, 0.075f, 0.08f)))
            .Transform.LocalRotation = Quat.Euler(0f, 0f, -9f);

        var at = new Vector3(1.3f, 3.0f, 1.6f);
        var aim = new Vector3(2.75f, 0.9f, 2.4f);
        var rod = scene.CreateObject("SpotRod");
        rod.Transform.Position = new Vector3(at.X, (at.Y + GalleryStage.Height) / 2f, at.Z);
        Blocks.AddMesh(rod, MeshBuilder.Cylinder(0.015f, GalleryStage.Height - at.Y, 6), Surfaces.Plain(new Color(0.08f, 0.08f, 0.08f)));

        var rig = scene.CreateObject("StageSpot");
        rig.Transform.Position = at;
        rig.Transform.Rotation = Quat.LookRotation(aim - at);
        var body = Blocks.Visual(scene, "Can", rig.Transform, new Vector3(0f, 0f, -0.1f), MeshBuilder.Cylinder(0.11f, 0.28f, 20),
            Surfaces.Textured(KitAssets.Metal, new Color(0.3f, 0.3f, 0.32f)));
        body.Transform.LocalRotation = Quat.Euler(90f, 0f, 0f);
        var lens = Blocks.Visual(scene, "Lens", rig.Transform, new Vector3(0f, 0f, 0.045f), MeshBuilder.Cylinder(0.095f, 0.01f, 20), Surfaces.Glow(Cold));
        lens.Transform.LocalRotation = Quat.Euler(90f, 0f, 0f);
        var beam = scene.CreateObject("Beam", rig.Transform);
        beam.Transform.LocalPosition = new Vector3(0f, 0f, 0.06f);
        const float angle = 66f;
        float reach = Vector3.Distance(at, aim);
        // Dust in the air catches the beam: a faint cone, thickest at the lamp.
        var haze = Blocks.Visual(scene, "Haze", rig.Transform, new Vector3(0f, 0f, 0.06f + reach / 2f),
            Haze(reach * MathF.Tan(angle * 0.5f * Quat.Deg2Rad), reach), new Material(Material.UnlitTexture) { Name = "haze", Color = Cold, Transparent = true });
        haze.Transform.LocalRotation = Quat.Euler(-90f, 0f, 0f);
        haze.GetComponent<MeshRenderer>()!.CastShadows = false;
        return beam.AddComponent(new Light { Type = LightType.Spot, Color = Cold, Intensity = 4.5f, Range = 9f, SpotAngle = angle });
    }

    /// <summary>
    /// The torch on a stand at the front, aimed at the doll: its lens pattern (and at high quality her
    /// shadow) lands on the screen behind her. Its lens glows while it is on.
    /// </summary>
    public static (Light Light, GameObject Lens) Torch(Scene scene, Vector3 aimAt)
    {
        var top = GalleryStage.FrontPedestal(scene, "TorchPedestal", 0, "TORCH");
        var legs = Surfaces.Plain(new Color(0.1f, 0.1f, 0.1f));
        for (int i = 0; i < 3; i++)
        {
            float a = i * 120f + 90f;
            var dir = Vector3.Transform(Vector3.UnitZ, Quat.Euler(0f, a, 0f));
            var leg = Blocks.Visual(scene, "Leg", top, dir * 0.07f + new Vector3(0f, 0.08f, 0f), MeshBuilder.Cylinder(0.007f, 0.18f, 6), legs);
            leg.Transform.LocalRotation = Quat.Euler(0f, a, 0f) * Quat.Euler(-22f, 0f, 0f);
        }
        var head = scene.CreateObject("TorchHead", top);
        head.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        head.Transform.Rotation = Quat.LookRotation(aimAt - head.Transform.Position);

        var model = MeshBuilder.Merge("torch",
            new MeshPart(MeshBuilder.Cylinder(0.034f, 0.24f, 16), Vector3.Zero, Quat.Euler(90, 0, 0), color: new Color(0.16f, 0.16f, 0.17f)),
            new MeshPart(MeshBuilder.Cone(0.055f, 0.07f, 16, topRadius: 0.036f), new Vector3(0, 0, 0.15f), Quat.Euler(-90, 0, 0), color: new Color(0.4f, 0.4f, 0.42f)),
            new MeshPart(MeshBuilder.Cylinder(0.014f, 0.035f, 8), new Vector3(0, 0.036f, 0.02f), color: new Color(0.5f, 0.1f, 0.08f)));
        Blocks.Visual(scene, "Model", head.Transform, Vector3.Zero, model, Surfaces.Plain(Color.White));
        var lens = Blocks.Visual(scene, "Lens", head.Transform, new Vector3(0f, 0f, 0.186f), MeshBuilder.Cylinder(0.05f, 0.004f, 16), Surfaces.Glow(TorchWhite));
        lens.Transform.LocalRotation = Quat.Euler(90f, 0f, 0f);

        var beam = scene.CreateObject("Beam", head.Transform);
        beam.Transform.LocalPosition = new Vector3(0f, 0f, 0.19f);
        var light = beam.AddComponent(new Light
        {
            Type = LightType.Spot,
            Color = TorchWhite,
            Intensity = 4f,
            Range = 12f,
            SpotAngle = 36f,
            Cookie = KitAssets.Shared.Texture(KitAssets.TorchCookie),
            RenderMode = LightRenderMode.ForcePixel,
            Shadows = true,
        });
        return (light, lens);
    }

    // A turned vase, top to bottom: the inside of the mouth, the lip, a narrow neck and a round belly.
    static Mesh Vase() => MeshBuilder.Lathe(stackalloc[]
    {
        new Vector2(0.05f, 0.33f), new Vector2(0.066f, 0.39f), new Vector2(0.072f, 0.388f), new Vector2(0.05f, 0.37f),
        new Vector2(0.045f, 0.33f), new Vector2(0.085f, 0.27f), new Vector2(0.115f, 0.14f), new Vector2(0.1f, 0.05f),
        new Vector2(0.07f, 0f), new Vector2(0f, 0f),
    }, 28, name: "vase");

    // A milliner's stand, top to bottom: the neck, the shoulders, a thin column and a round foot.
    static Mesh HeadStand() => MeshBuilder.Lathe(stackalloc[]
    {
        new Vector2(0f, 0.34f), new Vector2(0.036f, 0.335f), new Vector2(0.036f, 0.27f), new Vector2(0.1f, 0.215f),
        new Vector2(0.128f, 0.165f), new Vector2(0.11f, 0.13f), new Vector2(0.03f, 0.11f), new Vector2(0.024f, 0.04f),
        new Vector2(0.1f, 0.02f), new Vector2(0.1f, 0f), new Vector2(0f, 0f),
    }, 28, name: "head stand");

    // A cone whose vertices fade from a faint tint at the tip to nothing at the base.
    static Mesh Haze(float radius, float length)
    {
        var mesh = MeshBuilder.Cone(radius, length, 32, name: "haze");
        var colors = new Color[mesh.Vertices.Length];
        for (int i = 0; i < colors.Length; i++)
        {
            float t = Math.Clamp(mesh.Vertices[i].Y / length + 0.5f, 0f, 1f);
            colors[i] = Color.White.WithAlpha(0.13f * t * t);
        }
        mesh.Colors = colors;
        return mesh;
    }
}
