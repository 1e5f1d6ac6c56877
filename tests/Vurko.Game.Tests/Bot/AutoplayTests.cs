namespace Vurko.Game.Tests.Bot;

/// <summary>The bot plays the real game from the main menu to the credits through the player's own devices.</summary>
public class AutoplayTests
{
    // An odd seed skips the van's drive, an even one watches it; the easiest and the hardest level.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void From_the_menu_the_bot_reaches_the_credits_through_every_step_of_the_story(int seed, int level)
    {
        using var run = new BotRun(seed, level);
        bool finished = run.Play();
        var steps = run.Events("story").Select(e => (string)e["step"]!).Where(s => s != "leave" && s != "hunt").ToList();
        var bot = string.Join("\n", run.Events("bot").Select(e => $"{e["step"]}: {e["what"]}").Where(s => !s.EndsWith("click", StringComparison.Ordinal)).TakeLast(30));
        Assert.True(finished, bot);

        var expected = new List<string> { "rope", "escape", seed % 2 != 0 ? "van.skip" : "van.crash" };
        if (seed % 2 == 0) expected.Add("van.hit");
        expected.AddRange(new[] { "fuse", "fuse", "fuse", "panel", "fan", "ending", "shredded" });
        Assert.Equal(expected, steps.Where(s => !s.StartsWith("stair", StringComparison.Ordinal)));
        Assert.Equal(new[] { 0, 1, 2, 1, 3, 1, 4 }, run.Events("scene.loaded").Select(e => Convert.ToInt32(e["index"])));
        Assert.Single(run.Events("credits"));
        // Every step the bot began it finished; none ran out of time.
        Assert.DoesNotContain(run.Events("bot"), e => ((string)e["what"]!).StartsWith("timeout", StringComparison.Ordinal) && !((string)e["step"]!).StartsWith("evade", StringComparison.Ordinal));
    }
}
