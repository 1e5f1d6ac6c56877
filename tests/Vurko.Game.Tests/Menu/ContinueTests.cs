using System.Globalization;
using Vurko.Platform.Storage;

namespace Vurko.Game.Tests.Menu;

public class ContinueTests
{
    [Fact]
    public void Before_any_chapter_the_menu_offers_no_Continue()
    {
        using var w = new MenuWorld();
        Assert.False(w.Menu.ContinueButton.RectTransform.IsShown);
        Assert.Null(Chapters.Reached);
    }

    // Each chapter reached: Continue is offered and goes through the loading screen to that chapter's beginning.
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void After_each_chapter_Continue_opens_it_through_the_loading_screen(int chapter)
    {
        using var w = new MenuWorld(store: () => Chapters.Arrive(chapter));
        Assert.True(w.Menu.ContinueButton.RectTransform.IsShown);
        Assert.True(w.Menu.ContinueButton.Press());
        Assert.True(w.StepUntil(() => w.Events("scene.request").Any(), 2f));
        Assert.Equal(1, Convert.ToInt32(w.Events("scene.request").Single()["index"], CultureInfo.InvariantCulture));
        Assert.Equal(chapter, LoadingGame.sceneLoad);
        Assert.True(w.StepUntil(() => w.Active.Index == chapter, 8f));
        w.Step(2);
        Assert.Equal(chapter, Settings.GetInt(Chapters.SettingKey));
    }

    [Theory]
    // reached so far, then arrived at, then what Continue offers
    [InlineData(new[] { 2 }, 2)]
    [InlineData(new[] { 2, 3 }, 3)]
    [InlineData(new[] { 2, 3, 4 }, 4)]
    // A new game opens the house again: the later chapter stays until a new one is reached.
    [InlineData(new[] { 2, 3, 4, 2 }, 4)]
    [InlineData(new[] { 2, 3, 4, 2, 3 }, 3)]
    // Scenes that are no chapter (the menu, the loading screen, test rooms) leave it.
    [InlineData(new[] { 3, 0, 1, -1 }, 3)]
    public void Only_reaching_a_chapter_writes_it(int[] arrivals, int offered)
    {
        Settings.Store = new MemorySettingsStore();
        foreach (int scene in arrivals) Chapters.Arrive(scene);
        Assert.Equal(offered, Chapters.Reached);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(1)]
    public void A_stored_value_that_is_no_chapter_offers_nothing(int stored)
    {
        using var w = new MenuWorld(store: () => Settings.SetInt(Chapters.SettingKey, stored));
        Assert.False(w.Menu.ContinueButton.RectTransform.IsShown);
    }
}
