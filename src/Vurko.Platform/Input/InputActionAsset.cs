using System.Collections;

namespace Vurko.Platform.Input;

/// <summary>
/// A set of action maps parsed from its JSON text. It reads the devices it is given, or the
/// running engine's (<see cref="Inputs.Current"/>) when its actions are first switched on.
/// </summary>
public sealed class InputActionAsset : IEnumerable<InputAction>, IDisposable
{
    readonly List<InputActionMap> maps = new();
    readonly List<InputControlScheme> controlSchemes = new();
    InputDevices? devices;
    InputBinding? bindingMask;
    IReadOnlyList<InputDevice>? onlyDevices;

    internal InputActionAsset(string name, InputDevices? devices)
    {
        Name = name;
        this.devices = devices;
    }

    public string Name { get; }

    public IReadOnlyList<InputActionMap> ActionMaps => maps;

    public IReadOnlyList<InputControlScheme> ControlSchemes => controlSchemes;

    public bool IsDisposed { get; private set; }

    /// <summary>When set, only bindings matching the mask are read.</summary>
    public InputBinding? BindingMask
    {
        get => bindingMask;
        set
        {
            bindingMask = value;
            RebindEnabled();
        }
    }

    /// <summary>When set, bindings read only these devices.</summary>
    public IReadOnlyList<InputDevice>? Devices
    {
        get => onlyDevices;
        set
        {
            onlyDevices = value;
            RebindEnabled();
        }
    }

    /// <summary>Every binding of every map, in order.</summary>
    public IEnumerable<InputBinding> Bindings
    {
        get
        {
            foreach (var m in maps)
            {
                foreach (var b in m.Bindings) yield return b;
            }
        }
    }

    /// <summary>Parses an action set. Malformed text throws <see cref="FormatException"/> naming the line.</summary>
    public static InputActionAsset FromJson(string json, InputDevices? devices = null) => InputActionSetReader.Read(json, devices);

    public void Enable()
    {
        foreach (var m in maps) m.Enable();
    }

    public void Disable()
    {
        foreach (var m in maps) m.Disable();
    }

    /// <summary>Switches every action off for good; the set cannot be switched on again.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        Disable();
        IsDisposed = true;
    }

    public bool Contains(InputAction action) => ReferenceEquals(action.ActionMap.Asset, this) && maps.Contains(action.ActionMap);

    public IEnumerator<InputAction> GetEnumerator()
    {
        foreach (var m in maps)
        {
            foreach (var a in m.Actions) yield return a;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public InputActionMap? FindActionMap(string nameOrId, bool throwIfNotFound = false)
    {
        foreach (var m in maps)
        {
            if (ControlPath.Same(m.Name, nameOrId)) return m;
        }
        foreach (var m in maps)
        {
            if (InputBinding.SameId(m.Id, nameOrId)) return m;
        }
        if (throwIfNotFound) throw new ArgumentException($"The action set '{Name}' has no map '{nameOrId}'.", nameof(nameOrId));
        return null;
    }

    /// <summary>An action by "Map/Action", by name in any map, or by id.</summary>
    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false)
    {
        InputAction? found = null;
        int slash = actionNameOrId.IndexOf('/');
        if (slash > 0)
        {
            found = FindActionMap(actionNameOrId[..slash])?.FindAction(actionNameOrId[(slash + 1)..]);
        }
        else
        {
            foreach (var m in maps)
            {
                found ??= m.FindAction(actionNameOrId);
            }
        }
        if (found == null && throwIfNotFound) throw new ArgumentException($"The action set '{Name}' has no action '{actionNameOrId}'.", nameof(actionNameOrId));
        return found;
    }

    /// <summary>The first binding that matches the mask: its index within its action's bindings, or -1.</summary>
    public int FindBinding(InputBinding mask, out InputAction? action)
    {
        foreach (var a in this)
        {
            for (int i = 0; i < a.Bindings.Count; i++)
            {
                if (!a.Bindings[i].Matches(mask)) continue;
                action = a;
                return i;
            }
        }
        action = null;
        return -1;
    }

    public override string ToString() => Name;

    internal void AddMap(InputActionMap map) => maps.Add(map);

    internal void AddControlScheme(InputControlScheme scheme) => controlSchemes.Add(scheme);

    internal InputDevices AcquireDevices()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        devices ??= Inputs.Current
            ?? throw new InvalidOperationException($"The action set '{Name}' was switched on before the engine installed its input devices.");
        return devices;
    }

    void RebindEnabled()
    {
        foreach (var a in this)
        {
            if (a.Enabled) a.Rebind();
        }
    }
}
