/*
 * Runs the hints, the key named beside the hand, the touch button and the display options on the
 * smallest scene that holds a gameplay cast. The constructor runs anew for each test and gives it
 * its own store, engine and cast; each test then changes an input or an option, steps, and reads
 * the result from the scene. TouchOverlay.Visible and DeviceInUse are static and outlive the
 * engine, so the constructor sets them to a known state and Dispose puts them back.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Platform;
using Vurko.Platform.Input;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.UI;

namespace Vurko.Game.Tests.Options;

/// <summary>A bare gameplay cast on a floor, in English, with the keyboard in use: the hints and the options that reach the scene.</summary>
public sealed class HintTests : IDisposable
{
    readonly Engine engine;
    readonly GameplayCast cast;

    public HintTests()
    {
        // Comes before the cast is built: the language, the key overrides and the marks of hints
        // already seen are kept in this store.
        Settings.Store = new MemorySettingsStore();
        Settings.SetString(_Idioma.IdiomaSetting.SettingKey, "Ingles");
        // With no device remembered the labels name the keyboard's keys, which is where the tests
        // start.
        DeviceInUse.Forget();
        TouchOverlay.Visible = false;
        engine = new Engine();
        GameplayCast? built = null;
        var setup = new GameplaySetup { PlayerSpawn = new Vector3(0f, 0.02f, 0f), MenuScene = "0" };
        engine.Scenes.Open(new SceneDefinition("hints", s =>
        {
            Blocks.Box(s, "Floor", null, new Vector3(0, -0.05f, 0), new Vector3(20, 0.1f, 20), Surfaces.Floor, layer: GameLayers.FirstFloor, tag: "Floor");
            built = GameplayCast.Build(s, setup);
        }));
        // Open has already run the builder, so the cast exists before the first step and the probe
        // can be stopped in time.
        cast = built!;
        // The hand is put up by the test, not by the probe.
        cast.Hud.Probe.Enabled = false;
        engine.Step();
    }

    public void Dispose()
    {
        engine.Dispose();
        TouchOverlay.Visible = true;
        DeviceInUse.Forget();
    }

    /// <summary>
    /// The cast rounds down, so one more step is run to be sure that at least s seconds have
    /// passed.
    /// </summary>
    void Seconds(float s) => engine.Step((int)(s / engine.FixedStep) + 1);

    [Fact]
    public void The_hand_names_the_interact_key_or_the_pads_button_whichever_was_used_last_and_nothing_in_touch_mode()
    {
        cast.Hud.Hand.SetActive(true);
        engine.Step();
        Assert.Equal("E", cast.Hints.HandKey.Text);

        // The label follows a new binding while the scene runs; neither the cast nor the hint has
        // to be rebuilt.
        BindingOverrides.Assign(ControlSlots.Keyboard, ControlSlots.Interact, "g");
        engine.Step();
        Assert.Equal("G", cast.Hints.HandKey.Text);

        // The button pressed only makes the pad the device in use. The label then names the one
        // bound to interact, the east button or B, and not the south one that was pressed.
        engine.Input.SetGamepadButton("buttonSouth", true);
        engine.Step();
        engine.Step();
        Assert.Equal("B", cast.Hints.HandKey.Text);

        // W is not the interact key either, but it brings the keyboard back, and the key chosen
        // above is still G.
        engine.Input.SetKey("w", true);
        engine.Step();
        engine.Step();
        Assert.Equal("G", cast.Hints.HandKey.Text);

        TouchOverlay.Visible = true;
        engine.Step();
        Assert.Equal("", cast.Hints.HandKey.Text);
    }

    [Fact]
    public void Each_action_is_hinted_once_when_it_first_becomes_possible_one_at_a_time()
    {
        var hints = cast.Hints.Hints;
        Seconds(1f);
        Assert.Null(hints.Showing);

        // Something in reach: the hint names the key, then goes, and never comes back.
        cast.Hud.Hand.SetActive(true);
        engine.Step();
        Assert.Equal(ControlSlots.Interact, hints.Showing);
        Assert.Equal("[E]  use", hints.label.Text);
        // Walking makes running and crouching possible: their hints wait their turn.
        engine.Input.SetKey("w", true);
        Seconds(0.5f);
        Assert.Equal(ControlSlots.Interact, hints.Showing);
        // The half second already spent puts this check and the next ones about half a second into
        // each following hint's turn, clear of the moment of change.
        Seconds(ActionHints.ShowSeconds);
        Assert.Equal(ControlSlots.Run, hints.Showing);
        Assert.Equal("[Left Shift]  run", hints.label.Text);
        Seconds(ActionHints.ShowSeconds);
        Assert.Equal(ControlSlots.Crouch, hints.Showing);
        Seconds(ActionHints.ShowSeconds);
        Assert.Null(hints.Showing);
        Assert.False(hints.panel.ActiveSelf);
        // The hand is still up and W is still down, so the actions stay possible through another
        // whole turn and yet bring no hint back.
        Seconds(ActionHints.ShowSeconds);
        Assert.Null(hints.Showing);
        // The mark lives in the settings and not in the scene, so a hint once seen stays seen for
        // as long as the store is kept.
        Assert.Equal(1, Settings.GetInt(ActionHints.SeenPrefix + "Run"));
    }

    [Fact]
    public void The_touch_interact_button_presses_the_gamepads_east_button_and_so_interacts()
    {
        TouchOverlay.Visible = true;
        Seconds(3f);
        var button = cast.Hints.InteractButton;
        Assert.True(button.RectTransform.IsShown);
        Assert.True(button.RectTransform.InTouchOverlay);
        // The press goes through the pointer at the button's place on the screen, so layout and
        // hit testing are covered along with the binding.
        var at = button.RectTransform.ScreenRect.Center;
        var ui = engine.Scenes.Active.GetSystem<UiSystem>();
        var interact = global::Player.InputController.Instance!.inputSystem.Player.Interactive;
        ui.PointerDown(1, at);
        // Pointer changes reach the action only when the engine steps, hence a step after the
        // press and another after the release.
        engine.Step();
        Assert.True(interact.IsPressed());
        ui.PointerUp(1, at);
        engine.Step();
        Assert.False(interact.IsPressed());
    }

    [Fact]
    public void Field_of_view_larger_messages_and_reduced_flashing_reach_the_scene_as_soon_as_they_change()
    {
        // Kept from before the change, because large text is a factor on each label's own size,
        // and turning it off must give back exactly this number.
        float size = cast.Hud.Message.Label.FontSize;
        Assert.Equal(PlayerOptions.FieldOfView.Default, cast.Player.Camera.FieldOfView);
        PlayerOptions.FieldOfView.Set(90);
        PlayerOptions.LargeText.Set(1);
        PlayerOptions.ReducedFlashing.Set(1);
        engine.Step();
        Assert.Equal(90f, cast.Player.Camera.FieldOfView);
        Assert.Equal(size * LargeText.Growth, cast.Hud.Message.Label.FontSize, 3);
        var blood = cast.Kit.Blood;
        // Color is what the game asks for and DrawColor what is drawn. The option holds down only
        // the second, so switching it off below restores 1 without the colour being set again.
        blood.Color = blood.Color.WithAlpha(1f);
        Assert.Equal(ReducedFlashing.Veil, blood.DrawColor.A, 3);

        PlayerOptions.LargeText.Set(0);
        PlayerOptions.ReducedFlashing.Set(0);
        engine.Step();
        Assert.Equal(size, cast.Hud.Message.Label.FontSize, 3);
        Assert.Equal(1f, blood.DrawColor.A, 3);
    }
}
