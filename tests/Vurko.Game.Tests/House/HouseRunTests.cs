using System.Globalization;
using System.Numerics;
using Vurko.Game.Content.Scenes.House;

namespace Vurko.Game.Tests.House;

/// <summary>The house left to itself, the player standing in the corner by the front door.</summary>
public class HouseRunTests
{
    [Fact]
    public void In_its_first_minute_the_doll_is_sent_to_patrol_points_upstairs_and_downstairs()
    {
        using var w = new HouseWorld().PastTheAd();
        w.Step(3600);
        var targets = w.Events("doll.target").Where(e => (string?)e["why"] == "patrol").Select(e => (string)e["object"]!).ToList();
        Assert.Contains(targets, t => t.StartsWith("SecondFloor", StringComparison.Ordinal));
        Assert.Contains(targets, t => t.StartsWith("FirstFloor", StringComparison.Ordinal));
        // Upstairs first: before the player has stood on the boards, the doll keeps to the upper floor.
        Assert.StartsWith("SecondFloor", targets[0]);
    }

    [Fact]
    public void Ten_minutes_standing_still_end_in_the_doll_finding_and_stabbing_the_player_and_the_game_over()
    {
        using var w = new HouseWorld().PastTheAd();
        var corner = w.PlayerPosition;
        w.Step(36000);

        var names = w.Trace.Recent.Select(e => e.Name).ToList();
        int chase = names.IndexOf("doll.chase"), firstStab = names.IndexOf("doll.stab"), over = names.IndexOf("gameover");
        Assert.True(chase >= 0 && chase < firstStab && firstStab < over, string.Join(", ", names.Distinct()));
        Assert.True(w.Events("doll.target").Where(e => (string?)e["why"] == "patrol").Select(e => ((string)e["object"]!)[..5]).Distinct().Count() == 2, "both floors' points");
        // Easy: five lives, five stabs, no more once the player lies dead.
        Assert.Equal([5, 4, 3, 2, 1], w.Events("doll.stab").Select(e => Convert.ToInt32(e["lives"], CultureInfo.InvariantCulture)));
        Assert.Equal(0, w.Health.LifeCount);
        Assert.True(w.Cast.Game.IsGameOver);
        Assert.True(w.Cast.Kit.GameOver.ReviveButton.Interactable);
        Assert.True(Vector2.Distance(new Vector2(corner.X, corner.Z), new Vector2(w.PlayerPosition.X, w.PlayerPosition.Z)) < 0.05f);
    }
}
