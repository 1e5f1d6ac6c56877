namespace Vurko.Platform.Animation;

/// <summary>
/// The components a system runs each frame, as they enable and disable themselves. Removal
/// leaves a hole that is swept after the pass, so a component switched off by an event does
/// not shift the list under the loop.
/// </summary>
internal sealed class RegisteredList<T> where T : class
{
    readonly List<T?> items = new();
    int holes;

    public int Count => items.Count;

    public T? this[int index] => items[index];

    public void Add(T item)
    {
        if (!items.Contains(item)) items.Add(item);
    }

    public void Remove(T item)
    {
        int i = items.IndexOf(item);
        if (i < 0) return;
        items[i] = null;
        holes++;
    }

    public void Sweep()
    {
        if (holes == 0) return;
        items.RemoveAll(static x => x == null);
        holes = 0;
    }
}
