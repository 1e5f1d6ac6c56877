using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.FanBuilding;

/// <summary>
/// The works' hall where the van ended up: bare concrete, a wall across the middle with the hump
/// of steps as its only way through, a few caged lamps, crates, drums and a workbench.
/// </summary>
public static class FanHall
{
    static readonly Color Caged = new(1f, 0.86f, 0.62f);

    public static void Build(Scene scene, Transform root)
    {
        var world = RenderWorld.Of(scene);
        world.AmbientLight = new Color(0.03f, 0.03f, 0.035f);
        world.Fog = true;
        world.FogDensity = 0.04f;

        var concrete = Surfaces.Textured(KitAssets.Concrete, new Color(0.62f, 0.6f, 0.56f));
        var floor = Surfaces.Textured(KitAssets.Concrete, new Color(0.42f, 0.41f, 0.39f));
        var hall = RoomKit.Room(scene, "Hall", root, Vector3.Zero, new Vector3(FanPlan.HalfWidth * 2f, FanPlan.Height, FanPlan.HalfLength * 2f),
            GameLayers.FirstFloor, floor, concrete, Surfaces.Plain(new Color(0.1f, 0.1f, 0.11f)));
        _ = hall;

        // The dividing wall, open only where the hump goes through, high enough to walk over the bridge.
        float gapHalf = FanPlan.Hump + 0.2f, wallLen = FanPlan.HalfWidth - gapHalf, lintel = FanPlan.BridgeTop + 2.4f;
        foreach (float side in new[] { -1f, 1f })
            Blocks.Box(scene, "Divider", root, new Vector3(side * (gapHalf + wallLen / 2f), FanPlan.Height / 2f, 0f), new Vector3(wallLen, FanPlan.Height, 0.3f), concrete, tile: 0.4f);
        Blocks.Box(scene, "DividerLintel", root, new Vector3(0f, (lintel + FanPlan.Height) / 2f, 0f), new Vector3(gapHalf * 2f, FanPlan.Height - lintel, 0.3f), concrete, tile: 0.4f);

        LightKit.CeilingLamp(scene, "LampSouth", root, new Vector3(-2.5f, 4.2f, -6f), Caged, 1.3f, 9f);
        LightKit.CeilingLamp(scene, "LampShaft", root, new Vector3(1.2f, 4.4f, -1.4f), new Color(0.8f, 0.9f, 1f), 1.2f, 7f);
        // A caged bulb over the fan's panel, so its lamps read from the stair.
        LightKit.CeilingLamp(scene, "LampPanel", root, new Vector3(3.6f, 2.6f, -0.9f), Caged, 0.9f, 3.5f);
        LightKit.CeilingLamp(scene, "LampNorth", root, new Vector3(3f, 4.2f, 7.5f), Caged, 0.9f, 8f);
        LightKit.CeilingLamp(scene, "LampGenerator", root, new Vector3(-5.2f, 3.4f, -8.2f), Caged, 0.8f, 5f);

        var wood = Surfaces.Crate;
        var drum = Surfaces.Textured(KitAssets.Rust, new Color(0.55f, 0.2f, 0.16f));
        Blocks.Box(scene, "CrateA", root, new Vector3(6.4f, 0.5f, -10.5f), Vector3.One, wood);
        Blocks.Box(scene, "CrateB", root, new Vector3(6.6f, 1.3f, -10.4f), new Vector3(0.6f, 0.6f, 0.6f), wood);
        Blocks.Box(scene, "CrateC", root, new Vector3(-6.5f, 0.45f, 10.6f), new Vector3(0.9f, 0.9f, 0.9f), wood);
        foreach (var at in new[] { new Vector3(6.7f, 0f, 3.2f), new Vector3(6.1f, 0f, 4.1f), new Vector3(-6.8f, 0f, -3.5f) })
        {
            var d = Blocks.Visual(scene, "Drum", root, at + new Vector3(0f, 0.45f, 0f), MeshBuilder.Cylinder(0.3f, 0.9f, 16), drum);
            d.AddComponent(new Vurko.Platform.Physics.BoxCollider { Size = new Vector3(0.6f, 0.9f, 0.6f) });
        }
        Workbench(scene, root, new Vector3(-5.8f, 0f, 5.5f));
        Workbench(scene, root, new Vector3(5.6f, 0f, -4.8f));
    }

    /// <summary>A heavy bench whose top is at 0.9 m; things the player needs lie on these.</summary>
    public const float BenchTop = 0.92f;

    static void Workbench(Scene scene, Transform root, Vector3 at)
    {
        var wood = Surfaces.Wood;
        var bench = scene.CreateObject("Workbench", root);
        bench.Transform.LocalPosition = at;
        Blocks.Box(scene, "Top", bench.Transform, new Vector3(0f, 0.88f, 0f), new Vector3(1.8f, 0.08f, 0.8f), wood);
        foreach (var (x, z) in new[] { (-0.8f, -0.32f), (0.8f, -0.32f), (-0.8f, 0.32f), (0.8f, 0.32f) })
            Blocks.Box(scene, "Leg", bench.Transform, new Vector3(x, 0.42f, z), new Vector3(0.08f, 0.84f, 0.08f), wood);
    }
}
