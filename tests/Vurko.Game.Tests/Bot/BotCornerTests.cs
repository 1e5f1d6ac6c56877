namespace Vurko.Game.Tests.Bot;

/// <summary>The body turns round the end of a wall at the corner of its way, not before it, or it sticks on the wall's end.</summary>
public class BotCornerTests
{
    // Seeds whose walk up the hall once turned for the stairwell door too soon and stuck on the end of its wall.
    [Theory]
    [InlineData(9, 0)]
    [InlineData(3, 1)]
    public void From_the_menu_to_halfway_up_the_stairs_the_body_never_stops_against_a_wall(int seed, int level)
    {
        using var run = new BotRun(seed, level);
        var stalls = new List<string>();
        int seen = 0;
        Assert.True(run.PlayUntil(() =>
        {
            if (run.Bot.Pilot.Stalls > seen) stalls.Add(run.Bot.Pilot.StalledAt.ToString("0.00", null));
            seen = run.Bot.Pilot.Stalls;
            return run.Done.Contains("Scare4");
        }, 200f), "the hunt never began");
        Assert.Empty(stalls);
    }
}
