using System.Numerics;
using Vurko.Platform.Diagnostics;
using Vurko.Platform.Input.Recording;

namespace Vurko.Platform.Input;

/// <summary>
/// The devices of one engine and the actions reading them. The host (or a test) feeds device
/// changes at any time; <see cref="Update"/>, once per frame, latches them, so every reader in a
/// frame sees the same state and a press counts in exactly one frame.
/// </summary>
public sealed class InputDevices
{
    readonly Touchscreen touchscreen = new();
    readonly InputDevice[] all;
    InputAction[] enabledActions = Array.Empty<InputAction>();

    public InputDevices(int screenWidth = 1280, int screenHeight = 720, bool hasTouchscreen = true)
    {
        SetScreenSize(screenWidth, screenHeight);
        HasTouchscreen = hasTouchscreen;
        all = new InputDevice[] { Keyboard, Mouse, Gamepad, VirtualGamepad, touchscreen };
    }

    public Keyboard Keyboard { get; } = new();

    public Mouse Mouse { get; } = new();

    /// <summary>A real gamepad. It reads zero while none is plugged in.</summary>
    public Gamepad Gamepad { get; } = new();

    /// <summary>The gamepad the on-screen controls drive.</summary>
    public VirtualGamepad VirtualGamepad { get; } = new();

    /// <summary>Whether the machine reports a touch screen. Fingers only come down while it does.</summary>
    public bool HasTouchscreen { get; set; }

    /// <summary>The touch screen, or null on a machine without one.</summary>
    public Touchscreen? Touchscreen => HasTouchscreen ? touchscreen : null;

    public IReadOnlyList<InputDevice> All => all;

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    /// <summary>
    /// Told of every change fed in and every pointer event of the interface, once it took effect; null
    /// (the usual case) costs nothing. A recording of the input listens here.
    /// </summary>
    public IInputFeedObserver? Observer { get; set; }

    /// <summary>How many input updates have run; the number of the current frame.</summary>
    public int FrameCount { get; private set; }

    public void SetScreenSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"The screen must have a size, not {width}x{height}.");
        ScreenWidth = width;
        ScreenHeight = height;
        Observer?.Fed(InputEvent.ScreenSize(width, height));
    }

    /// <summary>
    /// The frame's input step: latch what was fed, then update every enabled action and fire its
    /// events. While <paramref name="blocked"/> (the game is held under an ad) the devices still
    /// latch, for the ad's own buttons, but every action reads nothing.
    /// </summary>
    public void Update(bool blocked = false)
    {
        FrameCount++;
        foreach (var d in all) d.Latch();
        // An event handler may switch actions on or off; it replaces the array rather than changing this one.
        var actions = enabledActions;
        foreach (var a in actions) a.Evaluate(FrameCount, blocked);
    }

    public void SetKey(string name, bool down)
    {
        Keyboard[name].Feed(down);
        Observer?.Fed(InputEvent.Key(name, down));
    }

    public void SetMousePosition(Vector2 position)
    {
        Mouse.Position.Feed(position);
        Observer?.Fed(InputEvent.MousePosition(position));
    }

    public void AddMouseDelta(Vector2 delta)
    {
        Mouse.Delta.Accumulate(delta);
        Observer?.Fed(InputEvent.MouseDelta(delta));
    }

    public void AddMouseScroll(Vector2 scroll)
    {
        Mouse.Scroll.Accumulate(scroll);
        Observer?.Fed(InputEvent.MouseScroll(scroll));
    }

    /// <summary>"leftButton", "rightButton" or "middleButton".</summary>
    public void SetMouseButton(string button, bool down)
    {
        Mouse.Button(button).Feed(down);
        Observer?.Fed(InputEvent.MouseButton(button, down));
    }

    /// <summary>"leftStick", "rightStick" or "dpad" of the real gamepad.</summary>
    public void SetGamepadStick(string stick, Vector2 value)
    {
        Gamepad.Stick(stick).Feed(value);
        Observer?.Fed(InputEvent.GamepadStick(stick, value));
    }

    /// <summary>A button of the real gamepad, e.g. "buttonWest" or "start".</summary>
    public void SetGamepadButton(string button, bool down)
    {
        Gamepad.Button(button).Feed(down);
        Observer?.Fed(InputEvent.GamepadButton(button, down));
    }

    /// <summary>A finger touches down. False when there is no touch screen or no free slot.</summary>
    public bool BeginTouch(int id, Vector2 position)
    {
        bool began = HasTouchscreen && touchscreen.Begin(id, position);
        Observer?.Fed(InputEvent.TouchBegin(id, position));
        return began;
    }

    /// <summary>A finger moves; moves add up into the slot's delta until the next update.</summary>
    public void MoveTouch(int id, Vector2 position)
    {
        touchscreen.Move(id, position);
        Observer?.Fed(InputEvent.TouchMove(id, position));
    }

    public void EndTouch(int id, Vector2 position)
    {
        touchscreen.End(id, position, cancel: false);
        Observer?.Fed(InputEvent.TouchEnd(id, position));
    }

    /// <summary>The system took the finger away, e.g. when the window lost focus.</summary>
    public void CancelTouch(int id, Vector2 position)
    {
        touchscreen.End(id, position, cancel: true);
        Observer?.Fed(InputEvent.TouchCancel(id, position));
    }

    internal void Register(InputAction action)
    {
        var next = new InputAction[enabledActions.Length + 1];
        enabledActions.CopyTo(next, 0);
        next[^1] = action;
        enabledActions = next;
    }

    internal void Unregister(InputAction action)
    {
        int i = Array.IndexOf(enabledActions, action);
        if (i < 0) return;
        var next = new InputAction[enabledActions.Length - 1];
        Array.Copy(enabledActions, 0, next, 0, i);
        Array.Copy(enabledActions, i + 1, next, i, next.Length - i);
        enabledActions = next;
    }

    /// <summary>
    /// Adds every control a path names. "&lt;Gamepad&gt;/..." names a control on the real and the
    /// virtual gamepad both. An empty path names nothing.
    /// </summary>
    internal void ResolveControls(string? path, IReadOnlyList<InputDevice>? onlyOn, List<InputControl> into)
    {
        if (string.IsNullOrWhiteSpace(path)) return;
        if (!ControlPath.TryParse(path, out var layout, out var control))
        {
            Log.WarnOnce("input.path:" + path, $"input binding path '{path}' is not of the form <Device>/control; it binds nothing");
            return;
        }
        bool known = false;
        foreach (var d in all)
        {
            if (!ControlPath.Same(d.Layout, layout)) continue;
            var c = d.TryGetControl(control);
            if (c == null) continue;
            known = true;
            if (onlyOn == null || Contains(onlyOn, d)) into.Add(c);
        }
        if (!known) Log.WarnOnce("input.path:" + path, $"no device has the control '{path}'; the binding reads nothing");
    }

    static bool Contains(IReadOnlyList<InputDevice> list, InputDevice d)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], d)) return true;
        }
        return false;
    }
}
