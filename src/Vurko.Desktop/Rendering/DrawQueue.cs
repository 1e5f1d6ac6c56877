using Vurko.Platform.Rendering;

namespace Vurko.Desktop.Rendering;

/// <summary>
/// Surfaces of a frame with their distance: solid ones are drawn near to far, so walls hide the rooms
/// behind them before those are shaded; see-through ones far to near, so they blend over what is behind.
/// </summary>
internal sealed class DrawQueue
{
    /// <summary>A renderer's material slot, or (with a batch) one of the batch's meshes.</summary>
    public readonly record struct Entry(MeshRenderer? Renderer, StaticBatcher.Batch? Batch, int Slot, float DistanceSquared);

    // Cached delegates: sorting through an IComparer would wrap it in a new delegate every frame.
    static readonly Comparison<Entry> FarFirst = static (a, b) =>
        a.DistanceSquared != b.DistanceSquared ? b.DistanceSquared.CompareTo(a.DistanceSquared) : a.Slot.CompareTo(b.Slot);

    static readonly Comparison<Entry> NearFirst = static (a, b) =>
        a.DistanceSquared != b.DistanceSquared ? a.DistanceSquared.CompareTo(b.DistanceSquared) : a.Slot.CompareTo(b.Slot);

    Entry[] items = new Entry[32];

    public int Count { get; private set; }

    public Entry this[int i] => items[i];

    public void Clear() => Count = 0;

    public void Add(MeshRenderer renderer, int slot, float distanceSquared) => Add(new Entry(renderer, null, slot, distanceSquared));

    public void Add(StaticBatcher.Batch batch, int meshIndex, float distanceSquared) => Add(new Entry(null, batch, meshIndex, distanceSquared));

    void Add(in Entry e)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = e;
    }

    public void SortBackToFront() => items.AsSpan(0, Count).Sort(FarFirst);

    public void SortFrontToBack() => items.AsSpan(0, Count).Sort(NearFirst);
}
