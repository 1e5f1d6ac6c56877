/*
 * Checks when the doll's knife strikes: the spacing of stabs, the reach, the turn toward the
 * player, and what holds a stab back. Tests place the player at a set distance, step frames, and
 * read the doll.stab events together with atackByTime, the timer that must fill before a stab.
 * That timer is full when a chase starts, grows while the knife touches the player, and empties
 * with each stab.
 */
using System.Globalization;
using System.Numerics;
using Doll;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Doll;

namespace Vurko.Game.Tests.Doll;

public class StabTests
{
    // Right in front of the doll, within its reach: seen at once, stabbed from the next frame on.
    static readonly Vector3 InReach = new(0f, 0.02f, 1.2f);

    static List<long> StabFrames(DollWorld w) => w.Events("doll.stab").Select(e => e.Frame).ToList();

    [Fact]
    public void The_first_stab_comes_at_once_then_one_every_interval_until_the_lives_are_gone()
    {
        using var w = new DollWorld(InReach);
        w.Frames(300);

        var frames = StabFrames(w);
        // 300 frames would leave room for nine stabs 32 frames apart; they end at three because
        // the lives run out.
        Assert.Equal(3, frames.Count);
        // 0.5 s apart at 1/64 s a frame.
        Assert.Equal(new long[] { 32, 32 }, frames.Zip(frames.Skip(1), (a, b) => b - a));
        // The event carries the lives held before the stab, so the last one reads 1 while the
        // count ends at 0.
        Assert.Equal([3, 2, 1], w.Events("doll.stab").Select(e => Convert.ToInt32(e["lives"], CultureInfo.InvariantCulture)));
        Assert.Equal(0, w.Kit.Health.LifeCount);
        // At the player's feet, knife up, stabbing no more.
        Assert.True(w.IA.IsFollowingPlayer);
        Assert.True(w.Doll.Agent.IsStopped);
        Assert.Equal(1f, w.Doll.Animator.GetLayerWeight(DollIA.StabLayer));
        Assert.Equal(0, w.Doll.Animator.GetInteger(DollIA.MoveParameter));
    }

    [Theory]
    [InlineData(1.1f, 0f)]
    [InlineData(0f, -1.1f)]
    [InlineData(-0.8f, -0.8f)]
    public void A_player_beside_or_behind_the_doll_within_reach_is_turned_to_and_stabbed(float x, float z)
    {
        using var w = new DollWorld(new Vector3(x, 0.02f, z));
        w.Frames(64);

        Assert.NotEmpty(StabFrames(w));
        // The with applies to the doll's position alone and gives it the player's height, so the
        // difference is level. A dot product above 0.9 means facing within about 26 degrees.
        var toPlayer = Vector3.Normalize(w.Rig.Body.Transform.Position - w.Doll.Body.Transform.Position with { Y = w.Rig.Body.Transform.Position.Y });
        Assert.True(Vector3.Dot(w.Doll.Body.Transform.Forward, toPlayer) > 0.9f, $"facing {w.Doll.Body.Transform.Forward}");
    }

    [Fact]
    public void Only_time_with_the_knife_touching_the_player_counts_toward_the_next_stab()
    {
        using var w = new DollWorld(InReach);
        w.Frames(1);
        Assert.Single(StabFrames(w));
        long first = StabFrames(w)[0];

        // Off the stab ray's layer the doll still sees the player, but the knife finds nothing.
        w.Rig.Body.Layer = GameLayers.Default;
        w.Frames(20);
        w.Rig.Body.Layer = GameLayers.Player;
        w.Frames(40);

        // The 20 frames without contact push the second stab from 32 to 52 frames after the first.
        // The 60 frames run reach that one but not a third, due at 84.
        Assert.Equal(new[] { first, first + 32 + 20 }, StabFrames(w));
        // The stab may still be blending in, so the current or the next state will do.
        Assert.True(w.Doll.Animator.GetCurrentAnimatorStateInfo(DollIA.StabLayer).IsName(DollAnimations.StabState)
            || w.Doll.Animator.GetNextAnimatorStateInfo(DollIA.StabLayer).IsName(DollAnimations.StabState));
    }

    /// <summary>
    /// From an empty timer, one frame in reach at 1.2 m adds one step, 2.5 m leaves it at zero, and
    /// 3.5 m fills it to 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(1.2f, DollWorld.Step)]
    [InlineData(2.5f, 0f)]
    [InlineData(3.5f, 0.5f)]
    public void Beyond_three_metres_the_next_stab_is_made_ready(float distance, float timer)
    {
        // The doll does not move, so the distance stays as set.
        using var w = new DollWorld(new Vector3(0f, 0.02f, 5f), extra: (w, _) => w.IA.RunSpeed = 0f);
        Assert.True(w.IA.IsFollowingPlayer);
        w.IA.atackByTime = 0f;
        w.PlacePlayer(new Vector3(0f, 0.02f, distance));
        w.Frames(1);

        Assert.Equal(timer, w.IA.atackByTime);
        Assert.Empty(w.Events("doll.stab"));
        Assert.Equal(distance <= w.IA.distanceToCheck, w.Doll.Agent.IsStopped);
    }

    [Fact]
    public void A_hidden_player_is_not_stabbed()
    {
        using var w = new DollWorld(new Vector3(0f, 0.02f, 5f), extra: (w, _) =>
        {
            w.IA.RunSpeed = 0f;
            // A long patience keeps the chase alive, so the missing stabs come from the hiding and
            // not from a lost player.
            w.IA.timeOffView = 100f;
        });
        // Setting the flag directly, without a hiding place, leaves the doll chasing.
        w.Player.IsHidding = true;
        w.PlacePlayer(InReach);
        // 60 frames is nearly two stab intervals, ample for a stab if hiding did not prevent it.
        w.Frames(60);
        Assert.True(w.IA.IsFollowingPlayer);
        Assert.Empty(w.Events("doll.stab"));
        Assert.Equal(3, w.Kit.Health.LifeCount);
    }
}
