using System.Numerics;
using Vurko.Game.Bot;

namespace Vurko.Game.Tests.Bot;

/// <summary>When the bot comes out of hiding, from what it has seen and heard of the doll.</summary>
public class BotCautionTests
{
    static BotWatch Heard(bool inSight, float since = 0f)
    {
        var watch = new BotWatch();
        watch.Note(new Vector3(4f, 0f, 0f), new Vector2(0f, -1f), inSight);
        watch.Tick(since);
        return watch;
    }

    // way: how far the player would walk to where the doll was heard.
    [Theory]
    [InlineData(false, 14f, true, true)] // heard, but far round by the doors and out of sight: out
    [InlineData(false, 6f, false, true)] // heard in the next room: only after a long wait
    [InlineData(false, 3f, false, false)] // heard right by the door: stay, however long
    [InlineData(true, 14f, false, false)] // in sight of the hiding place: stay, however long
    public void The_bot_comes_out_of_hiding_only_once_the_doll_is_out_of_the_way(bool inSight, float way, bool comeOut, bool afterAWhile)
    {
        var watch = Heard(inSight);
        Assert.Equal(comeOut, BotCaution.OutOfTheWay(watch, way));
        Assert.Equal(afterAWhile, BotCaution.NotByTheDoor(watch, way));
    }

    [Fact]
    public void Steps_heard_a_while_ago_keep_no_one_hidden()
    {
        var watch = Heard(inSight: true, since: 1f);
        Assert.False(watch.Sensed);
        Assert.True(BotCaution.OutOfTheWay(watch, 1f));
        watch.Note(new Vector3(1f, 0f, 0f), Vector2.UnitX, inSight: false);
        Assert.True(watch.Sensed);
        Assert.False(BotCaution.OutOfTheWay(watch, 1f));
    }

    [Fact]
    public void The_nearest_point_of_a_way_is_found_along_its_legs_not_only_at_its_corners()
    {
        var way = new[] { new Vector3(0f, 0f, 0f), new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 10f) };
        Assert.Equal(2f, BotPilot.Nearest(way, new Vector3(5f, 0f, 2f)), 3);
        Assert.Equal(1f, BotPilot.Nearest(way, new Vector3(11f, 0f, 5f)), 3);
        Assert.Equal(float.PositiveInfinity, BotPilot.Nearest(Array.Empty<Vector3>(), Vector3.Zero));
    }

    // The doll followed at ten looks a second, in a chase or not, with a leap where a revive puts it back.
    [Theory]
    [InlineData(true, 3.9f, 3.9f)] // the very hard doll's run
    [InlineData(true, 2.6f, 2.6f)] // the easy doll's run
    [InlineData(false, 1.5f, 0f)] // a walk on its rounds tells nothing of its run
    public void The_bot_learns_how_fast_the_doll_runs_from_following_it_in_a_chase(bool chasing, float pace, float learnt)
    {
        var watch = new BotWatch();
        var at = Vector3.Zero;
        for (int i = 0; i < 10; i++)
        {
            watch.Follow(at, Vector2.UnitX, inSight: true, chasing, i == 0 ? float.PositiveInfinity : 0.1f);
            at += new Vector3(pace * 0.1f, 0f, 0f);
        }
        // Put back upstairs at a revive: far in one look, yet no faster.
        watch.Follow(at + new Vector3(0f, 3.2f, 12f), Vector2.UnitX, inSight: false, chasing, 0.1f);
        Assert.Equal(learnt, watch.ChaseSpeed, 2);
    }

    // The doll seen on its rounds at (4, 0, 0); where it faces, where the player stands, how near the way on passes it.
    [Theory]
    [InlineData(-1f, 0f, 0f, 0f, 9f, false, true)] // faces the player 4 m off: back into hiding
    [InlineData(1f, 0f, 0f, 0f, 9f, false, false)] // looks the other way, the way on well clear of it: walk on past
    [InlineData(1f, 0f, 0f, 0f, 1f, false, true)] // looks the other way, but the way on brushes past its back
    [InlineData(0f, 1f, 0f, 0f, 9f, false, false)] // looks across the room, the player well to its side
    [InlineData(-1f, 0f, -10f, 0f, 9f, false, false)] // faces the player but far down the hall
    [InlineData(-1f, 0f, 0f, 0f, 9f, true, false)] // already after the player: that is a chase, not a glimpse
    public void The_bot_backs_off_from_a_doll_it_sees_only_when_the_doll_faces_it_near_or_stands_in_its_way(
        float faceX, float faceZ, float bodyX, float bodyZ, float wayAhead, bool chasing, bool backOff)
    {
        var watch = new BotWatch();
        watch.Follow(new Vector3(4f, 0f, 0f), new Vector2(faceX, faceZ), inSight: true, chasing, float.PositiveInfinity);
        Assert.Equal(backOff, BotCaution.Spotted(watch, new Vector3(bodyX, 0f, bodyZ), wayAhead));
        watch.Tick(1f);
        Assert.False(BotCaution.Spotted(watch, new Vector3(bodyX, 0f, bodyZ), wayAhead));
    }
}
