using System.Numerics;

namespace Vurko.Platform.Rendering;

/// <summary>
/// An indexed triangle mesh in the game's world convention: left-handed, y up, z forward, x right.
/// Front faces are wound clockwise when seen from outside. With the ordinary cross-product formula,
/// n = (b - a) x (c - a) of a front-facing triangle (a, b, c) then points outward: e.g. a = (0,1,0),
/// b = (1,-1,0), c = (-1,-1,0) is clockwise for a viewer at -z looking along +z, and
/// (1,-2,0) x (-1,-2,0) = (0,0,-4), toward that viewer. The desktop renderer flips the winding it needs.
/// </summary>
public sealed class Mesh
{
    public string Name { get; set; }
    public Vector3[] Vertices { get; set; }
    public Vector3[] Normals { get; set; }
    public Vector2[] Uvs { get; set; }

    /// <summary>Optional per-vertex tint; null means white.</summary>
    public Color[]? Colors { get; set; }

    public int[] Indices { get; set; }
    public Vector3 BoundsMin { get; set; }
    public Vector3 BoundsMax { get; set; }

    /// <summary>
    /// A coarser stand-in drawn in its place at the lowest quality, where each triangle costs a
    /// software renderer more than its detail is worth; null draws this mesh at every quality.
    /// </summary>
    public Mesh? LowDetail { get; set; }

    /// <summary>Bumped whenever the data changes, so the host knows to upload it again.</summary>
    public int Version { get; set; }

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null)
    {
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
        RecalculateBounds();
    }

    public Mesh(string name = "mesh")
        : this(name, Array.Empty<Vector3>(), Array.Empty<Vector3>(), Array.Empty<Vector2>(), Array.Empty<int>())
    {
    }

    public int TriangleCount => Indices.Length / 3;

    public Vector3 BoundsCenter => (BoundsMin + BoundsMax) * 0.5f;

    public Vector3 BoundsSize => BoundsMax - BoundsMin;

    public void RecalculateBounds()
    {
        if (Vertices.Length == 0)
        {
            BoundsMin = BoundsMax = Vector3.Zero;
            return;
        }
        var min = Vertices[0];
        var max = Vertices[0];
        for (int i = 1; i < Vertices.Length; i++)
        {
            min = Vector3.Min(min, Vertices[i]);
            max = Vector3.Max(max, Vertices[i]);
        }
        BoundsMin = min;
        BoundsMax = max;
    }

    /// <summary>Marks the mesh changed: bounds are refreshed and the version bumped.</summary>
    public void MarkChanged()
    {
        RecalculateBounds();
        Version++;
    }
}
