namespace Vurko.Platform.Input;

/// <summary>A named group of actions with their bindings, e.g. the "Player" map.</summary>
public sealed class InputActionMap
{
    readonly List<InputAction> actions = new();
    readonly List<InputBinding> bindings = new();

    internal InputActionMap(InputActionAsset asset, string name, string id)
    {
        Asset = asset;
        Name = name;
        Id = id;
    }

    public InputActionAsset Asset { get; }

    public string Name { get; }

    public string Id { get; }

    public IReadOnlyList<InputAction> Actions => actions;

    /// <summary>All bindings of the map in the order of the set.</summary>
    public IReadOnlyList<InputBinding> Bindings => bindings;

    /// <summary>True while any of its actions is switched on.</summary>
    public bool Enabled
    {
        get
        {
            foreach (var a in actions)
            {
                if (a.Enabled) return true;
            }
            return false;
        }
    }

    public void Enable()
    {
        foreach (var a in actions) a.Enable();
    }

    public void Disable()
    {
        foreach (var a in actions) a.Disable();
    }

    /// <summary>An action by name (without regard to case) or by id (with or without braces).</summary>
    public InputAction? FindAction(string nameOrId, bool throwIfNotFound = false)
    {
        foreach (var a in actions)
        {
            if (ControlPath.Same(a.Name, nameOrId)) return a;
        }
        foreach (var a in actions)
        {
            if (InputBinding.SameId(a.Id, nameOrId)) return a;
        }
        if (throwIfNotFound) throw new ArgumentException($"The action map '{Name}' has no action '{nameOrId}'.", nameof(nameOrId));
        return null;
    }

    public override string ToString() => Name;

    internal void AddAction(InputAction action) => actions.Add(action);

    internal void AddBinding(InputBinding binding) => bindings.Add(binding);
}
