/*
 * Checks what SetNewPath does with a noise to go to: a chasing doll ignores it, while one that is
 * looking around leaves at once. Point supplies a bare transform as the noise, and the target
 * events tell whether the doll took it.
 */
using System.Numerics;
using Doll;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Tests.Doll;

public class LureTests
{
    static Transform Point(DollWorld w, Vector3 at)
    {
        var go = w.Scene.CreateObject("Noise");
        go.Transform.Position = at;
        return go.Transform;
    }

    [Fact]
    public void A_lure_is_ignored_while_the_doll_chases()
    {
        using var w = new DollWorld(new Vector3(0f, 0.02f, 5f));
        Assert.True(w.IA.IsFollowingPlayer);
        var before = w.IA.CurrentTarget;

        w.IA.SetNewPath(Point(w, new Vector3(-6f, 0f, -6f)));
        w.Frames(1);

        // Compares the transform itself, not its position, so swapping in another target at the
        // same spot would fail too.
        Assert.Same(before, w.IA.CurrentTarget);
        Assert.DoesNotContain("lure", w.Fields("doll.target", "why"));
        Assert.True(w.IA.IsFollowingPlayer);
    }

    [Fact]
    public void A_lure_cuts_the_look_around_short_and_the_doll_goes_to_the_noise()
    {
        // The player far behind the doll, out of sight and out of reach.
        using var w = new DollWorld(new Vector3(0f, 0.02f, -12f), extra: (w, _) => w.IA.StoppedTime = 1f);
        Assert.True(w.Doll.Agent.IsStopped);
        var noise = Point(w, new Vector3(8f, 0f, 0f));

        w.IA.SetNewPath(noise);
        Assert.False(w.Doll.Agent.IsStopped);
        Assert.Equal("lure", w.Fields("doll.target", "why").Last());

        // Long after the look-around would have ended, the doll is still on its way to the noise.
        w.Frames(96);
        // 96 frames are 1.5 s, past the one-second look-around; had that still been running, its
        // end would have replaced the noise with a patrol point.
        Assert.Same(noise, w.IA.CurrentTarget);
        Assert.Equal("lure", w.Fields("doll.target", "why").Last());
        Assert.True(w.DollPosition.X > 1f, $"the doll is at {w.DollPosition}");
        Assert.Equal(1, w.Doll.Animator.GetInteger(DollIA.MoveParameter));
    }
}
