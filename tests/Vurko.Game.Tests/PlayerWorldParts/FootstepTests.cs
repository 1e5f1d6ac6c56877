/*
 * Checks that footsteps follow the walk animation, the ground underfoot and the state of the
 * player. Tests start from a PlayerWorldScene whose opening fade is over, since the controls are
 * held back until then, and drive the body with keys. Clip lists are swapped for test clips, and
 * the audio source's one-shot count, which drops as clips finish, tells how many steps are
 * sounding.
 */
using System.Numerics;
using Vurko.Game.Content.Player;
using Vurko.Platform.Audio;

namespace Vurko.Game.Tests.PlayerWorldParts;

public class FootstepTests
{
    // Long silent steps, so every step played is still counted at the end.
    static List<AudioClip> Quiet(string name) => new() { new AudioClip(name, new float[44100 * 30]) };

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 1.5f)]
    public void Each_walk_cycle_sounds_one_step_and_running_alone_walks_faster(bool runOnly, float speed)
    {
        using var w = new PlayerWorldScene().Settled();
        var steps = w.Kit.Body.Steps;
        steps.clipsFloor = Quiet("floor");
        steps.CurrentFloor = steps.clipsFloor;
        if (runOnly) w.Engine.Input.SetKey("leftShift", true);
        else w.Engine.Input.SetKey("w", true);

        w.Engine.Step(240);
        var state = w.Kit.Body.Animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(state.IsName(BodyAnimation.WalkState));
        Assert.Equal(speed, w.Kit.Body.Animator.Speed);
        // The foot lands three fifths into every stride.
        int cycles = (int)MathF.Floor(state.NormalizedTime - 0.6f) + 1;
        // A normalized time of 6.5 gives floor(5.9) + 1 = 6 landings, and 6.7 gives floor(6.1) + 1
        // = 7. The minimum keeps the equality below from passing on a body that hardly walked.
        Assert.True(cycles >= 6);
        Assert.Equal(cycles, steps.audioSource.OneShotCount);
    }

    [Theory]
    [InlineData("Floor", "floor")]
    [InlineData("Stair", "stair")]
    [InlineData("Untagged", "floor")]
    public void The_steps_follow_the_tagged_ground_last_touched(string groundTag, string expected)
    {
        using var w = new PlayerWorldScene(groundTag: groundTag).Settled();
        var steps = w.Kit.Body.Steps;
        steps.clipsFloor = Quiet("floor");
        steps.clipsStair = Quiet("stair");
        // Where the ground says nothing, the last set holds.
        steps.CurrentFloor = steps.clipsFloor;
        // These frames let the body touch the ground, which may replace the set chosen above; an
        // untagged ground leaves it alone.
        w.Engine.Step(3);
        Assert.Same(expected == "floor" ? steps.clipsFloor : steps.clipsStair, steps.CurrentFloor);
        steps.PlayStep();
        Assert.Equal(1, steps.audioSource.OneShotCount);
    }

    [Fact]
    public void Every_clip_of_the_ground_is_picked_the_last_one_too()
    {
        using var w = new PlayerWorldScene().Settled();
        Vurko.Platform.Device.GameRandom.SetSeed(1);
        var steps = w.Kit.Body.Steps;
        // Told apart by how long they sound: a click and a long scrape.
        steps.clipsFloor = new() { new AudioClip("click", new float[441]), new AudioClip("scrape", new float[44100 * 30]) };
        steps.CurrentFloor = steps.clipsFloor;
        for (int i = 0; i < 20; i++) steps.PlayStep();
        w.Engine.Step(30);
        // After half a second the clicks have ended and the scrapes still sound. A count of 0
        // would mean that only the click was picked, and 20 that only the scrape was.
        Assert.InRange(steps.audioSource.OneShotCount, 1, 19);
    }

    [Fact]
    public void A_frozen_body_stops_walking_even_with_a_key_held_and_a_dead_one_keeps_its_last_walk()
    {
        using var w = new PlayerWorldScene().Settled();
        var anim = w.Kit.Body.Animator;
        w.Engine.Input.SetKey("w", true);
        w.Engine.Step(5);
        Assert.True(anim.GetBool("IsMove"));

        w.Rig.Input.ShowControls(false);
        w.Engine.Step();
        Assert.False(anim.GetBool("IsMove"));

        w.Rig.Input.ShowControls(true);
        w.Engine.Input.SetKey("w", false);
        w.Engine.Input.SetKey("leftShift", true);
        w.Engine.Step();
        // Death comes while shift is still held; letting go afterwards no longer reaches the
        // animator, so the walk flag and the running speed stay.
        w.Kit.Body.Animation.Die();
        w.Engine.Input.SetKey("leftShift", false);
        w.Engine.Step(5);
        Assert.True(anim.GetBool("IsMove"));
        Assert.Equal(1.5f, anim.Speed);
    }

    [Fact]
    public void Crouched_the_player_creeps_without_a_step_being_heard()
    {
        using var w = new PlayerWorldScene().Settled();
        var anim = w.Kit.Body.Animator;
        var steps = w.Kit.Body.Steps;
        w.Rig.Controller.Crouch();
        w.Engine.Step(60);
        Assert.True(w.Rig.Controller.IsCrouched);

        var start = w.Rig.Body.Transform.Position;
        w.Engine.Input.SetKey("w", true);
        // Checked frame by frame, because a short step could finish before a single check at the
        // end. The distance below proves the player really moved.
        for (int i = 0; i < 120; i++)
        {
            w.Engine.Step();
            Assert.False(anim.GetBool("IsMove"));
            Assert.Equal(0, steps.audioSource.OneShotCount);
        }
        Assert.True(System.Numerics.Vector3.Distance(start, w.Rig.Body.Transform.Position) > 2f);
    }
}
