/*
 * Checks sounds laid over a source with PlayOneShot: they overlap, stay apart from the source's
 * own clip, and obey Stop and Pause along with it. The clips hold constant levels, so the last
 * output sample is the sum of whatever is still playing, and 60 frames make one second.
 */
using Vurko.Platform.Audio;

namespace Vurko.Platform.Tests.Audio;

public class OneShotTests
{
    [Fact]
    public void Footsteps_overlap_each_other_and_leave_the_sources_own_clip_alone()
    {
        using var w = new AudioWorld();
        var click = AudioWorld.FlatSeconds(1f);
        var source = w.AddSource("feet", click);
        var step = AudioWorld.Flat(44100, 0.25f);

        source.PlayOneShot(step);
        w.Step(30);
        source.PlayOneShot(step, 0.5f);
        w.Step();
        Assert.Equal(2, source.OneShotCount);
        Assert.Equal(0.25f + 0.125f, w.Output.LastLeft, 1e-5f);
        // One-shots do not count as playing: IsPlaying, Clip and Time speak only for the source's
        // own clip.
        Assert.False(source.IsPlaying);
        Assert.Same(click, source.Clip);
        Assert.Equal(0f, source.Time);

        w.Step(29); // the first step has played its second
        Assert.Equal(1, source.OneShotCount);
        // The first step ended on the last sample of the previous frame, so one more frame is
        // needed to hear the second alone.
        w.Step();
        Assert.Equal(0.125f, w.Output.LastLeft, 1e-5f);
        w.Step(29);
        Assert.Equal(0, source.OneShotCount);
    }

    [Fact]
    public void A_one_shot_over_the_playing_clip_does_not_restart_or_end_it()
    {
        using var w = new AudioWorld();
        var source = w.AddSource("doll", AudioWorld.FlatSeconds(1f, 0.25f));
        source.Play();
        w.Step(30);
        source.PlayOneShot(AudioWorld.FlatSeconds(2f, 0.25f));
        // 30 + 29 frames leave the one-second clip a single frame to go. The two-second one-shot
        // outlives it.
        w.Step(29);
        Assert.True(source.IsPlaying);
        Assert.Equal(59 * 735 / 44100f, source.Time, 1e-5f);
        Assert.Equal(0.5f, w.Output.LastLeft, 1e-5f);
        w.Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(1, source.OneShotCount);
    }

    [Fact]
    public void Stop_ends_the_one_shots_too_and_a_sting_played_after_it_sounds_alone()
    {
        using var w = new AudioWorld();
        var ambient = AudioWorld.FlatSeconds(3f, 0.25f);
        var source = w.AddSource("music", ambient);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(AudioWorld.FlatSeconds(3f, 0.125f));
        w.Step(10);

        // The game-over sting: the music stops, then the sting plays once on the same source.
        source.Stop();
        source.PlayOneShot(AudioWorld.FlatSeconds(1f, 0.5f));
        w.Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(1, source.OneShotCount);
        Assert.Same(ambient, source.Clip);
        // Had either older sound survived the Stop, its 0.25 or 0.125 would be added here.
        Assert.Equal(0.5f, w.Output.LastLeft, 1e-5f);
    }

    [Fact]
    public void Pause_holds_the_one_shots_with_the_clip()
    {
        using var w = new AudioWorld();
        var source = w.AddSource("box");
        source.PlayOneShot(AudioWorld.FlatSeconds(0.5f));
        w.Step(10);
        source.Pause();
        // The sound has 20 frames left, so 60 would finish it if the pause did not hold it. After
        // UnPause it takes exactly those 20.
        w.Step(60);
        Assert.Equal(1, source.OneShotCount);
        Assert.Equal(0f, w.Output.LastLeft);
        source.UnPause();
        w.Step(19);
        Assert.Equal(1, source.OneShotCount);
        w.Step();
        Assert.Equal(0, source.OneShotCount);
    }
}
