/*
 * Checks that a scene is activated only once its assets are in, whichever way it is loaded.
 * HeldAssets takes the place of the engine's asset source and blocks in FinishAll until its gate
 * opens, while writing to the same log as the scenes' recorders. One test leaves the gate open and
 * compares the order of entries; the other shuts it and watches the progress of a waiting load.
 */
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Tests.Scenes;

public class SceneAssetsTests
{
    // Bounds far past anything a busy machine takes: the frames wait on the assets, never on a clock.
    static readonly TimeSpan Generous = TimeSpan.FromMinutes(1);

    sealed class HeldAssets : ISceneAssets, IDisposable
    {
        /// <summary>
        /// Asked tells the test that FinishAll has been entered, and Gate keeps it there.
        /// </summary>
        public readonly ManualResetEventSlim Asked = new(), Gate = new();
        public readonly List<string> Log;
        public HeldAssets(List<string> log, bool open)
        {
            Log = log;
            if (open) Gate.Set();
        }

        public void FinishAll()
        {
            // Set before the wait, so the test can see that the build has got this far while it is
            // still held.
            Asked.Set();
            Gate.Wait(Generous);
            lock (Log) Log.Add("assets in");
        }

        public void Dispose()
        {
            Asked.Dispose();
            Gate.Dispose();
        }
    }

    /// <summary>
    /// One pair for each way in: Open of zero, the asynchronous load of one, then LoadScene back to
    /// zero.
    /// </summary>
    static readonly string[] AssetsBeforeEachScene = { "assets in", "zero.Awake", "assets in", "one.Awake", "assets in", "zero.Awake" };

    static Engine MakeEngine(List<string> log, HeldAssets assets)
    {
        var engine = new Engine();
        engine.Scenes.Add(new SceneDefinition("zero", s => s.CreateObject("zero").AddComponent(new Recorder { Log = log, Tag = "zero" })));
        engine.Scenes.Add(new SceneDefinition("one", s => s.CreateObject("one").AddComponent(new Recorder { Log = log, Tag = "one" })));
        engine.Scenes.Assets = assets;
        return engine;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scene_goes_in_only_after_its_assets_are_in_on_every_way_in(bool backgroundLoad)
    {
        var log = new List<string>();
        using var assets = new HeldAssets(log, open: true);
        using var engine = MakeEngine(log, assets);
        engine.Scenes.Open(0);
        engine.Scenes.DeterministicLoads = !backgroundLoad;
        var op = engine.Scenes.LoadSceneAsync(1);
        while (!op.IsDone) engine.Step();
        engine.Scenes.LoadScene(0);
        engine.Step();
        Assert.Equal(AssetsBeforeEachScene,
            log.Where(l => l == "assets in" || l.EndsWith(".Awake", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_bar_stops_short_while_the_built_scene_waits_for_its_assets()
    {
        var log = new List<string>();
        using var assets = new HeldAssets(log, open: true);
        using var engine = MakeEngine(log, assets);
        engine.Scenes.Open(0);
        // Open has already been through FinishAll and left both events set. Without these resets
        // the load would not block, and the wait on Asked would return for the earlier call.
        assets.Gate.Reset();
        assets.Asked.Reset();
        engine.Scenes.DeterministicLoads = false;
        var op = engine.Scenes.LoadSceneAsync(1);
        try
        {
            Assert.True(assets.Asked.Wait(Generous), "the build never asked for its assets");
            for (int i = 0; i < 5; i++)
            {
                engine.Step();
                Assert.InRange(op.Progress, 0f, 0.899f);
                Assert.False(op.IsDone);
                Assert.Equal("zero", engine.Scenes.Active.Name);
            }
        }
        finally
        {
            // In a finally block, so a failed assertion frees the builder at once instead of
            // leaving it to wait out its minute.
            assets.Gate.Set();
        }
        // The finished work does not swap the scenes by itself; the next step does.
        Assert.True(SpinWait.SpinUntil(() => op.Work!.IsCompleted, Generous), "the assets never came in");
        engine.Step();
        Assert.True(op.IsDone);
        Assert.Equal("one", engine.Scenes.Active.Name);
    }
}
