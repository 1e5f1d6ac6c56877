/*
 * Turns a list of solids into a NavGrid in a single synchronous pass. Build fixes the cell size,
 * origin and plan size, and a Raster holds these unchanged while its steps run in order:
 * Rasterize, Sort, Finish. The steps share one Spans, which Rasterize fills in the order of the
 * solids and Sort regroups by column; Finish reads the column starts that only Sort sets. Finish
 * then numbers the cells column by column, and Link and Erode work on those numbers, so a cell's
 * index means the same in each array passed to NavGrid.
 */
using System.Numerics;
using Vurko.Platform.Diagnostics;

namespace Vurko.Platform.Navigation;

/// <summary>
/// Bakes the walkable graph from the scene's solids: lays every solid into the columns it covers
/// as a run of solid height, finds the tops with a body's height of room above them, links
/// neighbours within a step of each other, then trims the cells too close to a wall or a ledge.
/// </summary>
internal static class NavGridBuilder
{
    /// <summary>
    /// Used in two units: a fraction of a cell when testing overlap in plan, and a plain height
    /// difference when Finish merges runs.
    /// </summary>
    const float Touching = 1e-3f;

    public static NavGrid Build(IReadOnlyList<NavSolid> solids, NavSettings settings)
    {
        // The floor keeps the divisions by cs below from meeting a zero or negative size.
        float cs = MathF.Max(settings.CellSize, 0.01f);
        if (solids.Count == 0) return Empty(settings, cs);

        // Starting from infinities lets the first solid set both bounds; the list is known not to
        // be empty here. These are plan vectors, so Y holds the world's Z.
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var s in solids)
        {
            min = Vector2.Min(min, new Vector2(s.Min.X, s.Min.Z));
            max = Vector2.Max(max, new Vector2(s.Max.X, s.Max.Z));
        }
        // Counted in double so that a huge scene cannot overflow an int. The extra 1 allows for
        // the origin being snapped down: 10 m at 0.25 m cells counts as 41 across, not 40.
        double columns = Math.Ceiling((max.X - min.X) / cs + 1) * Math.Ceiling((max.Y - min.Y) / cs + 1);
        if (columns > settings.MaxColumns)
        {
            // The column count falls with the square of the cell size, hence the root: four times
            // too many columns gives cells 2.02 times as wide, the last 1% being a margin for
            // rounding up.
            float coarse = cs * MathF.Sqrt((float)(columns / settings.MaxColumns)) * 1.01f;
            Log.WarnOnce("nav.coarse", $"The walkable graph would need {columns:0} columns of {cs} m; baking with {coarse:0.###} m cells.");
            cs = coarse;
        }
        // The origin snaps down to a multiple of the cell size, so cell edges depend on that size
        // and not on where the outermost solid happens to end. With 0.25 m cells, a minimum of
        // -0.3 gives an origin of -0.5.
        float ox = MathF.Floor(min.X / cs) * cs, oz = MathF.Floor(min.Y / cs) * cs;
        // At least one column each way, even when the solids have no extent in plan.
        int width = Math.Max(1, (int)MathF.Ceiling((max.X - ox) / cs)), depth = Math.Max(1, (int)MathF.Ceiling((max.Y - oz) / cs));
        var grid = new Raster(settings, cs, ox, oz, width, depth);

        var spans = grid.Rasterize(solids);
        grid.Sort(spans);
        return grid.Finish(spans);
    }

    /// <summary>
    /// One column whose start and end are both 0, so it holds no cells and the per-cell arrays can
    /// be empty.
    /// </summary>
    static NavGrid Empty(NavSettings settings, float cs) =>
        new(settings, cs, 0f, 0f, 1, 1, new int[2], Array.Empty<float>(), Array.Empty<float>(), Array.Empty<int>(), Array.Empty<bool>());

    /// <summary>Solid heights laid into columns, then turned into linked cells.</summary>
    sealed class Raster
    {
        readonly NavSettings settings;
        readonly float cs, ox, oz;
        readonly int width, depth;
        readonly float minUpward;

        public Raster(NavSettings settings, float cs, float ox, float oz, int width, int depth)
        {
            this.settings = settings;
            this.cs = cs;
            this.ox = ox;
            this.oz = oz;
            this.width = width;
            this.depth = depth;
            // The cosine of the steepest slope allowed, lowered slightly so that rounding does not
            // reject a face right at the limit: 45 degrees gives about 0.7070. Only LayTilted uses
            // it.
            minUpward = MathF.Cos(Math.Clamp(settings.MaxSlope, 0f, 90f) * MathF.PI / 180f) - 1e-4f;
        }

        // ---- laying solids into columns ----

        public Spans Rasterize(IReadOnlyList<NavSolid> solids)
        {
            // An upper bound on the runs, since Lay adds at most one per solid and column in
            // range. Spans does not grow, so a change that adds more runs must raise this count
            // too.
            long capacity = 0;
            foreach (var s in solids)
            {
                Range(s, out int x0, out int x1, out int z0, out int z1);
                // A solid lying within a touch of a grid line can give a last column before its
                // first. Both axes are checked because two negative counts would multiply to a
                // positive one.
                if (x1 >= x0 && z1 >= z0) capacity += (long)(x1 - x0 + 1) * (z1 - z0 + 1);
            }
            var spans = new Spans((int)Math.Min(capacity, int.MaxValue / 2));
            foreach (var s in solids) Lay(s, spans);
            return spans;
        }

        // The columns whose squares the solid's box overlaps by more than a touch.
        void Range(in NavSolid s, out int x0, out int x1, out int z0, out int z1)
        {
            // Shrinks the box slightly so rounding at a shared edge does not claim an extra
            // column. With 0.25 m cells and the origin at 0, a box from 1 to 2 gives floor(4.001)
            // = 4 and ceil(7.999) - 1 = 7, exactly four columns.
            float e = cs * Touching;
            x0 = Math.Max(0, (int)MathF.Floor((s.Min.X - ox + e) / cs));
            z0 = Math.Max(0, (int)MathF.Floor((s.Min.Z - oz + e) / cs));
            x1 = Math.Min(width - 1, (int)MathF.Ceiling((s.Max.X - ox - e) / cs) - 1);
            z1 = Math.Min(depth - 1, (int)MathF.Ceiling((s.Max.Z - oz - e) / cs) - 1);
        }

        void Lay(in NavSolid s, Spans spans)
        {
            Range(s, out int x0, out int x1, out int z0, out int z1);
            switch (s.Kind)
            {
                case NavSolidKind.AlignedBox:
                case NavSolidKind.Rounded:
                {
                    // A rounded solid fills its whole bounding box and blocks like any other, but
                    // its top is never marked as standable.
                    bool top = s.Kind == NavSolidKind.AlignedBox;
                    for (int z = z0; z <= z1; z++)
                    for (int x = x0; x <= x1; x++)
                        spans.Add(x + z * width, s.Min.Y, s.Max.Y, top);
                    break;
                }
                case NavSolidKind.UprightBox:
                {
                    // The range comes from the bounding box, which can include columns the
                    // footprint misses, so each square is tested on its own.
                    var footprint = s.Footprint;
                    float half = cs * (0.5f - Touching);
                    for (int z = z0; z <= z1; z++)
                    for (int x = x0; x <= x1; x++)
                    {
                        if (footprint.Overlaps(CellCenter(x, z), half)) spans.Add(x + z * width, s.Min.Y, s.Max.Y, true);
                    }
                    break;
                }
                default:
                    LayTilted(s, spans, x0, x1, z0, z1);
                    break;
            }
        }

        // A leaning box: the heights it fills vary over a cell, so sample the centre and the corners.
        void LayTilted(in NavSolid s, Spans spans, int x0, int x1, int z0, int z1)
        {
            var footprint = s.Footprint;
            // The sample points sit just inside the tested square: 0.498 of a cell from the centre
            // against 0.499.
            float half = cs * (0.5f - Touching), inset = cs * (0.5f - 2 * Touching);
            for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                var p = CellCenter(x, z);
                if (!footprint.Overlaps(p, half)) continue;
                float lo = float.PositiveInfinity, hi = float.NegativeInfinity;
                bool standable = false;
                // Sample 0 is the centre and 1 to 4 are the corners. The run spans the lowest
                // bottom to the highest top among the samples that hit.
                for (int i = 0; i < 5; i++)
                {
                    var q = i == 0 ? p : p + new Vector2(i % 2 == 0 ? inset : -inset, i < 3 ? inset : -inset);
                    if (!s.VerticalSpan(q.X, q.Y, minUpward, out float b, out float t, out bool up)) continue;
                    lo = MathF.Min(lo, b);
                    // Whether the run can be stood on follows the sample with the highest top; on
                    // a tie the earlier sample decides.
                    if (t > hi)
                    {
                        hi = t;
                        standable = up;
                    }
                }
                // If no sample hit, lo and hi still hold their opposite infinities and no run is
                // added.
                if (hi >= lo) spans.Add(x + z * width, lo, hi, standable);
            }
        }

        Vector2 CellCenter(int x, int z) => new(ox + (x + 0.5f) * cs, oz + (z + 0.5f) * cs);

        // ---- columns to cells ----

        /// <summary>Groups the runs by column, lowest first.</summary>
        public void Sort(Spans spans)
        {
            // A counting sort by column. Counts go one slot late so that the running sum turns
            // them into starts: columns holding 2, 0 and 1 runs give 0, 2, 2, 3.
            int columns = width * depth;
            var start = new int[columns + 1];
            for (int i = 0; i < spans.Count; i++) start[spans.Column[i] + 1]++;
            for (int c = 0; c < columns; c++) start[c + 1] += start[c];
            // The copy advances as runs are placed, while start must keep the column boundaries
            // for the sort below and for Finish.
            var fill = (int[])start.Clone();
            var lo = new float[spans.Count];
            var hi = new float[spans.Count];
            var top = new bool[spans.Count];
            for (int i = 0; i < spans.Count; i++)
            {
                int at = fill[spans.Column[i]]++;
                lo[at] = spans.Low[i];
                hi[at] = spans.High[i];
                top[at] = spans.Standable[i];
            }
            for (int c = 0; c < columns; c++)
            {
                // Few runs share a column: an insertion sort is the quickest.
                for (int i = start[c] + 1; i < start[c + 1]; i++)
                {
                    float l = lo[i], h = hi[i];
                    bool t = top[i];
                    int j = i - 1;
                    while (j >= start[c] && lo[j] > l)
                    {
                        lo[j + 1] = lo[j];
                        hi[j + 1] = hi[j];
                        top[j + 1] = top[j];
                        j--;
                    }
                    lo[j + 1] = l;
                    hi[j + 1] = h;
                    top[j + 1] = t;
                }
            }
            spans.Sorted(start, lo, hi, top);
        }

        public NavGrid Finish(Spans spans)
        {
            int columns = width * depth;
            var columnStart = new int[columns + 1];
            // Sized for the worst case of one cell per run, then cut down once the real number is
            // known.
            var y = new float[spans.Count];
            var ceiling = new float[spans.Count];
            int cells = 0;
            var start = spans.ColumnStart;
            for (int col = 0; col < columns; col++)
            {
                columnStart[col] = cells;
                int i = start[col], end = start[col + 1];
                while (i < end)
                {
                    // Merge the runs that overlap into one solid; its top counts if the highest run's top does.
                    float lo = spans.Low[i], hi = spans.High[i];
                    bool top = spans.Standable[i];
                    i++;
                    // Relies on the runs being sorted by low end. A 0 to 0.2 floor under a 0.2 to
                    // 1 crate becomes one solid topped at 1, so no cell is made inside it.
                    while (i < end && spans.Low[i] <= hi + Touching)
                    {
                        if (spans.High[i] > hi + Touching)
                        {
                            hi = spans.High[i];
                            top = spans.Standable[i];
                        }
                        else if (spans.High[i] >= hi - Touching)
                        {
                            hi = MathF.Max(hi, spans.High[i]);
                            top |= spans.Standable[i];
                        }
                        i++;
                    }
                    // i now points at the next separate solid in the column, whose underside is
                    // the ceiling; with none, the room is unlimited.
                    float above = i < end ? spans.Low[i] : float.PositiveInfinity;
                    if (top && above - hi >= settings.AgentHeight)
                    {
                        y[cells] = hi;
                        ceiling[cells] = above;
                        cells++;
                    }
                }
            }
            columnStart[columns] = cells;
            Array.Resize(ref y, cells);
            Array.Resize(ref ceiling, cells);
            // Link must come first, as Erode measures along its links. Trimmed cells stay in the
            // arrays and in the links; only kept tells them apart.
            var links = Link(columnStart, y, ceiling);
            var kept = Erode(columnStart, links, cells);
            return new NavGrid(settings, cs, ox, oz, width, depth, columnStart, y, ceiling, links, kept);
        }

        /// <summary>
        /// Gives each cell eight slots starting at c * 8, straight directions first and diagonals
        /// after, with -1 where there is no way across.
        /// </summary>
        int[] Link(int[] columnStart, float[] y, float[] ceiling)
        {
            var links = new int[y.Length * 8];
            Array.Fill(links, -1);
            float step = settings.StepHeight, body = settings.AgentHeight;
            for (int z = 0; z < depth; z++)
            for (int x = 0; x < width; x++)
            {
                int col = x + z * width;
                for (int c = columnStart[col]; c < columnStart[col + 1]; c++)
                {
                    for (int d = 0; d < 4; d++)
                    {
                        int nx = x + NavGrid.Dx[d], nz = z + NavGrid.Dz[d];
                        if (nx < 0 || nz < 0 || nx >= width || nz >= depth) continue;
                        int ncol = nx + nz * width, best = -1;
                        // Where a neighbouring column has several storeys, the reachable top
                        // closest in height wins; on a tie, the lower cell.
                        float bestRise = float.PositiveInfinity;
                        for (int n = columnStart[ncol]; n < columnStart[ncol + 1]; n++)
                        {
                            float rise = MathF.Abs(y[n] - y[c]);
                            if (rise > step || rise >= bestRise) continue;
                            // The body must fit through the opening between the two cells.
                            if (MathF.Min(ceiling[c], ceiling[n]) - MathF.Max(y[c], y[n]) < body) continue;
                            best = n;
                            bestRise = rise;
                        }
                        links[c * 8 + d] = best;
                    }
                }
            }
            // A diagonal link is the cell both ways round the corner lead to.
            for (int c = 0; c < y.Length; c++)
            {
                // Needs the straight links finished. If either side is missing, or the two ways
                // end on different storeys, the slot stays -1, so a path cannot cut across a
                // blocked corner.
                for (int d = 4; d < 8; d++)
                {
                    int a = links[c * 8 + NavGrid.DiagonalX[d]], b = links[c * 8 + NavGrid.DiagonalZ[d]];
                    if (a < 0 || b < 0) continue;
                    int viaA = links[a * 8 + NavGrid.DiagonalZ[d]], viaB = links[b * 8 + NavGrid.DiagonalX[d]];
                    if (viaA >= 0 && viaA == viaB) links[c * 8 + d] = viaA;
                }
            }
            return links;
        }

        /// <summary>
        /// Distance from each cell's centre to the nearest square it cannot step to, in cells (a chamfer
        /// estimate over the links); cells nearer than the agent's radius are dropped.
        /// </summary>
        bool[] Erode(int[] columnStart, int[] links, int cells)
        {
            const float Diagonal = 1.41421356f;
            var dist = new float[cells];
            for (int c = 0; c < cells; c++)
            {
                float d = float.PositiveInfinity;
                // A missing straight link puts the edge half a cell away; if only a diagonal is
                // missing, the nearest corner is 0.707 away. Other cells start at infinity and get
                // their distance from the passes below.
                for (int k = 0; k < 4; k++) if (links[c * 8 + k] < 0) d = 0.5f;
                for (int k = 4; k < 8 && d > 0.5f; k++) if (links[c * 8 + k] < 0) d = 0.70710678f;
                dist[c] = d;
            }
            // Forward over the plan looking back (-x, -z and their diagonals), then backward looking ahead.
            ReadOnlySpan<int> back = stackalloc int[] { 2, 3, 6, 7 };
            ReadOnlySpan<int> ahead = stackalloc int[] { 0, 1, 4, 5 };
            int columns = width * depth;
            // Each pass reads neighbours already updated in that same pass, so the visiting order
            // must match the direction list.
            for (int col = 0; col < columns; col++)
                for (int c = columnStart[col]; c < columnStart[col + 1]; c++)
                    dist[c] = Relax(dist, links, c, back, Diagonal);
            for (int col = columns - 1; col >= 0; col--)
                for (int c = columnStart[col + 1] - 1; c >= columnStart[col]; c--)
                    dist[c] = Relax(dist, links, c, ahead, Diagonal);

            // A 0.5 m radius with 0.25 m cells needs 1.999. Going in from a straight wall the
            // distances are 0.5, 1.5 and 2.5, so the first two cells are dropped. The slack keeps
            // a cell lying exactly at the radius.
            float need = settings.AgentRadius / cs - 1e-3f;
            var kept = new bool[cells];
            for (int c = 0; c < cells; c++) kept[c] = dist[c] >= need;
            return kept;
        }

        /// <summary>
        /// Returns the shorter of the cell's own distance and that through each linked neighbour,
        /// leaving the caller to store it. Missing links are skipped because the starting values
        /// already account for them.
        /// </summary>
        static float Relax(float[] dist, int[] links, int c, ReadOnlySpan<int> dirs, float diagonal)
        {
            float d = dist[c];
            foreach (int k in dirs)
            {
                int n = links[c * 8 + k];
                if (n >= 0) d = MathF.Min(d, dist[n] + (k < 4 ? 1f : diagonal));
            }
            return d;
        }
    }

    /// <summary>The runs of solid height laid down, one per column a solid covers.</summary>
    sealed class Spans
    {
        /// <summary>
        /// The capacity is fixed here; Add writes without growing the arrays.
        /// </summary>
        public Spans(int capacity)
        {
            Column = new int[capacity];
            Low = new float[capacity];
            High = new float[capacity];
            Standable = new bool[capacity];
            ColumnStart = Array.Empty<int>();
        }

        /// <summary>
        /// The number of runs in use. Before sorting the arrays may be longer, so loop to this and
        /// not to their length.
        /// </summary>
        public int Count { get; private set; }

        /// <summary>
        /// Valid only until Sorted, which empties it because ColumnStart then says which column a
        /// run is in.
        /// </summary>
        public int[] Column { get; private set; }

        public float[] Low { get; private set; }

        public float[] High { get; private set; }

        public bool[] Standable { get; private set; }

        /// <summary>Set once sorted: the runs of column c are ColumnStart[c] up to the next one's start.</summary>
        public int[] ColumnStart { get; private set; }

        public void Add(int column, float low, float high, bool standable)
        {
            int i = Count++;
            Column[i] = column;
            Low[i] = low;
            High[i] = high;
            Standable[i] = standable;
        }

        /// <summary>
        /// Takes over the arrays it is given without copying. They must hold Count runs in column
        /// order, and indexes noted before this call no longer point at the same runs.
        /// </summary>
        public void Sorted(int[] start, float[] low, float[] high, bool[] standable)
        {
            ColumnStart = start;
            Low = low;
            High = high;
            Standable = standable;
            Column = Array.Empty<int>();
        }
    }
}
