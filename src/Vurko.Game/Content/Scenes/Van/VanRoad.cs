/*
 * Builds the set for the van's drive: scene-wide light and fog, ground and tarmac, then pines,
 * street lamps and the works, all under one Road object. Build is the entry point and passes the
 * scene and that root to three private helpers. The road runs along x, with z across it and y up.
 * DoorX ties the set to the action: the works stand there, the scenery loops stop short of it, and
 * VanScene and VanShots place the crash and the cameras from it.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.Van;

/// <summary>
/// The night outside the house: a country road running east between black pines, a few sodium lamps,
/// the moon, and at the end of the road the old works building with its doors shut.
/// </summary>
public static class VanRoad
{
    /// <summary>Where the works' doors stand across the road, on x.</summary>
    public const float DoorX = 46f;

    /// <summary>
    /// Dashes, lamps and pines are counted from here. VanScene starts the van at -62, eight units
    /// further on, so some road already lies behind it. The tarmac has its own numbers and runs
    /// from -75 to 55, on into the hall.
    /// </summary>
    public const float RoadStart = -70f;

    static readonly Color Sodium = new(1f, 0.62f, 0.3f);

    public static void Build(Scene scene)
    {
        // These settings belong to the scene's render world, not to the Road object, so they reach
        // beyond the scenery built here.
        var world = RenderWorld.Of(scene);
        world.AmbientLight = new Color(0.06f, 0.065f, 0.09f);
        world.Fog = true;
        world.FogDensity = 0.018f;

        // Nothing here moves this root, so local positions directly under it read as world ones.
        // Moving it would part the works from DoorX, which VanScene and VanShots use as a world
        // position.
        var root = scene.CreateObject("Road").Transform;
        var moon = scene.CreateObject("Moon", root);
        moon.Transform.Rotation = Quat.Euler(38f, -30f, 0f);
        moon.AddComponent(new Light { Type = LightType.Directional, Color = new Color(0.42f, 0.5f, 0.72f), Intensity = 0.55f });

        // The heights keep the upper faces apart, since faces at one level would flicker: the
        // ground's top is at -0.01, the tarmac's at 0.01, and the dashes rise to 0.02.
        Blocks.Box(scene, "Ground", root, new Vector3(0f, -0.06f, 0f), new Vector3(240f, 0.1f, 80f), Surfaces.Textured(KitAssets.Noise, new Color(0.1f, 0.13f, 0.08f)), tile: 0.2f);
        Blocks.Box(scene, "Tarmac", root, new Vector3(-10f, 0f, 0f), new Vector3(130f, 0.02f, 6.4f), Surfaces.Textured(KitAssets.Concrete, new Color(0.22f, 0.22f, 0.24f)), tile: 0.25f);
        var paint = Surfaces.Plain(new Color(0.75f, 0.74f, 0.66f));
        // Centres run from -70 to 38; the next, 44, fails the test against 42, so no dash is
        // painted in the doorway.
        for (float x = RoadStart; x < DoorX - 4f; x += 6f)
            Blocks.Visual(scene, "Dash", root, new Vector3(x, 0.015f, 0f), MeshBuilder.Box(new Vector3(2.4f, 0.01f, 0.14f)), paint);

        Pines(scene, root);
        // Gives five lamps, at x = -58, -34, -10, 14 and 38, standing just off the tarmac, whose
        // edge is at z = -3.2.
        for (float x = RoadStart + 12f; x < DoorX - 6f; x += 24f) StreetLamp(scene, root, new Vector3(x, 0f, -4.2f));
        Works(scene, root);
    }

    // Two dark rows of pines, close enough to the road that the headlights catch their trunks.
    static void Pines(Scene scene, Transform root)
    {
        var trunk = Surfaces.Textured(KitAssets.WoodDark, new Color(0.5f, 0.42f, 0.36f));
        var needles = Surfaces.Plain(new Color(0.05f, 0.1f, 0.07f));
        // Crown and trunk meshes are made once and shared by all the pines. The cones' offsets
        // already count from the ground, so the crown is placed at zero.
        var tree = MeshBuilder.Merge("pine",
            new MeshPart(MeshBuilder.Cone(1.6f, 3.2f, 10), new Vector3(0f, 2.8f, 0f)),
            new MeshPart(MeshBuilder.Cone(1.25f, 2.8f, 10), new Vector3(0f, 4.4f, 0f)),
            new MeshPart(MeshBuilder.Cone(0.85f, 2.4f, 10), new Vector3(0f, 5.9f, 0f)));
        var bole = MeshBuilder.Cylinder(0.18f, 2f, 8);
        int i = 0;
        for (float x = RoadStart - 10f; x < DoorX - 3f; x += 5.5f, i++)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                // Remainders make the rows look uneven yet come out the same on each build. For i
                // = 1, 37 % 11 = 4 puts the pine 7.9 from the centre line, 53 % 7 = 4 shifts it
                // 1.6 along x, and 29 % 5 = 4 scales it to 1.21. Both sides share i, so the rows
                // mirror each other.
                float z = side * (6.5f + (i * 37 % 11) * 0.35f);
                float jitter = (i * 53 % 7) * 0.4f;
                var pine = scene.CreateObject("Pine", root);
                pine.Transform.LocalPosition = new Vector3(x + jitter, 0f, z);
                pine.Transform.LocalScale = Vector3.One * (0.85f + (i * 29 % 5) * 0.09f);
                Blocks.Visual(scene, "Trunk", pine.Transform, new Vector3(0f, 1f, 0f), bole, trunk);
                Blocks.Visual(scene, "Crown", pine.Transform, Vector3.Zero, tree, needles);
            }
        }
    }

    /// <summary>
    /// The post stands on foot, and the arm carries the head 1.2 towards positive z: from z = -4.2
    /// it reaches -3, over the tarmac's edge.
    /// </summary>
    static void StreetLamp(Scene scene, Transform root, Vector3 foot)
    {
        var lamp = scene.CreateObject("StreetLamp", root);
        lamp.Transform.LocalPosition = foot;
        var iron = Surfaces.Textured(KitAssets.Metal, new Color(0.35f, 0.35f, 0.37f));
        Blocks.Visual(scene, "Post", lamp.Transform, new Vector3(0f, 2.6f, 0f), MeshBuilder.Cylinder(0.07f, 5.2f, 8), iron);
        Blocks.Visual(scene, "Arm", lamp.Transform, new Vector3(0f, 5.15f, 0.6f), MeshBuilder.Box(new Vector3(0.08f, 0.08f, 1.3f)), iron);
        Blocks.Visual(scene, "Head", lamp.Transform, new Vector3(0f, 5.05f, 1.2f), MeshBuilder.Box(new Vector3(0.3f, 0.12f, 0.5f)), Surfaces.Glow(Sodium));
        var light = scene.CreateObject("Light", lamp.Transform);
        light.Transform.LocalPosition = new Vector3(0f, 4.8f, 1.2f);
        light.AddComponent(new Light { Type = LightType.Point, Color = Sodium, Intensity = 1.6f, Range = 13f });
    }

    // The works: a long brick-dark hall across the end of the road; the van goes through its doors.
    static void Works(Scene scene, Transform root)
    {
        var wall = Surfaces.Textured(KitAssets.Concrete, new Color(0.36f, 0.32f, 0.3f));
        var works = scene.CreateObject("Works", root);
        works.Transform.LocalPosition = new Vector3(DoorX, 0f, 0f);
        // The doorway is 2.2 to either side of the centre and 3.4 high. Each front piece is 12 -
        // 2.2 = 9.8 wide and centred 7.1 out, so it spans 2.2 to 12, and the lintel fills 3.4 to
        // 7. VanScene's sill trigger is 4.4 wide to match the opening.
        float depth = 14f, half = 12f, high = 7f;
        // The front wall, split around the doorway.
        Blocks.Box(scene, "FrontLeft", works.Transform, new Vector3(0.2f, high / 2f, -(half + 2.2f) / 2f), new Vector3(0.4f, high, half - 2.2f), wall, tile: 0.3f);
        Blocks.Box(scene, "FrontRight", works.Transform, new Vector3(0.2f, high / 2f, (half + 2.2f) / 2f), new Vector3(0.4f, high, half - 2.2f), wall, tile: 0.3f);
        Blocks.Box(scene, "Lintel", works.Transform, new Vector3(0.2f, (high + 3.4f) / 2f, 0f), new Vector3(0.4f, high - 3.4f, 4.4f), wall, tile: 0.3f);
        Blocks.Box(scene, "Back", works.Transform, new Vector3(depth, high / 2f, 0f), new Vector3(0.4f, high, half * 2f), wall, tile: 0.3f);
        Blocks.Box(scene, "SideN", works.Transform, new Vector3(depth / 2f, high / 2f, half), new Vector3(depth, high, 0.4f), wall, tile: 0.3f);
        Blocks.Box(scene, "SideS", works.Transform, new Vector3(depth / 2f, high / 2f, -half), new Vector3(depth, high, 0.4f), wall, tile: 0.3f);
        Blocks.Box(scene, "Roof", works.Transform, new Vector3(depth / 2f, high + 0.2f, 0f), new Vector3(depth + 0.6f, 0.4f, half * 2f + 0.6f), Surfaces.Plain(new Color(0.12f, 0.12f, 0.13f)));
        // One caged bulb over the doors, and a sign nobody has read in years.
        LightKit.CeilingLamp(scene, "DoorLamp", works.Transform, new Vector3(-0.7f, 4.1f, 0f), new Color(0.9f, 0.95f, 1f), 2.2f, 11f);
        // Its back stops 0.02 short of the wall's front face, so the two surfaces do not coincide.
        Blocks.Visual(scene, "Sign", works.Transform, new Vector3(-0.05f, 5.3f, 0f), MeshBuilder.Box(new Vector3(0.06f, 0.8f, 4.6f)), Surfaces.Textured(KitAssets.Rust, new Color(0.38f, 0.3f, 0.26f)));
        // Inside, where the van ends up: a lamp the crash shot can see by.
        LightKit.CeilingLamp(scene, "HallLamp", works.Transform, new Vector3(5f, 5.5f, 0f), new Color(1f, 0.8f, 0.6f), 1.1f, 9f);
    }
}
