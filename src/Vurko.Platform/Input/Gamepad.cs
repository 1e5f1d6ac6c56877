/*
 * Builds the fixed set of controls a gamepad has and finds them by name or path. The constructor
 * adds each control to the base device and also keeps it in one of two arrays, by kind. Latch
 * walks those arrays to latch the controls, while Stick and Button both search through Find and
 * throw when the control is missing or of the other kind.
 */
namespace Vurko.Platform.Input;

/// <summary>A gamepad: two sticks, a d-pad and its buttons.</summary>
public class Gamepad : InputDevice
{
    readonly Vector2Control[] sticks;
    readonly ButtonControl[] buttons;

    /// <summary>
    /// A derived pad may choose its own name, but the layout stays "Gamepad", so
    /// "&lt;Gamepad&gt;/..." paths still match it in Find.
    /// </summary>
    private protected Gamepad(string name) : base("Gamepad", name)
    {
        LeftStick = Add(new Vector2Control(this, "leftStick"));
        RightStick = Add(new Vector2Control(this, "rightStick"));
        Dpad = Add(new Vector2Control(this, "dpad"));
        // The d-pad is a Vector2Control too, so it is latched here and Stick("dpad") returns it.
        sticks = new[] { LeftStick, RightStick, Dpad };

        ButtonSouth = Add(new ButtonControl(this, "buttonSouth"));
        ButtonEast = Add(new ButtonControl(this, "buttonEast"));
        ButtonWest = Add(new ButtonControl(this, "buttonWest"));
        ButtonNorth = Add(new ButtonControl(this, "buttonNorth"));
        Start = Add(new ButtonControl(this, "start"));
        Select = Add(new ButtonControl(this, "select"));
        LeftShoulder = Add(new ButtonControl(this, "leftShoulder"));
        RightShoulder = Add(new ButtonControl(this, "rightShoulder"));
        LeftTrigger = Add(new ButtonControl(this, "leftTrigger"));
        RightTrigger = Add(new ButtonControl(this, "rightTrigger"));
        LeftStickPress = Add(new ButtonControl(this, "leftStickPress"));
        RightStickPress = Add(new ButtonControl(this, "rightStickPress"));
        // A new button must be listed here as well as added above: without Latch, a fed press
        // stays pending and IsPressed never turns true.
        buttons = new[]
        {
            ButtonSouth, ButtonEast, ButtonWest, ButtonNorth, Start, Select,
            LeftShoulder, RightShoulder, LeftTrigger, RightTrigger, LeftStickPress, RightStickPress,
        };
    }

    internal Gamepad() : this("Gamepad") { }

    public Vector2Control LeftStick { get; }

    public Vector2Control RightStick { get; }

    public Vector2Control Dpad { get; }

    public ButtonControl ButtonSouth { get; }

    public ButtonControl ButtonEast { get; }

    public ButtonControl ButtonWest { get; }

    public ButtonControl ButtonNorth { get; }

    public ButtonControl Start { get; }

    public ButtonControl Select { get; }

    public ButtonControl LeftShoulder { get; }

    public ButtonControl RightShoulder { get; }

    public ButtonControl LeftTrigger { get; }

    public ButtonControl RightTrigger { get; }

    public ButtonControl LeftStickPress { get; }

    public ButtonControl RightStickPress { get; }

    /// <summary>A stick by its name or its full path ("leftStick", "&lt;Gamepad&gt;/leftstick").</summary>
    internal Vector2Control Stick(string control) =>
        Find(control) as Vector2Control ?? throw new ArgumentException($"A gamepad has no stick named '{control}'.", nameof(control));

    /// <summary>A button by its name or its full path ("buttonWest", "&lt;Gamepad&gt;/buttonwest").</summary>
    internal ButtonControl Button(string control) =>
        Find(control) as ButtonControl ?? throw new ArgumentException($"A gamepad has no button named '{control}'.", nameof(control));

    InputControl? Find(string control)
    {
        if (ControlPath.TryParse(control, out var layout, out var name))
        {
            // A path for another layout, such as "<Keyboard>/w", finds nothing here, even if a
            // control of that name exists.
            return ControlPath.Same(layout, Layout) ? TryGetControl(name) : null;
        }
        return TryGetControl(control);
    }

    internal override void Latch()
    {
        foreach (var s in sticks) s.Latch();
        // Latch once per update: a second call copies down into wasDown, which ends
        // WasPressedThisFrame early.
        foreach (var b in buttons) b.Latch();
    }
}
