using System.Diagnostics;
using System.Globalization;
using Vurko.Game;
using Vurko.Game.Content.Scenes.House;
using Vurko.Game.Content.Scenes.Loading;
using Vurko.Game.Content.Scenes.Menu;
using Vurko.Platform;
using Vurko.Platform.Storage;

namespace Vurko.Bench;

/// <summary>
/// The first open as a player meets it, in a fresh process with the disk cache empty: the menu up
/// (the assets being made behind it) for 3 s of frames at 60 a second, as someone reads it, then
/// Start. Told: the time from Start to the end of the house's first frame, the part of it after the
/// menu's fade and the loading screen's fixed hold, and the frame that switched to the house.
/// </summary>
static class FirstOpenFromMenu
{
    public const string ChildMode = "first-open-menu-child";

    const double FrameMs = 1000.0 / 60.0;

    public static IEnumerable<Dictionary<string, object>> Run(int rounds)
    {
        var bench = ChildRun.OwnBench;
        var total = new List<double>();
        var beyond = new List<double>();
        var switched = new List<double>();
        for (int i = 0; i < rounds; i++)
        {
            var parts = ChildRun.Numbers(bench, ChildMode, 3);
            if (parts.Length == 0) continue;
            total.Add(parts[0]);
            beyond.Add(parts[1]);
            switched.Add(parts[2]);
        }
        if (total.Count == 0) yield break;
        yield return new Dictionary<string, object>
        {
            ["bench"] = "house-first-open-from-menu",
            ["rounds"] = total.Count,
            ["disk_cache"] = false,
            ["start_to_first_frame_ms_median"] = Stats.Round(Stats.Percentile(total, 50)),
            ["after_fade_and_hold_ms_median"] = Stats.Round(Stats.Percentile(beyond, 50)),
            ["after_fade_and_hold_ms_each"] = beyond.Select(Stats.Round).ToArray(),
            ["switch_frame_ms_median"] = Stats.Round(Stats.Percentile(switched, 50)),
        };
    }

    public static int RunHere()
    {
        Vurko.Game.Content.Kit.AssetCache.Folder = null;
        using var engine = MenuUp.Open();
        var clock = Stopwatch.StartNew();
        long frames = 0;
        double switchMs = 0;
        // Frames at 60 a second, each waiting for its turn, as a window's would.
        void Frame()
        {
            double due = frames++ * FrameMs;
            double wait = due - clock.Elapsed.TotalMilliseconds;
            if (wait > 1) Thread.Sleep(TimeSpan.FromMilliseconds(wait));
            int before = engine.Scenes.Active.Index;
            long t = Stopwatch.GetTimestamp();
            engine.Step();
            if (before != HouseScene.Index && engine.Scenes.Active.Index == HouseScene.Index) switchMs = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }
        while (clock.Elapsed.TotalSeconds < 3) Frame();
        var start = engine.Scenes.Active.FindObjectOfType<IniciateGame>() ?? throw new InvalidOperationException("the menu has no Start");
        var fromStart = Stopwatch.StartNew();
        start.StartGame();
        while (engine.Scenes.Active.Index != HouseScene.Index && fromStart.Elapsed < TimeSpan.FromSeconds(60)) Frame();
        double toHouse = fromStart.Elapsed.TotalMilliseconds;
        if (engine.Scenes.Active.Index != HouseScene.Index) return 1;
        // The frame that switched is the house's first: its components' first calls ran in it.
        double waits = (IniciateGame.FadeWait + LoadingGame.HoldSeconds) * 1000.0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{toHouse:0.0} {toHouse - waits:0.0} {switchMs:0.0}"));
        return 0;
    }
}
