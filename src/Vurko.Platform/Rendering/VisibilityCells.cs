using System.Numerics;

namespace Vurko.Platform.Rendering;

/// <summary>
/// The rooms of a scene as boxes (cells) joined by the openings between them (portals), so that what
/// stands in a room no chain of open doorways from the viewer's room shows is never drawn. The view
/// flows from the viewer's cell through each open portal, narrowed on screen to the part of the
/// portal still seen, into the next cell. What reaches beyond the cells (an outer wall) is also in the
/// outside, one cell more; what lies in no cell at all is drawn wherever the view falls on it. A door's
/// leaf (an <see cref="Occluder"/>) shut in its doorway closes that portal.
/// </summary>
public sealed class VisibilityCells
{
    /// <summary>Cells a scene may declare; the last bit of a mask is the outside.</summary>
    public const int MaxCells = 63;

    public const int Outside = MaxCells;

    public const ulong All = ulong.MaxValue;

    // Walls stand half in one room, half in the next: boxes are tried a hair smaller.
    const float Shrink = 0.02f;

    // Beyond this sideways from every cell counts as outside, so a house's outer walls show from its yard.
    const float OutsideMargin = 0.15f;

    // A viewer this near a cell is taken as in it: standing in a doorway shows both rooms.
    const float EyeReach = 0.3f;

    // A leaf turned further than this (about three degrees) from its doorway's plane lets the view by.
    const float ShutCosine = 0.9986f;

    // Shut leaves must cover this much of a doorway to close it.
    const float ShutCover = 0.85f;

    const int MaxDepth = 24;

    readonly List<string> names = new();
    readonly List<Bounds> cells = new();
    readonly List<Portal> portals = new();
    bool[] closed = Array.Empty<bool>();
    bool[] onPath = Array.Empty<bool>();
    // The parts of the screen already followed into each cell, a few per cell.
    const int SeenPerCell = 4;
    Vector4[] seen = Array.Empty<Vector4>();
    int[] seenCount = Array.Empty<int>();
    int[][] portalsOf = Array.Empty<int[]>();
    bool linked;
    ulong visible;
    Matrix4x4 clip;

    public IReadOnlyList<string> CellNames => names;

    public IReadOnlyList<Bounds> Cells => cells;

    public IReadOnlyList<Portal> Portals => portals;

    /// <summary>Adds a room; gives its index.</summary>
    public int AddCell(string name, Bounds bounds)
    {
        if (cells.Count == MaxCells) throw new InvalidOperationException($"at most {MaxCells} cells");
        names.Add(name);
        cells.Add(bounds);
        linked = false;
        return cells.Count - 1;
    }

    /// <summary>Adds an opening; the cells on its two faces are found by stepping off it both ways.</summary>
    public Portal AddPortal(Vector3 center, Vector3 halfWidth, Vector3 halfHeight)
    {
        var n = Vector3.Normalize(Vector3.Cross(halfWidth, halfHeight));
        int a = CellAt(center + n * 0.3f), b = CellAt(center - n * 0.3f);
        var p = new Portal(center, halfWidth, halfHeight, a, b);
        portals.Add(p);
        linked = false;
        return p;
    }

    public Portal AddPortal((Vector3 Center, Vector3 HalfWidth, Vector3 HalfHeight) r) => AddPortal(r.Center, r.HalfWidth, r.HalfHeight);

    /// <summary>The first cell holding the point, else the outside.</summary>
    public int CellAt(Vector3 p)
    {
        for (int i = 0; i < cells.Count; i++)
        {
            if (cells[i].Contains(p)) return i;
        }
        return Outside;
    }

    /// <summary>
    /// The cells a box reaches into, the outside too if some of it lies beyond every cell. A box in no
    /// cell at all (the yard, a place the cells do not know) is drawn wherever the view falls on it.
    /// </summary>
    public ulong MaskOf(in Bounds b)
    {
        ulong mask = 0;
        var min = b.Min + new Vector3(Shrink);
        var max = Vector3.Max(b.Max - new Vector3(Shrink), min);
        for (int i = 0; i < cells.Count; i++)
        {
            var c = cells[i];
            if (min.X <= c.Max.X && max.X >= c.Min.X && min.Y <= c.Max.Y && max.Y >= c.Min.Y && min.Z <= c.Max.Z && max.Z >= c.Min.Z)
                mask |= 1UL << i;
        }
        // Sideways only: what stands on the lowest floor is not outside for reaching under it.
        var lo = b.Min - new Vector3(OutsideMargin, 0f, OutsideMargin);
        var hi = b.Max + new Vector3(OutsideMargin, 0f, OutsideMargin);
        for (int k = 0; k < 8 && (mask & (1UL << Outside)) == 0; k++)
        {
            var corner = new Vector3((k & 1) == 0 ? lo.X : hi.X, (k & 2) == 0 ? lo.Y : hi.Y, (k & 4) == 0 ? lo.Z : hi.Z);
            if (CellAt(corner) == Outside) mask |= 1UL << Outside;
        }
        return mask == 1UL << Outside ? All : mask;
    }

    /// <summary>The renderer's cells, worked out again only when its box has changed.</summary>
    public ulong MaskOf(MeshRenderer r)
    {
        var b = r.Bounds;
        if (r.cellsOwner != this || r.cellsBounds != b)
        {
            r.cellsMask = MaskOf(b);
            r.cellsBounds = b;
            r.cellsOwner = this;
        }
        return r.cellsMask;
    }

    /// <summary>True if a portal is shut by a leaf standing in it this frame.</summary>
    public bool IsClosed(int portal) => portal < closed.Length && closed[portal];

    /// <summary>
    /// The cells seen from <paramref name="eye"/> through a view with this world-to-clip matrix (row
    /// vectors), with the doorways the given leaves shut closed.
    /// </summary>
    public ulong Visible(Vector3 eye, in Matrix4x4 worldToClip, IReadOnlyList<Occluder> leaves)
    {
        Link();
        ShutBy(leaves);
        clip = worldToClip;
        visible = 0;
        Array.Clear(onPath);
        Array.Clear(seenCount);
        var screen = new Vector4(-1f, -1f, 1f, 1f);
        bool inside = false;
        for (int i = 0; i < cells.Count; i++)
        {
            if (!cells[i].Contains(eye)) continue;
            inside = true;
            Flow(i, screen, 0);
        }
        if (!inside) Flow(Outside, screen, 0);
        // Standing in an open doorway, the room on its other face may fill the view too.
        for (int i = 0; i < portals.Count; i++)
        {
            var p = portals[i];
            if (closed[i] || !Near(p, eye)) continue;
            if (!Followed(p.A, screen)) Flow(p.A, screen, 0);
            if (!Followed(p.B, screen)) Flow(p.B, screen, 0);
        }
        return visible;
    }

    static bool Near(in Portal p, Vector3 eye)
    {
        var d = eye - p.Center;
        float w = p.HalfWidth.Length(), h = p.HalfHeight.Length();
        return MathF.Abs(Vector3.Dot(d, p.Normal)) <= EyeReach
            && MathF.Abs(Vector3.Dot(d, p.HalfWidth / w)) <= w + EyeReach
            && MathF.Abs(Vector3.Dot(d, p.HalfHeight / h)) <= h + EyeReach;
    }

    void Flow(int cell, Vector4 rect, int depth)
    {
        visible |= 1UL << cell;
        if (seenCount[cell] < SeenPerCell) seen[cell * SeenPerCell + seenCount[cell]++] = rect;
        if (depth == MaxDepth) return;
        var through = portalsOf[cell];
        for (int k = 0; k < through.Length; k++)
        {
            int i = through[k];
            if (onPath[i] || closed[i]) continue;
            var p = portals[i];
            int next = p.Other(cell);
            if (next == cell || !OnScreen(p, rect, out var narrowed)) continue;
            // A part of the screen already followed into that cell need not be followed again.
            if (Followed(next, narrowed)) continue;
            onPath[i] = true;
            Flow(next, narrowed, depth + 1);
            onPath[i] = false;
        }
    }

    bool Followed(int cell, Vector4 r)
    {
        for (int k = 0; k < seenCount[cell]; k++)
        {
            var known = seen[cell * SeenPerCell + k];
            if (r.X >= known.X && r.Y >= known.Y && r.Z <= known.Z && r.W <= known.W) return true;
        }
        return false;
    }

    // The part of rect (min x, min y, max x, max y in normalised device terms) the portal covers:
    // its outline cut where it passes behind the viewer, then the box round what is left on screen.
    bool OnScreen(in Portal p, Vector4 rect, out Vector4 narrowed)
    {
        narrowed = rect;
        Span<Vector4> corners = stackalloc Vector4[4];
        corners[0] = Vector4.Transform(new Vector4(p.Center - p.HalfWidth - p.HalfHeight, 1f), clip);
        corners[1] = Vector4.Transform(new Vector4(p.Center + p.HalfWidth - p.HalfHeight, 1f), clip);
        corners[2] = Vector4.Transform(new Vector4(p.Center + p.HalfWidth + p.HalfHeight, 1f), clip);
        corners[3] = Vector4.Transform(new Vector4(p.Center - p.HalfWidth + p.HalfHeight, 1f), clip);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        int kept = 0;
        for (int k = 0; k < 4; k++)
        {
            var a = corners[k];
            var b = corners[(k + 1) & 3];
            bool aIn = a.W > NearW, bIn = b.W > NearW;
            if (aIn)
            {
                Extend(a, ref x0, ref y0, ref x1, ref y1);
                kept++;
            }
            if (aIn != bIn)
            {
                // Where the edge crosses just in front of the eye.
                float t = (NearW - a.W) / (b.W - a.W);
                Extend(Vector4.Lerp(a, b, t), ref x0, ref y0, ref x1, ref y1);
                kept++;
            }
        }
        if (kept == 0) return false;
        narrowed = new Vector4(MathF.Max(rect.X, x0), MathF.Max(rect.Y, y0), MathF.Min(rect.Z, x1), MathF.Min(rect.W, y1));
        return narrowed.X < narrowed.Z && narrowed.Y < narrowed.W;
    }

    const float NearW = 1e-3f;

    static void Extend(Vector4 c, ref float x0, ref float y0, ref float x1, ref float y1)
    {
        float x = c.X / c.W, y = c.Y / c.W;
        x0 = MathF.Min(x0, x);
        y0 = MathF.Min(y0, y);
        x1 = MathF.Max(x1, x);
        y1 = MathF.Max(y1, y);
    }

    void ShutBy(IReadOnlyList<Occluder> leaves)
    {
        Array.Clear(closed);
        if (leaves.Count == 0) return;
        for (int i = 0; i < portals.Count; i++)
        {
            var p = portals[i];
            var n = p.Normal;
            float w = p.HalfWidth.Length(), h = p.HalfHeight.Length();
            var u = p.HalfWidth / w;
            var v = p.HalfHeight / h;
            float cover = 0f;
            for (int k = 0; k < leaves.Count; k++)
            {
                var leaf = leaves[k];
                var t = leaf.Transform;
                if (MathF.Abs(Vector3.Dot(t.Forward, n)) < ShutCosine) continue;
                var d = t.TransformPoint(leaf.Center) - p.Center;
                if (MathF.Abs(Vector3.Dot(d, n)) > 0.3f || MathF.Abs(Vector3.Dot(d, u)) > w || MathF.Abs(Vector3.Dot(d, v)) > h) continue;
                cover += leaf.Size.X * leaf.Size.Y;
            }
            closed[i] = cover >= ShutCover * p.Area;
        }
    }

    void Link()
    {
        if (linked) return;
        linked = true;
        closed = new bool[portals.Count];
        onPath = new bool[portals.Count];
        seen = new Vector4[(MaxCells + 1) * SeenPerCell];
        seenCount = new int[MaxCells + 1];
        var lists = new List<int>[MaxCells + 1];
        for (int i = 0; i < lists.Length; i++) lists[i] = new List<int>();
        for (int i = 0; i < portals.Count; i++)
        {
            lists[portals[i].A].Add(i);
            if (portals[i].B != portals[i].A) lists[portals[i].B].Add(i);
        }
        portalsOf = lists.Select(l => l.ToArray()).ToArray();
    }
}
