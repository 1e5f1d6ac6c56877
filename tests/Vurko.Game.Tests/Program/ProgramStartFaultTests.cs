/*
 * Runs a private copy of the built program with something wrong in its content, its scene or its
 * paths, and checks the exit code and the error text. The test framework makes a new instance of
 * the class for each case, so each gets its own ProgramCopy to damage, deleted again in Dispose.
 * Broken content ends with 1 and a bad argument with 2, while a write that fails during play
 * leaves the exit code at 0. OnlyLine holds the shared rule that a fault is told in one line
 * without a stack trace.
 */
using System.Runtime.InteropServices;
using System.Text;
using Vurko.Game.Tests.Window;

namespace Vurko.Game.Tests.Program;

/// <summary>What the program says, and how it ends, when a file, a path or a scene it is given is wrong.</summary>
public sealed class ProgramStartFaultTests : IDisposable
{
    readonly ProgramCopy program = new();

    public void Dispose() => program.Dispose();

    static string OnlyLine(ProgramRunner.Result run)
    {
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Empty entries are dropped above, so the closing newline does not count as a line. The
        // full error text goes into the failure message, as the count alone would explain nothing.
        Assert.True(lines.Length == 1, $"expected one line, got:\n{run.Errors}");
        // A .NET stack trace starts its lines this way.
        Assert.DoesNotContain("   at ", run.Errors);
        return lines[0];
    }

    [Theory]
    [InlineData("malformed", "Content/Texts/Items.json, line 3: ")]
    [InlineData("utf8", "Content/Texts/Items.json, line 2: ")]
    [InlineData("surrogate", "Content/Texts/Items.json, line 2: ")]
    [InlineData("deleted", "Content/Texts/Items.json: ")]
    [InlineData("dangling", "Content/Texts/Items.json: ")]
    [InlineData("pipe", "Content/Texts/Items.json: ")]
    [InlineData("folder", "Content/Texts: ")]
    public void A_broken_text_table_ends_the_start_with_one_line_naming_the_file(string fault, string named)
    {
        string items = Path.Combine(program.Texts, "Items.json");
        switch (fault)
        {
            case "malformed": File.WriteAllText(items, "[\n{ \"ID\": \"A\", \"Portugues\": \"a\", \"English\": \"a\", \"Espanish\": \"a\" }\n{ \"ID\": \"B\" }\n]"); break;
            // The question mark only holds a place for the byte 0xFF, which never occurs in valid
            // UTF-8. Writing a string could not produce it, as the encoder emits valid bytes only.
            case "utf8": File.WriteAllBytes(items, Encoding.ASCII.GetBytes("[\n{ \"ID\": \"A?\" }\n]").Select(b => b == (byte)'?' ? (byte)0xFF : b).ToArray()); break;
            // The doubled backslash puts the escape itself into the file. It is well-formed JSON
            // syntax, but it names half a surrogate pair and so no character.
            case "surrogate": File.WriteAllText(items, "[\n{ \"ID\": \"A\", \"Portugues\": \"\\ud800\", \"English\": \"a\", \"Espanish\": \"a\" }\n]"); break;
            case "deleted": File.Delete(items); break;
            // The link is still listed in the folder, but its target does not exist.
            case "dangling": File.Delete(items); File.CreateSymbolicLink(items, Path.Combine(program.Root, "gone.json")); break;
            // Opening a pipe for reading blocks until someone writes to it, so a start that simply
            // opened the file would hang here and not fail.
            case "pipe": File.Delete(items); Assert.Equal(0, Mkfifo(items, 0x1B6)); break;
            case "folder": Directory.Delete(program.Texts, recursive: true); break;
        }

        var run = program.Run("--headless", "--frames", "1");

        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("vurko: " + named, OnlyLine(run));
    }

    [Theory]
    [InlineData("999")]
    [InlineData("007")]
    [InlineData("nosuch")]
    public void A_scene_that_does_not_exist_prints_the_scenes_there_are_and_exits_with_2(string scene)
    {
        var run = program.Run("--headless", "--frames", "1", "--scene", scene);

        Assert.Equal(2, run.ExitCode);
        // OnlyLine does not fit here, because the usage text follows the first line.
        Assert.DoesNotContain("   at ", run.Errors);
        var first = run.Errors.Split('\n')[0];
        Assert.StartsWith("vurko: --scene ", first);
        Assert.Contains(": there is no such scene; the scenes are 0 (", first);
        Assert.Contains("by name: ", first);
        Assert.Contains("gallery", first);
        Assert.Contains("Usage:", run.Errors);
    }

    [Theory]
    [InlineData("--trace", "folder")]
    [InlineData("--record", "folder")]
    [InlineData("--screenshot", "folder")]
    [InlineData("--trace", "proc")]
    [InlineData("--record", "proc")]
    [InlineData("--screenshot", "proc")]
    [InlineData("--trace", "under-a-file")]
    [InlineData("--record", "under-a-file")]
    public void A_path_that_cannot_be_written_ends_the_start_with_one_line_naming_it(string option, string where)
    {
        // An ordinary file used as a parent folder makes the last case impossible to create. Like
        // the other two, this does not depend on permission bits, which would not stop a run as
        // root.
        string blocker = Path.Combine(program.Root, "blocker");
        File.WriteAllText(blocker, "");
        string path = where switch
        {
            "folder" => program.Root,
            "proc" => "/proc/vurko-test/out.txt",
            _ => Path.Combine(blocker, "out.txt"),
        };

        var run = program.Run("--headless", "--frames", "1", option, path);

        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith($"vurko: {option} {path}: ", OnlyLine(run));
    }

    [Theory]
    [InlineData("--record")]
    [InlineData("--trace")]
    public void A_replay_is_never_written_over_while_it_is_read(string option)
    {
        string replay = Path.Combine(program.Root, "r.txt");
        const string recording = "{\"frame\":1,\"dt\":0.016}\n{\"frame\":3,\"dt\":0.016}\n";
        File.WriteAllText(replay, recording);

        // The extra dot makes this path differ as text from the replay path while naming the same
        // file, so comparing the two strings as given would not catch it.
        var run = program.Run("--replay", replay, option, Path.Combine(program.Root, ".", "r.txt"));

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("the same file as --replay", OnlyLine(run));
        // Opening for writing could already have emptied the file, so the refusal has to come
        // before that.
        Assert.Equal(recording, File.ReadAllText(replay));
    }

    [Theory]
    [InlineData("--record")]
    [InlineData("--trace")]
    public void A_write_that_fails_in_play_is_one_warning_and_the_game_goes_on(string option)
    {
        // On Linux /dev/full opens normally and then refuses each write as if the disk were full.
        // The fault thus comes after the start checks, and 30 frames must still give one warning.
        var run = program.Run("--headless", "--frames", "30", "--scene", "room", "--seed", "1", option, "/dev/full");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        Assert.Contains("stopped", OnlyLine(run));
    }

    /// <summary>
    /// Returns 0 on success, which the caller asserts so that a pipe that was not made cannot pass
    /// for a program fault.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo", BestFitMapping = false, ThrowOnUnmappableChar = true)]
    static extern int Mkfifo([System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPStr)] string path, int mode);
}
