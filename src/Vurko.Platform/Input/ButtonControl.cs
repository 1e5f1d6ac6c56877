using System.Numerics;

namespace Vurko.Platform.Input;

/// <summary>A key or a button. Fed at any time, latched once per input update.</summary>
public sealed class ButtonControl : InputControl
{
    bool pending;
    bool pressedSinceLatch;
    bool down;
    bool wasDown;

    internal ButtonControl(InputDevice device, string name) : base(device, name) { }

    public override bool IsVector => false;

    public bool IsPressed => down;

    /// <summary>True in the one update in which the button went down.</summary>
    public bool WasPressedThisFrame => down && !wasDown;

    public bool WasReleasedThisFrame => !down && wasDown;

    public float Value => down ? 1f : 0f;

    internal override Vector2 Vector => new(Value, 0f);

    internal override float Magnitude => Value;

    internal void Feed(bool isDown)
    {
        if (isDown && !pending) pressedSinceLatch = true;
        pending = isDown;
    }

    internal void Latch()
    {
        // A tap that went down and up between two updates still shows as down for one frame.
        bool next = pending || (pressedSinceLatch && !down);
        pressedSinceLatch = false;
        LatchTo(next);
    }

    internal void LatchTo(bool isDown)
    {
        wasDown = down;
        down = isDown;
    }
}
