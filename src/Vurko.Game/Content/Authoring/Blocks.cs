using System.Numerics;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Authoring;

/// <summary>Solid boxes and shapes: the bricks every room, stair and piece of furniture is made of.</summary>
public static class Blocks
{
    /// <summary>A textured box with a matching solid collider, centred at <paramref name="center"/>.</summary>
    public static GameObject Box(Scene scene, string name, Transform? parent, Vector3 center, Vector3 size, Material material,
        int layer = 0, string? tag = null, bool solid = true, float tile = 1f)
    {
        var go = scene.CreateObject(name, parent);
        go.Transform.LocalPosition = center;
        go.Layer = layer;
        if (tag != null) go.Tag = tag;
        AddMesh(go, MeshBuilder.Box(size, tile, name), material);
        if (solid) go.AddComponent(new BoxCollider { Size = size });
        return go;
    }

    /// <summary>A shape that is only seen, with no collider.</summary>
    public static GameObject Visual(Scene scene, string name, Transform? parent, Vector3 position, Mesh mesh, Material material)
    {
        var go = scene.CreateObject(name, parent);
        go.Transform.LocalPosition = position;
        AddMesh(go, mesh, material);
        return go;
    }

    public static MeshRenderer AddMesh(GameObject go, Mesh mesh, Material material)
    {
        go.AddComponent(new MeshFilter { Mesh = mesh });
        var r = go.AddComponent(new MeshRenderer());
        r.SharedMaterials = new Material?[] { material };
        return r;
    }
}
