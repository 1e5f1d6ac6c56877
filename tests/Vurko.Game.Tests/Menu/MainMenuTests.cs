/*
 * Drives the main menu by pressing its buttons and switches, then reads the captions, stored
 * settings and requests that result. Most tests build a MenuWorld, which installs a fresh
 * in-memory settings store, opens the menu and steps one frame. Settings, the link launcher, the
 * quality level and the quit request are static, so they are put back by MenuWorld's Dispose or by
 * a finally block.
 */
using System.Diagnostics;
using _Idioma;
using Level;
using Vurko.Platform.Device;
using Vurko.Platform.Rendering;
using Vurko.Platform.Storage;

namespace Vurko.Game.Tests.Menu;

public class MainMenuTests
{
    /// <summary>
    /// Reads the store anew on each use, so it sees what a press has just written. The fallback
    /// matches no language, which makes a missing value fail the comparison.
    /// </summary>
    static string Stored => Settings.GetString(IdiomaSetting.SettingKey, "(none)");

    [Fact]
    public void A_first_run_opens_in_English_stores_it_and_aims_the_loading_screen_at_the_house()
    {
        using var w = new MenuWorld();
        Assert.Equal("English", w.Menu.LanguageLabel.Text);
        Assert.Equal("Ingles", Stored);
        Assert.Equal("Start", w.Menu.Language.textStart.Text);
        Assert.Equal("Very hard", w.Menu.Language.text_VeryHardLevel.Text);
        Assert.Equal("Quit", w.Menu.Language.text_Quit!.Text);
        // MenuWorld sets this to 0 before opening the menu, so the 2 must come from the menu
        // itself.
        Assert.Equal(2, LoadingGame.sceneLoad);
    }

    // previous: -1 presses the left arrow, +1 the right one.
    [Theory]
    [InlineData("Espanhol", 0, "Español", "Espanhol", "Empezar")]
    [InlineData("Portugues", -1, "English", "Ingles", "Start")]
    [InlineData("Portugues", 1, "Español", "Espanhol", "Empezar")]
    [InlineData("Ingles", 1, "Português", "Portugues", "Começar")]
    [InlineData("English", 0, "English", "Ingles", "Start")]
    public void The_arrows_change_the_language_stored_at_once_and_the_captions_follow(string stored, int press, string shown, string nowStored, string start)
    {
        // With press 0 neither arrow is touched, and the row tests only the opening: a stored
        // "English" is shown as English and rewritten as "Ingles".
        using var w = new MenuWorld(stored);
        if (press < 0) Assert.True(w.Menu.PreviousLanguage.Press());
        if (press > 0) Assert.True(w.Menu.NextLanguage.Press());
        // No frame is stepped after the press, so the label, the setting and the caption must all
        // change within Press itself.
        Assert.Equal(shown, w.Menu.LanguageLabel.Text);
        Assert.Equal(nowStored, Stored);
        Assert.Equal(start, w.Menu.Language.textStart.Text);
    }

    [Theory]
    [InlineData("Ingles")]
    [InlineData("Portugues")]
    [InlineData("Espanhol")]
    public void Three_presses_either_way_come_back_to_the_same_language(string stored)
    {
        using var w = new MenuWorld(stored);
        string start = w.Menu.LanguageLabel.Text;
        var seen = new HashSet<string>();
        for (int i = 0; i < 3; i++)
        {
            w.Menu.NextLanguage.Press();
            seen.Add(w.Menu.LanguageLabel.Text);
        }
        Assert.Equal(start, w.Menu.LanguageLabel.Text);
        // Without this count, a button that did nothing would also end on the starting language.
        // From English the labels seen are Português, Español and English.
        Assert.Equal(3, seen.Count);
        for (int i = 0; i < 3; i++) w.Menu.PreviousLanguage.Press();
        Assert.Equal(start, w.Menu.LanguageLabel.Text);
        Assert.Equal(stored, Stored);
    }

    [Fact]
    public void The_store_links_open_only_games_one_to_four_through_the_handlers_argument_list()
    {
        using var w = new MenuWorld();
        var started = new List<ProcessStartInfo>();
        // Records the request and reports success, so no browser is started. MenuWorld's Dispose
        // puts the real launcher back.
        Links.Launcher = info =>
        {
            started.Add(info);
            return true;
        };
        // Games are numbered from 1, so 0, 5 and -1 lie just outside the range or below it and
        // must not reach the launcher.
        w.Menu.Links.GotToGame(0);
        w.Menu.Links.GotToGame(5);
        w.Menu.Links.GotToGame(-1);
        Assert.Empty(started);

        Assert.True(w.Menu.GameButtons[0].Press());
        w.Menu.ChannelButton.Press();
        Assert.Equal(2, started.Count);
        Assert.Contains(LinkScript.DefaultGames[0], Opened(started[0]));
        Assert.Contains(LinkScript.DefaultChannel, Opened(started[1]));
        // Outside Windows the shell must not be used; on Windows either way passes.
        Assert.All(started, s => Assert.True(OperatingSystem.IsWindows() || !s.UseShellExecute));
    }

    [Fact]
    public void A_link_changed_in_the_settings_opens_only_when_it_is_https()
    {
        Settings.Store = new MemorySettingsStore();
        Settings.SetString(LinkScript.GameKeys[1], "https://example.org/our-second-game");
        Settings.SetString(LinkScript.GameKeys[2], "file:///etc/passwd");
        Settings.SetString(LinkScript.ChannelKey, "http://example.org/channel");
        var links = new LinkScript();
        // The list follows the order of GameKeys, and GotToGame counts from 1: game 2 reads the
        // https entry at index 1, game 3 the file entry at index 2.
        links.GamesCollection.AddRange(LinkScript.GameKeys.Select((k, i) => Settings.GetString(k, LinkScript.DefaultGames[i])));
        var started = new List<ProcessStartInfo>();
        // There is no MenuWorld here to restore the launcher, so the test keeps the old one and
        // puts it back even if a call throws.
        var before = Links.Launcher;
        Links.Launcher = info =>
        {
            started.Add(info);
            return true;
        };
        try
        {
            links.GotToGame(2);
            links.GotToGame(3);
            links.GoToYoutube();
        }
        finally
        {
            Links.Launcher = before;
        }
        Assert.Equal("https://example.org/our-second-game", Opened(Assert.Single(started)));
    }

    [Fact]
    public void Choosing_high_then_medium_leaves_medium_and_tapping_medium_again_leaves_it_too()
    {
        // The level is static and outlives a test, so it is set to the default before the menu
        // opens and again at the end.
        QualitySettings.SetQualityLevel(QualitySettings.Default);
        try
        {
            using var w = new MenuWorld();
            var (low, medium, high) = (w.Menu.Quality[0], w.Menu.Quality[1], w.Menu.Quality[2]);
            Tap(high);
            Assert.Equal(2, QualitySettings.Level);
            Tap(medium);
            Assert.Equal(1, QualitySettings.Level);
            Assert.False(high.IsOn);
            // The second tap puts the switch out, yet the level stays at 1: switching off chooses
            // nothing. The level switches behave differently, as the lit one there stays on.
            Tap(medium);
            Assert.Equal(1, QualitySettings.Level);
            Assert.False(medium.IsOn);
            Tap(low);
            Assert.Equal(0, QualitySettings.Level);
        }
        finally
        {
            QualitySettings.SetQualityLevel(QualitySettings.Default);
        }
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(2, 2)]
    public void The_level_switches_open_on_the_stored_level_and_store_the_one_chosen(int? stored, int lit)
    {
        using var w = new MenuWorld(storedLevel: stored);
        // Collects the indices of all switches that are on, so this checks both that the right one
        // is lit and that no other is. With nothing stored, that is switch 0.
        Assert.Equal(new[] { lit }, Enumerable.Range(0, 4).Where(i => w.Menu.Levels[i].IsOn));
        Tap(w.Menu.Levels[3]);
        // The fallback of -1 is no switch's index, so a level that was never stored can't pass.
        Assert.Equal(3, Settings.GetInt(LevelSettings.SettingKey, -1));
        Assert.False(w.Menu.Levels[lit].IsOn);
        // The lit one cannot be put out: one level is always chosen.
        Tap(w.Menu.Levels[3]);
        Assert.True(w.Menu.Levels[3].IsOn);
        Assert.Equal(3, Settings.GetInt(LevelSettings.SettingKey, -1));
    }

    [Fact]
    public void Quit_asks_the_program_to_end_after_the_frame()
    {
        // The request is a static flag. Clearing it first keeps an earlier request from spoiling
        // the check, and clearing it last keeps this one from reaching later tests.
        HostEvents.Reset();
        try
        {
            using var w = new MenuWorld();
            Assert.False(HostEvents.QuitRequested);
            Assert.True(w.Menu.QuitButton.Press());
            Assert.True(HostEvents.QuitRequested);
        }
        finally
        {
            HostEvents.Reset();
        }
    }

    [Fact]
    public void The_music_box_plays_its_tune_over_the_title()
    {
        using var w = new MenuWorld();
        // Single fails if there is no root named Nursery or more than one. The box is looked for
        // beneath it, at any depth.
        var box = w.Active.RootObjects.Single(o => o.Name == "Nursery").Transform.FindDeep("MusicBox")!.GameObject.GetComponent<Vurko.Platform.Audio.AudioSource>()!;
        Assert.True(box.IsPlaying);
        Assert.True(box.Loop);
        Assert.Equal(Vurko.Game.Content.Sounds.SoundNames.MusicBoxTune, box.Clip!.Name);
    }

    // What a click does to a switch.
    static void Tap(Vurko.Platform.UI.Toggle toggle) => toggle.IsOn = !toggle.IsOn;

    /// <summary>
    /// The address is the first argument when a helper program is started, and the file name itself
    /// when there are no arguments.
    /// </summary>
    static string Opened(ProcessStartInfo info) => info.ArgumentList.Count > 0 ? info.ArgumentList[0] : info.FileName;
}
