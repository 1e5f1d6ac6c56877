/*
 * Builds the yard's ground, fences, lights and props under one "Yard" object. The ground runs from
 * WestEdge to x = 0, where the house begins, and the slab and the three fences all take their
 * sizes from the edge constants. The light angles, the tree, the van and the crate are placed by
 * hand, so they do not follow when an edge is moved.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Scenes.Van;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// The back yard on the house's west side, fenced in: wet grass under a cold light, a dead tree,
/// the old van by the fence, a crate with the rope on it. The kitchen window opens onto it.
/// </summary>
public static class HouseYard
{
    public const float WestEdge = -9f;
    public const float SouthEdge = -1f;
    public const float NorthEdge = 13f;

    public static readonly Vector3 VanAt = new(-6.4f, 0f, 10.6f);
    /// <summary>
    /// The height is just over the crate's top: the crate is 0.6 tall and stands on the ground, so
    /// 0.62 leaves 0.02 to spare. The crate takes only X and Z from here, so a new Y would not move
    /// it.
    /// </summary>
    public static readonly Vector3 RopeAt = new(-7.6f, 0.62f, 2.4f);

    public static void Build(Scene scene, Transform root)
    {
        var yard = scene.CreateObject("Yard", root).Transform;
        // With the present edges this gives width 9, depth 14 and cz 6. Width is simply -WestEdge
        // because the east side lies at x = 0.
        float width = -WestEdge, depth = NorthEdge - SouthEdge, cz = (NorthEdge + SouthEdge) / 2f;
        // The slab is 0.1 thick and centred at -0.05, which puts its top at y = 0, the level the
        // fences and props stand on.
        Blocks.Box(scene, "Grass", yard, new Vector3(WestEdge / 2f, -0.05f, cz), new Vector3(width, 0.1f, depth), Surfaces.Textured(KitAssets.Noise, new Color(0.13f, 0.17f, 0.1f)),
            layer: GameLayers.FirstFloor, tag: "Floor", tile: 0.3f);

        var boards = Surfaces.Textured(KitAssets.WoodDark, new Color(0.55f, 0.5f, 0.45f));
        Blocks.Box(scene, "FenceWest", yard, new Vector3(WestEdge, 0.9f, cz), new Vector3(0.1f, 1.8f, depth), boards, tile: 0.5f);
        Blocks.Box(scene, "FenceSouth", yard, new Vector3(WestEdge / 2f, 0.9f, SouthEdge), new Vector3(width, 1.8f, 0.1f), boards, tile: 0.5f);
        Blocks.Box(scene, "FenceNorth", yard, new Vector3(WestEdge / 2f, 0.9f, NorthEdge), new Vector3(width, 1.8f, 0.1f), boards, tile: 0.5f);

        // The cold light over the yard, kept off the house's inside.
        var moon = scene.CreateObject("YardLight", yard);
        moon.Transform.Position = new Vector3(-5.2f, 8f, 6f);
        moon.Transform.Rotation = Quat.Euler(90f, 0f, 0f);
        // Taken as the full cone, 66 degrees from 8 up lights a circle of radius 8 × tan 33°,
        // about 5.2. Centred at x = -5.2, it ends about where the house begins; a wider angle or a
        // higher lamp would spill indoors.
        moon.AddComponent(new Light { Type = LightType.Spot, Color = new Color(0.5f, 0.6f, 0.9f), Intensity = 1.8f, Range = 13f, SpotAngle = 66f });

        // A lamp over the back wall, its cone thrown out into the yard and never back through the wall.
        var lamp = scene.CreateObject("BackLamp", yard);
        lamp.Transform.Position = new Vector3(-0.25f, 2.7f, 4.6f);
        // Turned to face -x and tipped down 48 degrees. With half of the 84 degree cone, 42, the
        // near edge points straight down (48 + 42 = 90), which is what keeps the light off the
        // wall behind.
        lamp.Transform.Rotation = Quat.Euler(48f, -90f, 0f);
        Blocks.Visual(scene, "Bulb", lamp.Transform, Vector3.Zero, MeshBuilder.Sphere(0.07f, 10, 8), Surfaces.Glow(new Color(1f, 0.8f, 0.55f)));
        lamp.AddComponent(new Light { Type = LightType.Spot, Color = new Color(1f, 0.78f, 0.5f), Intensity = 2.4f, Range = 10f, SpotAngle = 84f });

        DeadTree(scene, yard, new Vector3(-4.6f, 0f, 1.4f));
        var van = VanModel.Build(scene, "OldVan", yard, crashed: false);
        van.Transform.Position = VanAt;
        van.Transform.Rotation = Quat.Euler(0f, 180f, 0f);
        var body = scene.CreateObject("VanBody", yard);
        // The collider is an object of its own and does not take the van's rotation. A half turn
        // leaves a box unchanged, but any other angle would have to be given to both.
        body.Transform.Position = VanAt + new Vector3(0f, 1.1f, 0f);
        body.AddComponent(new Vurko.Platform.Physics.BoxCollider { Size = new Vector3(VanModel.Length, 2f, VanModel.Width) });
        Blocks.Box(scene, "RopeCrate", yard, new Vector3(RopeAt.X, 0.3f, RopeAt.Z), new Vector3(0.8f, 0.6f, 0.6f), Surfaces.Crate);
    }

    static void DeadTree(Scene scene, Transform yard, Vector3 at)
    {
        var bark = Surfaces.Textured(KitAssets.WoodDark, new Color(0.35f, 0.3f, 0.28f));
        var tree = MeshBuilder.Merge("dead.tree",
            new MeshPart(MeshBuilder.Cylinder(0.2f, 3.4f, 10), new Vector3(0f, 1.7f, 0f)),
            new MeshPart(MeshBuilder.Cylinder(0.08f, 1.6f, 8), new Vector3(0.45f, 3.1f, 0f), Quat.Euler(0f, 0f, -40f)),
            new MeshPart(MeshBuilder.Cylinder(0.07f, 1.4f, 8), new Vector3(-0.4f, 2.7f, 0.2f), Quat.Euler(20f, 0f, 45f)),
            new MeshPart(MeshBuilder.Cylinder(0.05f, 1.1f, 6), new Vector3(0.1f, 3.6f, -0.4f), Quat.Euler(-35f, 0f, 0f)));
        var go = Blocks.Visual(scene, "DeadTree", yard, at, tree, bark);
        // Covers the trunk only, a little wider than its 0.2 radius; the branches have no
        // collider.
        go.AddComponent(new Vurko.Platform.Physics.CapsuleCollider { Radius = 0.25f, Height = 3.4f, Center = new Vector3(0f, 1.7f, 0f) });
    }
}
