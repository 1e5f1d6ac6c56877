/*
 * Opens one registered scene in its own engine, steps it past its start, then times each further
 * step alone and returns the figures as one record.
 */
using System.Diagnostics;
using Vurko.Game;
using Vurko.Platform;

namespace Vurko.Bench;

/// <summary>A headless frame of a scene: everything but drawing, on the fixed step.</summary>
static class HeadlessFrames
{
    public static Dictionary<string, object> Run(string scene, int frames)
    {
        using var engine = new Engine();
        GameScenes.Register(engine.Scenes);
        engine.Scenes.TryResolve(scene, out int index, out var def);
        engine.Scenes.Open(def!, index);
        // These 300 steps go untimed, which keeps the scene's opening frames out of the figures.
        engine.Step(300);
        // Sized before the byte count is read, so the list's growth never shows up as the scene's
        // allocation.
        var times = new List<double>(frames);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            engine.Step();
            times.Add(sw.Elapsed.TotalMilliseconds);
        }
        // Counts this thread's allocations only.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Sums the steps alone: 600 frames totalling 300 ms give 2000 fps.
        double total = times.Sum();
        return new Dictionary<string, object>
        {
            ["bench"] = "headless-frame",
            ["scene"] = scene,
            ["frames"] = frames,
            ["median_ms"] = Stats.Round(Stats.Percentile(times, 50)),
            ["p99_ms"] = Stats.Round(Stats.Percentile(times, 99)),
            ["fps"] = Math.Round(frames / (total / 1000.0)),
            ["bytes_per_frame"] = allocated / frames,
        };
    }
}
