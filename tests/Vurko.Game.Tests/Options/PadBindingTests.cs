/*
 * Covers gamepad rebinding: the swap rules, damaged settings, the input actions, the options page
 * and the gameplay that follows the chosen button. The choices live in the static settings store,
 * so tests on a running cast assign them before building it, while a bare input set gets them
 * through ControlSlots.ApplyTo. The real pad and the virtual pad of the touch controls are told
 * apart throughout: rebinding moves the first, and the second keeps the shipped buttons. Cast
 * builds the small gameplay scene, and Dispose puts the static state back.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Menu;
using Vurko.Game.Tests.Menu;
using Vurko.Platform;
using Vurko.Platform.Input;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.UI;

namespace Vurko.Game.Tests.Options;

public sealed class PadBindingTests : IDisposable
{
    public PadBindingTests() => Settings.Store = new MemorySettingsStore();

    // The buttons chosen here must not follow the next test into its game.
    public void Dispose()
    {
        Settings.Store = new MemorySettingsStore();
        TouchOverlay.Visible = true;
    }

    // A bare gameplay cast on a floor, three seconds in (the fade over), with whatever else the test lays in it.
    static GameplayCast Cast(Engine engine, Action<Scene, GameplayCast>? extra = null)
    {
        // Filled inside the builder, which has run when Open returns.
        GameplayCast? built = null;
        var setup = new GameplaySetup { PlayerSpawn = new Vector3(0f, 0.02f, 0f), MenuScene = "0" };
        engine.Scenes.Open(new SceneDefinition("pad-cast", s =>
        {
            Blocks.Box(s, "Floor", null, new Vector3(0, -0.05f, 0), new Vector3(20, 0.1f, 20), Surfaces.Floor, layer: GameLayers.FirstFloor, tag: "Floor");
            built = GameplayCast.Build(s, setup);
            // Runs after the cast is built, so the extra objects can be registered with its HUD,
            // and before the first step, so they are there from the start.
            extra?.Invoke(s, built);
        }));
        engine.Step((int)(3f / engine.FixedStep));
        return built!;
    }

    [Fact]
    public void A_button_another_action_had_is_swapped_sticks_swap_with_sticks_and_reset_leaves_the_rest_alone()
    {
        var pad = ControlSlots.Gamepad;
        // Assign returns the slot that lost its control: the torch takes the east button from
        // interact, which gets the torch's north button in return.
        Assert.Same(ControlSlots.PadInteract, BindingOverrides.Assign(pad, ControlSlots.PadTorch, "buttonEast"));
        Assert.Equal(("buttonEast", "buttonNorth"), (BindingOverrides.Current(ControlSlots.PadTorch), BindingOverrides.Current(ControlSlots.PadInteract)));
        Assert.Equal("buttonEast", Settings.GetString("Bindings.Gamepad.Torch"));
        Assert.Equal("buttonNorth", Settings.GetString("Bindings.Gamepad.Interactive"));

        // Walking on the right stick sends looking to the left one; a button is no stick and changes nothing.
        Assert.Same(ControlSlots.PadLook, BindingOverrides.Assign(pad, ControlSlots.PadMove, "RIGHTSTICK"));
        Assert.Equal(("rightStick", "leftStick"), (BindingOverrides.Current(ControlSlots.PadMove), BindingOverrides.Current(ControlSlots.PadLook)));
        // Null is no proof of refusal, since taking a free control returns it too, so the controls
        // themselves are read below. The D-pad counts as a stick here: running, which needs a
        // button, refuses it.
        Assert.Null(BindingOverrides.Assign(pad, ControlSlots.PadMove, "buttonSouth"));
        Assert.Null(BindingOverrides.Assign(pad, ControlSlots.PadRun, "dpad"));
        Assert.Equal(("rightStick", "buttonWest"), (BindingOverrides.Current(ControlSlots.PadMove), BindingOverrides.Current(ControlSlots.PadRun)));

        // The pad and the keyboard are apart: the torch's key stays, and the pad's reset keeps the keys.
        BindingOverrides.Assign(ControlSlots.Keyboard, ControlSlots.Torch, "g");
        BindingOverrides.Reset(pad);
        foreach (var slot in pad)
        {
            // Both are checked because a stored entry equal to the default would read the same
            // through Current.
            Assert.False(Settings.HasKey(slot.Key));
            Assert.Equal(slot.Default, BindingOverrides.Current(slot));
        }
        Assert.Equal("g", BindingOverrides.Current(ControlSlots.Torch));
    }

    /// <summary>
    /// Four kinds of bad value: a name that does not exist, a button where a stick is needed, a
    /// stick where a button is needed, and a blank.
    /// </summary>
    [Theory]
    [InlineData("Bindings.Gamepad.Run", "buttonBanana")]
    [InlineData("Bindings.Gamepad.Move", "buttonSouth")]
    [InlineData("Bindings.Gamepad.Pause", "leftStick")]
    [InlineData("Bindings.Gamepad.Interactive", " ")]
    public void A_mangled_override_falls_back_to_the_shipped_control_for_its_slot_alone(string key, string stored)
    {
        // A sound override beside the bad one, to show that the fallback touches one slot and does
        // not drop the player's other choices.
        BindingOverrides.Assign(ControlSlots.Gamepad, ControlSlots.PadCrouch, "leftShoulder");
        // Written straight to the store, because Assign would refuse such a value.
        Settings.SetString(key, stored);
        foreach (var slot in ControlSlots.Gamepad)
        {
            string expected = slot == ControlSlots.PadCrouch ? "leftShoulder" : slot.Default;
            Assert.Equal(expected, BindingOverrides.Current(slot));
        }
    }

    [Fact]
    public void A_rebound_pad_drives_the_action_while_the_virtual_pad_and_the_parsed_set_keep_the_shipped_buttons()
    {
        using var engine = new Engine();
        var input = new global::Player.InputSystem(engine.Input);
        BindingOverrides.Assign(ControlSlots.Gamepad, ControlSlots.PadInteract, "buttonSouth");
        BindingOverrides.Assign(ControlSlots.Gamepad, ControlSlots.PadRun, "rightTrigger");
        BindingOverrides.Assign(ControlSlots.Gamepad, ControlSlots.PadMove, "dpad");
        // Has to follow the assignments: the set takes up the overrides that are stored at the
        // time of this call.
        ControlSlots.ApplyTo(input.asset, engine.Input);
        input.Enable();
        var player = input.Player;
        Assert.Contains(player.Interactive.Bindings, b => b.Path == "<Gamepad>/buttonEast");

        // The control is passed in as an action, so the same tap can be made on the real pad, the
        // virtual pad or the keyboard. The step after the release makes sure the next tap starts
        // with nothing held.
        bool Interacts(Action<bool> press)
        {
            press(true);
            engine.Step();
            bool pressed = player.Interactive.IsPressed();
            press(false);
            engine.Step();
            return pressed;
        }
        Assert.False(Interacts(down => engine.Input.SetGamepadButton("buttonEast", down)));
        Assert.True(Interacts(down => engine.Input.SetGamepadButton("buttonSouth", down)));
        // The same two buttons give the opposite answers on the virtual pad, because the touch
        // controls press the shipped buttons whatever the player has chosen.
        Assert.True(Interacts(down => engine.Input.VirtualGamepad.SetButton("buttonEast", down)));
        Assert.False(Interacts(down => engine.Input.VirtualGamepad.SetButton("buttonSouth", down)));
        Assert.True(Interacts(down => engine.Input.SetKey("e", down)));

        engine.Input.SetGamepadButton("rightTrigger", true);
        engine.Input.SetGamepadStick("dpad", new Vector2(0f, 1f));
        // The left stick is pushed to the right at the same time, and the move must still be (0,
        // 1): walking no longer listens to it on the real pad.
        engine.Input.SetGamepadStick("leftStick", new Vector2(1f, 0f));
        engine.Step();
        Assert.True(player.Run.IsPressed());
        Assert.Equal(new Vector2(0f, 1f), player.Move.ReadValue<Vector2>());

        // The on-screen stick still walks on the virtual pad's left stick.
        engine.Input.SetGamepadStick("dpad", Vector2.Zero);
        // The real left stick is still over to the right from before, yet the result is exactly
        // (-1, 0), so only the virtual one is heard.
        engine.Input.VirtualGamepad.SetLeftStick(new Vector2(-1f, 0f));
        engine.Step();
        Assert.Equal(new Vector2(-1f, 0f), player.Move.ReadValue<Vector2>());

        // Back to the shipped buttons, the real pad's east interacts again.
        BindingOverrides.Reset(ControlSlots.Gamepad);
        ControlSlots.ApplyTo(input.asset, engine.Input);
        Assert.True(Interacts(down => engine.Input.SetGamepadButton("buttonEast", down)));
    }

    [Fact]
    public void On_the_pad_page_a_button_is_bound_by_pressing_it_a_taken_one_is_answered_and_walking_waits_for_a_stick()
    {
        using var w = new MenuWorld("Ingles");
        w.Menu.OptionsButton.Press();
        w.Step();
        // The pad page lies right after the keys page, which itself comes after the pages with
        // tabs.
        w.Menu.Options.Pages.Show(OptionsScreen.TabIds.Length + 1);
        w.Step();
        var rows = w.Menu.Options.PadBindings;
        var torch = rows.Single(r => r.slot == ControlSlots.PadTorch);
        Assert.Equal("Y", torch.valueLabel.Text);
        torch.Listen();
        w.Step();
        Assert.Equal("Press a pad button... (Esc cancels)", torch.valueLabel.Text);
        void Tap(string button)
        {
            w.Engine.Input.SetGamepadButton(button, true);
            w.Step();
            w.Engine.Input.SetGamepadButton(button, false);
            w.Step();
        }
        // West was on Run, so this one tap changes two rows: the torch shows X, and Run gets the
        // torch's old Y.
        Tap("buttonWest");
        Assert.False(torch.IsListening);
        Assert.Equal("X", torch.valueLabel.Text);
        Assert.Equal("Y", rows.Single(r => r.slot == ControlSlots.PadRun).valueLabel.Text);
        Assert.Equal("X was on Run: Run now has Y", torch.answer.Text);

        // Walking takes no button, only a stick pushed over.
        var move = rows.Single(r => r.slot == ControlSlots.PadMove);
        move.Listen();
        w.Step();
        Assert.Equal("Push a stick... (Esc cancels)", move.valueLabel.Text);
        Tap("buttonSouth");
        // A button of the wrong kind neither binds nor cancels; the row goes on waiting for a
        // stick.
        Assert.True(move.IsListening);
        // The stick is pushed most of the way and then let go, as a player would do, so that it is
        // at rest before the next row listens.
        w.Engine.Input.SetGamepadStick("rightStick", new Vector2(0.9f, 0f));
        w.Step();
        w.Engine.Input.SetGamepadStick("rightStick", Vector2.Zero);
        w.Step();
        Assert.Equal("R Stick", move.valueLabel.Text);
        Assert.Equal("L Stick", rows.Single(r => r.slot == ControlSlots.PadLook).valueLabel.Text);

        // Esc leaves a button as it was; the page's reset gives every pad control back and keeps the keys.
        torch.Listen();
        w.Step();
        w.Engine.Input.SetKey("escape", true);
        w.Step();
        w.Engine.Input.SetKey("escape", false);
        // The torch keeps the button chosen earlier in the test, not the shipped one: Esc cancels
        // the listening and undoes nothing.
        Assert.Equal("buttonWest", BindingOverrides.Current(ControlSlots.PadTorch));
        BindingOverrides.Assign(ControlSlots.Keyboard, ControlSlots.Torch, "g");
        w.Menu.Options.ResetPad.Press();
        w.Step();
        // The reset also clears the old answer, which would otherwise still speak of a swap that
        // is gone.
        Assert.Equal(("Y", "L Stick", ""), (torch.valueLabel.Text, move.valueLabel.Text, torch.answer.Text));
        Assert.Equal("g", BindingOverrides.Current(ControlSlots.Torch));
        Assert.True(w.Menu.Options.Root.ActiveSelf);
    }

    /// <summary>
    /// With interact moved to south, the real south button must work and the real east button must
    /// not. The touch hand presses east on the virtual pad, which keeps its shipped meaning, so it
    /// must still pick the key up.
    /// </summary>
    [Theory]
    [InlineData("touch hand", true)]
    [InlineData("buttonSouth", true)]
    [InlineData("buttonEast", false)]
    public void After_the_pads_interact_moved_to_south_the_touch_hand_still_picks_a_key_up_and_the_pads_old_button_no_longer_does(string press, bool picksUp)
    {
        BindingOverrides.Assign(ControlSlots.Gamepad, ControlSlots.PadInteract, "buttonSouth");
        Settings.SetString(_Idioma.IdiomaSetting.SettingKey, "Ingles");
        TouchOverlay.Visible = true;
        using var engine = new Engine();
        var cast = Cast(engine, (s, c) =>
        {
            var key = s.CreateObject(ItemAssets.KeyBedroom);
            // Straight ahead of the spawn point and about at eye height, so the probe finds the
            // collider without the player having to move or turn.
            key.Transform.Position = new Vector3(0f, 1.6f, 1.2f);
            key.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 0.3f, 0.3f) });
            c.Hud.MakeItem(key, ItemAssets.KeyBedroom);
        });
        // Checked first because the east button's case expects no item, and would pass for the
        // wrong reason if the key were out of reach.
        Assert.True(cast.Hud.Hand.ActiveSelf);

        if (press == "touch hand")
        {
            var at = cast.Hints.InteractButton.RectTransform.ScreenRect.Center;
            var ui = engine.Scenes.Active.GetSystem<UiSystem>();
            ui.PointerDown(1, at);
            engine.Step();
            // The step between down and up lets the press be seen; the steps after the branch
            // carry out the release and the pick-up.
            ui.PointerUp(1, at);
        }
        else
        {
            engine.Input.SetGamepadButton(press, true);
            engine.Step();
            engine.Input.SetGamepadButton(press, false);
        }
        engine.Step(3);
        Assert.Equal(picksUp ? 1 : 0, cast.Hud.Inventory.itens.Count);
    }

    [Theory]
    [InlineData("Crouch", "rightStickPress", "leftShoulder")]
    [InlineData("Pause", "start", "select")]
    public void The_pads_crouch_and_pause_follow_the_players_button(string action, string shipped, string chosen)
    {
        // Found by name because attribute data can hold only constants, not slots.
        var slot = ControlSlots.Gamepad.Single(s => s.Name == action);
        BindingOverrides.Assign(ControlSlots.Gamepad, slot, chosen);
        TouchOverlay.Visible = false;
        using var engine = new Engine();
        var cast = Cast(engine);
        // Each action leaves its mark in another place, so the same test body can ask one question
        // of both.
        bool Done() => action == "Crouch" ? cast.Player.Controller.IsCrouched : cast.Pause.Controller.IsPaused;
        void Tap(string button)
        {
            engine.Input.SetGamepadButton(button, true);
            engine.Step();
            engine.Input.SetGamepadButton(button, false);
            // Crouching takes its moment to go down.
            engine.Step((int)(1f / engine.FixedStep));
        }
        // The shipped button goes first: it must do nothing, which also leaves the player standing
        // and the game running for the chosen button's tap.
        Tap(shipped);
        Assert.False(Done());
        Tap(chosen);
        Assert.True(Done());
    }

    [Fact]
    public void The_hand_names_the_players_own_pad_button_and_the_dpad_counts_as_the_pad()
    {
        Settings.SetString(_Idioma.IdiomaSetting.SettingKey, "Ingles");
        BindingOverrides.Assign(ControlSlots.Gamepad, ControlSlots.PadInteract, "rightShoulder");
        BindingOverrides.Assign(ControlSlots.Gamepad, ControlSlots.PadMove, "dpad");
        TouchOverlay.Visible = false;
        // No device is remembered, so the hand starts with the keyboard's E, and the change to the
        // pad below can be seen.
        DeviceInUse.Forget();
        using var engine = new Engine();
        var cast = Cast(engine);
        cast.Hud.Probe.Enabled = false;
        cast.Hud.Hand.SetActive(true);
        engine.Step();
        Assert.Equal("E", cast.Hints.HandKey.Text);
        // The D-pad is the only pad input given, so it alone has to make the pad the device in
        // use; the label then names the chosen right shoulder and not the shipped button.
        engine.Input.SetGamepadStick("dpad", new Vector2(0f, 1f));
        engine.Step();
        engine.Step();
        Assert.Equal("RB", cast.Hints.HandKey.Text);
        // The device in use is static and this class's Dispose does not reset it, so the pad is
        // forgotten here before another test reads a label.
        DeviceInUse.Forget();
    }
}
