/*
 * Drives single actions through scripted key and stick states and checks when they count as
 * pressed, which events they raise and which phase they are in. Input is fed into InputDevices
 * first and reaches an action at the following Update, which stands for one frame; answers then
 * hold until the next Update. Most actions come from ActionSets already enabled, so whether a key
 * is fed before or after that call decides if the action sees a fresh press or a key already held.
 */
using System.Numerics;
using Vurko.Platform.Input;

namespace Vurko.Platform.Tests.Input;

public class ActionPressTests
{
    [Theory]
    // Key state fed before each update (1 down, 0 up); the frames in which the press counts.
    [InlineData("1000", "1000")]
    [InlineData("1111", "1000")]
    [InlineData("1010", "1010")]
    [InlineData("0110", "0100")]
    [InlineData("0000", "0000")]
    public void A_press_counts_in_exactly_the_frame_the_key_went_down(string held, string pressedIn)
    {
        var devices = new InputDevices();
        var use = ActionSets.Button(devices, "<Keyboard>/e");
        var seen = "";

        foreach (var c in held)
        {
            // With "0110" the key goes down in the second update and stays down in the third, so
            // only the second counts and the result is "0100".
            devices.SetKey("e", c == '1');
            devices.Update();
            bool first = use.WasPressedThisFrame();
            // Every caller in the frame gets the same answer.
            Assert.Equal(first, use.WasPressedThisFrame());
            Assert.Equal(first, use.WasPressedThisFrame());
            seen += first ? '1' : '0';
        }

        Assert.Equal(pressedIn, seen);
    }

    /// <summary>
    /// Down and up are both fed before one Update. The press is still reported for that frame, and
    /// the release is put off to the next, so a quick tap is not lost.
    /// </summary>
    [Fact]
    public void A_tap_shorter_than_a_frame_still_counts_once()
    {
        var devices = new InputDevices();
        var use = ActionSets.Button(devices, "<Keyboard>/e");

        devices.SetKey("e", true);
        devices.SetKey("e", false);
        devices.Update();
        Assert.True(use.WasPressedThisFrame());
        Assert.True(use.IsPressed());

        devices.Update();
        Assert.False(use.WasPressedThisFrame());
        Assert.False(use.IsPressed());
        Assert.True(use.WasReleasedThisFrame());
    }

    /// <summary>
    /// The key is down and already updated before the action exists, so the action never sees it go
    /// down. A Button then ignores it unless initialStateCheck is set, while a Value action picks
    /// it up even without the flag.
    /// </summary>
    [Theory]
    [InlineData("Button", false, false)]
    [InlineData("Button", true, true)]
    [InlineData("Value", false, true)]
    public void A_key_held_when_the_action_comes_on_counts_only_if_the_action_checks_its_start(string type, bool initialStateCheck, bool counts)
    {
        var devices = new InputDevices();
        devices.SetKey("e", true);
        devices.Update();

        var use = ActionSets.OneAction(devices, type, "Button", initialStateCheck, "<Keyboard>/e");
        devices.Update();

        Assert.Equal(counts, use.IsPressed());
        Assert.Equal(counts, use.WasPressedThisFrame());
    }

    [Fact]
    public void A_key_held_when_the_action_comes_on_counts_after_it_is_pressed_again()
    {
        var devices = new InputDevices();
        devices.SetKey("e", true);
        devices.Update();
        var use = ActionSets.Button(devices, "<Keyboard>/e");
        devices.Update();

        // The release gets an update of its own, so the following press is a new edge and counts
        // although the first hold was ignored.
        devices.SetKey("e", false);
        devices.Update();
        devices.SetKey("e", true);
        devices.Update();

        Assert.True(use.WasPressedThisFrame());
    }

    [Theory]
    // Per update: the key state, then the events that fire (S started, P performed, C canceled).
    [InlineData("Button", "1,1,0,0", "SP,,C,")]
    [InlineData("Value", "1,1,0", "SP,,C")]
    [InlineData("PassThrough", "1,1,0,0", "P,,P,")]
    public void Buttons_fire_start_perform_and_cancel_on_their_edges(string type, string keys, string expected)
    {
        var devices = new InputDevices();
        var action = ActionSets.OneAction(devices, type, "Button", false, "<Keyboard>/e");
        var log = new List<string>();
        var frame = "";
        action.Started += c => frame += "S";
        action.Performed += c => frame += "P";
        action.Canceled += c => frame += "C";

        foreach (var k in keys.Split(','))
        {
            // Cleared before each update so that an entry holds only that update's events. For
            // Button, "SP,,C," reads as start and perform, nothing while held, cancel on release,
            // then nothing. PassThrough only performs, once on the press and once on the release.
            frame = "";
            devices.SetKey("e", k == "1");
            devices.Update();
            log.Add(frame);
        }

        Assert.Equal(expected, string.Join(",", log));
    }

    [Fact]
    public void A_value_action_performs_on_each_change_and_hands_the_value_to_its_listeners()
    {
        var devices = new InputDevices();
        var move = ActionSets.Stick(devices, "<Gamepad>/leftStick");
        var log = new List<(InputActionPhase, Vector2)>();
        move.Started += c => log.Add((c.Phase, c.ReadValue<Vector2>()));
        move.Performed += c => log.Add((c.Phase, c.ReadValue<Vector2>()));
        move.Canceled += c => log.Add((c.Phase, c.ReadValue<Vector2>()));

        // The first 0.5 starts and performs, the repeated 0.5 raises nothing because the value has
        // not changed, 1 performs again, and 0 cancels with a zero vector.
        foreach (var x in new[] { 0.5f, 0.5f, 1f, 0f })
        {
            devices.SetGamepadStick("leftStick", new Vector2(x, 0f));
            devices.Update();
        }

        Assert.Equal(new[]
        {
            (InputActionPhase.Started, new Vector2(0.5f, 0f)),
            (InputActionPhase.Performed, new Vector2(0.5f, 0f)),
            (InputActionPhase.Performed, new Vector2(1f, 0f)),
            (InputActionPhase.Canceled, Vector2.Zero),
        }, log);
        // A cancelled action that is still enabled goes back to Waiting, not to Disabled.
        Assert.Equal(InputActionPhase.Waiting, move.Phase);
    }

    [Fact]
    public void Switching_off_a_held_action_cancels_it_and_it_reads_nothing_until_switched_on()
    {
        var devices = new InputDevices();
        var run = ActionSets.Button(devices, "<Keyboard>/leftShift");
        var phases = new List<InputActionPhase>();
        run.Canceled += c => phases.Add(c.Phase);
        devices.SetKey("leftShift", true);
        devices.Update();

        // Cancelling happens inside this call, without an Update. The key itself stays down in the
        // devices, which is why the later Update checks that the action still reads nothing.
        run.Disable();

        Assert.Equal(new[] { InputActionPhase.Canceled }, phases);
        Assert.Equal(InputActionPhase.Disabled, run.Phase);
        Assert.False(run.IsPressed());
        Assert.False(run.WasPressedThisFrame());
        Assert.Equal(0f, run.ReadValue<float>());
        devices.Update();
        Assert.False(run.IsPressed());
    }

    [Fact]
    public void A_listener_may_switch_actions_off_and_on_during_the_update()
    {
        var devices = new InputDevices();
        var first = ActionSets.Button(devices, "<Keyboard>/e");
        var second = ActionSets.Button(devices, "<Keyboard>/e");
        var late = ActionSets.Button(devices, "<Keyboard>/e");
        late.Disable();
        int secondPerformed = 0;
        // This runs in the middle of Update. All three actions share one key, and first is handled
        // before second, so second is switched off before it can perform. Changing the enabled
        // actions here must not upset the update that is under way.
        first.Started += c =>
        {
            second.Disable();
            late.Enable();
        };
        second.Performed += c => secondPerformed++;
        devices.SetKey("e", true);

        devices.Update();

        Assert.Equal(0, secondPerformed);
        Assert.True(first.WasPressedThisFrame());
        Assert.False(second.Enabled);
        Assert.True(late.Enabled);
    }

    [Fact]
    public void A_set_without_devices_of_its_own_reads_the_engines_installed_when_switched_on()
    {
        var set = InputActionAsset.FromJson("""{ "name": "S", "maps": [ { "name": "M", "actions": [ { "name": "A", "type": "Button" } ], "bindings": [ { "path": "<Keyboard>/e", "action": "A" } ] } ] }""");
        // The installed devices are shared state outside this test, so they are kept and put back
        // in the finally block even when an assertion fails.
        var previous = Inputs.Current;
        var devices = new InputDevices();
        try
        {
            Inputs.Install(null);
            Assert.Throws<InvalidOperationException>(() => set.Enable());
            Inputs.Install(devices);
            set.Enable();
        }
        finally
        {
            Inputs.Install(previous);
        }

        // The previous devices are installed again by now, yet the set still reads these, because
        // it took them when it was enabled.
        devices.SetKey("e", true);
        devices.Update();

        Assert.True(set.FindAction("A")!.IsPressed());
    }
}
