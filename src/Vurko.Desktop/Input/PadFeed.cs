using System.Numerics;
using Raylib_cs;
using Vurko.Platform.Input;
using Vurko.Platform.Storage;

namespace Vurko.Desktop.Input;

/// <summary>
/// The first gamepad into the game's pad: both sticks, the d-pad and every button, so any of them
/// can be given an action on the options screen; and which stick looks, as the player chose.
/// </summary>
public static class PadFeed
{
    static readonly (string Name, GamepadButton Button)[] Buttons =
    {
        ("buttonWest", GamepadButton.RightFaceLeft),
        ("buttonEast", GamepadButton.RightFaceRight),
        ("buttonSouth", GamepadButton.RightFaceDown),
        ("buttonNorth", GamepadButton.RightFaceUp),
        ("start", GamepadButton.MiddleRight),
        ("select", GamepadButton.MiddleLeft),
        ("leftShoulder", GamepadButton.LeftTrigger1),
        ("rightShoulder", GamepadButton.RightTrigger1),
        ("leftTrigger", GamepadButton.LeftTrigger2),
        ("rightTrigger", GamepadButton.RightTrigger2),
        ("leftStickPress", GamepadButton.LeftThumb),
        ("rightStickPress", GamepadButton.RightThumb),
    };

    static int lookVersion = -1;
    static string lookStick = "rightStick";

    public static void Feed(InputDevices input)
    {
        if (!Raylib.IsGamepadAvailable(0))
        {
            input.SetGamepadStick("leftStick", Vector2.Zero);
            input.SetGamepadStick("rightStick", Vector2.Zero);
            input.SetGamepadStick("dpad", Vector2.Zero);
            return;
        }
        // The window's sticks read down as positive; the game's read up.
        input.SetGamepadStick("leftStick", DeadZone(new Vector2(
            Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY))));
        input.SetGamepadStick("rightStick", DeadZone(new Vector2(
            Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY))));
        input.SetGamepadStick("dpad", new Vector2(
            Down(GamepadButton.LeftFaceRight) - Down(GamepadButton.LeftFaceLeft), Down(GamepadButton.LeftFaceUp) - Down(GamepadButton.LeftFaceDown)));
        foreach (var (name, button) in Buttons) input.SetGamepadButton(name, Raylib.IsGamepadButtonDown(0, button));
    }

    /// <summary>The stick that turns the view: the right one, unless the player gave looking another.</summary>
    public static Vector2 Look(InputDevices input)
    {
        if (lookVersion != PlayerOptions.Version)
        {
            lookVersion = PlayerOptions.Version;
            lookStick = BindingOverrides.Current(ControlSlots.PadLook);
        }
        var pad = input.Gamepad;
        return lookStick switch
        {
            "leftStick" => pad.LeftStick.Value,
            "dpad" => pad.Dpad.Value,
            _ => pad.RightStick.Value,
        };
    }

    static float Down(GamepadButton button) => Raylib.IsGamepadButtonDown(0, button) ? 1f : 0f;

    static Vector2 DeadZone(Vector2 v) => v.Length() < 0.15f ? Vector2.Zero : v;
}
