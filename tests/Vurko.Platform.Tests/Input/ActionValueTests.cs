/*
 * Checks what value an action reads once several controls, bindings or devices feed it: composites
 * of keys, the keyboard against a stick, the real gamepad against the on-screen one. A test builds
 * an action with ActionSets, feeds device state, calls Update once and then reads the action,
 * because fed state is not visible before that. Others narrow what an action may read through a
 * binding mask or a device list, or ask for a value of the wrong type.
 */
using System.Numerics;
using Vurko.Platform.Input;

namespace Vurko.Platform.Tests.Input;

public class ActionValueTests
{
    /// <summary>
    /// One divided by the square root of two: W and D give (1, 1), of length about 1.414, and
    /// dividing by that length leaves 0.7071 on each axis.
    /// </summary>
    const float Diagonal = 0.70710677f;

    /// <summary>
    /// Opposite keys cancel to zero. W with the up arrow gives 1, not 2, because two keys for the
    /// same part do not add up.
    /// </summary>
    [Theory]
    [InlineData("w", 0f, 1f)]
    [InlineData("s", 0f, -1f)]
    [InlineData("a", -1f, 0f)]
    [InlineData("d", 1f, 0f)]
    [InlineData("w,d", Diagonal, Diagonal)]
    [InlineData("s,a", -Diagonal, -Diagonal)]
    [InlineData("w,s", 0f, 0f)]
    [InlineData("w,upArrow", 0f, 1f)]
    [InlineData("w,s,a,d", 0f, 0f)]
    public void Wasd_keys_make_a_vector_whose_diagonal_has_length_one(string keys, float x, float y)
    {
        var devices = new InputDevices();
        var move = ActionSets.Wasd(devices);
        foreach (var k in keys.Split(',')) devices.SetKey(k, true);

        devices.Update();

        var v = move.ReadValue<Vector2>();
        Assert.Equal(x, v.X, 5);
        Assert.Equal(y, v.Y, 5);
    }

    /// <summary>
    /// Mode 0 is the same as giving no mode and scales the diagonal to length one. Mode 1 leaves it
    /// at (1, 1), and "Dpad" is accepted as another name for the composite.
    /// </summary>
    [Theory]
    [InlineData("2DVector", Diagonal)]
    [InlineData("2DVector(mode=0)", Diagonal)]
    [InlineData("2DVector(mode=1)", 1f)]
    [InlineData("Dpad(mode=1)", 1f)]
    public void The_composite_mode_decides_whether_a_diagonal_is_shortened(string composite, float each)
    {
        var devices = new InputDevices();
        var move = ActionSets.Wasd(devices, composite);
        devices.SetKey("w", true);
        devices.SetKey("d", true);

        devices.Update();

        Assert.Equal(new Vector2(each, each), move.ReadValue<Vector2>());
    }

    [Theory]
    // The strongest binding wins: a full key beats a light stick, a stick beats nothing,
    // and of two equally strong the earlier binding (the keys) keeps it.
    [InlineData("w", 0.3f, 0f, 0f, 1f)]
    [InlineData("", 0.3f, 0f, 0.3f, 0f)]
    [InlineData("a", 0f, -1f, -1f, 0f)]
    [InlineData("d", 0.9f, 0.9f, 0.9f, 0.9f)]
    public void Of_several_bindings_the_strongest_gives_the_value(string key, float stickX, float stickY, float x, float y)
    {
        var devices = new InputDevices();
        var move = ActionSets.Wasd(devices);
        // An empty string stands for no key held, which leaves the stick as the only source.
        if (key.Length > 0) devices.SetKey(key, true);
        devices.SetGamepadStick("leftStick", new Vector2(stickX, stickY));

        devices.Update();

        // Strength goes by the length of the whole vector: the stick at (0.9, 0.9) has length
        // about 1.27 and beats D at length 1, though neither of its axes reaches 1. A against a
        // stick at (0, -1) is a tie at 1, so the keys win.
        Assert.Equal(new Vector2(x, y), move.ReadValue<Vector2>());
    }

    /// <summary>
    /// Distance from rest decides, not the signed value, so -0.5 beats 0.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.8f, 0.8f)]
    [InlineData(0.8f, 0.2f, 0.8f)]
    [InlineData(0f, -0.5f, -0.5f)]
    public void A_gamepad_binding_reads_the_real_and_the_on_screen_gamepad_whichever_is_pushed_further(float real, float onScreen, float x)
    {
        var devices = new InputDevices();
        var move = ActionSets.Stick(devices, "<Gamepad>/leftStick");
        devices.SetGamepadStick("leftStick", new Vector2(real, 0f));
        devices.VirtualGamepad.SetLeftStick(new Vector2(onScreen, 0f));

        devices.Update();

        Assert.Equal(new Vector2(x, 0f), move.ReadValue<Vector2>());
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    [InlineData(false, false, false)]
    public void A_gamepad_button_is_pressed_when_either_gamepad_presses_it(bool real, bool onScreen, bool pressed)
    {
        var devices = new InputDevices();
        var run = ActionSets.Button(devices, "<Gamepad>/buttonWest");
        devices.SetGamepadButton("buttonWest", real);
        devices.VirtualGamepad.SetButton("buttonWest", onScreen);

        devices.Update();

        Assert.Equal(pressed, run.IsPressed());
    }

    /// <summary>
    /// Case is varied in the device part, the control part and the fed key name; blanks around the
    /// path are ignored too.
    /// </summary>
    [Theory]
    [InlineData("<Keyboard>/leftShift", "leftShift")]
    [InlineData("<keyboard>/LEFTSHIFT", "leftShift")]
    [InlineData("<KEYBOARD>/leftshift", "LeftShift")]
    [InlineData("  <Keyboard>/leftShift ", "leftshift")]
    public void Control_paths_and_key_names_compare_without_regard_to_case(string path, string key)
    {
        var devices = new InputDevices();
        var run = ActionSets.Button(devices, path);
        devices.SetKey(key, true);

        devices.Update();

        Assert.True(run.IsPressed());
    }

    /// <summary>
    /// The on-screen stick may be named by a full control path or by the bare control name.
    /// </summary>
    [Theory]
    [InlineData("<Gamepad>/leftstick")]
    [InlineData("<gamepad>/LeftStick")]
    [InlineData("leftStick")]
    public void The_on_screen_stick_reaches_a_gamepad_binding_whatever_the_case_of_its_path(string control)
    {
        var devices = new InputDevices();
        var move = ActionSets.Stick(devices, "<Gamepad>/leftStick");
        devices.VirtualGamepad.SetStick(control, new Vector2(0f, 0.6f));

        devices.Update();

        Assert.Equal(new Vector2(0f, 0.6f), move.ReadValue<Vector2>());
    }

    /// <summary>
    /// A bare "leftShift" lacks its device and so names no control. Such paths do not throw when
    /// the action is built or enabled; the action simply stays idle.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("leftShift")]
    [InlineData("<Keyboard>/noSuchKey")]
    [InlineData("<Joystick>/trigger")]
    public void A_path_that_names_no_control_binds_nothing(string path)
    {
        var devices = new InputDevices();
        var action = ActionSets.Button(devices, path);
        // Every button on the devices is pressed, so a path bound to the wrong button by accident
        // would show up as a press.
        foreach (var d in devices.All)
        {
            foreach (var c in d.Controls)
            {
                if (c is ButtonControl) Press(devices, c);
            }
        }

        devices.Update();

        Assert.False(action.IsPressed());
        Assert.False(action.WasPressedThisFrame());
    }

    [Theory]
    [InlineData("Keys", "e", true)]
    [InlineData("Keys", "buttonEast", false)]
    [InlineData("Pads", "buttonEast", true)]
    [InlineData("Pads", "e", false)]
    public void A_binding_mask_keeps_only_the_bindings_it_matches(string group, string pressed, bool reads)
    {
        var devices = new InputDevices();
        var use = ActionSets.Button(devices, "<Keyboard>/e", "<Gamepad>/buttonEast");
        // The mask is set after the action was enabled and still holds at the next update. The
        // groups "Keys" and "Pads" come from ActionSets, which derives them from each path.
        use.ActionMap.Asset.BindingMask = InputBinding.MaskByGroup(group);
        if (pressed == "e") devices.SetKey("e", true);
        else devices.SetGamepadButton(pressed, true);

        devices.Update();

        Assert.Equal(reads, use.IsPressed());
    }

    [Fact]
    public void A_device_list_keeps_the_other_devices_out()
    {
        var devices = new InputDevices();
        var run = ActionSets.Button(devices, "<Gamepad>/buttonWest");
        // "<Gamepad>" normally matches both pads. With only the real one listed, the on-screen
        // press is ignored until the real button goes down.
        run.ActionMap.Asset.Devices = new InputDevice[] { devices.Gamepad };
        devices.VirtualGamepad.SetButton("buttonWest", true);
        devices.Update();

        Assert.False(run.IsPressed());

        devices.SetGamepadButton("buttonWest", true);
        devices.Update();

        Assert.True(run.IsPressed());
    }

    [Fact]
    public void Reading_the_wrong_kind_of_value_throws()
    {
        var devices = new InputDevices();
        var move = ActionSets.Stick(devices, "<Gamepad>/leftStick");
        var run = ActionSets.Button(devices, "<Keyboard>/leftShift");
        devices.SetKey("leftShift", true);
        devices.Update();

        // A held button reads as 1 but only as a float. Asking for int throws rather than
        // converting, as does a vector from a button or a float from a stick.
        Assert.Equal(1f, run.ReadValue<float>());
        Assert.Throws<InvalidOperationException>(() => move.ReadValue<float>());
        Assert.Throws<InvalidOperationException>(() => run.ReadValue<Vector2>());
        Assert.Throws<InvalidOperationException>(() => run.ReadValue<int>());
    }

    /// <summary>
    /// Both motions fall into one frame and add up to (3 + 2, 1 - 4) = (5, -3). The next update has
    /// no new motion, so the value drops to zero instead of staying.
    /// </summary>
    [Fact]
    public void Rotation_follows_the_mouse_motion_of_the_frame()
    {
        var devices = new InputDevices();
        var look = ActionSets.Stick(devices, "<Mouse>/delta");
        devices.AddMouseDelta(new Vector2(3f, 1f));
        devices.AddMouseDelta(new Vector2(2f, -4f));
        devices.Update();

        Assert.Equal(new Vector2(5f, -3f), look.ReadValue<Vector2>());

        devices.Update();

        Assert.Equal(Vector2.Zero, look.ReadValue<Vector2>());
    }

    /// <summary>
    /// Picks the feeding method by the kind of device the control belongs to. The on-screen pad is
    /// tested before Gamepad so that it is always fed through its own SetButton. Buttons on a
    /// device of another kind are left alone.
    /// </summary>
    static void Press(InputDevices devices, InputControl c)
    {
        switch (c.Device)
        {
            case Keyboard: devices.SetKey(c.Name, true); break;
            case Mouse: devices.SetMouseButton(c.Name, true); break;
            case VirtualGamepad v: v.SetButton(c.Name, true); break;
            case Gamepad: devices.SetGamepadButton(c.Name, true); break;
        }
    }
}
