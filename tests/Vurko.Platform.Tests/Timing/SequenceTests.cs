/*
 * Checks coroutines and calls scheduled by name on a component, in frames of 1/60 s. Make gives a
 * world with one Host, whose coroutines log the frame number at each stage and whose Ping counts
 * its calls. The tests start work on the host, step the engine, and read the log or counter to see
 * in which frame it resumed. Several stop the clock with a time scale of 0 to tell scaled waits
 * from frame waits.
 */
using Vurko.Platform.Scenes;
using Vurko.Platform.Tests.Scenes;
using Vurko.Platform.Timing;

namespace Vurko.Platform.Tests.Timing;

public class SequenceTests
{
    sealed class Host : Component
    {
        public readonly List<string> Log = new();
        public int Calls;

        public IEnumerator<Wait> WaitSeconds(string name, float seconds)
        {
            // Written during StartCoroutine itself, since a coroutine runs to its first yield at
            // once.
            Log.Add($"{name}:begin@{Time.FrameCount}");
            yield return Wait.Seconds(seconds);
            Log.Add($"{name}:end@{Time.FrameCount}");
        }

        public IEnumerator<Wait> Frames()
        {
            Log.Add($"f@{Time.FrameCount}");
            yield return Wait.NextFrame;
            Log.Add($"f@{Time.FrameCount}");
            yield return Wait.EndOfFrame;
            Log.Add($"eof@{Time.FrameCount}");
        }

        public void Ping() => Calls++;
    }

    /// <summary>
    /// The caller owns the world and must dispose it.
    /// </summary>
    static (TestWorld, Host) Make()
    {
        Host h = null!;
        var w = new TestWorld(s => h = s.CreateObject("host").AddComponent(new Host()));
        return (w, h);
    }

    [Fact]
    public void A_wait_ends_at_the_first_frame_after_its_time_and_halts_while_time_is_stopped()
    {
        var (w, h) = Make();
        using var _ = w;
        w.Engine.Step();
        h.StartCoroutine(h.WaitSeconds("a", 0.5f));
        // 29 frames make 0.483 s, just short of the wait. The 120 stopped frames add nothing, so
        // one more running frame completes 0.5 s: 1 + 29 + 120 + 1 = frame 151.
        w.Engine.Step(29);
        Assert.Single(h.Log);
        w.Engine.Clock.TimeScale = 0f;
        w.Engine.Step(120);
        Assert.Single(h.Log);
        w.Engine.Clock.TimeScale = 1f;
        w.Engine.Step();
        Assert.Equal(["a:begin@1", "a:end@151"], h.Log);
    }

    [Fact]
    public void A_short_wait_resumes_in_the_next_frame_and_frame_waits_run_at_time_scale_zero()
    {
        var (w, h) = Make();
        using var _ = w;
        w.Engine.Step();
        w.Engine.Clock.TimeScale = 0f;
        h.StartCoroutine(h.Frames());
        // Shorter than one frame, yet it cannot end in frame 2, where no scaled time passes; it
        // ends in frame 3.
        h.StartCoroutine(h.WaitSeconds("s", 0.01f));
        w.Engine.Step();
        Assert.Equal(["f@1", "s:begin@1", "f@2", "eof@2"], h.Log);
        w.Engine.Clock.TimeScale = 1f;
        w.Engine.Step();
        Assert.Contains("s:end@3", h.Log);
    }

    [Fact]
    public void Sequences_end_when_their_object_is_switched_off_or_stopped_but_not_when_the_component_is_disabled()
    {
        var (w, h) = Make();
        using var _ = w;
        var a = h.StartCoroutine(h.WaitSeconds("a", 0.1f));
        var b = h.StartCoroutine(h.WaitSeconds("b", 0.1f));
        // Disabling only the component leaves both waits running; 0.1 s is 6 frames, hence the end
        // in frame 6.
        h.Enabled = false;
        w.Engine.Step(10);
        Assert.True(a.IsDone && b.IsDone);
        Assert.Contains("a:end@6", h.Log);
        Assert.Contains("b:end@6", h.Log);

        h.Enabled = true;
        var c = h.StartCoroutine(h.WaitSeconds("c", 0.1f));
        // Switching the object off ends the coroutine at once, and switching it on again does not
        // bring it back. The 10 frames stepped later would be enough to show a late end.
        h.GameObject.SetActive(false);
        Assert.True(c.IsDone);
        h.GameObject.SetActive(true);
        var d = h.StartCoroutine(h.WaitSeconds("d", 0.1f));
        h.StopAllCoroutines();
        w.Engine.Step(10);
        Assert.True(d.IsDone);
        Assert.DoesNotContain(h.Log, l => l.StartsWith("c:end", StringComparison.Ordinal) || l.StartsWith("d:end", StringComparison.Ordinal));
    }

    [Fact]
    public void Scheduled_calls_run_by_name_after_scaled_time_and_stop_with_the_component()
    {
        var (w, h) = Make();
        using var _ = w;
        // The 60 stopped frames do not count, so the call comes in the 30th running frame and not
        // in the 29th.
        h.Invoke(nameof(Host.Ping), 0.5f);
        Assert.True(h.IsInvoking(nameof(Host.Ping)));
        w.Engine.Clock.TimeScale = 0f;
        w.Engine.Step(60);
        w.Engine.Clock.TimeScale = 1f;
        w.Engine.Step(29);
        Assert.Equal(0, h.Calls);
        w.Engine.Step();
        Assert.Equal(1, h.Calls);

        // The first call is cancelled and the second is dropped with the destroyed component. 20
        // frames are far more than the 0.1 s either needed.
        h.Invoke(nameof(Host.Ping), 0.1f);
        h.CancelInvoke(nameof(Host.Ping));
        h.Invoke(nameof(Host.Ping), 0.1f);
        Component.Destroy(h);
        w.Engine.Step(20);
        Assert.Equal(1, h.Calls);
        // An unknown name fails when the call is scheduled, not when it falls due.
        Assert.Throws<MissingMethodException>(() => w.Scene.CreateObject("x").AddComponent(new Host()).Invoke("Nope", 1f));
    }
}
