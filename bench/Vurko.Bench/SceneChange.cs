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
/// The way into the house as a player takes it, in a fresh process: the menu up for a few seconds,
/// then the loading screen, whose background build hands over to the house. Every frame of the
/// game's side is timed (no drawing): the longest frame, the frame that switched to the house, and
/// how many went over 100 ms. The window adds its uploads and drawing on top (see the development
/// build's long-frame lines).
/// </summary>
static class SceneChange
{
    public const string ChildMode = "scene-change-child";

    public static IEnumerable<Dictionary<string, object>> Run(int rounds)
    {
        var bench = ChildRun.OwnBench;
        var worst = new List<double>();
        var change = new List<double>();
        var over = new List<double>();
        for (int i = 0; i < rounds; i++)
        {
            var parts = ChildRun.Numbers(bench, ChildMode, 3);
            if (parts.Length == 0) continue;
            worst.Add(parts[0]);
            change.Add(parts[1]);
            over.Add(parts[2]);
        }
        if (worst.Count == 0) yield break;
        yield return new Dictionary<string, object>
        {
            ["bench"] = "menu-to-house",
            ["rounds"] = worst.Count,
            ["worst_frame_ms_median"] = Stats.Round(Stats.Percentile(worst, 50)),
            ["switch_frame_ms_median"] = Stats.Round(Stats.Percentile(change, 50)),
            ["switch_frame_ms_each"] = change.Select(Stats.Round).ToArray(),
            ["frames_over_100ms_max"] = over.Max(),
        };
    }

    public static int RunHere()
    {
        using var engine = MenuUp.Open();
        double worst = 0, switched = 0;
        int over = 0;
        var sw = new Stopwatch();
        void Frame()
        {
            int before = engine.Scenes.Active.Index;
            sw.Restart();
            engine.Step();
            double ms = sw.Elapsed.TotalMilliseconds;
            worst = Math.Max(worst, ms);
            if (ms > 100) over++;
            if (before != HouseScene.Index && engine.Scenes.Active.Index == HouseScene.Index) switched = ms;
        }
        for (int i = 0; i < 180; i++) Frame();
        LoadingGame.sceneLoad = HouseScene.Index;
        engine.Scenes.LoadScene(LoadingScene.Index);
        // The loading screen's hold runs on the game's clock; the build in the background on the real one.
        var limit = Stopwatch.StartNew();
        while (engine.Scenes.Active.Index != HouseScene.Index && limit.Elapsed < TimeSpan.FromSeconds(60))
        {
            Frame();
            Thread.Sleep(1);
        }
        for (int i = 0; i < 60; i++) Frame();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{worst:0.0} {switched:0.0} {over}"));
        return 0;
    }
}
