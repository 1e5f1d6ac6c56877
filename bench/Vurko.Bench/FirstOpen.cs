using System.Diagnostics;
using System.Globalization;
using Vurko.Game;
using Vurko.Game.Content.Scenes.House;
using Vurko.Platform;
using Vurko.Platform.Storage;

namespace Vurko.Bench;

/// <summary>
/// The first open of the house in a fresh process, as the program does it with <c>--scene 2</c>:
/// the game registered (which starts the background making of assets), then the house opened and
/// its first frame run. Each round is its own process, so nothing is made or compiled beforehand.
/// </summary>
static class FirstOpen
{
    public const string ChildMode = "first-open-child";

    /// <summary>Rounds with the disk cache off, and with a cache filled by the round before.</summary>
    public static IEnumerable<Dictionary<string, object>> Run(int rounds)
    {
        yield return Run(rounds, null);
        var cache = Directory.CreateTempSubdirectory("vurko-bench-cache-").FullName;
        try
        {
            Run(1, cache);
            yield return Run(rounds, cache);
        }
        finally
        {
            Directory.Delete(cache, recursive: true);
        }
    }

    static Dictionary<string, object> Run(int rounds, string? cache)
    {
        var bench = Path.Combine(AppContext.BaseDirectory, "Vurko.Bench.dll");
        var registers = new List<double>();
        var opens = new List<double>();
        for (int i = 0; i < rounds; i++)
        {
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            psi.ArgumentList.Add(bench);
            psi.ArgumentList.Add(ChildMode);
            if (cache != null) psi.ArgumentList.Add(cache);
            using var p = Process.Start(psi)!;
            var err = p.StandardError.ReadToEndAsync();
            var line = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit();
            _ = err.Result;
            var parts = line.Split(' ');
            if (parts.Length < 2) continue;
            registers.Add(double.Parse(parts[0], CultureInfo.InvariantCulture));
            opens.Add(double.Parse(parts[1], CultureInfo.InvariantCulture));
        }
        return new Dictionary<string, object>
        {
            ["bench"] = "house-first-open",
            ["rounds"] = opens.Count,
            ["disk_cache"] = cache != null,
            ["register_ms_median"] = Stats.Round(Stats.Percentile(registers, 50)),
            ["first_open_ms_median"] = Stats.Round(Stats.Percentile(opens, 50)),
            ["first_open_ms_max"] = Stats.Round(opens.Max()),
            ["first_open_ms_each"] = opens.Select(Stats.Round).ToArray(),
        };
    }

    public static int RunHere(string? cache)
    {
        Settings.Store = new MemorySettingsStore();
        Vurko.Game.Content.Kit.AssetCache.Folder = cache;
        var sw = Stopwatch.StartNew();
        using var engine = new Engine();
        GameScenes.Register(engine.Scenes);
        double register = sw.Elapsed.TotalMilliseconds;
        sw.Restart();
        engine.Scenes.Open(HouseScene.Definition, HouseScene.Index);
        engine.Step();
        double open = sw.Elapsed.TotalMilliseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{register:0.0} {open:0.0}"));
        return 0;
    }
}
