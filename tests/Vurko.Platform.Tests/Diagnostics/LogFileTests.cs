/*
 * Checks the log file's life: opening it, keeping the previous run's log, recording a crash and
 * coping with a folder that cannot be used. LogFile.Open returns null when it fails, and
 * CrashReport.Write accepts that null. A StringWriter takes the place of the console, so the tests
 * can check exactly what the player is told.
 */
using Vurko.Platform.Diagnostics;

namespace Vurko.Platform.Tests.Diagnostics;

public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// A new name for each test instance, so tests do not meet each other's files; Dispose deletes
    /// the folder if the test created it.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "vurko-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Each_start_keeps_the_last_runs_log_beside_its_own_and_only_that_one()
    {
        var console = new StringWriter();
        for (int run = 1; run <= 3; run++)
        {
            // Closed at the end of each pass, so every run's log is finished before the next Open
            // moves it aside. After three runs, 3 is current, 2 is previous and 1 is gone.
            using var log = LogFile.Open(folder, console)!;
            log.WriteLine($"run {run}");
        }
        Assert.Contains("run 3", File.ReadAllText(Path.Combine(folder, LogFile.FileName)));
        Assert.DoesNotContain("run 2", File.ReadAllText(Path.Combine(folder, LogFile.FileName)));
        Assert.Contains("run 2", File.ReadAllText(Path.Combine(folder, LogFile.PreviousFileName)));
        Assert.Equal(2, Directory.GetFiles(folder).Length);
        Assert.Equal("", console.ToString());
    }

    [Fact]
    public void A_crash_goes_into_the_log_with_its_stack_and_the_player_is_told_where()
    {
        var console = new StringWriter();
        string line;
        using (var log = LogFile.Open(folder, console)!)
        {
            try
            {
                ThrowFromDeepInside();
                // Not an InvalidOperationException, so it would escape the catch and fail the
                // test. It also lets the compiler see that line is always assigned after the try.
                throw new System.Diagnostics.UnreachableException();
            }
            catch (InvalidOperationException fault)
            {
                line = CrashReport.Write(fault, log, console);
            }
        }
        // Read after the using block has closed the log. The stack goes only to the file; the
        // console gets the single returned line, which names the file.
        string written = File.ReadAllText(Path.Combine(folder, LogFile.FileName));
        Assert.Contains(nameof(ThrowFromDeepInside), written);
        Assert.Contains("the doll broke the lamp", written);
        Assert.Equal(line + Environment.NewLine, console.ToString());
        Assert.Contains(Path.Combine(folder, LogFile.FileName), line);
        Assert.DoesNotContain("\n", line);
    }

    [Fact]
    public void A_folder_that_cannot_hold_a_log_costs_one_warning_and_nothing_else()
    {
        Directory.CreateDirectory(folder);
        // A regular file stands where the folder should be, so no log can be created inside it.
        string blocked = Path.Combine(folder, "a-file");
        File.WriteAllText(blocked, "");
        var console = new StringWriter();
        Assert.Null(LogFile.Open(blocked, console));
        Assert.Single(console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("no log file could be written", CrashReport.Write(new InvalidOperationException("x"), null, TextWriter.Null));
    }

    /// <summary>
    /// An absolute XDG_STATE_HOME is used as it is; a relative or missing one falls back to
    /// .local/state under HOME.
    /// </summary>
    [Theory]
    [InlineData("/state", "/home/p", "/state/vurko")]
    [InlineData("relative", "/home/p", "/home/p/.local/state/vurko")]
    [InlineData(null, "/home/p", "/home/p/.local/state/vurko")]
    public void The_log_folder_follows_the_state_folder_of_the_desktop(string? xdg, string home, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        // The lookup is passed in as a function, so the test leaves the real environment variables
        // alone.
        Assert.Equal(expected, LogFile.DefaultFolder(k => k == "XDG_STATE_HOME" ? xdg : k == "HOME" ? home : null));
    }

    static void ThrowFromDeepInside() => throw new InvalidOperationException("the doll broke the lamp");
}
