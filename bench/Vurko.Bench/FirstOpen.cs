using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Vurko.Game;
using Vurko.Game.Content;
using Vurko.Game.Content.Scenes.House;
using Vurko.Platform;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;

namespace Vurko.Bench;

/// <summary>
/// The first open of the house in a fresh process, as the program does it with <c>--scene 2</c>:
/// the game registered (which starts the background making of assets), then the house opened and
/// its first frame run. Each round is its own process, so nothing is made or compiled beforehand.
/// Given the folder of another build's bench, its rounds run in turns with ours, so a busy machine
/// weighs on both alike.
/// </summary>
static class FirstOpen
{
    public const string ChildMode = "first-open-child";

    /// <summary>Set, each round also tells when every asset was made and what the house's build waited for.</summary>
    const string TimelineVariable = "VURKO_BENCH_TIMELINE";

    /// <summary>How many asset makers work at once (default: one fewer than the cores).</summary>
    const string WorkersVariable = "VURKO_BENCH_WORKERS";

    static readonly string[] Fields = { "register_ms", "first_open_ms", "build_ms", "activate_ms", "first_frame_ms", "main_jit_ms", "process_cpu_ms" };

    /// <summary>Rounds with the disk cache off, and with a cache filled by the round before.</summary>
    public static IEnumerable<Dictionary<string, object>> Run(int rounds, string? against = null)
    {
        var builds = new List<(string Name, string Dll)> { ("this", Path.Combine(AppContext.BaseDirectory, "Vurko.Bench.dll")) };
        if (against != null) builds.Add(("against", Path.GetFullPath(Path.Combine(against, "Vurko.Bench.dll"))));
        foreach (var r in Run(rounds, builds, null)) yield return r;
        var cache = Directory.CreateTempSubdirectory("vurko-bench-cache-").FullName;
        try
        {
            // Each build keeps its own cache: a build clears the assets of any other from the folder it is given.
            foreach (var (name, dll) in builds) Launch(dll, Path.Combine(cache, name));
            foreach (var r in Run(rounds, builds, cache)) yield return r;
        }
        finally
        {
            Directory.Delete(cache, recursive: true);
        }
    }

    static IEnumerable<Dictionary<string, object>> Run(int rounds, List<(string Name, string Dll)> builds, string? cache)
    {
        var figures = builds.Select(_ => Fields.ToDictionary(f => f, _ => new List<double>())).ToList();
        for (int i = 0; i < rounds; i++)
        {
            for (int b = 0; b < builds.Count; b++)
            {
                var values = Launch(builds[b].Dll, cache == null ? null : Path.Combine(cache, builds[b].Name));
                for (int f = 0; f < values.Length && f < Fields.Length; f++) figures[b][Fields[f]].Add(values[f]);
            }
        }
        for (int b = 0; b < builds.Count; b++)
        {
            var opens = figures[b]["first_open_ms"];
            var r = new Dictionary<string, object>
            {
                ["bench"] = "house-first-open",
                ["build"] = builds[b].Name,
                ["rounds"] = opens.Count,
                ["disk_cache"] = cache != null,
            };
            foreach (var (field, values) in figures[b])
            {
                if (values.Count > 0) r[field.Replace("_ms", "_ms_median")] = Stats.Round(Stats.Percentile(values, 50));
            }
            if (opens.Count > 0)
            {
                r["first_open_ms_max"] = Stats.Round(opens.Max());
                r["first_open_ms_each"] = opens.Select(Stats.Round).ToArray();
            }
            yield return r;
        }
    }

    // The parts of the open, when asked for, come on the child's error stream.
    static double[] Launch(string dll, string? cache) =>
        ChildRun.Numbers(dll, ChildMode, 2, echoErrors: Environment.GetEnvironmentVariable(TimelineVariable) != null, argument: cache);

    /// <summary>One round: the register, the whole open, then its parts (the builder, the activation with the bake, the first frame), the compiling done on the main thread and the processor time of the whole process over the open.</summary>
    public static int RunHere(string? cache)
    {
        Settings.Store = new MemorySettingsStore();
        Vurko.Game.Content.Kit.AssetCache.Folder = cache;
        if (int.TryParse(Environment.GetEnvironmentVariable(WorkersVariable), out int workers)) AssetWarmUp.Workers = workers;
        AssetTimeline.Enabled = Environment.GetEnvironmentVariable(TimelineVariable) != null;
        long zero = Stopwatch.GetTimestamp();
        var sw = Stopwatch.StartNew();
        using var engine = new Engine();
        GameScenes.Register(engine.Scenes);
        double register = sw.Elapsed.TotalMilliseconds;
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        double jit = JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds;
        double build = 0;
        var timed = new SceneDefinition(HouseScene.Name, s =>
        {
            var t = Stopwatch.StartNew();
            HouseScene.Build(s);
            build = t.Elapsed.TotalMilliseconds;
        });
        sw.Restart();
        engine.Scenes.Open(timed, HouseScene.Index);
        double activated = sw.Elapsed.TotalMilliseconds;
        engine.Step();
        double open = sw.Elapsed.TotalMilliseconds;
        jit = JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds - jit;
        double processCpu = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds;
        if (AssetTimeline.Enabled) WriteTimeline(zero, register, register + activated, register + open);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{register:0.0} {open:0.0} {build:0.0} {activated - build:0.0} {open - activated:0.0} {jit:0.0} {processCpu:0.0}"));
        return 0;
    }

    // Milliseconds since the process began the register: what was made when and on which thread, then what the build waited for.
    static void WriteTimeline(long zero, double opened, double activated, double firstFrame)
    {
        double Ms(long t) => Stopwatch.GetElapsedTime(zero, t).TotalMilliseconds;
        var w = Console.Error;
        w.WriteLine(string.Create(CultureInfo.InvariantCulture, $"open starts {opened:0} activated {activated:0} first frame done {firstFrame:0} (workers {AssetWarmUp.Workers})"));
        foreach (var e in AssetTimeline.Entries.Where(e => !e.Waited).OrderBy(e => e.End))
            w.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  made   {e.Name,-22} {Ms(e.Start),6:0} -> {Ms(e.End),6:0}  ({Ms(e.End) - Ms(e.Start),5:0} ms, thread {e.Thread})"));
        double waited = 0;
        foreach (var e in AssetTimeline.Entries.Where(e => e.Waited).OrderBy(e => e.Start))
        {
            double ms = Ms(e.End) - Ms(e.Start);
            waited += ms;
            if (ms >= 0.5) w.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  waited {e.Name,-22} {Ms(e.Start),6:0} -> {Ms(e.End),6:0}  ({ms,5:0} ms, thread {e.Thread})"));
        }
        w.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  waited in all {waited:0} ms; collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}, paused {GC.GetTotalPauseDuration().TotalMilliseconds:0} ms"));
    }
}
