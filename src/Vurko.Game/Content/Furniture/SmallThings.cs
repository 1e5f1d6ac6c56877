using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Furniture;

/// <summary>Small things of the doors' puzzles as they lie about: keys, and the lever on a wall.</summary>
public static class SmallThings
{
    /// <summary>The box the probe hits around a small thing lying down.</summary>
    public static readonly Vector3 PickSize = new(0.2f, 0.1f, 0.2f);

    /// <summary>A bow key lying flat at <paramref name="position"/>, in the metal it is made of.</summary>
    public static GameObject Key(Scene scene, string id, Vector3 position, float yaw, Color metal, float scale = 1f)
    {
        var go = scene.CreateObject(id);
        go.Transform.Position = position;
        go.Transform.Rotation = Quat.Euler(0f, yaw, 0f);
        var mesh = MeshBuilder.Merge("key." + id,
            new MeshPart(MeshBuilder.Torus(0.03f * scale, 0.008f * scale, 20, 8), new Vector3(-0.06f * scale, 0.008f, 0f), color: metal),
            new MeshPart(MeshBuilder.Cylinder(0.006f * scale, 0.1f * scale, 8), new Vector3(0.01f * scale, 0.008f, 0f), Quat.Euler(0f, 0f, 90f), color: metal),
            new MeshPart(MeshBuilder.Box(new Vector3(0.012f, 0.008f, 0.024f) * scale), new Vector3(0.048f * scale, 0.008f, 0.014f * scale), color: metal),
            new MeshPart(MeshBuilder.Box(new Vector3(0.01f, 0.008f, 0.016f) * scale), new Vector3(0.03f * scale, 0.008f, 0.01f * scale), color: metal));
        Blocks.AddMesh(go, mesh, Surfaces.Plain(Color.White));
        go.AddComponent(new BoxCollider { Center = new Vector3(0f, PickSize.Y / 2f, 0f), Size = PickSize });
        return go;
    }

    /// <summary>A lever on a plate, its back against a wall, looking along <paramref name="yaw"/>.</summary>
    public static GameObject Lever(Scene scene, string name, Vector3 position, float yaw)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = position;
        go.Transform.Rotation = Quat.Euler(0f, yaw, 0f);
        var mesh = MeshBuilder.Merge("lever",
            new MeshPart(MeshBuilder.Box(new Vector3(0.16f, 0.3f, 0.03f)), new Vector3(0f, 0f, 0.015f), color: new Color(0.35f, 0.35f, 0.37f)),
            new MeshPart(MeshBuilder.Cylinder(0.012f, 0.2f, 10), new Vector3(0f, 0.05f, 0.09f), Quat.Euler(-60f, 0f, 0f), color: new Color(0.5f, 0.5f, 0.52f)),
            new MeshPart(MeshBuilder.Sphere(0.03f, 12, 8), new Vector3(0f, 0.13f, 0.14f), color: new Color(0.55f, 0.08f, 0.06f)));
        Blocks.AddMesh(go, mesh, Surfaces.Textured(KitAssets.Metal));
        go.AddComponent(new BoxCollider { Center = new Vector3(0f, 0f, 0.08f), Size = new Vector3(0.25f, 0.4f, 0.18f) });
        return go;
    }
}
