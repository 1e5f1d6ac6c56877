using System.Runtime.CompilerServices;
using Vurko.Platform.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace Vurko.Desktop.Rendering;

/// <summary>
/// Our meshes on the graphics card: each uploaded once and again only when its version changes.
/// Triangles are flipped on the way up, since GL takes counter-clockwise faces as the front.
/// Meshes not drawn for a while are let go.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    const long KeepFrames = 600;

    sealed class Entry
    {
        public RlMesh Gpu;
        public int Version;
        public long LastUsed;
    }

    readonly Dictionary<Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<Mesh> stale = new();

    public bool TryGet(Mesh mesh, long frame, out RlMesh gpu)
    {
        if (!entries.TryGetValue(mesh, out var e))
        {
            if (mesh.Vertices.Length == 0 || mesh.Indices.Length < 3)
            {
                gpu = default;
                return false;
            }
            e = new Entry { Gpu = Upload(mesh), Version = mesh.Version };
            entries[mesh] = e;
        }
        else if (e.Version != mesh.Version)
        {
            Raylib_cs.Raylib.UnloadMesh(e.Gpu);
            e.Gpu = Upload(mesh);
            e.Version = mesh.Version;
        }
        e.LastUsed = frame;
        gpu = e.Gpu;
        return e.Gpu.VertexCount > 0;
    }

    /// <summary>Frees a mesh that will not be drawn again (a rebuilt batch).</summary>
    public void Release(Mesh mesh)
    {
        if (!entries.Remove(mesh, out var e)) return;
        Raylib_cs.Raylib.UnloadMesh(e.Gpu);
    }

    public void Sweep(long frame)
    {
        if (frame % KeepFrames != 0) return;
        stale.Clear();
        foreach (var (mesh, e) in entries)
        {
            if (frame - e.LastUsed > KeepFrames) stale.Add(mesh);
        }
        foreach (var mesh in stale)
        {
            Raylib_cs.Raylib.UnloadMesh(entries[mesh].Gpu);
            entries.Remove(mesh);
        }
    }

    static RlMesh Upload(Mesh mesh)
    {
        long start = UploadClock.Start();
        var idx = mesh.Indices;
        int triangles = idx.Length / 3;
        int count = mesh.Vertices.Length;
        // GL's index buffer here holds 16-bit indices: bigger meshes go up as plain triangles.
        bool expand = count > ushort.MaxValue;
        var m = new RlMesh(expand ? triangles * 3 : count, triangles);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        // Every mesh carries colours (white where it has none): one vertex layout for all, so the driver
        // builds each shader's vertex stage once instead of once per layout, mid-load.
        m.AllocColors();
        if (!expand) m.AllocIndices();

        if (expand)
        {
            for (int t = 0; t < triangles; t++)
            {
                Put(mesh, m, t * 3, idx[t * 3]);
                Put(mesh, m, t * 3 + 1, idx[t * 3 + 2]);
                Put(mesh, m, t * 3 + 2, idx[t * 3 + 1]);
            }
        }
        else
        {
            for (int i = 0; i < count; i++) Put(mesh, m, i, i);
            for (int t = 0; t < triangles; t++)
            {
                m.Indices[t * 3] = (ushort)idx[t * 3];
                m.Indices[t * 3 + 1] = (ushort)idx[t * 3 + 2];
                m.Indices[t * 3 + 2] = (ushort)idx[t * 3 + 1];
            }
        }
        Raylib_cs.Raylib.UploadMesh(ref m, false);
        UploadClock.Mesh(start);
        return m;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Put(Mesh mesh, RlMesh m, int at, int from)
    {
        var p = mesh.Vertices[from];
        m.Vertices[at * 3] = p.X;
        m.Vertices[at * 3 + 1] = p.Y;
        m.Vertices[at * 3 + 2] = p.Z;
        var n = from < mesh.Normals.Length ? mesh.Normals[from] : System.Numerics.Vector3.UnitY;
        m.Normals[at * 3] = n.X;
        m.Normals[at * 3 + 1] = n.Y;
        m.Normals[at * 3 + 2] = n.Z;
        var uv = from < mesh.Uvs.Length ? mesh.Uvs[from] : System.Numerics.Vector2.Zero;
        m.TexCoords[at * 2] = uv.X;
        m.TexCoords[at * 2 + 1] = uv.Y;
        var c = mesh.Colors != null && from < mesh.Colors.Length ? mesh.Colors[from] : Color.White;
        m.Colors[at * 4] = Color.ToByte(c.R);
        m.Colors[at * 4 + 1] = Color.ToByte(c.G);
        m.Colors[at * 4 + 2] = Color.ToByte(c.B);
        m.Colors[at * 4 + 3] = Color.ToByte(c.A);
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Raylib_cs.Raylib.UnloadMesh(e.Gpu);
        entries.Clear();
    }
}
