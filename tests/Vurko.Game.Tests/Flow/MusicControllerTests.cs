/*
 * Checks how the music controller drives its audio source: which clip is set, whether it plays,
 * where it stands in time and what it writes to the trace. MusicWorld builds two controllers in
 * one scene and lets the ambient clip run for a second, so the tests start from a position other
 * than zero. They then call the controller directly and inspect the source.
 */
using Vurko.Platform;
using Vurko.Platform.Audio;
using Vurko.Platform.Scenes;
using Vurko.Platform.Tracing;

namespace Vurko.Game.Tests.Flow;

public class MusicControllerTests
{
    /// <summary>A scene holding only the music player, which has played its ambient clip for one second.</summary>
    sealed class MusicWorld : IDisposable
    {
        public MusicWorld()
        {
            Engine = new Engine();
            Trace = TraceSink.InMemory();
            Engine.InstallTrace(Trace);
            Engine.Scenes.Open(new SceneDefinition("music-test", s =>
            {
                var go = s.CreateObject("Music");
                Source = go.AddComponent(new AudioSource { Loop = true });
                Music = go.AddComponent(new MusicController
                {
                    audioSource = Source,
                    clipAmbient = Clip("ambient"),
                    clipFollowPlayer = Clip("chase"),
                    clipGameOver = Clip("gameover"),
                });
                // A second controller with a source of its own competes for the single Instance;
                // being created later, it is the one destroyed.
                Second = s.CreateObject("SecondMusic").AddComponent(new MusicController
                {
                    audioSource = s.CreateObject("SecondSource").AddComponent(new AudioSource()),
                    clipAmbient = Clip("ambient"),
                    clipFollowPlayer = Clip("chase"),
                    clipGameOver = Clip("gameover"),
                });
            }));
            // Sixty frames are one second of play. Without them "start" and "held" would both mean
            // zero and could not be told apart.
            Engine.Step(60);
            // The opening's own trace lines go, so the list compared later holds only what the
            // test asked for.
            Trace.ClearRecent();
        }

        public Engine Engine { get; }
        public TraceSink Trace { get; }
        public AudioSource Source { get; private set; } = null!;
        public MusicController Music { get; private set; } = null!;
        public MusicController Second { get; private set; } = null!;

        /// <summary>
        /// Five seconds outlast the waits used in the operation lists, so a clip's time does not
        /// wrap round to its beginning during a test.
        /// </summary>
        static AudioClip Clip(string name) => new(name, new float[5 * AudioClip.DefaultSampleRate]);

        public void Dispose()
        {
            // The trace is detached first, as it was installed for this engine alone.
            Engine.InstallTrace(null);
            Engine.Dispose();
        }
    }

    [Fact]
    public void The_first_player_of_a_scene_keeps_the_role_and_opens_on_the_ambient_music_at_priority_100()
    {
        using var w = new MusicWorld();
        Assert.Same(w.Music, MusicController.Instance);
        Assert.True(w.Second.IsDestroyed);
        Assert.Equal("ambient", w.Source.Clip!.Name);
        Assert.True(w.Source.IsPlaying);
        Assert.Equal(100, w.Source.Priority);
    }

    // "wait" lets half a second play. Time: "start" from the clip's beginning, "held" where it was
    // when the operations began, "on" further than that.
    [Theory]
    [InlineData("ambient", "ambient", true, "start")]
    [InlineData("chase", "chase", true, "start")]
    [InlineData("chase;wait;chase", "chase", true, "start")]
    [InlineData("stop", "ambient", false, "start")]
    [InlineData("pause;wait", "ambient", false, "held")]
    [InlineData("pause;wait;resume;wait", "ambient", true, "on")]
    [InlineData("stop;pause;resume;wait", "ambient", false, "start")]
    [InlineData("gameover", "ambient", false, "start")]
    [InlineData("chase;gameover", "chase", false, "start")]
    public void Each_operation_leaves_the_source_as_the_music_needs_it(string operations, string clip, bool playing, string time)
    {
        using var w = new MusicWorld();
        float before = w.Source.Time;
        var traced = new List<string>();
        foreach (var op in operations.Split(';'))
        {
            switch (op)
            {
                // A wait is no operation of the controller and leaves no trace line, so continue
                // skips the Add below.
                case "wait": w.Engine.Step(30); continue;
                case "ambient": w.Music.PlayAmbientSound(); break;
                case "chase": w.Music.FollowSound(); break;
                case "stop": w.Music.StopMusic(); break;
                case "pause": w.Music.PauseMusic(true); break;
                case "resume": w.Music.PauseMusic(false); break;
                // The sting is played over the source and not set as its clip, so "chase;gameover"
                // still ends with the chase clip, stopped at its start.
                case "gameover": w.Music.SoundGameOver(); break;
            }
            traced.Add(op);
        }
        Assert.Equal(clip, w.Source.Clip!.Name);
        Assert.Equal(playing, w.Source.IsPlaying);
        switch (time)
        {
            // Exact zero is right here: a stopped source is rewound, and a clip just started has
            // had no frame to advance in.
            case "start": Assert.Equal(0f, w.Source.Time); break;
            // Equal to three decimals, so a pause that let even one frame of about 0.017 s through
            // would fail.
            case "held": Assert.Equal(before, w.Source.Time, 3); break;
            // Only the wait after the resume moves the clip, by 0.5 s; the limit of 0.4 leaves
            // room for rounding and still rules out a restart.
            default: Assert.True(w.Source.Time > before + 0.4f, $"played on to {w.Source.Time} from {before}"); break;
        }
        // Each call leaves one trace line in the order made, even a resume that has nothing to
        // resume after a stop.
        Assert.Equal(traced, w.Trace.Recent.Where(e => e.Name == "music").Select(e => (string)e["action"]!));
    }

    [Fact]
    public void The_game_over_sting_plays_once_over_the_stopped_music()
    {
        using var w = new MusicWorld();
        w.Music.SoundGameOver();
        Assert.Equal(1, w.Source.OneShotCount);
        // One frame more than the five-second clip lasts, so the sting has run out and the count
        // can fall back to zero.
        w.Engine.Step(5 * 60 + 1);
        Assert.Equal(0, w.Source.OneShotCount);
        // The end of the sting does not bring the music back.
        Assert.False(w.Source.IsPlaying);
    }
}
