using Vurko.Platform.Scenes;

namespace Vurko.Platform.Physics;

/// <summary>
/// The colliders that have never moved (walls, floors), with their transforms and the versions
/// last seen kept side by side, so the once-a-frame look over thousands of them stays cheap.
/// </summary>
internal sealed class RestingColliders
{
    Collider[] items = new Collider[64];
    Transform[] transforms = new Transform[64];
    int[] versions = new int[64];

    public int Count { get; private set; }

    public Collider this[int index] => items[index];

    public void Add(Collider c)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, Count * 2);
            Array.Resize(ref transforms, Count * 2);
            Array.Resize(ref versions, Count * 2);
        }
        items[Count] = c;
        transforms[Count] = c.SyncedTransform!;
        versions[Count] = c.SyncedVersion;
        c.ListIndex = Count++;
    }

    public void Remove(Collider c)
    {
        int at = c.ListIndex;
        int last = --Count;
        items[at] = items[last];
        transforms[at] = transforms[last];
        versions[at] = versions[last];
        items[at].ListIndex = at;
        items[last] = null!;
        transforms[last] = null!;
        c.ListIndex = -1;
    }

    /// <summary>The first one at or after <paramref name="from"/> whose transform moved, or -1.</summary>
    public int NextMoved(int from)
    {
        var t = transforms;
        var v = versions;
        for (int i = from; i < Count; i++)
        {
            if (t[i].Version != v[i]) return i;
        }
        return -1;
    }

    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Array.Clear(transforms, 0, Count);
        Count = 0;
    }
}
