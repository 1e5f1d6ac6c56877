/*
 * Times whole child processes instead of calling the renderer itself. Run starts each variant
 * through Launch, which wraps it in a virtual X server, waits for it to exit and turns two lines
 * of its error output into a dictionary of named figures. Run collects one dictionary per variant
 * per round, and only after the last round reduces them with Median into one result per variant. A
 * figure that a run did not print is absent from its dictionary, and Median skips it.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vurko.Bench;

/// <summary>
/// Windowed frames of the house under a virtual 1280x720 screen: the real program with the doll in
/// view at each quality, and beside it a bare present (an empty frame), run in turns so that a
/// busy machine weighs on all of them alike. Each figure is the median over the rounds; each round
/// also reads the development build's frame breakdown. Given the folder of another build of the
/// program (an earlier one), that build's house frames are taken in the same turns, as "earlier-qN".
/// </summary>
static class WindowedFrames
{
    const int Frames = 600;

    static readonly Regex SummaryLine = new(@"(\d+) frames: median ([\d.]+) ms, p99 ([\d.]+) ms, worst ([\d.]+) ms(?:, (\d+) over twice the median)?");
    /// <summary>
    /// The three trailing parts are optional, so a line without rooms, cpu or per-stage times still
    /// matches and leaves those groups unset.
    /// </summary>
    static readonly Regex BreakdownLine = new(@"breakdown over \d+ frames: (\d+) draws, (\d+) triangles, ([\d.]+) lamps chosen, ([\d.]+) lamps per lit draw, shadow (\d+) draws (\d+) triangles(?:, ([\d.]+) rooms seen)?(?:, cpu ([\d.]+) ms per frame)?(?:; ms on \d+ timed frames: game ([\d.]+) shadow ([\d.]+) world ([\d.]+) post ([\d.]+) ui ([\d.]+) present ([\d.]+))?");

    /// <summary>
    /// Paired with BreakdownLine by position: entry i names capture group i + 1, so "draws" is
    /// group 1 and "present_ms" group 14. Change both together.
    /// </summary>
    static readonly string[] BreakdownFields = { "draws", "triangles", "lamps_chosen", "lamps_per_lit_draw", "shadow_draws", "shadow_triangles", "rooms_seen", "cpu_ms_per_frame",
        "game_ms", "shadow_ms", "world_ms", "post_ms", "ui_ms", "present_ms" };

    public static IEnumerable<Dictionary<string, object>> Run(int rounds, string? earlierBuild = null)
    {
        var bench = Path.Combine(AppContext.BaseDirectory, "Vurko.Bench.dll");
        // Five steps up from bin/Release/net10.0 reach the folder that holds bench and src, so
        // this relies on the default output layout and on a Release build of the desktop program.
        var game = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Vurko.Desktop", "bin", "Release", "net10.0", "Vurko.dll"));
        var runs = new Dictionary<string, List<Dictionary<string, double>>>();
        var earlier = earlierBuild == null ? null : Path.GetFullPath(Path.Combine(earlierBuild, "Vurko.dll"));
        // Run is an iterator, so this throws when the caller starts enumerating, not at the call.
        if (earlier != null && !File.Exists(earlier)) throw new FileNotFoundException("no earlier build to compare with", earlier);
        string[] names = earlier == null
            ? new[] { "bare-present", "house-q0", "house-q1", "house-q2" }
            : new[] { "bare-present", "house-q0", "house-q1", "house-q2", "earlier-q0", "earlier-q1", "earlier-q2" };
        foreach (var n in names) runs[n] = new();
        for (int round = 0; round < rounds; round++)
        {
            runs["bare-present"].Add(Launch(null, bench, BarePresent.ChildMode, Frames.ToString(CultureInfo.InvariantCulture)));
            for (int q = 0; q <= 2; q++)
            {
                runs["house-q" + q].Add(House(game, q));
                if (earlier != null) runs["earlier-q" + q].Add(House(earlier, q));
            }
        }
        double present = Median(runs["bare-present"], "median_ms");
        foreach (var n in names)
        {
            var r = new Dictionary<string, object> { ["bench"] = "windowed-frame", ["what"] = n, ["rounds"] = rounds };
            foreach (var key in runs[n].SelectMany(d => d.Keys).Distinct()) r[key] = Math.Round(Median(runs[n], key), 2);
            r["bare_present_median_ms"] = Math.Round(present, 2);
            // Divides by the unrounded present: 8 ms over 0.254 ms gives 31.5, where the rounded
            // 0.25 would give 32.
            if (n != "bare-present") r["median_over_present"] = Math.Round(Median(runs[n], "median_ms") / present, 1);
            // A round without a reading keeps its place as -1, so positions still match rounds.
            r["p99_ms_each_round"] = runs[n].Select(d => d.GetValueOrDefault("p99_ms", -1)).ToArray();
            yield return r;
        }
    }

    static Dictionary<string, double> House(string dll, int quality) =>
        Launch("doll", dll, "--scene", "2", "--ads", "nofill", "--frames", Frames.ToString(CultureInfo.InvariantCulture),
            "--width", "1280", "--height", "720", "--quality", quality.ToString(CultureInfo.InvariantCulture), "--dev");

    static double Median(List<Dictionary<string, double>> rounds, string key)
    {
        var values = rounds.Where(d => d.ContainsKey(key)).Select(d => d[key]).ToList();
        // Percentile cannot take an empty list, hence -1 for no reading. With an even count it
        // picks the lower middle value: of 4, the second smallest.
        return values.Count == 0 ? -1 : Stats.Percentile(values, 50);
    }

    static Dictionary<string, double> Launch(string? stage, string dll, params string[] args)
    {
        var psi = new ProcessStartInfo("xvfb-run") { RedirectStandardError = true, RedirectStandardOutput = true };
        // ArgumentList passes each entry whole, so the screen setting, spaces included, reaches
        // xvfb-run as the single value of -s.
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", dll }.Concat(args)) psi.ArgumentList.Add(a);
        if (stage != null) psi.Environment["VURKO_STAGE"] = stage;
        using var p = Process.Start(psi)!;
        // Drained in the background while stderr is read; otherwise a child filling the stdout
        // pipe would block, and this read would never end.
        var stdout = p.StandardOutput.ReadToEndAsync();
        string err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        _ = stdout.Result;
        var result = new Dictionary<string, double>();
        var m = SummaryLine.Match(err);
        if (m.Success)
        {
            result["median_ms"] = Number(m.Groups[2]);
            result["p99_ms"] = Number(m.Groups[3]);
            result["worst_ms"] = Number(m.Groups[4]);
            if (m.Groups[5].Success) result["frames_over_twice_median"] = Number(m.Groups[5]);
        }
        var b = BreakdownLine.Match(err);
        for (int i = 0; b.Success && i < BreakdownFields.Length; i++)
        {
            if (b.Groups[i + 1].Success) result[BreakdownFields[i]] = Number(b.Groups[i + 1]);
        }
        return result;
    }

    /// <summary>
    /// The invariant culture keeps the point in "16.7" a decimal point whatever the machine's
    /// locale.
    /// </summary>
    static double Number(Group g) => double.Parse(g.Value, CultureInfo.InvariantCulture);
}
