/*
 * Checks the feeding side of InputDevices by reading the devices directly, with no actions in
 * between. Set and Add calls only collect state, and Update publishes it as the next frame. Keys,
 * buttons, sticks and the mouse position keep their last state, while mouse motion is summed and
 * starts again from zero with each frame.
 */
using System.Numerics;
using Vurko.Platform.Input;

namespace Vurko.Platform.Tests.Input;

public class DeviceFeedTests
{
    [Fact]
    public void Fed_state_shows_only_after_the_next_update()
    {
        var devices = new InputDevices();
        devices.SetKey("w", true);
        devices.SetMousePosition(new Vector2(10f, 20f));
        devices.SetMouseButton("leftButton", true);
        devices.SetGamepadStick("rightStick", new Vector2(0.5f, 0f));

        // Everything still reads as at rest, because no Update has run since the feeding.
        Assert.False(devices.Keyboard["w"].IsPressed);
        Assert.Equal(Vector2.Zero, devices.Mouse.Position.Value);
        Assert.False(devices.Mouse.LeftButton.IsPressed);
        Assert.Equal(Vector2.Zero, devices.Gamepad.RightStick.Value);

        devices.Update();

        // Looked up as "W" though fed as "w": key names ignore case here as well.
        Assert.True(devices.Keyboard["W"].WasPressedThisFrame);
        Assert.Equal(new Vector2(10f, 20f), devices.Mouse.Position.Value);
        Assert.True(devices.Mouse.LeftButton.IsPressed);
        Assert.Equal(new Vector2(0.5f, 0f), devices.Gamepad.RightStick.Value);
        Assert.Equal(1, devices.FrameCount);
    }

    [Fact]
    public void Mouse_motion_adds_up_within_a_frame_and_starts_again_after_it_while_position_stays()
    {
        var devices = new InputDevices();
        devices.SetMousePosition(new Vector2(5f, 5f));
        devices.AddMouseDelta(new Vector2(1f, 2f));
        devices.AddMouseDelta(new Vector2(1f, 2f));
        devices.Update();

        Assert.Equal(new Vector2(2f, 4f), devices.Mouse.Delta.Value);

        devices.Update();

        Assert.Equal(Vector2.Zero, devices.Mouse.Delta.Value);
        Assert.Equal(new Vector2(5f, 5f), devices.Mouse.Position.Value);
    }

    /// <summary>
    /// The feeding call itself throws, before any Update. A real control of the wrong kind is
    /// refused too: "leftStick" is no button and "buttonWest" is no stick. This is stricter than
    /// bindings, where a path that names no control just binds nothing.
    /// </summary>
    [Theory]
    [InlineData("key")]
    [InlineData("mouse")]
    [InlineData("pad button")]
    [InlineData("pad stick")]
    [InlineData("on-screen button")]
    [InlineData("on-screen keyboard path")]
    public void Feeding_a_control_that_does_not_exist_is_a_mistake_of_the_caller(string what)
    {
        var devices = new InputDevices();
        Action feed = what switch
        {
            "key" => () => devices.SetKey("hyper", true),
            "mouse" => () => devices.SetMouseButton("fourthButton", true),
            "pad button" => () => devices.SetGamepadButton("leftStick", true),
            "pad stick" => () => devices.SetGamepadStick("buttonWest", Vector2.One),
            "on-screen button" => () => devices.VirtualGamepad.SetButton("<Gamepad>/buttonWst", true),
            _ => () => devices.VirtualGamepad.SetButton("<Keyboard>/e", true),
        };

        Assert.Throws<ArgumentException>(feed);
    }

    [Fact]
    public void Without_a_touch_screen_there_is_none_to_read_and_no_finger_comes_down()
    {
        var devices = new InputDevices(hasTouchscreen: false);

        Assert.Null(devices.Touchscreen);
        // A touch without a screen is refused by returning false, not by throwing. Setting
        // HasTouchscreen afterwards makes the device appear at once, without an Update.
        Assert.False(devices.BeginTouch(1, new Vector2(900f, 100f)));
        devices.HasTouchscreen = true;
        Assert.NotNull(devices.Touchscreen);
    }
}
