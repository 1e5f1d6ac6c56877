/*
 * Runs the whole program as a command with --replay and checks its exit code, its error output and
 * the recording it writes. xUnit creates a new instance for each test, so each gets its own
 * temporary folder, deleted again in Dispose.
 */
using System.Globalization;
using Vurko.Game.Tests.Window;

namespace Vurko.Game.Tests.Replay;

public sealed class ProgramReplayTests : IDisposable
{
    static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    readonly string folder = Directory.CreateTempSubdirectory("vurko-replay-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_program_plays_a_recording_headless_on_its_frame_times_and_recorded_again_it_comes_out_the_same()
    {
        var input = Path.Combine(folder, "walk.jsonl");
        var again = Path.Combine(folder, "again.jsonl");
        // The recording is made in this process from a RoomRun, so the program must be given the
        // same seed and scene to repeat it.
        File.WriteAllText(input, RoomReplayTests.Record().Recording);

        // No display: a replay never opens the window.
        var run = ProgramRunner.RunProgram(new[] { "--replay", input, "--record", again, "--seed", RoomRun.Seed.ToString(CultureInfo.InvariantCulture), "--scene", "room" }, NoDisplay);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        Assert.Equal(File.ReadAllLines(input), File.ReadAllLines(again));
    }

    [Fact]
    public void A_broken_recording_stops_the_program_with_one_line_naming_the_file_and_line()
    {
        var input = Path.Combine(folder, "broken.jsonl");
        File.WriteAllText(input, "{\"frame\":1,\"dt\":0.016}\n{\"frame\":2,\"dt\":0.016,\"events\":[[\"key\",\"hyper\",true]]}\n");

        var run = ProgramRunner.RunProgram(new[] { "--replay", input }, NoDisplay);

        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("vurko: broken.jsonl line 2: ", line);
    }
}
