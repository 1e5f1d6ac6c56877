namespace Vurko.Platform.Scenes;

/// <summary>
/// A list of calls bound in a scene builder and run in order when the event fires. Unset or empty, it
/// does nothing. Trigger volumes, buttons, item spots and timeline signals all fire these, so every
/// wire of a scene can be listed and checked.
/// </summary>
public sealed class SceneEvent
{
    readonly List<SceneCall> calls = new();

    public IReadOnlyList<SceneCall> Calls => calls;

    public int Count => calls.Count;

    /// <summary>Calls an operation of a component, with no argument.</summary>
    public SceneEvent Add<T>(T target, string operation, Action<T> call) where T : Component
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(call);
        calls.Add(new SceneCall(target.GameObject, target, operation, null, () => call(target)));
        return this;
    }

    /// <summary>Calls an operation of a component with an argument fixed in the scene.</summary>
    public SceneEvent Add<T, TArg>(T target, string operation, TArg argument, Action<T, TArg> call) where T : Component
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(call);
        calls.Add(new SceneCall(target.GameObject, target, operation, argument, () => call(target, argument)));
        return this;
    }

    /// <summary>Calls an operation of the object itself.</summary>
    public SceneEvent Add(GameObject target, string operation, Action<GameObject> call)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(call);
        calls.Add(new SceneCall(target, null, operation, null, () => call(target)));
        return this;
    }

    /// <summary>Switches an object on or off: the most common wire of all.</summary>
    public SceneEvent SetActive(GameObject target, bool active)
    {
        ArgumentNullException.ThrowIfNull(target);
        calls.Add(new SceneCall(target, null, nameof(GameObject.SetActive), active, () => target.SetActive(active)));
        return this;
    }

    /// <summary>Adds every call of <paramref name="other"/>, as it stands now, after these.</summary>
    public SceneEvent Append(SceneEvent other)
    {
        ArgumentNullException.ThrowIfNull(other);
        calls.AddRange(other.calls);
        return this;
    }

    public void Clear() => calls.Clear();

    /// <summary>Runs every call in order. A call added while running waits for the next time.</summary>
    public void Invoke()
    {
        int count = calls.Count;
        for (int i = 0; i < count && i < calls.Count; i++) calls[i].Invoke();
    }
}
