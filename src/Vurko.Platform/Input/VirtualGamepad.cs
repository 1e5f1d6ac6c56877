using System.Numerics;

namespace Vurko.Platform.Input;

/// <summary>
/// The gamepad that the on-screen stick and buttons drive. Bindings to "&lt;Gamepad&gt;/..." read it
/// beside any real gamepad, so the phone's controls reach the same actions.
/// </summary>
public sealed class VirtualGamepad : Gamepad
{
    internal VirtualGamepad() : base("VirtualGamepad") { }

    public void SetLeftStick(Vector2 value) => LeftStick.Feed(value);

    /// <summary>Sets a stick by name or control path, e.g. "&lt;Gamepad&gt;/leftstick".</summary>
    public void SetStick(string control, Vector2 value) => Stick(control).Feed(value);

    /// <summary>Presses or releases a button by name or control path, e.g. "buttonWest" or "&lt;Gamepad&gt;/buttonwest".</summary>
    public void SetButton(string control, bool down) => Button(control).Feed(down);
}
