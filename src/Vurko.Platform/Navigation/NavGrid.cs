using System.Numerics;

namespace Vurko.Platform.Navigation;

/// <summary>
/// The baked walkable graph: square columns over the ground plan, each holding the walkable
/// surfaces stacked in it (one per floor), each surface linked to its neighbours in eight
/// directions. A surface is walkable when the bake kept it and no obstacle covers it.
/// </summary>
internal sealed class NavGrid
{
    // Directions 0-3 are the axes (+x, +z, -x, -z), 4-7 the diagonals between them.
    public static readonly int[] Dx = { 1, 0, -1, 0, 1, -1, -1, 1 };
    public static readonly int[] Dz = { 0, 1, 0, -1, 1, 1, -1, -1 };
    public static readonly int[] DiagonalX = { -1, -1, -1, -1, 0, 2, 2, 0 };
    public static readonly int[] DiagonalZ = { -1, -1, -1, -1, 1, 1, 3, 3 };

    public NavGrid(NavSettings settings, float cellSize, float originX, float originZ, int width, int depth,
        int[] columnStart, float[] y, float[] ceiling, int[] links, bool[] kept)
    {
        Settings = settings;
        CellSize = cellSize;
        OriginX = originX;
        OriginZ = originZ;
        Width = width;
        Depth = depth;
        ColumnStart = columnStart;
        Y = y;
        Ceiling = ceiling;
        Links = links;
        Kept = kept;
        int n = y.Length;
        X = new int[n];
        Z = new int[n];
        for (int col = 0; col < width * depth; col++)
        {
            for (int c = columnStart[col]; c < columnStart[col + 1]; c++)
            {
                X[c] = col % width;
                Z[c] = col / width;
            }
        }
        Blockers = new int[n];
        Free = (bool[])kept.Clone();
        Component = new int[n];
        componentQueue = new int[n];
        componentsDirty = true;
    }

    public NavSettings Settings { get; }

    public float CellSize { get; }

    public float OriginX { get; }

    public float OriginZ { get; }

    public int Width { get; }

    public int Depth { get; }

    public int CellCount => Y.Length;

    /// <summary>Cells of column (x, z) are ColumnStart[x + z * Width] up to the next column's start.</summary>
    public int[] ColumnStart { get; }

    /// <summary>Height of each cell's surface.</summary>
    public float[] Y { get; }

    /// <summary>Height of the first solid above each cell.</summary>
    public float[] Ceiling { get; }

    public int[] X { get; }

    public int[] Z { get; }

    /// <summary>Eight neighbours per cell (cell * 8 + direction), -1 where none is reachable.</summary>
    public int[] Links { get; }

    /// <summary>Kept by the bake: far enough from walls and ledges for the agent's body.</summary>
    public bool[] Kept { get; }

    /// <summary>How many carving obstacles cover each cell.</summary>
    public int[] Blockers { get; }

    /// <summary>Walkable now: kept by the bake and covered by no obstacle.</summary>
    public bool[] Free { get; }

    /// <summary>Connected walkable areas, one label each; -1 for cells no one walks on.</summary>
    public int[] Component { get; }

    readonly int[] componentQueue;
    bool componentsDirty;

    public bool Walkable(int c) => Free[c];

    public int Link(int c, int dir) => Links[c * 8 + dir];

    public Vector3 Center(int c) => new(OriginX + (X[c] + 0.5f) * CellSize, Y[c], OriginZ + (Z[c] + 0.5f) * CellSize);

    public int ColumnX(float x) => (int)MathF.Floor((x - OriginX) / CellSize);

    public int ColumnZ(float z) => (int)MathF.Floor((z - OriginZ) / CellSize);

    public bool InGrid(int cx, int cz) => cx >= 0 && cz >= 0 && cx < Width && cz < Depth;

    /// <summary>A point of the cell's square nearest to (x, z), kept a hair inside so it stays in this cell.</summary>
    public Vector3 ClampInto(int c, float x, float z)
    {
        float inset = CellSize * 1e-3f;
        float x0 = OriginX + X[c] * CellSize, z0 = OriginZ + Z[c] * CellSize;
        return new Vector3(
            Math.Clamp(x, x0 + inset, x0 + CellSize - inset),
            Y[c],
            Math.Clamp(z, z0 + inset, z0 + CellSize - inset));
    }

    /// <summary>An obstacle starts covering the cell; true if it was free.</summary>
    public bool Block(int c)
    {
        componentsDirty = true;
        Free[c] = false;
        return Blockers[c]++ == 0;
    }

    /// <summary>An obstacle stops covering the cell; true if it is now free.</summary>
    public bool Unblock(int c)
    {
        componentsDirty = true;
        if (--Blockers[c] != 0) return false;
        Free[c] = Kept[c];
        return true;
    }

    /// <summary>Labels the connected walkable areas again if obstacles have changed them.</summary>
    public void EnsureComponents()
    {
        if (!componentsDirty) return;
        componentsDirty = false;
        Array.Fill(Component, -1);
        int label = 0;
        for (int seed = 0; seed < CellCount; seed++)
        {
            if (Component[seed] >= 0 || !Walkable(seed)) continue;
            int head = 0, tail = 0;
            componentQueue[tail++] = seed;
            Component[seed] = label;
            while (head < tail)
            {
                int c = componentQueue[head++];
                // Diagonal moves need both sides free, so the four axes reach every cell.
                for (int d = 0; d < 4; d++)
                {
                    int n = Links[c * 8 + d];
                    if (n < 0 || Component[n] >= 0 || !Walkable(n)) continue;
                    Component[n] = label;
                    componentQueue[tail++] = n;
                }
            }
            label++;
        }
    }

    /// <summary>
    /// The walkable cell nearest to <paramref name="p"/> within <paramref name="maxDistance"/>, and the
    /// point of it nearest to p. Standing mode counts a point up to half a body above a surface as on it,
    /// so a pivot or a marker over the floor finds that floor and not the one above.
    /// </summary>
    public int Locate(Vector3 p, float maxDistance, bool standing, out Vector3 onSurface, out float distance)
    {
        onSurface = p;
        distance = float.PositiveInfinity;
        if (CellCount == 0) return -1;
        int px = ColumnX(p.X), pz = ColumnZ(p.Z);
        float lift = Settings.AgentHeight * 0.5f;
        int best = -1;
        int rings = (int)MathF.Ceiling(maxDistance / CellSize) + 1;
        // A point off the plan starts its rings at the nearest edge column.
        int sx = Math.Clamp(px, 0, Width - 1), sz = Math.Clamp(pz, 0, Depth - 1);
        int offPlan = Math.Max(Math.Abs(sx - px), Math.Abs(sz - pz));
        if ((offPlan - 1) * CellSize > maxDistance) return -1;
        for (int k = 0; k <= rings; k++)
        {
            // Every column of ring k lies at least k - 1 columns away from the point.
            if (best >= 0 && (k - 1) * CellSize > distance) break;
            for (int dz = -k; dz <= k; dz++)
            {
                int cz = sz + dz;
                if (cz < 0 || cz >= Depth) continue;
                bool edgeRow = dz == -k || dz == k;
                for (int dx = -k; dx <= k; dx += edgeRow ? 1 : 2 * k)
                {
                    int cx = sx + dx;
                    if (cx >= 0 && cx < Width)
                    {
                        int col = cx + cz * Width;
                        for (int c = ColumnStart[col]; c < ColumnStart[col + 1]; c++)
                        {
                            if (!Walkable(c)) continue;
                            var q = ClampInto(c, p.X, p.Z);
                            float dh2 = (q.X - p.X) * (q.X - p.X) + (q.Z - p.Z) * (q.Z - p.Z);
                            float dv = p.Y - q.Y;
                            if (standing) dv = dv >= 0f ? MathF.Max(0f, dv - lift) : -dv;
                            float score = MathF.Sqrt(dh2 + dv * dv);
                            if (score < distance && score <= maxDistance)
                            {
                                distance = score;
                                best = c;
                                onSurface = q;
                            }
                        }
                    }
                    if (k == 0) break;
                }
            }
        }
        return best;
    }

    /// <summary>The surface height at (x, z) near cell c, blended toward the linked neighbours so steps read as a ramp.</summary>
    public float SurfaceHeight(int c, float x, float z)
    {
        var center = Center(c);
        float fx = (x - center.X) / CellSize, fz = (z - center.Z) / CellSize;
        int ax = fx >= 0f ? 0 : 2, az = fz >= 0f ? 1 : 3;
        float wx = MathF.Min(MathF.Abs(fx), 1f), wz = MathF.Min(MathF.Abs(fz), 1f);
        float h00 = Y[c];
        int nx = Link(c, ax), nz = Link(c, az);
        float h10 = nx >= 0 ? Y[nx] : h00;
        float h01 = nz >= 0 ? Y[nz] : h00;
        int nd = nx >= 0 ? Link(nx, az) : nz >= 0 ? Link(nz, ax) : -1;
        float h11 = nd >= 0 ? Y[nd] : h10 + h01 - h00;
        return (h00 * (1 - wx) + h10 * wx) * (1 - wz) + (h01 * (1 - wx) + h11 * wx) * wz;
    }

    /// <summary>
    /// Follows the links from cell c to the column under (x, z), so a walker keeps to its own floor.
    /// -1 when no link leads there.
    /// </summary>
    public int Track(int c, float x, float z)
    {
        int tx = ColumnX(x), tz = ColumnZ(z);
        for (int guard = 0; guard < 64; guard++)
        {
            int dx = Math.Sign(tx - X[c]), dz = Math.Sign(tz - Z[c]);
            if (dx == 0 && dz == 0) return c;
            int n = -1;
            if (dx != 0 && dz != 0) n = Link(c, Diagonal(dx, dz));
            if (n < 0 && dx != 0) n = Link(c, dx > 0 ? 0 : 2);
            if (n < 0 && dz != 0) n = Link(c, dz > 0 ? 1 : 3);
            if (n < 0) return -1;
            c = n;
        }
        return -1;
    }

    public static int Diagonal(int dx, int dz) => dx > 0 ? (dz > 0 ? 4 : 7) : (dz > 0 ? 5 : 6);

    /// <summary>
    /// Walks the straight line from a (in cell <paramref name="start"/>) to b over walkable cells, stepping
    /// through a corner only when both cells beside it are free. Returns false where the line is blocked,
    /// with <paramref name="t"/> the fraction of the line walked; <paramref name="end"/> is the last cell reached.
    /// </summary>
    public bool Walk(int start, Vector2 a, Vector2 b, out int end, out float t)
    {
        int c = start;
        end = c;
        t = 0f;
        float dx = b.X - a.X, dz = b.Y - a.Y;
        int sx = dx > 0 ? 1 : dx < 0 ? -1 : 0, sz = dz > 0 ? 1 : dz < 0 ? -1 : 0;
        int cx = X[c], cz = Z[c];
        float tMaxX = sx != 0 ? (OriginX + (cx + (sx > 0 ? 1 : 0)) * CellSize - a.X) / dx : float.PositiveInfinity;
        float tMaxZ = sz != 0 ? (OriginZ + (cz + (sz > 0 ? 1 : 0)) * CellSize - a.Y) / dz : float.PositiveInfinity;
        float tDeltaX = sx != 0 ? CellSize / MathF.Abs(dx) : float.PositiveInfinity;
        float tDeltaZ = sz != 0 ? CellSize / MathF.Abs(dz) : float.PositiveInfinity;
        int ex = sx > 0 ? 0 : 2, ez = sz > 0 ? 1 : 3;
        while (true)
        {
            float next = MathF.Min(tMaxX, tMaxZ);
            if (next >= 1f) break;
            int n;
            if (MathF.Abs(tMaxX - tMaxZ) <= 1e-5f)
            {
                // Through a corner: both cells beside it must be free too.
                int nx = Link(c, ex), nz = Link(c, ez);
                n = Link(c, Diagonal(sx, sz));
                if (nx < 0 || nz < 0 || !Walkable(nx) || !Walkable(nz)) n = -1;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                n = Link(c, ex);
                tMaxX += tDeltaX;
            }
            else
            {
                n = Link(c, ez);
                tMaxZ += tDeltaZ;
            }
            if (n < 0 || !Walkable(n))
            {
                t = MathF.Max(0f, next);
                return false;
            }
            c = n;
            end = c;
        }
        t = 1f;
        return true;
    }
}
