using System.Globalization;
using System.Text.RegularExpressions;
using Vurko.Game.Content.Scenes.House;
using Vurko.Game.Content.Scenes.Playground;

namespace Vurko.Game.Tests.Window;

public sealed class FrameBreakdownWindowTests
{
    static readonly Regex Breakdown = new(@"breakdown over (\d+) frames: (\d+) draws, (\d+) triangles, ([\d.]+) lamps chosen, ([\d.]+) lamps per lit draw.*; ms on (\d+) timed frames: game [\d.]+ shadow [\d.]+ world ([\d.]+) post [\d.]+ ui [\d.]+ present [\d.]+");

    // The house with the doll in view, in the development build: the summary says what a frame drew
    // and where its time went, in the form the benchmarks read.
    [XvfbFact]
    public void The_development_build_tells_what_a_house_frame_draws_and_where_its_time_goes()
    {
        var run = ProgramRunner.RunProgram(["--scene", "2", "--ads", "nofill", "--frames", "90", "--dev"],
            new Dictionary<string, string?> { [PlaygroundStage.Variable] = HouseStage.DollInView }, underXvfb: true);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        var m = Breakdown.Match(run.Errors);
        Assert.True(m.Success, "no breakdown line in:\n" + run.Errors);
        double Number(int g) => double.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
        Assert.Equal(90, Number(1));
        Assert.InRange(Number(2), 10, 2000);
        Assert.True(Number(3) > 1000, "hardly any triangles drawn");
        // Each lit draw loops over the lamps that reach it: never more than were chosen, plus the torch.
        Assert.InRange(Number(5), 0.5, Number(4) + 1);
        Assert.True(Number(6) >= 4, "too few frames were timed part by part");
        Assert.True(Number(7) > 0, "the world took no time at all");
        // Frames timed part by part are left out of the frame figures.
        Assert.Contains($"{90 - 30 - (int)Number(6)} frames: median", run.Errors);
    }

    // The lowest quality draws the doll's coarse stand-ins: the same view, thousands of triangles fewer.
    [XvfbFact]
    public void The_lowest_quality_draws_the_doll_coarse()
    {
        double Triangles(int quality)
        {
            var run = ProgramRunner.RunProgram(["--scene", "2", "--ads", "nofill", "--frames", "60", "--dev", "--quality", quality.ToString(CultureInfo.InvariantCulture)],
                new Dictionary<string, string?> { [PlaygroundStage.Variable] = HouseStage.DollInView }, underXvfb: true);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
            var m = Breakdown.Match(run.Errors);
            Assert.True(m.Success, "no breakdown line in:\n" + run.Errors);
            return double.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture);
        }
        double low = Triangles(0), medium = Triangles(1);
        Assert.True(medium - low > 4000, $"{low} triangles at the lowest quality against {medium}");
    }
}
