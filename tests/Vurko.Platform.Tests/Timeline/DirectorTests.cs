/*
 * Checks how a director moves its playhead, wraps or ends, and fires markers. Each test builds its
 * own cut-scene, calls Play and steps whole frames of 1/60 s. The first frame after Play shows
 * time 0, so n frames put the playhead at (n - 1) / 60 s, and the frame counts in the tests rest
 * on that.
 */
using Vurko.Platform.Timeline;

namespace Vurko.Platform.Tests.Timeline;

public class DirectorTests
{
    /// <summary>
    /// 90 frames are 1.5 s, well past the 1 s end. Hold stays in Playing at time 1 and raises no
    /// Stopped event; None stops, goes back to time 0 and raises it once.
    /// </summary>
    [Theory]
    [InlineData(DirectorWrapMode.Hold, DirectorState.Playing, 1f, 0)]
    [InlineData(DirectorWrapMode.None, DirectorState.Stopped, 0f, 1)]
    public void At_its_end_a_timeline_holds_its_last_frame_or_stops(DirectorWrapMode mode, DirectorState state, float time, int stops)
    {
        using var cut = new CutScene(mode);
        cut.Director.Play();
        cut.Step(90);
        Assert.Equal(state, cut.Director.State);
        Assert.Equal(time, cut.Director.Time);
        Assert.Equal(1f, cut.Director.Duration);
        Assert.Equal(stops, cut.StoppedCount);
        // Either way the window keeps the pose of the last frame.
        Assert.Equal(10f, cut.WindowX, 4);
    }

    /// <summary>
    /// Frame 31 shows 30/60 = 0.5 s. Frame 62 would be 61/60 s, so the time is cut to the duration,
    /// compared here without tolerance.
    /// </summary>
    [Fact]
    public void Time_runs_one_frame_behind_play_and_reaches_the_end_exactly()
    {
        using var cut = new CutScene();
        cut.Director.Play();
        cut.Step();
        Assert.Equal(0f, cut.Director.Time);
        cut.Step(30);
        Assert.Equal(0.5f, cut.Director.Time, 4);
        Assert.Equal(5f, cut.WindowX, 3);
        cut.Step(31);
        Assert.Equal(cut.Director.Duration, cut.Director.Time);
    }

    /// <summary>
    /// Frame 30 is at 29/60 s, just short of the signal; frame 31 reaches 0.5 s. The next 120
    /// frames hold at the end and must not fire it again.
    /// </summary>
    [Fact]
    public void A_signal_fires_once_as_the_playhead_passes_it_and_again_after_a_replay()
    {
        using var cut = new CutScene();
        cut.Director.Play();
        cut.Step(30);
        Assert.Equal(0, cut.Signalled);
        cut.Step();
        Assert.Equal(1, cut.Signalled);
        cut.Step(120);
        Assert.Equal(1, cut.Signalled);

        // Stopping first takes the playhead back to 0, so the replay crosses 0.5 s again within
        // its 60 frames.
        cut.Director.Stop();
        cut.Director.Play();
        cut.Step(60);
        Assert.Equal(2, cut.Signalled);
    }

    [Fact]
    public void A_signal_at_the_start_fires_in_the_first_frame_and_a_jump_skips_what_it_passes()
    {
        using var cut = new CutScene();
        int atStart = 0;
        cut.Signals.Add(0f, () => atStart++);
        cut.Director.Play();
        cut.Step();
        Assert.Equal(1, atStart);

        // The jump goes from 0 over the signal at 0.5 s; playback then runs on from 0.75 s without
        // making up for it.
        cut.Director.Time = 0.75f;
        cut.Step(30);
        Assert.Equal(0, cut.Signalled);
    }

    /// <summary>
    /// The cut-scene's own signal comes first in its track and still counts. The sound at the same
    /// time sits on a later track and must stay silent once the callback has stopped the director.
    /// Loop mode would bring a second signal within 120 frames if the stop did not last.
    /// </summary>
    [Fact]
    public void A_signal_that_stops_the_timeline_ends_it_there()
    {
        using var cut = new CutScene(DirectorWrapMode.Loop);
        cut.Signals.Add(0.5f, () => cut.Director.Stop());
        int later = 0;
        cut.Asset.AddTrack(new AudioTrack()).Add(0.5f, () => later++);
        cut.Director.Play();
        cut.Step(120);
        Assert.Equal(DirectorState.Stopped, cut.Director.State);
        Assert.Equal((1, 0), (cut.Signalled, later));
        Assert.Equal(1, cut.StoppedCount);
    }

    /// <summary>
    /// Frame 181 is at 3 s, after passing 0.5, 1.5 and 2.5 s.
    /// </summary>
    [Fact]
    public void A_looping_timeline_passes_its_markers_every_lap()
    {
        using var cut = new CutScene(DirectorWrapMode.Loop);
        cut.Director.Play();
        cut.Step(181);
        Assert.Equal(3, cut.Signalled);
        Assert.Equal(DirectorState.Playing, cut.Director.State);
    }

    /// <summary>
    /// 13 frames give 12/60 = 0.2 s. The 12 frames after Resume add a full 0.2 s, so the one-frame
    /// delay belongs to Play alone.
    /// </summary>
    [Fact]
    public void A_paused_timeline_keeps_its_time_until_resumed()
    {
        using var cut = new CutScene();
        cut.Director.Play();
        cut.Step(13);
        cut.Director.Pause();
        cut.Step(60);
        Assert.Equal(DirectorState.Paused, cut.Director.State);
        Assert.Equal(0.2f, cut.Director.Time, 4);
        cut.Director.Resume();
        cut.Step(12);
        Assert.Equal(0.4f, cut.Director.Time, 4);
    }

    [Theory]
    [InlineData(DirectorUpdateMode.UnscaledGameTime, 0.5f)]
    [InlineData(DirectorUpdateMode.GameTime, 0f)]
    public void Only_an_unscaled_timeline_runs_while_the_game_is_paused(DirectorUpdateMode mode, float time)
    {
        using var cut = new CutScene();
        cut.Director.UpdateMode = mode;
        cut.World.Engine.Clock.TimeScale = 0f;
        cut.Director.Play();
        cut.Step(31);
        Assert.Equal(time, cut.Director.Time, 4);
    }

    /// <summary>
    /// The marker is due in frame 16: frame 10 is at 0.15 s and frame 20 at about 0.32 s.
    /// </summary>
    [Fact]
    public void A_marker_runs_its_scene_calls_when_the_playhead_passes_it()
    {
        using var cut = new CutScene();
        cut.Signals.Add(0.25f).SceneCalls.SetActive(cut.Window, false);
        cut.Director.Play();
        cut.Step(10);
        Assert.True(cut.Window.ActiveSelf);
        cut.Step(10);
        Assert.False(cut.Window.ActiveSelf);
    }
}
