/*
 * Runs the built program as a child process through ProgramRunner and judges it by its exit code,
 * its error output and the screenshot it saves. The picture test needs a virtual display, while
 * the others take the display variables away so that the desktop of the test machine cannot change
 * the result. xUnit makes a new instance for each test, so each has its own temporary folder.
 */
namespace Vurko.Game.Tests.Window;

public sealed class WindowRunTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vurko-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A null value makes ProgramRunner remove the variable, where leaving it out would let the
    /// child inherit it.
    /// </summary>
    static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [XvfbFact]
    public void The_window_draws_a_real_picture_that_the_screenshot_keeps()
    {
        var path = Path.Combine(folder, "shot.png");
        var run = ProgramRunner.RunProgram(new[] { "--frames", "120", "--screenshot", path }, underXvfb: true);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.True(File.Exists(path), "no screenshot was written\n" + run.Errors);

        var png = PngImage.Decode(File.ReadAllBytes(path));
        Assert.Equal((1280, 720), (png.Width, png.Height));
        var colours = new HashSet<int>();
        long lit = 0;
        int minLum = 255, maxLum = 0;
        // Every fourth pixel both ways gives 320 × 180 = 57,600 samples, so more than 576 must be
        // lit.
        for (int y = 0; y < png.Height; y += 4)
        {
            for (int x = 0; x < png.Width; x += 4)
            {
                var (r, g, b) = png.Pixel(x, y);
                colours.Add(r << 16 | g << 8 | b);
                // The weights add up to 10, which keeps the brightness within 0 to 255.
                int lum = (r * 3 + g * 6 + b) / 10;
                if (lum > 8) lit++;
                minLum = Math.Min(minLum, lum);
                maxLum = Math.Max(maxLum, lum);
            }
        }
        int samples = (png.Width / 4) * (png.Height / 4);
        // Not a black frame, not a single flat colour: something was drawn and lit.
        Assert.True(lit > samples / 100, $"only {lit} of {samples} samples are lit");
        Assert.True(colours.Count > 64, $"only {colours.Count} colours");
        Assert.True(maxLum - minLum > 40, $"brightness spans only {minLum}..{maxLum}");
    }

    [Fact]
    public void Headless_runs_its_frames_without_any_display()
    {
        var run = ProgramRunner.RunProgram(["--headless", "--frames", "30"], NoDisplay);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
    }

    [Fact]
    public void Without_a_display_the_window_refuses_in_one_line_naming_headless()
    {
        var run = ProgramRunner.RunProgram(["--frames", "5"], NoDisplay);
        Assert.Equal(1, run.ExitCode);
        // Dropping empty entries keeps the final newline from counting as a second line.
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("--headless", lines[0]);
    }

    [Theory]
    [InlineData("--no-such-option")]
    [InlineData("--frames", "many")]
    public void A_bad_command_line_prints_usage_and_exits_with_2(params string[] args)
    {
        var run = ProgramRunner.RunProgram(args, NoDisplay);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--headless", run.Errors);
    }
}
