/*
 * Checks the life of a source's own clip: starting, delaying, pausing, seeking, looping, ending
 * and being switched off. Time is counted in engine steps of 735 output frames, 60 to the second,
 * and the tests usually look one step before an expected end and again on it, so that an error of
 * one frame either way shows. Sound follows unscaled time, so stopping the game's clock must not
 * hold it. IsPlaying, Time and VoiceCount tell the state, and the captured output tells what was
 * heard.
 */
using Vurko.Platform.Audio;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Tests.Audio;

public class PlaybackTests
{
    const int Step = AudioWorld.FramesPerStep;

    [Theory]
    [InlineData(44100, 1f)] // a whole second: 60 frames
    [InlineData(22050, 1f)]
    [InlineData(735, 1f)] // one frame
    [InlineData(736, 1f)] // one sample more spills into a second frame
    [InlineData(1000, 1f)]
    [InlineData(44100, 0f)] // the game's time stopped: the sound goes on
    public void A_clip_plays_for_exactly_its_length_in_unscaled_time(int samples, float timeScale)
    {
        using var w = new AudioWorld();
        var source = w.AddSource("radio", AudioWorld.Flat(samples));
        w.Engine.Clock.TimeScale = timeScale;
        // Rounded up, as a last partial frame still takes a whole step: 736 samples give (736 +
        // 734) / 735 = 2.
        int frames = (samples + Step - 1) / Step;

        source.Play();
        Assert.True(source.IsPlaying);
        w.Step(frames - 1);
        Assert.True(source.IsPlaying);
        Assert.Equal((frames - 1) * Step / 44100f, source.Time, 1e-5f);
        w.Step();
        Assert.False(source.IsPlaying);
        // Time goes back to 0 at the end and does not stay at the clip's length.
        Assert.Equal(0f, source.Time);
        Assert.Equal(0, w.Audio.VoiceCount);
    }

    [Fact]
    public void Pause_holds_the_clip_where_it_is_and_resuming_goes_on_from_there()
    {
        using var w = new AudioWorld();
        var source = w.AddSource("music", AudioWorld.FlatSeconds(1f));
        source.Play();
        w.Step(20);
        float held = source.Time;
        Assert.Equal(20 * Step / 44100f, held, 1e-5f);

        source.Pause();
        w.Step(100);
        // A source paused by itself reports that it is not playing, unlike one held by the
        // listener's pause.
        Assert.False(source.IsPlaying);
        Assert.Equal(held, source.Time);

        source.UnPause();
        Assert.True(source.IsPlaying);
        // 20 frames were played before the pause, so 40 of the 60 remain.
        w.Step(39);
        Assert.True(source.IsPlaying);
        w.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_on_a_paused_source_resumes_it_and_unpause_leaves_a_stopped_source_silent()
    {
        using var w = new AudioWorld();
        var clip = AudioWorld.FlatSeconds(1f);
        var source = w.AddSource("music", clip);
        source.Play();
        w.Step(30);
        source.Pause();
        // Play resumes here only because the source is paused; on a playing source it starts over.
        source.Play();
        Assert.Equal(0.5f, source.Time, 1e-5f);

        // The get-up cut-scene stops the music; opening and closing the pause menu must not bring it back.
        source.Stop();
        source.Pause();
        // Pause had nothing to hold after Stop, so UnPause has nothing to resume.
        source.UnPause();
        w.Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Same(clip, source.Clip);
    }

    [Fact]
    public void A_delayed_play_waits_in_unscaled_time_then_plays_the_whole_clip()
    {
        using var w = new AudioWorld();
        var source = w.AddSource("laugh", AudioWorld.FlatSeconds(1f));
        w.Engine.Clock.TimeScale = 0f;
        source.PlayDelayed(0.5f);
        // A source waiting out its delay already counts as playing.
        Assert.True(source.IsPlaying);
        w.Step(30);
        // The 30 frames use up the delay exactly, so no sample of the clip has been mixed yet and
        // its full 60 frames are still to come.
        Assert.Equal(0f, source.Time);
        Assert.Equal(0f, w.Output.LastLeft);

        // A pause holds the wait as well.
        source.Pause();
        w.Step(20);
        source.UnPause();

        w.Step(59);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, w.Output.LastLeft);
        w.Step();
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// 0.01 s is 441 samples, so samples 0 to 440 are silent and the clip begins inside the step,
    /// on 441. The 294 samples left of the 735 are what Time reports.
    /// </summary>
    [Fact]
    public void A_delay_starts_the_sound_on_its_exact_sample()
    {
        using var w = new AudioWorld();
        var source = w.AddSource("knock", AudioWorld.FlatSeconds(1f));
        source.PlayDelayed(0.01f);
        w.Step();
        Assert.Equal(0f, w.Output.Left(440));
        Assert.Equal(0.5f, w.Output.Left(441));
        Assert.Equal((Step - 441) / 44100f, source.Time, 1e-6f);
    }

    [Fact]
    public void A_looping_clip_never_ends_and_its_time_wraps()
    {
        using var w = new AudioWorld();
        var source = w.AddSource("ambient", AudioWorld.FlatSeconds(0.25f));
        source.Loop = true;
        source.Play();
        w.Step(20); // 15 frames make one pass
        // 20 frames are one pass of 15 and 5 frames of the next.
        Assert.Equal(5 * Step / 44100f, source.Time, 1e-5f);
        w.Step(6000);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0f, 0.25f);
        Assert.Equal(0.5f, w.Output.LastLeft);
    }

    [Fact]
    public void Time_seeks_a_playing_clip_and_set_while_stopped_is_where_the_next_play_starts()
    {
        using var w = new AudioWorld();
        var source = w.AddSource("music", AudioWorld.FlatSeconds(1f));
        source.Play();
        source.Time = 0.75f;
        // Seeking to 0.75 leaves a quarter of a second, or 15 frames.
        w.Step(14);
        Assert.True(source.IsPlaying);
        w.Step();
        Assert.False(source.IsPlaying);

        // The ended clip had gone back to 0; a time set while stopped is kept for the next Play,
        // which then has 30 frames to run.
        source.Time = 0.5f;
        source.Play();
        Assert.Equal(0.5f, source.Time);
        w.Step(30);
        Assert.False(source.IsPlaying);

        // Play always begins again, even while playing.
        source.Play();
        w.Step(10);
        source.Play();
        Assert.Equal(0f, source.Time);
    }

    /// <summary>
    /// The ways a source can go off while it is sounding; the parent case reaches it only through
    /// the hierarchy.
    /// </summary>
    public enum SwitchOff { OwnObject, Parent, Component, Destroyed }

    [Theory]
    [InlineData(SwitchOff.OwnObject)]
    [InlineData(SwitchOff.Parent)]
    [InlineData(SwitchOff.Component)]
    [InlineData(SwitchOff.Destroyed)]
    public void Switching_the_source_or_its_object_off_stops_it_and_switching_on_again_does_not_resume(SwitchOff how)
    {
        using var w = new AudioWorld();
        var parent = w.Scene.CreateObject("box");
        var source = w.AddSource("tune", AudioWorld.FlatSeconds(2f));
        source.Transform.SetParent(parent.Transform);
        // Looping rules out the tune ending by itself, so only the switch can stop it.
        source.Loop = true;
        source.Play();
        source.PlayOneShot(AudioWorld.FlatSeconds(1f));
        w.Step(10);

        switch (how)
        {
            case SwitchOff.OwnObject: source.GameObject.SetActive(false); break;
            case SwitchOff.Parent: parent.SetActive(false); break;
            case SwitchOff.Component: source.Enabled = false; break;
            // The five seconds count from this call, not from the ten frames already played: 300
            // frames from here.
            case SwitchOff.Destroyed: Component.Destroy(source, 5f); break;
        }
        if (how == SwitchOff.Destroyed)
        {
            // The music box's source goes 5 s after it opens, cutting the tune off then.
            w.Step(299);
            Assert.True(source.IsPlaying);
            // Two steps, not one, so the check does not hang on which frame the removal falls.
            w.Step(2);
        }
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.OneShotCount);
        // IsPlaying and OneShotCount are checked straight after the switch, but the voice count
        // only after a further step.
        w.Step();
        Assert.Equal(0, w.Audio.VoiceCount);

        // A destroyed source cannot be switched on again, so the rest does not apply to it.
        if (how == SwitchOff.Destroyed) return;
        source.Play(); // ignored while off
        // Everything is switched back on whichever way was used; for the parts that were never off
        // this changes nothing.
        source.GameObject.SetActive(true);
        parent.SetActive(true);
        source.Enabled = true;
        w.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_with_the_scene_and_each_time_the_source_comes_back_on()
    {
        // Assigned by the build callback, which runs while the world is being constructed.
        AudioSource awake = null!, quiet = null!;
        using var w = new AudioWorld(s =>
        {
            // PlayOnAwake and Clip are set before the component is added, so they are in place
            // when it comes on.
            awake = s.CreateObject("fan").AddComponent(new AudioSource { Clip = AudioWorld.FlatSeconds(1f), PlayOnAwake = true });
            quiet = s.CreateObject("click").AddComponent(new AudioSource { Clip = AudioWorld.FlatSeconds(1f) });
        });
        Assert.True(awake.IsPlaying);
        Assert.False(quiet.IsPlaying);
        w.Step(30);

        awake.GameObject.SetActive(false);
        awake.GameObject.SetActive(true);
        Assert.True(awake.IsPlaying);
        // The clip starts from the beginning and not from the half second it had reached.
        Assert.Equal(0f, awake.Time);
    }

    [Fact]
    public void The_listener_pause_holds_every_source_but_those_that_ignore_it()
    {
        using var w = new AudioWorld();
        var music = w.AddSource("music", AudioWorld.FlatSeconds(2f, 0.25f));
        var menu = w.AddSource("menu click", AudioWorld.FlatSeconds(2f, 0.125f));
        menu.IgnoreListenerPause = true;
        music.Play();
        menu.Play();
        w.Step(10);

        AudioListener.Pause = true;
        var late = w.AddSource("late", AudioWorld.FlatSeconds(1f, 0.25f));
        // Play is accepted during the listener's pause, but the clip stays at 0 until the pause
        // ends.
        late.Play();
        w.Step(30);
        // Under the listener's pause a held source still counts as playing.
        Assert.True(music.IsPlaying);
        Assert.Equal(10 * Step / 44100f, music.Time, 1e-5f);
        Assert.Equal(0f, late.Time);
        // The menu sound has run through all 40 frames, and its 0.125 is all that is heard.
        Assert.Equal(40 * Step / 44100f, menu.Time, 1e-5f);
        Assert.Equal(0.125f, w.Output.LastLeft);

        AudioListener.Pause = false;
        w.Step();
        Assert.Equal(11 * Step / 44100f, music.Time, 1e-5f);
        Assert.Equal(Step / 44100f, late.Time, 1e-5f);
        // All three sound again: 0.25 + 0.25 + 0.125, which is under the limiter's 0.8 and so
        // comes out unchanged.
        Assert.Equal(0.625f, w.Output.LastLeft, 1e-5f);
    }

    [Fact]
    public void Leaving_the_scene_silences_everything_it_played()
    {
        using var w = new AudioWorld();
        var source = w.AddSource("music", AudioWorld.FlatSeconds(5f, 0.25f));
        // The loop and the five-second one-shot would both outlast the test, so only leaving the
        // scene can end them.
        source.Loop = true;
        source.Play();
        source.PlayOneShot(AudioWorld.FlatSeconds(5f, 0.25f));
        w.Step();
        Assert.Equal(0.5f, w.Output.LastLeft, 1e-5f);

        // The next scene has a listener of its own, so the silence cannot come from there being
        // none.
        w.Engine.Scenes.Add(new SceneDefinition("next", s => s.CreateObject("ears").AddComponent<AudioListener>()));
        w.Engine.Scenes.LoadScene(0);
        w.Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.OneShotCount);
        Assert.Equal(0f, w.Output.LastLeft);
    }
}
