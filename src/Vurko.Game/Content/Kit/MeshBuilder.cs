using System.Numerics;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Content.Kit;

/// <summary>
/// Grows a triangle mesh piece by piece, then hands it over as a <see cref="Mesh"/>.
/// The static methods make the shapes the house is built from; each is a fresh mesh centred on the origin.
/// Front faces are wound clockwise seen from outside, the rule of our left-handed world.
/// UVs run u to the right and v downwards on a face seen from its front, in texture repeats:
/// <c>tile</c> is how many world units one repeat of the texture covers, so a long wall and a short
/// shelf show the wallpaper at the same scale.
/// </summary>
public sealed partial class MeshBuilder
{
    readonly List<Vector3> vertices = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<Color> colors = new();
    readonly List<int> indices = new();
    bool hasColor;

    public int VertexCount => vertices.Count;

    public int IndexCount => indices.Count;

    /// <summary>Adds one vertex and returns its index. The normal is normalised here.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color? color = null)
    {
        vertices.Add(position);
        float len = normal.Length();
        normals.Add(len > 1e-12f ? normal / len : Vector3.UnitY);
        uvs.Add(uv);
        if (color is { } c)
        {
            if (!hasColor)
            {
                // Everything added before the first tint stays white.
                for (int i = colors.Count; i < vertices.Count - 1; i++) colors.Add(Color.White);
                hasColor = true;
            }
            colors.Add(c);
        }
        else if (hasColor)
        {
            colors.Add(Color.White);
        }
        return vertices.Count - 1;
    }

    /// <summary>Adds a triangle whose corners run clockwise seen from its front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Adds a quad from its corners as seen from the front: top-left, top-right, bottom-right, bottom-left.</summary>
    public void AddQuad(int topLeft, int topRight, int bottomRight, int bottomLeft)
    {
        AddTriangle(topLeft, topRight, bottomRight);
        AddTriangle(topLeft, bottomRight, bottomLeft);
    }

    /// <summary>
    /// Adds a flat rectangle facing <paramref name="normal"/>, with <paramref name="up"/> as the top of
    /// the texture seen from the front. Width runs along the face's right, height along its up.
    /// </summary>
    public MeshBuilder AddFace(Vector3 center, Vector3 normal, Vector3 up, float width, float height, float tile = 1f, Color? color = null)
    {
        var n = Vector3.Normalize(normal);
        var u = Vector3.Normalize(up - n * Vector3.Dot(up, n));
        // Seen from the front (looking along -n), right is n x u in our left-handed frame.
        var r = Vector3.Cross(n, u);
        var hw = r * (width * 0.5f);
        var hh = u * (height * 0.5f);
        float us = width / tile, vs = height / tile;
        int tl = AddVertex(center - hw + hh, n, new Vector2(0f, 0f), color);
        int tr = AddVertex(center + hw + hh, n, new Vector2(us, 0f), color);
        int br = AddVertex(center + hw - hh, n, new Vector2(us, vs), color);
        int bl = AddVertex(center - hw - hh, n, new Vector2(0f, vs), color);
        AddQuad(tl, tr, br, bl);
        return this;
    }

    /// <summary>Adds an axis-aligned box, each face with its own vertices so edges stay sharp.</summary>
    public MeshBuilder AddBox(Vector3 center, Vector3 size, float tile = 1f, Color? color = null)
    {
        var h = size * 0.5f;
        AddFace(center + new Vector3(0, 0, -h.Z), -Vector3.UnitZ, Vector3.UnitY, size.X, size.Y, tile, color);
        AddFace(center + new Vector3(0, 0, h.Z), Vector3.UnitZ, Vector3.UnitY, size.X, size.Y, tile, color);
        AddFace(center + new Vector3(-h.X, 0, 0), -Vector3.UnitX, Vector3.UnitY, size.Z, size.Y, tile, color);
        AddFace(center + new Vector3(h.X, 0, 0), Vector3.UnitX, Vector3.UnitY, size.Z, size.Y, tile, color);
        AddFace(center + new Vector3(0, h.Y, 0), Vector3.UnitY, Vector3.UnitZ, size.X, size.Z, tile, color);
        AddFace(center + new Vector3(0, -h.Y, 0), -Vector3.UnitY, -Vector3.UnitZ, size.X, size.Z, tile, color);
        return this;
    }

    /// <summary>Copies a mesh in, placed, turned, scaled and optionally tinted.</summary>
    public MeshBuilder Append(in MeshPart part)
    {
        var mesh = part.Mesh;
        var scale = part.Scale;
        var rotation = part.Rotation;
        // Normals take the inverse scale so a squashed sphere still shades round.
        var inverseScale = new Vector3(SafeInverse(scale.X), SafeInverse(scale.Y), SafeInverse(scale.Z));
        // A mirroring scale turns faces inside out; swapping two corners turns them back.
        bool mirrored = scale.X * scale.Y * scale.Z < 0f;
        int baseIndex = vertices.Count;
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            var p = Vector3.Transform(mesh.Vertices[i] * scale, rotation) + part.Position;
            var n = Vector3.Transform(mesh.Normals[i] * inverseScale, rotation);
            Color? c = null;
            if (mesh.Colors != null) c = part.Color is { } tint ? mesh.Colors[i] * tint : mesh.Colors[i];
            else if (part.Color is { } tint) c = tint;
            AddVertex(p, n, mesh.Uvs[i], c);
        }
        var src = mesh.Indices;
        for (int i = 0; i + 2 < src.Length; i += 3)
        {
            if (mirrored) AddTriangle(baseIndex + src[i], baseIndex + src[i + 2], baseIndex + src[i + 1]);
            else AddTriangle(baseIndex + src[i], baseIndex + src[i + 1], baseIndex + src[i + 2]);
        }
        return this;
    }

    public Mesh ToMesh(string name) =>
        new(name, vertices.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray(), hasColor ? colors.ToArray() : null);

    static float SafeInverse(float v) => MathF.Abs(v) < 1e-12f ? 0f : 1f / v;
}
