/*
 * Walks the options screen from the main menu, mostly by key presses, and checks focus, visible
 * pages, stored values and labels after each move. Every test makes a MenuWorld in a chosen
 * language, which either opens on the menu or, with the brightness not yet checked, on the
 * calibration screen. The counts of arrow presses stand for the order of the lines on a page, so
 * adding, removing or moving a line means changing them.
 */
using Vurko.Game.Tests.Menu;
using Vurko.Platform.Storage;

namespace Vurko.Game.Tests.Options;

/// <summary>The options screen from the main menu, driven by keys as a player without a mouse would.</summary>
public class OptionsScreenTests
{
    /// <summary>
    /// A full tap with a step for each half: without the release, the next call with the same key
    /// would find it already down and make no new press.
    /// </summary>
    static void Key(MenuWorld w, string key)
    {
        w.Engine.Input.SetKey(key, true);
        w.Step();
        w.Engine.Input.SetKey(key, false);
        w.Step();
    }

    [Fact]
    public void The_keys_alone_reach_the_options_change_a_value_stored_at_once_and_come_back()
    {
        using var w = new MenuWorld("Ingles");
        var options = w.Menu.Options;
        // Start, (no Continue), Settings, Options.
        Key(w, "downArrow");
        Key(w, "downArrow");
        Assert.Same(w.Menu.OptionsButton, w.Menu.Focus.Focused);
        Key(w, "enter");
        Assert.True(options.Root.ActiveSelf);
        Assert.False(w.Menu.MainPage.ActiveSelf);

        // Right on the tabs goes to the display page.
        Key(w, "rightArrow");
        Assert.Equal(1, options.Pages.Shown);
        // Down leaves the row of tabs for the page's lines: window mode, vsync, frame cap, field of view.
        for (int i = 0; i < 4; i++) Key(w, "downArrow");
        Assert.Same(options.Rows[PlayerOptions.FieldOfView.Key].GetComponent<Vurko.Platform.UI.Button>(), options.Focus.Focused);
        // Two presses have to end at 75, so this number depends on both the option's default and
        // the size of its step.
        Key(w, "rightArrow");
        Key(w, "rightArrow");
        Assert.Equal(75, PlayerOptions.FieldOfView.Value);
        // The store is read directly, while the screen is still open, to show that the value does
        // not wait for the page to be closed.
        Assert.Equal(75, Settings.GetInt(PlayerOptions.FieldOfView.Key));
        Assert.Equal("75", options.Rows[PlayerOptions.FieldOfView.Key].valueLabel.Text);

        Key(w, "escape");
        Assert.False(options.Root.ActiveSelf);
        Assert.True(w.Menu.MainPage.ActiveSelf);
    }

    [Fact]
    public void A_switch_says_its_state_in_the_players_language_and_a_click_flips_it()
    {
        using var w = new MenuWorld("Espanhol");
        var row = w.Menu.Options.Rows[PlayerOptions.MuteUnfocused.Key];
        w.Menu.OptionsButton.Press();
        // The tab is pressed directly, since focus is not the subject here; its page is the one
        // that holds this row.
        w.Menu.Options.Tabs[2].Press();
        w.Step();
        Assert.Equal("Activado", row.valueLabel.Text);
        // The option starts on, as the first label shows, so one press turns it off and the label
        // must follow.
        Assert.True(row.GetComponent<Vurko.Platform.UI.Button>()!.Press());
        w.Step();
        Assert.False(PlayerOptions.MuteUnfocused.IsOn);
        Assert.Equal("Desactivado", row.valueLabel.Text);
    }

    [Fact]
    public void The_first_start_shows_the_brightness_screen_alone_and_done_leads_to_the_menu_never_again()
    {
        // Only this world starts with the brightness unchecked, which makes the options screen
        // open by itself in place of the main page.
        using (var w = new MenuWorld("Ingles", brightnessChecked: false))
        {
            Assert.True(w.Menu.Options.Calibration.ActiveSelf);
            Assert.False(w.Menu.MainPage.ActiveSelf);
            // Kept as a number before the change, as only the direction of the change is tested
            // and not an exact shade.
            var hand = w.Menu.Options.DimHand.Color.R;
            // Right brightens, and the hand with it.
            Key(w, "rightArrow");
            Key(w, "rightArrow");
            Key(w, "rightArrow");
            Assert.Equal(65, PlayerOptions.Brightness.Value);
            Assert.True(w.Menu.Options.DimHand.Color.R > hand);
            // Enter on the slider is done, not one step more.
            Key(w, "enter");
            Assert.Equal(65, PlayerOptions.Brightness.Value);
            Assert.False(w.Menu.Options.Root.ActiveSelf);
            Assert.True(w.Menu.MainPage.ActiveSelf);
            // This stored mark is what tells a later start that the brightness has been dealt
            // with.
            Assert.True(PlayerOptions.BrightnessChecked.IsOn);
        }
    }

    [Fact]
    public void Done_on_the_brightness_screen_opened_from_the_display_page_lights_calibrate_again()
    {
        using var w = new MenuWorld("Ingles");
        var options = w.Menu.Options;
        w.Menu.OptionsButton.Press();
        w.Step();
        Key(w, "rightArrow");
        // The fourth line is the field of view, the fifth the brightness and the sixth the
        // calibrate button.
        for (int i = 0; i < 6; i++) Key(w, "downArrow");
        Assert.Same(options.CalibrateButton, options.Focus.Focused);
        Key(w, "enter");
        Assert.True(options.Calibration.ActiveSelf);
        // Down leaves the slider for Done, so this Enter presses the button, where the first
        // start's test presses Enter on the slider itself.
        Key(w, "downArrow");
        Key(w, "enter");
        Assert.False(options.Calibration.ActiveSelf);
        Assert.Same(options.CalibrateButton, options.Focus.Focused);
        // And up from there walks the display page's own lines.
        Key(w, "upArrow");
        // Calibration has its own lines to walk, so this shows that focus went back to the display
        // page's list and not just to one of its buttons.
        Assert.Same(options.Rows[PlayerOptions.Brightness.Key].GetComponent<Vurko.Platform.UI.Button>(), options.Focus.Focused);
    }
}
