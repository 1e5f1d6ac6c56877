/*
 * Puts the doll in a DollWorld, steps it frame by frame and reads back its gait, its animator and
 * the one-shot counts of its feet and voice.
 */
using System.Numerics;
using Doll;
using Vurko.Game.Content.Doll;

namespace Vurko.Game.Tests.Doll;

public class DollBodyTests
{
    [Theory]
    [InlineData("standing", DollAnimations.IdlePace, 1f)]
    [InlineData("patrolling", DollAnimations.WalkPace, 1f)]
    [InlineData("chasing", DollAnimations.RunPace, DollIA.ChasePlayback)]
    public void The_gait_follows_what_the_doll_is_doing_and_the_feet_sound_only_while_it_moves(string doing, float pace, float playback)
    {
        // Standing: at its patrol point. Patrolling: off to a point far away. Chasing: the player far ahead.
        var player = doing == "chasing" ? new Vector3(0f, 0.02f, 12f) : new Vector3(-12f, 0.02f, -12f);
        var point = doing == "patrolling" ? new Vector3(0f, 0f, -15f) : Vector3.Zero;
        // Both floors get the same point, so the doll's patrol goal does not depend on which list
        // it draws from.
        using var w = new DollWorld(player, firstFloor: new[] { point }, secondFloor: new[] { point });
        w.Frames(64);

        Assert.Equal(pace, w.Doll.Gait.Pace);
        Assert.Equal(pace, w.Doll.Animator.GetFloat(DollAnimations.PaceParameter));
        Assert.Equal(playback, w.Doll.Animator.Speed);
        Assert.Equal(pace > 0f, w.Doll.Feet.OneShotCount > 0);
    }

    [Fact]
    public void The_stab_sounds_from_the_stab_animation_as_the_blade_comes_down()
    {
        using var w = new DollWorld(new Vector3(0f, 0.02f, 1.2f));
        w.Frames(1);
        Assert.Single(w.Events("doll.stab"));
        // Counted after the stab has begun, so only sounds that come later in the swing are
        // measured.
        int before = w.Doll.Voice.OneShotCount;

        int frames = 0;
        // The limit of 64 frames, one second, turns a missing sound into a failed assertion
        // instead of an endless loop.
        while (w.Doll.Voice.OneShotCount == before && frames < 64)
        {
            w.Frames(1);
            frames++;
        }

        Assert.Equal(before + 1, w.Doll.Voice.OneShotCount);
        // The blade comes down 0.3 s into the swing, which the chase plays at 1.8 times.
        float seconds = frames * DollWorld.Step;
        // 0.3 / 1.8 is about 0.17 s, or 11 frames. At normal speed it would take 0.3 s and fall
        // outside the range.
        Assert.InRange(seconds, 0.1f, 0.25f);
    }
}
