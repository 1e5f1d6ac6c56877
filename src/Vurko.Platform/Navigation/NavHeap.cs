namespace Vurko.Platform.Navigation;

/// <summary>
/// The open list of a path search: a binary min-heap of cells by estimated total cost, ties going
/// to the cell nearer the goal. It keeps its array between searches, so a search allocates nothing.
/// </summary>
internal sealed class NavHeap
{
    struct Entry
    {
        public float Total;
        public float Remaining;
        public int Cell;
    }

    Entry[] items = new Entry[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(float total, float remaining, int cell)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        int i = Count++;
        var e = new Entry { Total = total, Remaining = remaining, Cell = cell };
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (!Before(e, items[parent])) break;
            items[i] = items[parent];
            i = parent;
        }
        items[i] = e;
    }

    /// <summary>Takes the cheapest cell out; <paramref name="remaining"/> is its estimate to the goal.</summary>
    public int Pop(out float remaining)
    {
        var top = items[0];
        var last = items[--Count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= Count) break;
            if (child + 1 < Count && Before(items[child + 1], items[child])) child++;
            if (!Before(items[child], last)) break;
            items[i] = items[child];
            i = child;
        }
        if (Count > 0) items[i] = last;
        remaining = top.Remaining;
        return top.Cell;
    }

    static bool Before(in Entry a, in Entry b) => a.Total < b.Total || (a.Total == b.Total && a.Remaining < b.Remaining);
}
