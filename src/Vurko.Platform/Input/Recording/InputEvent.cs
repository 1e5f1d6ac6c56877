using System.Numerics;

namespace Vurko.Platform.Input.Recording;

/// <summary>
/// One device change as the host made it: which feed, and its arguments. <see cref="Name"/> is the key,
/// button or stick; <see cref="Id"/> the finger or pointer; <see cref="Value"/> the position, motion or
/// stick value (the screen's width and height for a size); <see cref="On"/> a key or button held, the
/// window focused, the on-screen controls shown.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, string? Name, int Id, Vector2 Value, bool On)
{
    public int Width => (int)Value.X;

    public int Height => (int)Value.Y;

    public static InputEvent Key(string key, bool down) => new(InputEventKind.Key, key, 0, default, down);

    public static InputEvent MousePosition(Vector2 position) => new(InputEventKind.MousePosition, null, 0, position, false);

    public static InputEvent MouseDelta(Vector2 delta) => new(InputEventKind.MouseDelta, null, 0, delta, false);

    public static InputEvent MouseScroll(Vector2 scroll) => new(InputEventKind.MouseScroll, null, 0, scroll, false);

    public static InputEvent MouseButton(string button, bool down) => new(InputEventKind.MouseButton, button, 0, default, down);

    public static InputEvent GamepadStick(string stick, Vector2 value) => new(InputEventKind.GamepadStick, stick, 0, value, false);

    public static InputEvent GamepadButton(string button, bool down) => new(InputEventKind.GamepadButton, button, 0, default, down);

    public static InputEvent TouchBegin(int id, Vector2 position) => new(InputEventKind.TouchBegin, null, id, position, false);

    public static InputEvent TouchMove(int id, Vector2 position) => new(InputEventKind.TouchMove, null, id, position, false);

    public static InputEvent TouchEnd(int id, Vector2 position) => new(InputEventKind.TouchEnd, null, id, position, false);

    public static InputEvent TouchCancel(int id, Vector2 position) => new(InputEventKind.TouchCancel, null, id, position, false);

    public static InputEvent ScreenSize(int width, int height) => new(InputEventKind.ScreenSize, null, 0, new Vector2(width, height), false);

    public static InputEvent PointerDown(int id, Vector2 position) => new(InputEventKind.PointerDown, null, id, position, false);

    public static InputEvent PointerMove(int id, Vector2 position) => new(InputEventKind.PointerMove, null, id, position, false);

    public static InputEvent PointerUp(int id, Vector2 position) => new(InputEventKind.PointerUp, null, id, position, false);

    public static InputEvent PointerCancel(int id) => new(InputEventKind.PointerCancel, null, id, default, false);

    public static InputEvent Focus(bool focused) => new(InputEventKind.Focus, null, 0, default, focused);

    public static InputEvent TouchOverlay(bool shown) => new(InputEventKind.TouchOverlay, null, 0, default, shown);
}
