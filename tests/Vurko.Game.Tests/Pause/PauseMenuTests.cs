/*
 * Drives the pause menu by its buttons, the escape key and a lost focus, then reads the effect on
 * the clock, the music, the blur, the panel and the controls. Nearly all tests build a PauseWorld,
 * act through its Menu or Pause, advance it with Step and assert; one uses the whole house
 * instead. Time.TimeScale is static, and the panel has to keep moving while it is 0. Continuing
 * restarts the clock and music at once, but the panel and controls change only after
 * PauseController.HideDelay, so frames are stepped in between.
 */
using System.Globalization;
using Vurko.Platform.Device;
using Vurko.Platform.Timing;

namespace Vurko.Game.Tests.Pause;

public class PauseMenuTests
{
    [Fact]
    public void Pausing_stops_the_clock_and_the_music_blurs_the_house_and_takes_the_controls_away()
    {
        using var w = new PauseWorld();
        Assert.False(w.Menu.Panel.ActiveSelf);
        Assert.True(w.Menu.PauseButton.Press());
        // No Step lies between the press and these checks, so the whole effect must happen inside
        // the press itself.
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(w.Menu.Panel.ActiveSelf);
        Assert.True(w.Pause.depthOfField.Enabled);
        Assert.False(w.ControlsShown);
        Assert.False(w.Music.audioSource.IsPlaying);
        Assert.Equal(new object?[] { true }, w.Events("pause").Select(e => e["paused"]));

        // The panel comes in while the game stands still.
        float alpha = w.Menu.Panel.GetComponent<Vurko.Platform.UI.CanvasGroup>()!.Alpha;
        w.Step(30);
        Assert.Equal(0f, Time.TimeScale);
        // The alpha must pass both its starting value and 0.9 with the time scale at 0, which a
        // fade driven by scaled time could not do.
        Assert.True(w.Menu.Panel.GetComponent<Vurko.Platform.UI.CanvasGroup>()!.Alpha > Math.Max(alpha, 0.9f));
    }

    [Fact]
    public void Pausing_twice_and_continuing_once_runs_the_game_again_and_the_controls_return_only_after_the_panel_has_gone()
    {
        using var w = new PauseWorld();
        w.Pause.Pause();
        w.Step(10);
        // Pauses are not counted: one continue ends both. Each call is still traced, which gives
        // true, true, false below.
        w.Pause.Pause();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(w.Menu.ContinueButton.Press());
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(w.Music.audioSource.IsPlaying);
        Assert.Equal(new object?[] { true, true, false }, w.Events("pause").Select(e => e["paused"]));

        // One frame short of the delay nothing has come back yet; two more frames carry the world
        // just past it.
        w.Step(w.Frames(PauseController.HideDelay) - 1);
        Assert.False(w.ControlsShown);
        Assert.True(w.Menu.Panel.ActiveSelf);
        w.Step(2);
        Assert.True(w.ControlsShown);
        Assert.False(w.Menu.Panel.ActiveSelf);
        Assert.False(w.Pause.depthOfField.Enabled);
    }

    [Fact]
    public void A_pause_in_a_hiding_place_gives_back_a_hidden_player_and_a_pause_while_the_panel_leaves_gives_back_the_controls()
    {
        using (var w = new PauseWorld())
        {
            // The player is already hidden before the pause, so the menu has to remember that
            // state. Showing the controls on every unpause would pull the player out of the hiding
            // place.
            global::Player.InputController.Instance!.ShowControls(false);
            w.Pause.Pause();
            w.Pause.UnPause();
            w.Step(w.Frames(1f));
            Assert.False(w.ControlsShown);
            Assert.False(w.Menu.Panel.ActiveSelf);
        }
        using (var w = new PauseWorld())
        {
            w.Pause.Pause();
            w.Pause.UnPause();
            w.Step(5);
            // Five frames after UnPause the controls are still off because of the first pause.
            // Taking that for a hidden player would leave them off for good after the last
            // UnPause. The pending hide must not close the reopened panel either, which the full
            // second of stepping checks.
            w.Pause.Pause();
            w.Step(w.Frames(1f));
            Assert.True(w.Menu.Panel.ActiveSelf);
            w.Pause.UnPause();
            w.Step(w.Frames(1f));
            Assert.True(w.ControlsShown);
        }
    }

    [Theory]
    [InlineData(1.26f, 1.3f, "1.3")]
    [InlineData(2.04f, 2f, "2")]
    [InlineData(0.1f, 0.1f, "0.1")]
    public void The_sensitivity_slider_keeps_one_decimal(float slid, float stored, string shown)
    {
        var culture = CultureInfo.CurrentCulture;
        // The label's decimal separator follows the culture, so it is fixed before the world
        // builds its first text and put back in the finally block.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            using var w = new PauseWorld();
            // Opened on the player's own sensitivity.
            Assert.Equal("1.0", w.Menu.SensitivityValue.Text);
            w.Menu.Sensitivity.Value = slid;
            // The stored value is rounded as well as the text: 1.26 becomes 1.3 and 2.04 becomes
            // 2, shown without a decimal although the opening text is 1.0.
            Assert.Equal(stored, w.Rig.Controller.cameraSettings.Sensitivity, 5);
            Assert.Equal(shown, w.Menu.SensitivityValue.Text);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Half_opacity_shows_fifty_and_halves_the_controls()
    {
        using var w = new PauseWorld();
        Assert.Equal("100", w.Menu.OpacityValue.Text);
        w.Menu.Opacity.Value = 0.5f;
        Assert.Equal("50", w.Menu.OpacityValue.Text);
        Assert.Equal(0.5f, w.Controls.Controllers.GetComponent<Vurko.Platform.UI.CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void Esc_opens_the_menu_and_closes_it_again_and_a_lost_focus_opens_it()
    {
        using var w = new PauseWorld();
        var keyboard = w.Engine.Input.Keyboard;
        // The key goes up for a frame of its own, so that the next Tap counts as a new press and
        // not as one long hold.
        void Tap()
        {
            w.Engine.Input.SetKey("escape", true);
            w.Step();
            w.Engine.Input.SetKey("escape", false);
            w.Step();
        }
        Tap();
        Assert.True(w.Pause.IsPaused);
        // On the settings page Esc steps back first; on the main page it continues.
        w.Menu.SettingsButton.Press();
        w.Step();
        Tap();
        Assert.True(w.Pause.IsPaused);
        Assert.True(w.Menu.MainPage.ActiveSelf);
        Assert.False(w.Menu.SettingsPage.ActiveSelf);
        Tap();
        Assert.False(w.Pause.IsPaused);
        // Waits until the controls are back, so the lost focus below meets a running game and not
        // a menu that is still leaving.
        w.Step(w.Frames(1f));
        Assert.True(w.ControlsShown);

        HostEvents.RaiseFocusLost();
        Assert.True(w.Pause.IsPaused);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void A_focus_lost_under_an_ad_card_finds_the_game_paused_when_the_card_goes()
    {
        using var w = new PauseWorld();
        // The focus is lost while the engine is held. The pause must outlast the release, with the
        // clock still at 0 and the panel still able to fade in afterwards.
        w.Engine.Hold(null);
        HostEvents.RaiseFocusLost();
        w.Step(30);
        w.Engine.Release();
        w.Step(30);
        Assert.True(w.Pause.IsPaused);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(w.Menu.Panel.GetComponent<Vurko.Platform.UI.CanvasGroup>()!.Alpha > 0.9f);
    }

    [Fact]
    public void The_house_pauses_on_Esc_and_its_music_stops()
    {
        using var w = new House.HouseWorld();
        w.Step(10);
        w.Engine.Input.SetKey("escape", true);
        w.Step();
        Assert.True(w.Cast.Pause.Controller.IsPaused);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(w.Cast.Music.audioSource.IsPlaying);
        // Taken after the frame that paused the house, so any movement in the next 120 frames
        // would come from something that ignores the pause.
        var doll = w.Doll.Transform.Position;
        w.Step(120);
        Assert.Equal(doll, w.Doll.Transform.Position);
    }

    [Fact]
    public void Leaving_for_the_menu_goes_by_the_loading_screen_which_starts_the_clock_again()
    {
        using var w = new PauseWorld();
        w.Pause.Pause();
        Assert.True(w.Menu.ExitButton.Press());
        Assert.True(w.Menu.Confirm.ActiveSelf);
        Assert.True(w.Menu.NoButton.Press());
        Assert.False(w.Menu.Confirm.ActiveSelf);
        w.Menu.ExitButton.Press();
        Assert.True(w.Menu.YesButton.Press());
        // Yes only records where to go, scene 0. The next step opens the loading screen, scene 1,
        // which sets the clock back to 1 and needs it running to reach scene 0 within the 4.5
        // seconds below.
        Assert.Equal(0, LoadingGame.sceneLoad);
        w.Step();
        Assert.Equal(1, w.Engine.Scenes.Active.Index);
        w.Step(2);
        Assert.Equal(1f, Time.TimeScale);
        w.Engine.StepSeconds(4.5f);
        Assert.Equal(0, w.Engine.Scenes.Active.Index);
    }
}
