/*
 * Runs the program as a separate process, feeds it a recorded key press and reads the scene order
 * from the trace it writes. Input and trace live in a temporary folder that is made for the test
 * and deleted in Dispose.
 */
using System.Text.Json;
using Vurko.Game.Tests.Window;

namespace Vurko.Game.Tests.Menu;

/// <summary>The program as a player starts it: no scene named, one press of Enter on the menu.</summary>
public sealed class ProgramStartTests : IDisposable
{
    /// <summary>
    /// Linux programs find their screen through these two variables; the headless run is given
    /// neither.
    /// </summary>
    static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    readonly string folder = Directory.CreateTempSubdirectory("vurko-start-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_headless_run_opens_on_the_menu_and_start_leads_through_the_loading_screen_into_the_house()
    {
        var input = Path.Combine(folder, "start.jsonl");
        var trace = Path.Combine(folder, "trace.jsonl");
        // Enter goes down at frame 30 and up at 32. The last entry has no event and carries the
        // recording to frame 480, 7.5 seconds after the press at 1/60 second a frame, by which
        // time both loads must be done.
        File.WriteAllLines(input, [
            "{\"frame\":1,\"dt\":0.016666668}",
            "{\"frame\":30,\"dt\":0.016666668,\"events\":[[\"key\",\"enter\",true]]}",
            "{\"frame\":32,\"dt\":0.016666668,\"events\":[[\"key\",\"enter\",false]]}",
            "{\"frame\":480,\"dt\":0.016666668}",
        ]);

        var run = ProgramRunner.RunProgram(new[] { "--replay", input, "--trace", trace, "--seed", "1" }, NoDisplay);
        // Checked before the trace is read, so a crash shows the program's own errors.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");

        var scenes = File.ReadLines(trace)
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("event").GetString() is "scene.request" or "scene.loaded")
            .Select(e => $"{e.GetProperty("event").GetString()} {e.GetProperty("index").GetInt32()}")
            .ToList();
        // The whole sequence must match, so a scene loaded twice or out of order fails too.
        Assert.Equal(["scene.loaded 0", "scene.request 1", "scene.loaded 1", "scene.request 2", "scene.loaded 2"], scenes);
    }
}
