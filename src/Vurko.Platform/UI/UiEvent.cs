using Vurko.Platform.Scenes;

namespace Vurko.Platform.UI;

/// <summary>
/// A list of calls a control makes (a button's click). Listeners run in the order they were added;
/// one added or removed while the event runs takes effect from the next time. What a scene builder
/// wires goes in <see cref="Calls"/>, where it can be listed and checked; listeners are for code
/// that follows the control while it runs.
/// </summary>
public sealed class UiEvent
{
    Action[] listeners = Array.Empty<Action>();

    public int ListenerCount => listeners.Length;

    /// <summary>The scene's wiring, run after the listeners.</summary>
    public SceneEvent Calls { get; } = new();

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new Action[listeners.Length + 1];
        listeners.CopyTo(next, 0);
        next[^1] = listener;
        listeners = next;
    }

    /// <summary>Removes the most recently added copy of the listener, if it is there.</summary>
    public void RemoveListener(Action listener)
    {
        int i = Array.LastIndexOf(listeners, listener);
        if (i < 0) return;
        var next = new Action[listeners.Length - 1];
        Array.Copy(listeners, 0, next, 0, i);
        Array.Copy(listeners, i + 1, next, i, next.Length - i);
        listeners = next;
    }

    public void RemoveAllListeners() => listeners = Array.Empty<Action>();

    public void Invoke()
    {
        // The array is never changed in place, so a listener that edits the list cannot upset this loop.
        var current = listeners;
        for (int i = 0; i < current.Length; i++) current[i]();
        Calls.Invoke();
    }
}
