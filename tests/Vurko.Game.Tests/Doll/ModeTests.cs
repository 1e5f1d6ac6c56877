using System.Numerics;

namespace Vurko.Game.Tests.Doll;

/// <summary>The doll's mode: what one change of it ends, and what it leaves alone.</summary>
public class ModeTests
{
    [Fact]
    public void A_chase_that_begins_during_the_look_around_ends_it_for_good()
    {
        // Behind the doll and far: it looks around at its only point, for one second.
        using var w = new DollWorld(new Vector3(0f, 0.02f, -12f), extra: (w, _) => w.IA.StoppedTime = 1f);
        Assert.True(w.Doll.Agent.IsStopped);
        w.Frames(13);
        // Seen in the middle of the look-around; then out of the way again, and the chase is called off.
        w.PlacePlayer(new Vector3(0f, 0.02f, 4f));
        w.Frames(2);
        Assert.True(w.IA.IsFollowingPlayer);
        w.PlacePlayer(new Vector3(0f, 0.02f, -12f));
        w.IA.IsFollowingPlayer = false;
        w.IA.SetPathToGo();
        int sent = w.Events("doll.target").Count();
        // Where the old look-around would have ended and sent the doll on, nothing happens: the new
        // look-around, begun on arrival, runs its own full second.
        w.Frames(60);
        Assert.Equal(sent, w.Events("doll.target").Count());
        w.Frames(30);
        Assert.Equal(sent + 1, w.Events("doll.target").Count());
    }
}
