/*
 * Checks the ad card as the player sees it, and the texts and pictures it is made from. The first
 * tests open a FlowWorld, find the "AdCard" object by name and read its labels and buttons while
 * stepping frames. The others need no scene and go straight to the card list, the text table and
 * the picture painters.
 */
using _Idioma;
using Vurko.Game.Content.Ads;
using Vurko.Game.Content.Texts;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.UI;

namespace Vurko.Game.Tests.Flow;

public class AdCardTests
{
    /// <summary>
    /// Path is relative to the card, with a slash between levels as in "Skip/Text". A missing
    /// object or label fails the test with a null reference.
    /// </summary>
    static string Label(GameObject card, string path) => card.Transform.Find(path)!.GameObject.GetComponent<TextLabel>()!.Text;

    [Fact]
    public void The_opening_card_covers_the_game_says_test_in_a_development_build_and_closes_after_three_seconds()
    {
        using var w = new FlowWorld(development: true);
        var card = w.Scene.Find("AdCard")!;
        Assert.Equal(AdCardScreen.SortOrder, card.GetComponent<Canvas>()!.SortOrder);
        Assert.Equal("Test ad", Label(card, "TestMode"));
        var close = card.Transform.Find("Close")!.GameObject;
        // Two frames on, the countdown still reads its full 3 and the close button is hidden, not
        // merely disabled.
        w.Step(2);
        Assert.False(close.ActiveSelf);
        Assert.Equal("Close in 3", Label(card, "Timer"));

        w.StepSeconds(3f);
        Assert.True(close.ActiveSelf);
        Assert.True(close.GetComponent<Button>()!.Press());
        // The press ends the showing at once, but the card object goes only in the next frame,
        // hence the step before IsDestroyed is read.
        Assert.False(w.Ads.IsShowing);
        w.Step();
        Assert.True(card.IsDestroyed);
        Assert.Contains("complete Interstitial_Android Completed", w.AdTalk());
    }

    [Fact]
    public void A_release_build_card_carries_no_test_mark()
    {
        using var w = new FlowWorld();
        Assert.Null(w.Scene.Find("AdCard")!.Transform.Find("TestMode"));
    }

    [Fact]
    public void The_rewarded_card_counts_down_and_offers_its_skip_at_five_seconds()
    {
        using var w = new FlowWorld().Settled().Dead().GameOverShown();
        // The press works here because GameOverShown has made the buttons live and the rewarded ad
        // has loaded; the card is looked up one frame later.
        w.ReviveButton.Press();
        w.Step();
        var card = w.Scene.Find("AdCard")!;
        var skip = card.Transform.Find("Skip")!.GameObject.GetComponent<Button>()!;
        Assert.Equal(("Reward in 10 s", "Skip in 5", false), (Label(card, "Timer"), Label(card, "Skip/Text"), skip.Interactable));
        w.StepSeconds(5f);
        // The two countdowns share the same clock: after 5 of the 10 seconds the reward still has
        // 5 to go, while the skip has run from 5 to none and can be pressed.
        Assert.Equal(("Reward in 5 s", "Skip", true), (Label(card, "Timer"), Label(card, "Skip/Text"), skip.Interactable));
    }

    [Theory]
    [InlineData("Portugues", "Reme à noite. Algo nada por baixo.")]
    [InlineData("Ingles", "Row out at night. Something swims beneath.")]
    [InlineData("Espanhol", "Rema de noche. Algo nada debajo.")]
    public void The_card_speaks_the_stored_language(string language, string tagline)
    {
        Settings.Store = new MemorySettingsStore();
        // The language has to be stored before the text is asked for, because the lookup takes no
        // language argument.
        Settings.SetString(IdiomaSetting.SettingKey, language);
        Assert.Equal(tagline, AdTexts.Get(AdCards.For(1).TaglineId));
        // The cards come round again once all have been shown.
        Assert.Same(AdCards.For(1), AdCards.For(AdCards.All.Count + 1));
    }

    [Fact]
    public void Every_card_word_exists_in_all_three_languages_and_our_font_draws_it()
    {
        // First each card's tagline must have a row at all; the loop below then checks the rows
        // themselves, including those that no card names.
        foreach (var card in AdCards.All) Assert.Contains(AdTexts.Table.Rows, r => r.ID == card.TaglineId);
        foreach (var row in AdTexts.Table.Rows)
        {
            foreach (var text in new[] { row.Portugues, row.English, row.Espanish })
            {
                Assert.False(string.IsNullOrWhiteSpace(text), $"{row.ID} misses a language");
                // Runes are whole code points, so a character stored as two chars is tested once
                // as itself and not as two halves.
                Assert.All(text.EnumerateRunes(), r => Assert.True(TextTables.IsDrawable(r.Value), $"{row.ID}: '{r}'"));
            }
        }
    }

    [Fact]
    public void Every_card_picture_is_drawn_the_same_each_time_and_is_a_picture_not_a_fill()
    {
        foreach (var paint in new Func<Vurko.Platform.Rendering.Texture2D>[] { AdPictures.LanternLake, AdPictures.TinSoldiers, AdPictures.MothAndCandle, AdPictures.AtticRadio })
        {
            var a = paint();
            Assert.Equal((AdPictures.Width, AdPictures.Height), (a.Width, a.Height));
            // A second painting must match byte for byte, so a painter may not depend on unseeded
            // randomness or on state left by the first call.
            Assert.Equal(a.Rgba, paint().Rgba);
            var colours = new HashSet<int>();
            // A pixel takes four bytes, so the step of 4 * 97 = 388 samples one pixel in 97. Red,
            // green and blue are packed into one int, (1, 2, 3) giving 66051, and the fourth byte
            // is left out.
            for (int i = 0; i < a.Rgba.Length; i += 4 * 97) colours.Add(a.Rgba[i] << 16 | a.Rgba[i + 1] << 8 | a.Rgba[i + 2]);
            Assert.True(colours.Count > 64, $"{a.Name} has only {colours.Count} colours");
        }
    }
}
