using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Vurko.Bench;

// Benchmarks print one JSON object per figure. Run in Release:
//   dotnet run -c Release --project bench/Vurko.Bench [headless|build|assets|windowed|all]
//   (windowed ROUNDS [EARLIER_BUILD_FOLDER] also times another build of the program in the same turns)
var which = args.Length > 0 ? args[0] : "all";
var results = new List<Dictionary<string, object>>();
if (which is "all" or "headless") results.Add(HeadlessFrames.Run("room", 3000));
if (which is "all" or "build") results.Add(SceneBuild.Run("room", 10));
if (which is "all" or "assets") results.Add(AssetBuild.Run());
if (which is "all" or "navigation") NavigationBench.Run();
if (which is "all" or "playground") PlaygroundBench.Run();
if (which is "all" or "house") HouseBench.Run();
if (which == BarePresent.ChildMode) return BarePresent.RunHere(args);
if (which == SceneChange.ChildMode) return SceneChange.RunHere();
if (which is "all" or "scene-change") results.AddRange(SceneChange.Run(5));
if (which == FirstOpenFromMenu.ChildMode) return FirstOpenFromMenu.RunHere();
if (which == FirstOpen.ChildMode) return FirstOpen.RunHere(args.Length > 1 ? args[1] : null);
// first-open [rounds] [folder of another build's bench, run in turns with this one]
if (which is "all" or "first-open")
{
    int rounds = which == "first-open" && args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5;
    results.AddRange(FirstOpen.Run(rounds, which == "first-open" && args.Length > 2 ? args[2] : null));
    results.AddRange(FirstOpenFromMenu.Run(rounds));
}
if (which is "all" or "windowed") results.AddRange(WindowedFrames.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3, args.Length > 2 ? args[2] : null));
if (which is "all" or "doors") DoorsBench.Run();
if (which == "asset-hashes") AssetHashes.Run();
foreach (var r in results) Console.WriteLine(JsonSerializer.Serialize(r));
return 0;

namespace Vurko.Bench
{
    static class Stats
    {
        public static double Percentile(List<double> values, double p)
        {
            var sorted = values.OrderBy(v => v).ToList();
            int at = (int)Math.Clamp(Math.Ceiling(p / 100.0 * sorted.Count) - 1, 0, sorted.Count - 1);
            return sorted[at];
        }

        public static double Round(double v) => Math.Round(v, 4);
    }

}
