using System.Numerics;

namespace Vurko.Platform.Input;

/// <summary>One readable part of a device: a key, a button, a stick, a pointer's position.</summary>
public abstract class InputControl
{
    private protected InputControl(InputDevice device, string name)
    {
        Device = device;
        Name = name;
        Path = "<" + device.Layout + ">/" + name;
    }

    public InputDevice Device { get; }

    /// <summary>The name used in control paths, e.g. "leftShift" or "leftStick".</summary>
    public string Name { get; }

    /// <summary>The full control path, e.g. "&lt;Gamepad&gt;/leftStick".</summary>
    public string Path { get; }

    /// <summary>True for two-axis controls; buttons read as a single number.</summary>
    public abstract bool IsVector { get; }

    /// <summary>The latched value as a vector; a button's value sits in x.</summary>
    internal abstract Vector2 Vector { get; }

    /// <summary>How far the control is actuated, used to pick between bindings.</summary>
    internal abstract float Magnitude { get; }

    public override string ToString() => Path;
}
