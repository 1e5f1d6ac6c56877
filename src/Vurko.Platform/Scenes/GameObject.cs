/*
 * Keeps an object's components and its own on/off switch, and passes changes in either to the
 * scene. Whether the object is really active is not stored but worked out by walking up the
 * transforms, so a switch flipped on an ancestor counts at once. Switching and adding both update
 * the state here first and then call the scene, which therefore sees the new state. The searches
 * all read the one component list in its order, skip destroyed entries, and go down or up the tree
 * through the transforms.
 */
namespace Vurko.Platform.Scenes;

/// <summary>
/// A thing in a scene: a name, an active flag, a layer, a tag, a transform and its components.
/// </summary>
public sealed class GameObject
{
    internal readonly List<Component> componentList = new();
    int layer;
    bool activeSelf = true;

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public Scene Scene { get; }

    public Transform Transform { get; }

    public string Tag { get; set; } = "Untagged";

    public int Layer
    {
        get => layer;
        set
        {
            if (value < 0 || value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
            layer = value;
        }
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and every ancestor are switched on.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                if (!t.GameObject.activeSelf) return false;
            }
            return true;
        }
    }

    /// <summary>Set once the object has been removed from its scene.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool PendingDestroy { get; set; }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        // Must be read before the flag changes, as it is the "before" half of the comparison.
        // Under a switched-off parent it is false, and still false after SetActive(true), so the
        // scene is not called.
        var was = ActiveInHierarchy;
        activeSelf = value;
        OnHierarchyActiveMayHaveChanged(was);
    }

    /// <summary>
    /// The caller passes the state from before its change; the scene is called only if the result
    /// differs now, and not for a destroyed object.
    /// </summary>
    internal void OnHierarchyActiveMayHaveChanged(bool wasActiveInHierarchy)
    {
        var now = ActiveInHierarchy;
        if (now == wasActiveInHierarchy || IsDestroyed) return;
        if (now) Scene.ActivateHierarchy(this);
        else Scene.DeactivateHierarchy(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component built by the caller, so scene builders can set its fields first.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.attachedTo != null) throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.attachedTo.Name}'.");
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' has been destroyed.");
        // Attaching comes first so that OnAttached can already use GameObject; at that moment the
        // component is not yet in the list, so GetComponent does not find it.
        component.Attach(this);
        componentList.Add(component);
        Scene.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in componentList)
        {
            // T may be an interface as well as a component type. A component only waiting to be
            // destroyed (PendingDestroy) is still returned.
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var found = GetComponent<T>();
        component = found!;
        return found != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>
    /// Appends without clearing the list, which lets CollectInChildren gather a whole tree into
    /// one.
    /// </summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in componentList)
        {
            if (c is T t && !c.IsDestroyed) into.Add(t);
        }
    }

    public IReadOnlyList<Component> Components => componentList;

    /// <summary>The first matching component on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, since nothing below it can be
        // active either.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(into);
        foreach (var child in Transform.Children) child.GameObject.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts with this object itself and, unlike the searches downwards, ignores whether
        // objects are active.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public override string ToString() => Name;
}
