using System.Numerics;

namespace Vurko.Platform.Navigation;

/// <summary>
/// Finds paths over one baked graph: where the start and the destination stand, a search over the
/// cells between them, then the chain of cells pulled tight into corners with straight-line checks.
/// </summary>
internal sealed class NavPathfinder
{
    readonly NavGrid grid;
    readonly NavSearch search;
    readonly List<int> chain = new();

    public NavPathfinder(NavGrid grid)
    {
        this.grid = grid;
        search = new NavSearch(grid);
    }

    /// <summary>
    /// Fills <paramref name="into"/> with a path from <paramref name="from"/> toward <paramref name="to"/>.
    /// A destination that cannot be reached gives a partial path to the reachable cell nearest to it.
    /// </summary>
    /// <remarks>An agent passes the cell it stands on as <paramref name="startCell"/>, so it starts on its own floor.</remarks>
    public bool Find(Vector3 from, Vector3 to, NavPath into, int startCell = -1)
    {
        into.Clear();
        var settings = grid.Settings;
        int start;
        Vector3 startPoint;
        if (startCell >= 0 && startCell < grid.CellCount && grid.Walkable(startCell))
        {
            start = startCell;
            startPoint = grid.ClampInto(start, from.X, from.Z);
        }
        else
        {
            start = grid.Locate(from, settings.LocateRadius, true, out startPoint, out _);
        }
        if (start < 0) return false;
        grid.EnsureComponents();
        int area = grid.Component[start];
        int goal = grid.Locate(to, settings.LocateRadius, true, out var endPoint, out _);
        bool partial = false;
        if (goal < 0 || grid.Component[goal] != area)
        {
            goal = NearestInArea(area, to, out endPoint);
            partial = true;
        }
        int end = search.Search(start, goal, Math.Max(1, settings.MaxExpansions), out bool reached);
        if (!reached)
        {
            partial = true;
            endPoint = grid.ClampInto(end, to.X, to.Z);
        }
        search.Chain(start, end, chain);
        Pull(startPoint, endPoint, into.CornerList, into.CornerCells);
        into.Status = partial ? NavPathStatus.Partial : NavPathStatus.Complete;
        return true;
    }

    /// <summary>The cell of an area nearest to a point, by straight distance.</summary>
    int NearestInArea(int area, Vector3 p, out Vector3 point)
    {
        int best = -1;
        float bestD = float.PositiveInfinity;
        point = p;
        var component = grid.Component;
        for (int c = 0; c < component.Length; c++)
        {
            if (component[c] != area) continue;
            var q = grid.ClampInto(c, p.X, p.Z);
            float d = Vector3.DistanceSquared(q, p);
            if (d < bestD)
            {
                bestD = d;
                best = c;
                point = q;
            }
        }
        return best;
    }

    /// <summary>
    /// String pulling: from each corner, the farthest cell of the chain still in plain sight becomes
    /// the next corner. Sight is probed at doubling distances, then narrowed by halving.
    /// </summary>
    void Pull(Vector3 startPoint, Vector3 endPoint, List<Vector3> corners, List<int> cells)
    {
        int last = chain.Count - 1;
        corners.Add(startPoint);
        cells.Add(chain[0]);
        int anchor = 0;
        var from = startPoint;
        while (anchor < last)
        {
            int good = anchor + 1, bad = last + 1;
            for (int span = 2; ; span *= 2)
            {
                int probe = Math.Min(anchor + span, last);
                if (probe <= good) break;
                if (!Sees(anchor, from, probe, startPoint, endPoint))
                {
                    bad = probe;
                    break;
                }
                good = probe;
                if (probe == last) break;
            }
            while (bad - good > 1)
            {
                int mid = (good + bad) >> 1;
                if (Sees(anchor, from, mid, startPoint, endPoint)) good = mid;
                else bad = mid;
            }
            from = Point(good, startPoint, endPoint);
            corners.Add(from);
            cells.Add(chain[good]);
            anchor = good;
        }
        if (corners.Count == 1)
        {
            corners.Add(endPoint);
            cells.Add(chain[last]);
        }
        Tighten(corners, cells);
    }

    /// <summary>
    /// Corners taken from the chain can sit a cell or two wide of a wall's end; slide each one cell
    /// at a time toward its neighbours' line while both legs stay clear and the path gets shorter,
    /// and drop it if its neighbours see each other.
    /// </summary>
    void Tighten(List<Vector3> corners, List<int> cells)
    {
        for (int i = 1; i < corners.Count - 1; i++)
        {
            var prev = corners[i - 1];
            var next = corners[i + 1];
            if (Clear(cells[i - 1], prev, cells[i + 1], next))
            {
                corners.RemoveAt(i);
                cells.RemoveAt(i);
                i--;
                continue;
            }
            for (int move = 0; move < 8; move++)
            {
                int c = cells[i];
                float best = Vector3.Distance(prev, corners[i]) + Vector3.Distance(corners[i], next);
                int pick = -1;
                for (int d = 0; d < 8; d++)
                {
                    int n = grid.Link(c, d);
                    if (n < 0 || !grid.Walkable(n)) continue;
                    var p = grid.Center(n);
                    float length = Vector3.Distance(prev, p) + Vector3.Distance(p, next);
                    if (length >= best - 1e-4f) continue;
                    if (!Clear(cells[i - 1], prev, n, p) || !Clear(n, p, cells[i + 1], next)) continue;
                    best = length;
                    pick = n;
                }
                if (pick < 0) break;
                cells[i] = pick;
                corners[i] = grid.Center(pick);
            }
        }
    }

    bool Clear(int from, Vector3 a, int to, Vector3 b) =>
        grid.Walk(from, new Vector2(a.X, a.Z), new Vector2(b.X, b.Z), out int end, out _) && end == to;

    Vector3 Point(int i, Vector3 startPoint, Vector3 endPoint) =>
        i == 0 ? startPoint : i == chain.Count - 1 ? endPoint : grid.Center(chain[i]);

    bool Sees(int anchor, Vector3 from, int target, Vector3 startPoint, Vector3 endPoint)
    {
        return Clear(chain[anchor], from, chain[target], Point(target, startPoint, endPoint));
    }
}
