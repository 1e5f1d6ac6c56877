using System.Numerics;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Content.Kit;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// Pushes a flat outline in the xy plane (x right, y up) out along z, centred on z = 0: the front cap
    /// faces -z, the back cap +z, and every edge gets a flat side. The outline may be concave (a keyhole,
    /// an arch, a cut-out star) but must not cross itself; either winding is accepted.
    /// </summary>
    public static Mesh Extrude(ReadOnlySpan<Vector2> outline, float depth, float tile = 1f, string name = "extrusion")
    {
        if (outline.Length < 3) throw new ArgumentException("an outline needs at least three points", nameof(outline));
        // Work on a counter-clockwise copy (positive area, x right and y up).
        var ring = outline.ToArray();
        if (SignedArea(ring) < 0f) Array.Reverse(ring);
        int n = ring.Length;
        float zf = -depth * 0.5f, zb = depth * 0.5f;
        var b = new MeshBuilder();

        var caps = Triangulate(ring);
        // Front cap, seen from -z: texture as drawn, triangles reversed to run clockwise for that viewer.
        int front = b.VertexCount;
        for (int i = 0; i < n; i++)
            b.AddVertex(new Vector3(ring[i].X, ring[i].Y, zf), -Vector3.UnitZ, new Vector2(ring[i].X, -ring[i].Y) / tile);
        for (int t = 0; t < caps.Length; t += 3) b.AddTriangle(front + caps[t], front + caps[t + 2], front + caps[t + 1]);
        // Back cap, seen from +z the outline is mirrored, and counter-clockwise in xy is clockwise there.
        int back = b.VertexCount;
        for (int i = 0; i < n; i++)
            b.AddVertex(new Vector3(ring[i].X, ring[i].Y, zb), Vector3.UnitZ, new Vector2(-ring[i].X, -ring[i].Y) / tile);
        for (int t = 0; t < caps.Length; t += 3) b.AddTriangle(back + caps[t], back + caps[t + 1], back + caps[t + 2]);

        // Sides: walking a counter-clockwise outline, the outside is on the right.
        float run = 0f;
        for (int i = 0; i < n; i++)
        {
            var p = ring[i];
            var q = ring[(i + 1) % n];
            var d = q - p;
            float len = d.Length();
            if (len < 1e-7f) continue;
            var normal = new Vector3(d.Y, -d.X, 0f) / len;
            float u0 = run / tile, u1 = (run + len) / tile;
            run += len;
            int pf = b.AddVertex(new Vector3(p, zf), normal, new Vector2(u0, 0f));
            int qf = b.AddVertex(new Vector3(q, zf), normal, new Vector2(u1, 0f));
            int qb = b.AddVertex(new Vector3(q, zb), normal, new Vector2(u1, depth / tile));
            int pb = b.AddVertex(new Vector3(p, zb), normal, new Vector2(u0, depth / tile));
            b.AddTriangle(pf, qf, qb);
            b.AddTriangle(pf, qb, pb);
        }
        return b.ToMesh(name);
    }

    static float SignedArea(ReadOnlySpan<Vector2> ring)
    {
        float area = 0f;
        for (int i = 0; i < ring.Length; i++)
        {
            var a = ring[i];
            var c = ring[(i + 1) % ring.Length];
            area += a.X * c.Y - c.X * a.Y;
        }
        return area * 0.5f;
    }

    /// <summary>Ear clipping of a counter-clockwise simple polygon; returns counter-clockwise corner triples.</summary>
    static int[] Triangulate(Vector2[] ring)
    {
        int n = ring.Length;
        var result = new List<int>((n - 2) * 3);
        var left = new List<int>(n);
        for (int i = 0; i < n; i++) left.Add(i);
        int guard = 0;
        while (left.Count > 3 && guard++ < n * n)
        {
            bool clipped = false;
            for (int i = 0; i < left.Count; i++)
            {
                int ia = left[(i + left.Count - 1) % left.Count], ib = left[i], ic = left[(i + 1) % left.Count];
                if (!IsEar(ring, left, ia, ib, ic)) continue;
                result.Add(ia);
                result.Add(ib);
                result.Add(ic);
                left.RemoveAt(i);
                clipped = true;
                break;
            }
            // Collinear runs can leave no proper ear; drop a flat corner and go on.
            if (!clipped) left.RemoveAt(0);
        }
        if (left.Count == 3 && Cross(ring[left[0]], ring[left[1]], ring[left[2]]) > 0f)
        {
            result.Add(left[0]);
            result.Add(left[1]);
            result.Add(left[2]);
        }
        return result.ToArray();
    }

    static bool IsEar(Vector2[] ring, List<int> left, int ia, int ib, int ic)
    {
        var a = ring[ia];
        var b = ring[ib];
        var c = ring[ic];
        if (Cross(a, b, c) <= 1e-9f) return false;
        foreach (int j in left)
        {
            if (j == ia || j == ib || j == ic) continue;
            var p = ring[j];
            if (Cross(a, b, p) >= 0f && Cross(b, c, p) >= 0f && Cross(c, a, p) >= 0f) return false;
        }
        return true;
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
