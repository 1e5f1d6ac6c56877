/*
 * Pins down the InputSystem wrapper: its actions, bindings, ids, callbacks and lifetime. Each test
 * gets an enabled wrapper on InputDevices of its own, so no engine is needed, and only the test of
 * the parameterless constructor touches the static Inputs. A test sets keys, buttons or sticks,
 * calls devices.Update() for one frame, and then reads an action or the log of a Receiver. Presses
 * and releases are told apart by comparing frames, so a full tap takes two updates.
 */
using System.Numerics;
using Vurko.Platform.Input;
using InputSystem = global::Player.InputSystem;

namespace Vurko.Game.Tests.Player;

public sealed class InputSystemTests : IDisposable
{
    readonly InputDevices devices = new();
    readonly InputSystem input;

    public InputSystemTests()
    {
        input = new InputSystem(devices);
        input.Enable();
    }

    public void Dispose() => input.Dispose();

    /// <summary>
    /// The two axes are Value actions that check their state at the start; the three buttons do
    /// not.
    /// </summary>
    [Theory]
    [InlineData(0, "Move", InputActionType.Value, "Vector2", true)]
    [InlineData(1, "Rotation", InputActionType.Value, "Vector2", true)]
    [InlineData(2, "Run", InputActionType.Button, "Button", false)]
    [InlineData(3, "Interactive", InputActionType.Button, "Button", false)]
    [InlineData(4, "FlashLight", InputActionType.Button, "Button", false)]
    public void The_player_map_holds_the_five_actions_in_order(int index, string name, InputActionType type, string controlType, bool initialStateCheck)
    {
        var action = input.Player.Get().Actions[index];

        Assert.Equal((name, type, controlType, initialStateCheck), (action.Name, action.Type, action.ExpectedControlType, action.InitialStateCheck));
        // Looking up by name and by id must return the very same object, not an equal copy.
        Assert.Same(action, input.FindAction(name));
        Assert.Same(action, input.FindAction(action.Id));
    }

    [Fact]
    public void The_accessors_are_the_maps_actions()
    {
        var p = input.Player;

        Assert.Equal(new[] { p.Move, p.Rotation, p.Run, p.Interactive, p.FlashLight }, p.Get().Actions);
        // The wrapper can itself be enumerated and yields the same five actions in the same order.
        Assert.Equal(new[] { p.Move, p.Rotation, p.Run, p.Interactive, p.FlashLight }, input);
        Assert.Equal("InputSystem", input.asset.Name);
        // Single fails unless there is exactly one map, and returns that map for the name check.
        Assert.Equal("Player", Assert.Single(input.asset.ActionMaps).Name);
        Assert.Empty(input.controlSchemes);
        Assert.True(input.Contains(p.Run));
    }

    /// <summary>
    /// Order carries meaning here: row 0 is the composite itself, with its type as the path, and
    /// the four rows after it are its parts. Moving a part away from its composite would break the
    /// keyboard movement.
    /// </summary>
    [Theory]
    [InlineData(0, "Move", "2DVector", "AWSD", true, false)]
    [InlineData(1, "Move", "<Keyboard>/w", "up", false, true)]
    [InlineData(2, "Move", "<Keyboard>/s", "down", false, true)]
    [InlineData(3, "Move", "<Keyboard>/a", "left", false, true)]
    [InlineData(4, "Move", "<Keyboard>/d", "right", false, true)]
    [InlineData(5, "Move", "<Gamepad>/leftStick", "", false, false)]
    [InlineData(6, "Rotation", "<Mouse>/delta", "", false, false)]
    [InlineData(7, "Rotation", "<Touchscreen>/delta", "", false, false)]
    [InlineData(8, "Run", "<Keyboard>/leftShift", "", false, false)]
    [InlineData(9, "Run", "<Gamepad>/buttonWest", "", false, false)]
    [InlineData(10, "Interactive", "<Gamepad>/buttonEast", "", false, false)]
    [InlineData(11, "Interactive", "<Keyboard>/e", "", false, false)]
    [InlineData(12, "FlashLight", "", "", false, false)]
    public void The_thirteen_bindings_keep_their_order(int index, string action, string path, string name, bool composite, bool part)
    {
        // The index runs over the bindings of all actions in one flat list.
        var b = input.bindings.ElementAt(index);

        Assert.Equal((action, path, name, composite, part), (b.Action, b.Path, b.Name, b.IsComposite, b.IsPartOfComposite));
        Assert.Equal("", b.Groups);
        Assert.Equal("", b.Interactions);
        Assert.Equal("", b.Processors);
    }

    [Fact]
    public void Every_action_and_binding_has_its_own_fixed_id()
    {
        var ids = input.Select(a => a.Id).Concat(input.bindings.Select(b => b.Id!)).ToList();

        // 5 actions and 13 bindings make 18.
        Assert.Equal(18, ids.Count);
        Assert.All(ids, id => Assert.True(Guid.TryParse(id, out _), id));
        // GUID text means the same in either case, so ids that differ only in case count as
        // duplicates.
        Assert.Equal(ids.Count, ids.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        // Two more wrappers must give the same ids in the same order, which ids generated at
        // construction would not.
        Assert.Equal(ids, new InputSystem(devices).Select(a => a.Id).Concat(new InputSystem(devices).bindings.Select(b => b.Id!)));
    }

    [Fact]
    public void The_on_screen_stick_and_run_button_reach_move_and_run_through_their_lower_case_paths()
    {
        // The bindings spell these paths leftStick and buttonWest, so matching must ignore case.
        // The stick value has to arrive unscaled.
        devices.VirtualGamepad.SetStick("<Gamepad>/leftstick", new Vector2(0.25f, 0.5f));
        devices.VirtualGamepad.SetButton("<Gamepad>/buttonwest", true);

        devices.Update();

        Assert.Equal(new Vector2(0.25f, 0.5f), input.Player.Move.ReadValue<Vector2>());
        Assert.True(input.Player.Run.IsPressed());
    }

    [Theory]
    [InlineData("leftShift", true)]
    [InlineData("buttonWest", true)]
    [InlineData("e", false)]
    public void Run_is_held_by_shift_or_the_west_button(string control, bool runs)
    {
        // The name decides the device: controls that start with "button" go to the gamepad, the
        // others to the keyboard.
        if (control.StartsWith("button", StringComparison.Ordinal)) devices.SetGamepadButton(control, true);
        else devices.SetKey(control, true);

        devices.Update();

        Assert.Equal(runs, input.Player.Run.IsPressed());
    }

    [Fact]
    public void A_diagonal_on_w_and_d_is_a_full_speed_vector_at_45_degrees()
    {
        devices.SetKey("w", true);
        devices.SetKey("d", true);

        devices.Update();

        var v = input.Player.Move.ReadValue<Vector2>();
        // The raw sum (1, 1) is 1.41 long; it must be scaled to about (0.707, 0.707), or walking
        // diagonally would be faster than walking straight.
        Assert.Equal(1f, v.Length(), 5);
        Assert.Equal(v.X, v.Y);
    }

    [Theory]
    // Per frame: E held (1) or not (0); the frames in which the interaction fires.
    [InlineData("1", "1")]
    [InlineData("11111", "10000")]
    [InlineData("10101", "10101")]
    [InlineData("01100", "01000")]
    public void Interactive_fires_once_per_press_and_every_reader_of_the_frame_agrees(string held, string fires)
    {
        // Builds one digit per frame. For "01100" E goes down in the second frame and is only held
        // in the third, giving "01000"; in "10101" the single frame of release is enough to allow
        // the next press.
        var seen = "";
        foreach (var c in held)
        {
            devices.SetKey("e", c == '1');
            devices.Update();
            bool probe = input.Player.Interactive.WasPressedThisFrame();
            // A second read by another route in the same frame must agree, so reading a press does
            // not consume it.
            bool other = input.FindAction("Interactive")!.WasPressedThisFrame();
            Assert.Equal(probe, other);
            seen += probe ? '1' : '0';
        }

        Assert.Equal(fires, seen);
    }

    [Fact]
    public void The_gamepads_east_button_interacts_too()
    {
        devices.SetGamepadButton("buttonEast", true);
        devices.Update();

        Assert.True(input.Player.Interactive.WasPressedThisFrame());
    }

    [Fact]
    public void FlashLight_is_bound_to_nothing_and_never_fires()
    {
        var fired = new Receiver();
        input.Player.AddCallbacks(fired);
        // A sample of likely keys and buttons, all held at once.
        foreach (var k in new[] { "f", "l", "space", "enter" }) devices.SetKey(k, true);
        foreach (var b in new[] { "buttonSouth", "buttonNorth", "start" }) devices.SetGamepadButton(b, true);

        devices.Update();

        Assert.False(input.Player.FlashLight.IsPressed());
        // Only FlashLight entries are ruled out, and the check above covers polling, so the action
        // is silent both ways.
        Assert.DoesNotContain(fired.Log, e => e.StartsWith("FlashLight", StringComparison.Ordinal));
    }

    [Fact]
    public void A_receiver_added_twice_hears_each_event_once()
    {
        var r = new Receiver();
        input.Player.AddCallbacks(r);
        input.Player.AddCallbacks(r);

        // Started and Performed both come with the press and Canceled with the release. A receiver
        // registered twice would log six entries instead of three.
        Tap("leftShift");

        Assert.Equal(["Run Started", "Run Performed", "Run Canceled"], r.Log);
    }

    [Fact]
    public void A_removed_receiver_hears_nothing_more()
    {
        var r = new Receiver();
        input.Player.AddCallbacks(r);
        input.Player.RemoveCallbacks(r);
        // Removing a receiver that is already gone must do nothing and must not throw.
        input.Player.RemoveCallbacks(r);

        Tap("e");

        Assert.Empty(r.Log);
    }

    [Fact]
    public void Setting_a_receiver_drops_every_other_one()
    {
        var a = new Receiver();
        var b = new Receiver();
        var c = new Receiver();
        input.Player.AddCallbacks(a);
        input.Player.AddCallbacks(b);

        input.Player.SetCallbacks(c);
        // Setting the same receiver again must not register it twice; the log below still holds
        // one set of three events.
        input.Player.SetCallbacks(c);
        Tap("e");

        Assert.Empty(a.Log);
        Assert.Empty(b.Log);
        Assert.Equal(["Interactive Started", "Interactive Performed", "Interactive Canceled"], c.Log);
    }

    [Fact]
    public void Move_hands_its_receivers_the_value()
    {
        var r = new Receiver();
        input.Player.AddCallbacks(r);
        devices.SetGamepadStick("leftStick", new Vector2(0f, 1f));

        devices.Update();

        // One update brings both phases with the value. There is no Canceled, because the stick is
        // still pushed when the test ends.
        Assert.Equal(["Move Started <0, 1>", "Move Performed <0, 1>"], r.Log);
    }

    [Fact]
    public void Disabling_the_map_and_disposing_stop_the_actions()
    {
        input.Player.Disable();
        Assert.False(input.Player.enabled);
        // The key goes down only after the map is disabled, so nothing earlier could have left the
        // action pressed.
        devices.SetKey("e", true);
        devices.Update();
        Assert.False(input.Player.Interactive.IsPressed());

        input.Player.Enable();
        Assert.True(input.Player.enabled);
        // Disposing turns the map off as well, and enabling afterwards throws. The test class
        // disposes the wrapper again at the end, so a second Dispose has to be tolerated.
        input.Dispose();

        Assert.False(input.Player.enabled);
        Assert.Throws<ObjectDisposedException>(() => input.Enable());
    }

    [Fact]
    public void A_wrapper_made_by_the_game_reads_the_installed_devices()
    {
        // Inputs holds static state, so the devices found here are put back whatever the test
        // does.
        var previous = Inputs.Current;
        try
        {
            Inputs.Install(devices);
            // Made after Install, because this constructor is given no devices and has to find the
            // installed ones.
            var own = new InputSystem();
            own.Enable();
            devices.SetKey("w", true);
            devices.Update();

            Assert.Equal(new Vector2(0f, 1f), own.Player.Move.ReadValue<Vector2>());
        }
        finally
        {
            Inputs.Install(previous);
        }
    }

    /// <summary>
    /// The first five rows leave out one action each. The last keeps all five but renames the map,
    /// so its missing action is null and the filter below drops nothing.
    /// </summary>
    [Theory]
    [InlineData("Player", "Move")]
    [InlineData("Player", "Rotation")]
    [InlineData("Player", "Run")]
    [InlineData("Player", "Interactive")]
    [InlineData("Player", "FlashLight")]
    [InlineData("Walker", null)]
    public void A_set_missing_the_map_or_an_action_fails_construction(string map, string? missing)
    {
        string[] all = ["Move", "Rotation", "Run", "Interactive", "FlashLight"];
        var names = all.Where(n => n != missing);
        // With two dollar signs only double braces insert a value; single braces stay as JSON.
        var actions = string.Join(",", names.Select(n => $$"""{ "name": "{{n}}", "type": "Button" }"""));
        var json = $$"""{ "name": "InputSystem", "maps": [ { "name": "{{map}}", "actions": [ {{actions}} ], "bindings": [] } ] }""";

        var e = Assert.Throws<ArgumentException>(() => new InputSystem(json, devices));

        // The error must name what is missing: the action, or the expected map "Player" in the
        // last row.
        Assert.Contains(missing ?? "Player", e.Message);
    }

    /// <summary>
    /// Presses and releases the key in separate frames, which gives receivers both the press and
    /// the release events.
    /// </summary>
    void Tap(string key)
    {
        devices.SetKey(key, true);
        devices.Update();
        devices.SetKey(key, false);
        devices.Update();
    }

    /// <summary>
    /// Logs each callback as action name and phase, in order of arrival. The leading name lets a
    /// test filter by action, and Move adds its value so that a test can check what was delivered.
    /// </summary>
    sealed class Receiver : InputSystem.IPlayerActions
    {
        public List<string> Log { get; } = new();

        public void OnMove(CallbackContext context) => Log.Add($"Move {context.Phase} {context.ReadValue<Vector2>()}");

        public void OnRotation(CallbackContext context) => Log.Add("Rotation " + context.Phase);

        public void OnRun(CallbackContext context) => Log.Add("Run " + context.Phase);

        public void OnInteractive(CallbackContext context) => Log.Add("Interactive " + context.Phase);

        public void OnFlashLight(CallbackContext context) => Log.Add("FlashLight " + context.Phase);
    }
}
