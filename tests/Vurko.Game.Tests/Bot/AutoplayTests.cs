using System.Globalization;
using Vurko.Game.Content.Authoring.Chain;
using Vurko.Game.Content.Scenes.FanBuilding;
using Vurko.Game.Content.Scenes.House;

namespace Vurko.Game.Tests.Bot;

/// <summary>The bot plays the real game through the player's own devices: the menu's start, the house's first steps, the van and the works to the credits.</summary>
public class AutoplayTests
{
    [Fact]
    public void From_the_menu_the_bot_starts_the_game_walks_into_the_four_scares_and_takes_the_first_key()
    {
        using var run = new BotRun(seed: 1);
        Assert.True(run.PlayUntil(() => run.Done.Contains("KeyPadlock"), 200f), Story(run));
        Assert.Equal([0, 1, 2], run.Events("scene.loaded").Select(e => Convert.ToInt32(e["index"], CultureInfo.InvariantCulture)));
        var done = run.Done;
        // Started by a press on the menu's own button, through the pointer.
        Assert.Contains(run.Events("bot"), e => (string?)e["step"] == "menu.start" && (string?)e["what"] == "click" && e.Scene == 0);
        Assert.Equal(["Scare1", "Scare2", "Scare3", "Scare4", "KeyPadlock"], done.Where(s => s.StartsWith("Scare", StringComparison.Ordinal) || s == "KeyPadlock"));
        Assert.Equal([1, 2, 3, 4], run.Events("scare").Select(e => Convert.ToInt32(e["index"], CultureInfo.InvariantCulture)));
        Assert.Contains(run.Events("item.added"), e => (string?)e["id"] == "KeyPadlock");
    }

    [Fact]
    public void On_a_first_start_in_a_window_the_bot_leaves_the_brightness_screen_and_starts_the_game()
    {
        // The brightness screen shows only in a window, over the menu, until it has been done once.
        Vurko.Platform.Device.HostWindow.Shown = true;
        try
        {
            using var run = new BotRun(seed: 1);
            Assert.True(run.PlayUntil(() => run.Events("scene.loaded").Any(e => Convert.ToInt32(e["index"], CultureInfo.InvariantCulture) == 2), 60f), Story(run));
            Assert.True(Vurko.Platform.Storage.PlayerOptions.BrightnessChecked.IsOn);
        }
        finally
        {
            Vurko.Platform.Device.HostWindow.Shown = false;
        }
    }

    // An odd seed skips the van's drive, an even one watches it to the crash.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void From_the_van_the_bot_plays_the_works_to_the_credits(int seed)
    {
        using var run = new BotRun(seed, start: "3");
        Assert.True(run.Play(900f), Story(run));
        var steps = run.Events("story").Select(e => (string)e["step"]!).Where(s => s is not ("leave" or "hunt") && !s.StartsWith("stair", StringComparison.Ordinal)).ToList();
        var expected = new List<string> { seed % 2 != 0 ? "van.skip" : "van.crash" };
        if (seed % 2 == 0) expected.Add("van.hit");
        expected.AddRange(["fuse", "fuse", "fuse", "panel", "fan", "ending", "shredded"]);
        Assert.Equal(expected, steps);
        Assert.Equal([3, 1, 4], run.Events("scene.loaded").Select(e => Convert.ToInt32(e["index"], CultureInfo.InvariantCulture)));
        Assert.Single(run.Events("credits"));
        var done = run.Done;
        Assert.True(done.IndexOf("Fuse0") < done.IndexOf("FuseSocket0") && done.IndexOf("FuseSocket2") < done.IndexOf("FanPanel")
            && done.IndexOf("FanPanel") < done.IndexOf("stair.button"), string.Join(", ", done));
        EveryStepDoneInOrder(run, FanChain.Chain);
        // The stair was sprung with the doll on it, and every revive came after the rewarded card was watched to its end.
        Assert.DoesNotContain(run.Events("ad"), e => (string?)e["state"] == "Skipped");
    }

    // Seeds and levels on which the tool chest's fuse once lay out of the hand's way.
    [Theory]
    [InlineData(8, 0)]
    [InlineData(7, 2)]
    [InlineData(14, 3)]
    public void From_the_works_door_the_bot_takes_all_three_fuses_and_reaches_the_credits(int seed, int level)
    {
        using var run = new BotRun(seed, level, start: "4");
        Assert.True(run.Play(1200f), Story(run));
        EveryStepDoneInOrder(run, FanChain.Chain);
        Assert.Equal(3, run.Events("story").Count(e => (string?)e["step"] == "fuse"));
    }

    [Fact]
    public void Through_the_house_the_bot_finishes_every_step_of_its_chain_in_order_and_leaves_by_the_rope()
    {
        using var run = new BotRun(seed: 1, start: "2");
        Assert.True(run.PlayUntil(() => run.Events("scene.loaded").Any(e => Convert.ToInt32(e["index"], CultureInfo.InvariantCulture) == 3), 1800f), Story(run));
        EveryStepDoneInOrder(run, HouseChain.Chain);
    }

    /// <summary>Each step the escape waits for has its own "done", in the chain's order; the trap is sprung by the scene's routine.</summary>
    static void EveryStepDoneInOrder(BotRun run, StoryChain chain)
    {
        var done = run.Done;
        var wanted = chain.Steps.Where(s => !s.Optional && s.Kind != StepKind.Trap).Select(s => s.Id).ToList();
        var missing = wanted.Where(id => !done.Contains(id)).ToList();
        Assert.True(missing.Count == 0, $"no done for {string.Join(", ", missing)}: {string.Join(", ", done)}");
        var order = wanted.Select(id => done.IndexOf(id)).ToList();
        Assert.True(order.SequenceEqual(order.Order()), string.Join(", ", done));
    }

    static string Story(BotRun run) => string.Join("\n", run.Events("bot").Select(e => $"{e["step"]}: {e["what"]}")
        .Where(s => !s.EndsWith("click", StringComparison.Ordinal) && !s.EndsWith("interact", StringComparison.Ordinal)).TakeLast(30));
}
