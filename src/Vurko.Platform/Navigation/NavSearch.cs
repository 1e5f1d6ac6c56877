namespace Vurko.Platform.Navigation;

/// <summary>
/// A* over one baked graph with jump points: eight directions, no cutting past a blocked corner,
/// octile estimate, a binary heap. Runs of open floor are scanned straight through and only the
/// cells where the way forks are queued. Its arrays live as long as the graph, so a search
/// allocates nothing.
/// </summary>
internal sealed class NavSearch
{
    const float Diagonal = 1.41421356f;

    readonly NavGrid grid;
    readonly float[] cost;
    readonly int[] parent;
    readonly int[] opened;
    readonly int[] closed;
    readonly NavHeap open = new();
    readonly List<int> jumps = new();
    int stamp;
    int goal, goalX, goalZ;
    long work, budget;

    public NavSearch(NavGrid grid)
    {
        this.grid = grid;
        int n = grid.CellCount;
        cost = new float[n];
        parent = new int[n];
        opened = new int[n];
        closed = new int[n];
    }

    /// <summary>
    /// A* from start to goal. Returns goal, or when the work runs out, the queued cell that looked nearest to it.
    /// </summary>
    public int Search(int start, int goal, int maxExpansions, out bool reached)
    {
        if (++stamp == int.MaxValue)
        {
            Array.Clear(opened);
            Array.Clear(closed);
            stamp = 1;
        }
        open.Clear();
        this.goal = goal;
        goalX = grid.X[goal];
        goalZ = grid.Z[goal];
        // Scanning along a run is work too: eight cells scanned count as one queued.
        work = 0;
        budget = (long)maxExpansions * 8;
        cost[start] = 0f;
        parent[start] = -1;
        opened[start] = stamp;
        float h0 = Octile(start);
        open.Push(h0, h0, start);
        int best = start, expansions = 0;
        float bestH = h0;
        reached = false;
        while (open.Count > 0)
        {
            int c = open.Pop(out float h);
            if (closed[c] == stamp) continue;
            closed[c] = stamp;
            if (c == goal)
            {
                reached = true;
                best = c;
                break;
            }
            if (h < bestH)
            {
                bestH = h;
                best = c;
            }
            if (++expansions >= maxExpansions || work > budget) break;
            Successors(c);
        }
        return best;
    }

    bool Free(int c) => c >= 0 && grid.Free[c];

    /// <summary>Queues the jump points reachable from c in the directions its arrival leaves worth trying.</summary>
    void Successors(int c)
    {
        var links = grid.Links;
        int row = c * 8;
        int p = parent[c];
        if (p < 0)
        {
            for (int d = 0; d < 8; d++)
            {
                if (Legal(row, d)) Jump(c, d);
            }
            return;
        }
        int dx = Math.Sign(grid.X[c] - grid.X[p]), dz = Math.Sign(grid.Z[c] - grid.Z[p]);
        if (dx != 0 && dz != 0)
        {
            int d = NavGrid.Diagonal(dx, dz), a = NavGrid.DiagonalX[d], b = NavGrid.DiagonalZ[d];
            bool openA = Free(links[row + a]), openB = Free(links[row + b]);
            if (openA) Jump(c, a);
            if (openB) Jump(c, b);
            if (openA && openB && Free(links[row + d])) Jump(c, d);
            return;
        }
        int ahead = Axis(dx, dz);
        Sides(ahead, out int left, out int right);
        bool next = Free(links[row + ahead]), openL = Free(links[row + left]), openR = Free(links[row + right]);
        if (next)
        {
            Jump(c, ahead);
            int dl = NavGrid.Diagonal(NavGrid.Dx[ahead] + NavGrid.Dx[left], NavGrid.Dz[ahead] + NavGrid.Dz[left]);
            int dr = NavGrid.Diagonal(NavGrid.Dx[ahead] + NavGrid.Dx[right], NavGrid.Dz[ahead] + NavGrid.Dz[right]);
            if (openL && Free(links[row + dl])) Jump(c, dl);
            if (openR && Free(links[row + dr])) Jump(c, dr);
        }
        if (openL) Jump(c, left);
        if (openR) Jump(c, right);
    }

    /// <summary>A single move from a cell: onto a free cell, and diagonally only with both sides free.</summary>
    bool Legal(int row, int d)
    {
        var links = grid.Links;
        if (!Free(links[row + d])) return false;
        return d < 4 || (Free(links[row + NavGrid.DiagonalX[d]]) && Free(links[row + NavGrid.DiagonalZ[d]]));
    }

    void Jump(int c, int d)
    {
        int first = grid.Links[c * 8 + d];
        int j = d < 4 ? JumpStraight(first, d) : JumpDiagonal(first, d);
        if (j < 0 || closed[j] == stamp) return;
        int ddx = Math.Abs(grid.X[j] - grid.X[c]), ddz = Math.Abs(grid.Z[j] - grid.Z[c]);
        float g = cost[c] + (d < 4 ? ddx + ddz : Diagonal * ddx);
        if (opened[j] == stamp && g >= cost[j]) return;
        opened[j] = stamp;
        cost[j] = g;
        parent[j] = c;
        float h = Octile(j);
        open.Push(g + h, h, j);
    }

    /// <summary>
    /// Runs straight on from c until the goal, a wall, or a cell where a side opens up that was shut
    /// one step back (the way forks there). -1 when the run ends at a wall.
    /// </summary>
    int JumpStraight(int c, int d)
    {
        var links = grid.Links;
        Sides(d, out int left, out int right);
        int backL = NavGrid.Diagonal(NavGrid.Dx[left] - NavGrid.Dx[d], NavGrid.Dz[left] - NavGrid.Dz[d]);
        int backR = NavGrid.Diagonal(NavGrid.Dx[right] - NavGrid.Dx[d], NavGrid.Dz[right] - NavGrid.Dz[d]);
        while (true)
        {
            if (c == goal) return c;
            if (++work > budget) return -1;
            int row = c * 8;
            if ((Free(links[row + left]) && !Free(links[row + backL])) || (Free(links[row + right]) && !Free(links[row + backR]))) return c;
            int n = links[row + d];
            if (!Free(n)) return -1;
            c = n;
        }
    }

    /// <summary>Runs diagonally on from c; a cell from which either straight run finds something is a fork.</summary>
    int JumpDiagonal(int c, int d)
    {
        var links = grid.Links;
        int a = NavGrid.DiagonalX[d], b = NavGrid.DiagonalZ[d];
        while (true)
        {
            if (c == goal) return c;
            if (++work > budget) return -1;
            int row = c * 8;
            int na = links[row + a], nb = links[row + b];
            bool openA = Free(na), openB = Free(nb);
            if (openA && JumpStraight(na, a) >= 0) return c;
            if (openB && JumpStraight(nb, b) >= 0) return c;
            // No cutting past a blocked corner.
            if (!openA || !openB) return -1;
            int n = links[row + d];
            if (!Free(n)) return -1;
            c = n;
        }
    }

    static int Axis(int dx, int dz) => dx > 0 ? 0 : dz > 0 ? 1 : dx < 0 ? 2 : 3;

    static void Sides(int axis, out int left, out int right)
    {
        left = axis is 0 or 2 ? 1 : 0;
        right = left + 2;
    }

    float Octile(int c)
    {
        int dx = Math.Abs(grid.X[c] - goalX), dz = Math.Abs(grid.Z[c] - goalZ);
        return dx + dz + (Diagonal - 2f) * Math.Min(dx, dz);
    }

    /// <summary>The cells from start to end of the last search: each run between two jump points walked again link by link.</summary>
    public void Chain(int start, int end, List<int> chain)
    {
        chain.Clear();
        jumps.Clear();
        for (int c = end; c >= 0; c = c == start ? -1 : parent[c]) jumps.Add(c);
        chain.Add(start);
        for (int i = jumps.Count - 2; i >= 0; i--)
        {
            int from = jumps[i + 1], to = jumps[i];
            int dx = Math.Sign(grid.X[to] - grid.X[from]), dz = Math.Sign(grid.Z[to] - grid.Z[from]);
            int d = dx != 0 && dz != 0 ? NavGrid.Diagonal(dx, dz) : Axis(dx, dz);
            int c = from;
            for (int guard = grid.Width + grid.Depth; c != to && guard > 0; guard--)
            {
                c = grid.Link(c, d);
                if (c < 0) break;
                chain.Add(c);
            }
            if (c != to) chain.Add(to);
        }
    }
}
