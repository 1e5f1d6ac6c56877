/*
 * Follows a scene change from request to activation: direct loads, background loads with and
 * without a thread, a host warm-up, a bad index and the trace entries. MakeEngine opens scene
 * "zero", whose Requester asks for another scene in frame 2, and registers scene "one" to go to. A
 * change takes effect in a later step, so the tests step the engine and read the active scene, the
 * progress and the shared log between steps.
 */
using Vurko.Platform.Scenes;
using Vurko.Platform.Tracing;
using Vurko.Platform.Timing;

namespace Vurko.Platform.Tests.Scenes;

public class SceneFlowTests
{
    /// <summary>
    /// Static, so that the value written by a component of the old scene can be read after that
    /// scene is gone.
    /// </summary>
    static int survivesTheChange;

    sealed class Requester : Component
    {
        public bool RanAfterRequest;
        public int Target = 1;

        protected internal override void Update()
        {
            // Acts in one frame only, so the request is made once and after a full frame has run.
            if (Time.FrameCount != 2) return;
            SceneManager.LoadScene(Target);
            // The statements after the request still run in the old scene.
            RanAfterRequest = SceneManager.ActiveScene.Name == "zero";
            survivesTheChange = 42;
        }
    }

    static Engine MakeEngine(List<string> log, out Requester requester)
    {
        var engine = new Engine();
        // A lambda cannot capture an out parameter, so the builder fills this local and it is
        // copied out below.
        Requester? r = null;
        engine.Scenes.Add(new SceneDefinition("zero", s =>
        {
            r = s.CreateObject("req").AddComponent(new Requester());
            s.CreateObject("late").AddComponent(new Recorder { Log = log, Tag = "zero" });
        }));
        engine.Scenes.Add(new SceneDefinition("one", s =>
        {
            s.LoadProgress = 0.5f;
            s.CreateObject("one").AddComponent(new Recorder { Log = log, Tag = "one" });
        }));
        // Runs the builder of "zero" before it returns, which is what makes r non-null on the next
        // line.
        engine.Scenes.Open(0);
        requester = r!;
        return engine;
    }

    [Fact]
    public void A_requested_scene_replaces_the_old_one_after_the_current_frame()
    {
        var log = new List<string>();
        using var engine = MakeEngine(log, out var req);
        engine.Step(2);
        Assert.True(req.RanAfterRequest);
        // The rest of frame 2 ran in the old scene, the late component included.
        Assert.Equal("zero", engine.Scenes.Active.Name);
        // One update in each of the two frames: the request in frame 2 did not cut short the
        // component that comes after the Requester.
        Assert.Equal(2, log.Count(l => l == "zero.Update"));

        // The swap and the first frame of the new scene fall in the same step, so Start and Update
        // are already logged.
        engine.Step();
        Assert.Equal("one", engine.Scenes.Active.Name);
        Assert.True(req.IsDestroyed);
        Assert.Contains("zero.OnDestroy", log);
        Assert.Equal(["one.Awake", "one.OnEnable", "one.Start", "one.Update"], log.SkipWhile(l => !l.StartsWith("one", StringComparison.Ordinal)).ToArray());
        Assert.Equal(42, survivesTheChange);
    }

    [Fact]
    public void A_background_load_reports_progress_then_activates_at_once()
    {
        var log = new List<string>();
        using var engine = MakeEngine(log, out _);
        var op = engine.Scenes.LoadSceneAsync(1);
        // Still 0 although the builder of "one" reports 0.5: no frame has run since the request.
        Assert.Equal(0f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal("zero", engine.Scenes.Active.Name);
        engine.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("one", engine.Scenes.Active.Name);
    }

    /// <summary>
    /// A warm-up that takes a set number of calls. It returns the share done, and the scene is let
    /// in once that reaches 1.
    /// </summary>
    sealed class CountedWarmUp(int frames) : ISceneWarmUp
    {
        public readonly List<Scene> Seen = new();

        public float Prepare(Scene built)
        {
            Seen.Add(built);
            // The cast keeps the fraction. For 3 frames the results are 1/3, 2/3 and 1, where
            // whole-number division would give 0, 0 and 1.
            return Seen.Count / (float)frames;
        }
    }

    [Fact]
    public void A_built_scene_waits_for_the_hosts_warm_up_and_the_bar_fills_only_once_it_is_done()
    {
        var log = new List<string>();
        using var engine = MakeEngine(log, out _);
        var warm = new CountedWarmUp(3);
        engine.Scenes.WarmUp = warm;
        var op = engine.Scenes.LoadSceneAsync(1);
        var progress = new List<float>();
        for (int i = 0; i < 2; i++)
        {
            engine.Step();
            Assert.False(op.IsDone);
            Assert.Equal("zero", engine.Scenes.Active.Name);
            Assert.DoesNotContain("one.Awake", log);
            progress.Add(op.Progress);
        }
        // The build is in: only the warm-up's share is left, and it climbs without reaching the end.
        Assert.Equal(progress.Order().ToArray(), progress.ToArray());
        // The lower bound is where a finished build leaves the bar, and the upper one keeps it
        // under 0.9 while the warm-up goes on.
        Assert.All(progress, p => Assert.InRange(p, 0.9f * SceneFlow.BuildShare, 0.899f));
        // The third call returns 3/3, and the scene goes in within that same step.
        engine.Step();
        Assert.True(op.IsDone);
        Assert.Equal("one", engine.Scenes.Active.Name);
        // One scene, built once, handed over each frame until it went in.
        Assert.Equal(3, warm.Seen.Count);
        Assert.Single(warm.Seen.Distinct());
        Assert.Equal("one", warm.Seen[0].Name);
    }

    [Fact]
    public void A_threaded_background_load_keeps_progress_below_one_until_it_is_active()
    {
        // Bounds far past anything a busy machine takes: the frames wait on the builder, never on a clock.
        var generous = TimeSpan.FromMinutes(1);
        var log = new List<string>();
        using var engine = new Engine();
        // halfWay tells the test that the builder is running, and gate holds the builder until the
        // test lets it go on.
        using var halfWay = new ManualResetEventSlim();
        using var gate = new ManualResetEventSlim();
        engine.Scenes.Add(new SceneDefinition("zero", _ => { }));
        engine.Scenes.Add(new SceneDefinition("slow", s =>
        {
            s.LoadProgress = 0.5f;
            halfWay.Set();
            gate.Wait(generous);
            s.CreateObject("one").AddComponent(new Recorder { Log = log, Tag = "one" });
        }));
        engine.Scenes.Open(0);
        // Puts the build on another thread; otherwise the builder would block the stepping thread
        // at the gate.
        engine.Scenes.DeterministicLoads = false;
        var op = engine.Scenes.LoadSceneAsync(1);
        try
        {
            Assert.True(halfWay.Wait(generous), "the builder never began");
            // However many frames pass while the builder is held, the old scene stays and the bar stops short.
            for (int i = 0; i < 5; i++)
            {
                engine.Step();
                // The builder's own 0.5 is scaled by 0.9, which gives 0.45.
                Assert.Equal(0.45f, op.Progress, 1e-5f);
                Assert.False(op.IsDone);
                Assert.Equal("zero", engine.Scenes.Active.Name);
            }
            Assert.Empty(log);
        }
        finally
        {
            // Opened even when an assertion fails, so that the builder thread is not left waiting.
            gate.Set();
        }
        Assert.True(SpinWait.SpinUntil(() => op.Work!.IsCompleted, generous), "the builder never finished");
        // The builder is done, but without a step the old scene stays active and the load stays
        // unfinished.
        Assert.Equal("zero", engine.Scenes.Active.Name);
        Assert.False(op.IsDone);
        engine.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("slow", engine.Scenes.Active.Name);
        Assert.Contains("one.Awake", log);
    }

    [Fact]
    public void Asking_for_a_scene_that_is_not_in_the_list_fails_at_once()
    {
        using var engine = new Engine();
        // No scene has been added, so index 7 is out of range, and the call itself throws without
        // waiting for a frame.
        Assert.Throws<ArgumentOutOfRangeException>(() => engine.Scenes.LoadScene(7));
    }

    [Fact]
    public void A_scene_change_is_traced_when_asked_for_and_when_done_with_the_frame_and_scene_of_each()
    {
        var log = new List<string>();
        using var engine = MakeEngine(log, out _);
        using var sink = TraceSink.InMemory();
        // Installed after "zero" was opened, so the sink holds nothing about that first scene.
        engine.InstallTrace(sink);
        try
        {
            engine.Step(3);
            var lines = sink.Recent.Select(e => (e.Name, e.Frame, e.Scene, Index: e["index"])).ToList();
            // The request is stamped with frame 2 and the old scene 0, the load with frame 3 and
            // the new scene 1. Both carry the target's index, 1.
            Assert.Equal(new[] { ("scene.request", 2L, 0, (object?)1), ("scene.loaded", 3L, 1, (object?)1) }, lines);
        }
        finally
        {
            // The sink is declared after the engine and so is disposed before it; taking it out
            // here keeps the engine from ending with a disposed sink.
            engine.InstallTrace(null);
        }
    }
}
