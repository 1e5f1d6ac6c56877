using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// The few lights left working: two warm lamps down the hall, a standard lamp by the sofa, a bare
/// bulb on bad wiring over the landing, the nursery's night light, and moonlight through the kitchen
/// window. Everything else needs the torch. Each reaches little further than its own room, so the
/// walls the renderer lights with it stay few.
/// </summary>
public static class HouseLighting
{
    static readonly Color Warm = new(1f, 0.74f, 0.46f);

    public static void Build(Scene scene)
    {
        var world = RenderWorld.Of(scene);
        world.AmbientLight = new Color(0.016f, 0.016f, 0.022f);
        world.Fog = true;
        world.FogDensity = 0.06f;

        var root = scene.CreateObject("Lights").Transform;
        float down = HousePlan.GroundHeight - 0.4f, up = HousePlan.Roof - 0.4f;
        LightKit.CeilingLamp(scene, "HallLamp", root, new Vector3(6.25f, down, 3.8f), Warm, 1.3f, 6.5f);
        LightKit.CeilingLamp(scene, "HallBackLamp", root, new Vector3(6.25f, down, 9.2f), Warm, 0.9f, 5.5f);
        StandardLamp(scene, root, new Vector3(0.45f, 0f, 5.7f));
        Flicker(LightKit.CeilingLamp(scene, "LandingBulb", root, new Vector3(HousePlan.StairCenterX, up, HousePlan.StairDoorUp), new Color(1f, 0.9f, 0.75f), 0.9f, 5.5f), 1);
        NightLight(scene, root, new Vector3(2.7f, HousePlan.UpperLevel, 11.6f));
        MoonWindow(scene, root, new Vector3(HousePlan.Kitchen.InnerWest + 0.01f, 1.55f, 10.4f));
    }

    static void Flicker(Light light, int seed) =>
        light.GameObject.AddComponent(new FlickeringLamp { light = light, intensity = light.Intensity, seed = seed });

    // A tall lamp with a fringed shade, the only light in the living room.
    static void StandardLamp(Scene scene, Transform root, Vector3 foot)
    {
        var lamp = scene.CreateObject("StandardLamp", root);
        lamp.Transform.Position = foot;
        var stand = MeshBuilder.Merge("lamp.stand",
            new MeshPart(MeshBuilder.Cylinder(0.15f, 0.03f, 16), new Vector3(0f, 0.015f, 0f)),
            new MeshPart(MeshBuilder.Cylinder(0.015f, 1.45f, 8), new Vector3(0f, 0.75f, 0f)));
        Blocks.Visual(scene, "Stand", lamp.Transform, Vector3.Zero, stand, Surfaces.Plain(new Color(0.2f, 0.17f, 0.12f)));
        Blocks.Visual(scene, "Shade", lamp.Transform, new Vector3(0f, 1.42f, 0f), MeshBuilder.Cone(0.24f, 0.28f, 16, topRadius: 0.13f),
            Surfaces.Glow(new Color(0.75f, 0.5f, 0.28f)));
        var bulb = scene.CreateObject("Light", lamp.Transform);
        bulb.Transform.LocalPosition = new Vector3(0f, 1.35f, 0f);
        bulb.AddComponent(new Light { Type = LightType.Point, Color = Warm, Intensity = 1.0f, Range = 4.0f });
    }

    // A little pink moon on the floor by the cot, left on for a child who is not there.
    static void NightLight(Scene scene, Transform root, Vector3 at)
    {
        var color = new Color(1f, 0.55f, 0.62f);
        var go = scene.CreateObject("NightLight", root);
        go.Transform.Position = at + new Vector3(0f, 0.12f, 0f);
        Blocks.Visual(scene, "Globe", go.Transform, Vector3.Zero, MeshBuilder.Sphere(0.1f, 14, 10), Surfaces.Glow(color));
        go.AddComponent(new Light { Type = LightType.Point, Color = color, Intensity = 0.7f, Range = 2.2f });
    }

    // A window in the west wall: grey-blue night behind the bars of its frame, and a little cold light in.
    static void MoonWindow(Scene scene, Transform root, Vector3 at) =>
        NightWindow.Build(scene, "KitchenWindow", root, at, Quat.Euler(0f, -90f, 0f), new Color(0.13f, 0.16f, 0.24f), HouseSurfaces.Trim,
            new Vector3(0f, 0.2f, -0.8f), new Color(0.55f, 0.65f, 0.95f), 0.5f, 3.8f);
}
