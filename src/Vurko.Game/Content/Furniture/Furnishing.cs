using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Furniture;

/// <summary>
/// How a piece of furniture is put together: a root standing on the floor in the middle
/// of its footprint, turned to face its room (its front is +z), one or two meshes, and the solid
/// boxes that stop the player, the doll and the doll's eyes.
/// </summary>
public static class Furnishing
{
    static readonly Dictionary<string, Mesh> meshes = new(StringComparer.Ordinal);
    static readonly object gate = new();

    public static GameObject Place(Scene scene, string name, Transform parent, Vector3 position, float yaw)
    {
        var root = scene.CreateObject(name, parent);
        root.Transform.Position = position;
        root.Transform.Rotation = Quat.Euler(0f, yaw, 0f);
        return root;
    }

    /// <summary>A mesh of the piece, made once per run under <paramref name="key"/> and shared by every build.</summary>
    public static void Look(Scene scene, GameObject root, string key, Func<Mesh> make, Material material)
    {
        Mesh mesh;
        lock (gate)
        {
            if (!meshes.TryGetValue(key, out mesh!))
            {
                mesh = make();
                meshes[key] = mesh;
            }
        }
        Blocks.Visual(scene, "Look", root.Transform, Vector3.Zero, mesh, material);
    }

    /// <summary>A solid box of the piece, in its own frame.</summary>
    public static void Solid(Scene scene, GameObject root, Vector3 center, Vector3 size)
    {
        var go = scene.CreateObject("Solid", root.Transform);
        go.Transform.LocalPosition = center;
        go.AddComponent(new BoxCollider { Size = size });
    }

    /// <summary>A solid box from the floor up, covering the footprint.</summary>
    public static void Block(Scene scene, GameObject root, float width, float depth, float height) =>
        Solid(scene, root, new Vector3(0f, height / 2f, 0f), new Vector3(width, height, depth));
}
