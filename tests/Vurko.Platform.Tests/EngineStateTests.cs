/*
 * Checks that device-level state such as settings, seed, screen size, build flags and trace
 * belongs to one engine rather than to the whole process. The static facades (Settings, Screen,
 * Time, GameRandom.Shared) answer for the engine that is current on the calling thread, so the
 * tests change which engine is current and read the same names again. Values set on a thread
 * before it has an engine pass to the first one created there. Creating an engine, MakeCurrent and
 * Step each change the current engine, so the order of these calls decides what every later read
 * returns.
 */
using Vurko.Platform.Device;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.Timing;
using Vurko.Platform.Tracing;

namespace Vurko.Platform.Tests;

public class EngineStateTests
{
    sealed class Counter : Component
    {
        /// <summary>
        /// Reads the setting through the static facade during the update, so the traced value shows
        /// which engine's store was current at that moment.
        /// </summary>
        protected internal override void Update() => Trace.Emit("tick", "seen", Settings.GetInt("k"));
    }

    [Fact]
    public void Two_engines_stepped_in_turn_on_two_threads_keep_their_own_settings_seed_screen_and_trace()
    {
        const int Frames = 120;
        // Both threads meet here before each step, so the two runs overlap for all 120 frames
        // instead of one finishing before the other starts.
        using var turns = new Barrier(2);
        var draws = new uint[2][];
        var traces = new TraceSink[2];
        var faults = new Exception?[2];
        var threads = new Thread[2];
        for (int t = 0; t < 2; t++)
        {
            // The lambda needs its own copy, because the loop variable is shared and may have
            // moved on before the thread reads it.
            int me = t;
            threads[t] = new Thread(() =>
            {
                try
                {
                    Settings.Store = new MemorySettingsStore();
                    Settings.SetInt("k", 10 + me);
                    GameRandom.SetSeed(me);
                    Screen.Width = 640 + me;
                    using var engine = new Engine();
                    traces[me] = TraceSink.InMemory();
                    engine.InstallTrace(traces[me]);
                    engine.Scenes.Open(new SceneDefinition("counting", s => s.CreateObject("c").AddComponent(new Counter())));
                    draws[me] = new uint[Frames];
                    for (int f = 0; f < Frames; f++)
                    {
                        // Both engines are mid-run at every frame, so a shared setting would show.
                        turns.SignalAndWait();
                        engine.Step();
                        draws[me][f] = GameRandom.Shared.NextUInt();
                        Assert.Equal(640 + me, Screen.Width);
                        Assert.Equal(f + 1, Time.FrameCount);
                    }
                    engine.InstallTrace(null);
                }
                catch (Exception e)
                {
                    faults[me] = e;
                    // Leaving the barrier lets the other thread run on alone; otherwise it would
                    // wait forever and the Join below would hang.
                    turns.RemoveParticipant();
                }
            });
            threads[t].Start();
        }
        foreach (var thread in threads) thread.Join();

        for (int t = 0; t < 2; t++)
        {
            Assert.Null(faults[t]);
            // A generator with the same seed gives the expected draws; a single draw taken by the
            // other engine would shift the sequence.
            var alone = new GameRandom(t);
            Assert.Equal(Enumerable.Range(0, Frames).Select(_ => alone.NextUInt()), draws[t]);
            var ticks = traces[t].Recent.Where(e => e.Name == "tick").ToArray();
            Assert.Equal(Frames, ticks.Length);
            Assert.All(ticks, e => Assert.Equal(10 + t, Convert.ToInt32(e["seen"], System.Globalization.CultureInfo.InvariantCulture)));
            Assert.Equal(Enumerable.Range(1, Frames).Select(f => (long)f), ticks.Select(e => e.Frame));
        }
    }

    [Fact]
    public void What_a_thread_sets_before_its_engine_goes_to_that_engine_and_the_next_engine_starts_afresh()
    {
        Screen.Width = 800;
        Settings.SetInt("k", 3);
        BuildInfo.IsDevelopment = true;
        using (var first = new Engine())
        {
            Assert.Equal(800, Screen.Width);
            Assert.Equal(3, Settings.GetInt("k"));
            Assert.True(BuildInfo.IsDevelopment);
            Assert.Equal(800, first.Input.ScreenWidth);
        }
        using var next = new Engine();
        Assert.Equal(1920, Screen.Width);
        Assert.False(Settings.HasKey("k"));
        Assert.False(BuildInfo.IsDevelopment);
    }

    [Fact]
    public void A_scope_makes_another_engine_current_and_gives_the_slot_back()
    {
        using var a = new Engine();
        Settings.SetInt("k", 1);
        // Creating b makes it current at once, which hides the 1 stored in a.
        using var b = new Engine();
        Assert.Same(b, Engine.Current);
        Assert.False(Settings.HasKey("k"));
        using (a.MakeCurrent())
        {
            Assert.Same(a, Engine.Current);
            Assert.Equal(1, Settings.GetInt("k"));
        }
        Assert.Same(b, Engine.Current);
        // Step leaves its engine current afterwards, unlike the scope above, which restores b when
        // disposed.
        a.Step();
        Assert.Same(a, Engine.Current);
    }

    /// <summary>
    /// One static field serves all engines: with a current, count reads 7, with b current it reads
    /// 0.
    /// </summary>
    static readonly EngineLocal<string> manager = new();
    static readonly EngineLocal<int> count = new();

    [Fact]
    public void An_engine_local_value_belongs_to_one_engine_and_a_new_engine_has_none()
    {
        using var a = new Engine();
        manager.Value = "a's";
        count.Value = 7;
        using var b = new Engine();
        Assert.Null(manager.Value);
        Assert.Equal(0, count.Value);
        manager.Value = "b's";
        using (a.MakeCurrent())
        {
            Assert.Equal("a's", manager.Value);
            Assert.Equal(7, count.Value);
        }
        Assert.Equal("b's", manager.Value);
    }
}
