namespace Vurko.Platform.Input.Recording;

/// <summary>What changed: one of the device feeds, a pointer event of the interface, or a change the window makes.</summary>
public enum InputEventKind : byte
{
    Key,
    MousePosition,
    MouseDelta,
    MouseScroll,
    MouseButton,
    GamepadStick,
    GamepadButton,
    TouchBegin,
    TouchMove,
    TouchEnd,
    TouchCancel,
    ScreenSize,
    PointerDown,
    PointerMove,
    PointerUp,
    PointerCancel,
    /// <summary>The window gained or lost the focus (the pause menu opens on a loss).</summary>
    Focus,
    /// <summary>The on-screen stick and buttons were shown or hidden by a change of control mode.</summary>
    TouchOverlay,
}
