using System.Numerics;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Content.Kit;

public sealed partial class MeshBuilder
{
    /// <summary>A box of the given size centred on the origin.</summary>
    public static Mesh Box(Vector3 size, float tile = 1f, string name = "box") =>
        new MeshBuilder().AddBox(Vector3.Zero, size, tile).ToMesh(name);

    /// <summary>A floor-like rectangle on y = 0 facing up; width along x, depth along z.</summary>
    public static Mesh Plane(float width, float depth, float tile = 1f, string name = "plane") =>
        new MeshBuilder().AddFace(Vector3.Zero, Vector3.UnitY, Vector3.UnitZ, width, depth, tile).ToMesh(name);

    /// <summary>
    /// An upright rectangle in the z = 0 plane facing -z, toward someone standing in front of it and looking along +z.
    /// UVs span 0..1 whatever the size, so a picture or a note fills it once. Two-sided adds the back face.
    /// </summary>
    public static Mesh Quad(float width, float height, bool twoSided = false, string name = "quad")
    {
        var b = new MeshBuilder();
        AddUnitQuad(b, -Vector3.UnitZ, width, height);
        if (twoSided) AddUnitQuad(b, Vector3.UnitZ, width, height);
        return b.ToMesh(name);
    }

    static void AddUnitQuad(MeshBuilder b, Vector3 normal, float width, float height)
    {
        int first = b.VertexCount;
        b.AddFace(Vector3.Zero, normal, Vector3.UnitY, width, height, 1f);
        // Stretch the texture over the whole face instead of tiling it.
        b.uvs[first] = new Vector2(0f, 0f);
        b.uvs[first + 1] = new Vector2(1f, 0f);
        b.uvs[first + 2] = new Vector2(1f, 1f);
        b.uvs[first + 3] = new Vector2(0f, 1f);
    }
}
