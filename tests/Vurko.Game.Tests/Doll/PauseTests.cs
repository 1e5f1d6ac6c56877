using System.Numerics;
using Doll;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Furniture;
using Player;

namespace Vurko.Game.Tests.Doll;

/// <summary>The doll's look-around at a reached point, and how it ends.</summary>
public class PauseTests
{
    static int Patrols(DollWorld w) => w.Fields("doll.target", "why").Count(why => why == "patrol");

    // At its only point from the start, the doll looks around there straight away.
    static DollWorld Standing(Vector3 player, float pause, Action<DollWorld, Vurko.Platform.Scenes.Scene>? extra = null) =>
        new(player, extra: (w, s) =>
        {
            w.IA.StoppedTime = pause;
            extra?.Invoke(w, s);
        });

    [Fact]
    public void The_look_around_lasts_the_whole_stopped_time()
    {
        using var w = Standing(new Vector3(0f, 0.02f, -12f), 2f);
        Assert.True(w.Doll.Agent.IsStopped);
        int before = Patrols(w);
        w.Frames((int)(1.9f * 64));
        Assert.Equal(before, Patrols(w));
        w.Frames((int)(0.2f * 64));
        Assert.Equal(before + 1, Patrols(w));
    }

    [Fact]
    public void A_chase_ends_the_look_around_so_it_cannot_send_the_doll_off_again_after_the_chase()
    {
        // Behind a wall within the cone: lost half a second after the chase starts.
        using var w = Standing(new Vector3(0f, 0.02f, 6f), 2f, (w, s) =>
        {
            w.IA.RunSpeed = 0f;
            DollWorld.Wall(s, 3f);
        });
        w.Frames(32);
        w.IA.IsFollowingPlayer = true;
        w.Frames(48);
        Assert.Equal(["lost"], w.Fields("doll.giveup", "cause"));
        int after = Patrols(w);
        // The look-around begun before the chase would have ended at two seconds.
        w.Frames(64);
        Assert.Equal(after, Patrols(w));
    }

    [Fact]
    public void A_point_it_cannot_come_within_a_metre_of_counts_as_reached_where_its_way_ends()
    {
        var point = new Vector3(0f, 0f, 6f);
        using var w = new DollWorld(new Vector3(0f, 0.02f, -12f), firstFloor: new[] { point }, secondFloor: new[] { point }, extra: (w, s) =>
            Blocks.Box(s, "Crate", null, new Vector3(0f, 0.5f, 6f), new Vector3(2.4f, 1f, 2.4f), Surfaces.Wall));
        int frames = 0;
        while (!w.Doll.Agent.IsStopped && frames++ < 64 * 10) w.Frames(1);
        Assert.True(w.Doll.Agent.IsStopped, $"the doll never stopped; it is at {w.DollPosition}");
        Assert.True(Vector3.Distance(w.DollPosition, point) > 1f);
        Assert.Equal(0, w.Doll.Animator.GetInteger(DollIA.MoveParameter));
    }
}
