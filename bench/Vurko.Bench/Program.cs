using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Vurko.Bench;

// Benchmarks print one JSON object per figure. Run in Release:
//   dotnet run -c Release --project bench/Vurko.Bench [headless|build|assets|windowed|all]
var which = args.Length > 0 ? args[0] : "all";
var results = new List<Dictionary<string, object>>();
if (which is "all" or "headless") results.Add(HeadlessFrames.Run("room", 3000));
if (which is "all" or "build") results.Add(SceneBuild.Run("room", 10));
if (which is "all" or "assets") results.Add(AssetBuild.Run());
if (which is "all" or "navigation") NavigationBench.Run();
if (which is "all" or "playground") PlaygroundBench.Run();
if (which is "all" or "house") HouseBench.Run();
if (which is "all" or "doors") DoorsBench.Run();
if (which is "all" or "windowed")
{
    foreach (var scene in new[] { "room", "gallery", "2" })
        foreach (var quality in new[] { 0, 1, 2 })
            results.Add(WindowedFrames.Run(scene, quality));
}
foreach (var r in results) Console.WriteLine(JsonSerializer.Serialize(r));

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

    /// <summary>Windowed frames: runs the real program under Xvfb and reads the frame summary it prints in --dev.</summary>
    static class WindowedFrames
    {
        public static Dictionary<string, object> Run(string scene, int quality)
        {
            var dll = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Vurko.Desktop", "bin", "Release", "net10.0", "Vurko.dll");
            var psi = new ProcessStartInfo("xvfb-run")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", Path.GetFullPath(dll), "--scene", scene, "--frames", "600",
                         "--width", "1280", "--height", "720", "--quality", quality.ToString(CultureInfo.InvariantCulture), "--dev" })
                psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            string err = p.StandardError.ReadToEnd();
            p.WaitForExit();
            var m = Regex.Match(err, @"(\d+) frames: median ([\d.]+) ms, p99 ([\d.]+) ms");
            return new Dictionary<string, object>
            {
                ["bench"] = "windowed-frame",
                ["scene"] = scene,
                ["quality"] = quality,
                ["frames"] = m.Success ? int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : 0,
                ["median_ms"] = m.Success ? double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture) : -1,
                ["p99_ms"] = m.Success ? double.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture) : -1,
                ["exit"] = p.ExitCode,
            };
        }
    }
}
