namespace Vurko.Platform.Input;

/// <summary>A device with named controls, looked up without regard to case.</summary>
public abstract class InputDevice
{
    readonly Dictionary<string, InputControl> byName = new(StringComparer.OrdinalIgnoreCase);
    readonly List<InputControl> controls = new();

    private protected InputDevice(string layout, string name)
    {
        Layout = layout;
        Name = name;
    }

    /// <summary>The kind named between angle brackets in control paths, e.g. "Gamepad".</summary>
    public string Layout { get; }

    public string Name { get; }

    public IReadOnlyList<InputControl> Controls => controls;

    public InputControl? TryGetControl(string name) => byName.TryGetValue(name, out var c) ? c : null;

    private protected T Add<T>(T control) where T : InputControl
    {
        byName.Add(control.Name, control);
        controls.Add(control);
        return control;
    }

    /// <summary>Makes a control reachable under a second name, e.g. a touch screen's primary delta.</summary>
    private protected void Alias(string name, InputControl control) => byName.Add(name, control);

    /// <summary>Takes what was fed since the last update as this frame's state.</summary>
    internal abstract void Latch();

    public override string ToString() => Name;
}
