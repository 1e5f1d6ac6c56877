using System.Diagnostics;
using Vurko.Game;
using Vurko.Platform;

namespace Vurko.Bench;

/// <summary>Building and activating a scene, as a scene change does.</summary>
static class SceneBuild
{
    public static Dictionary<string, object> Run(string scene, int repeats)
    {
        var times = new List<double>();
        for (int i = 0; i < repeats + 1; i++)
        {
            using var engine = new Engine();
            GameScenes.Register(engine.Scenes);
            engine.Scenes.TryResolve(scene, out int index, out var def);
            var sw = Stopwatch.StartNew();
            engine.Scenes.Open(def!, index);
            engine.Step();
            // The first build pays for making the shared textures and meshes; the rest are what a scene change costs.
            if (i > 0) times.Add(sw.Elapsed.TotalMilliseconds);
        }
        return new Dictionary<string, object>
        {
            ["bench"] = "scene-build",
            ["scene"] = scene,
            ["median_ms"] = Stats.Round(Stats.Percentile(times, 50)),
            ["max_ms"] = Stats.Round(times.Max()),
        };
    }
}
