namespace Vurko.Game.Tests.Window;

/// <summary>
/// The window's start when the graphics driver hands out no OpenGL functions, as a very busy machine
/// was seen to: a stand-in GLX library withholds them, and the start must mend it or say so, never die.
/// </summary>
[Collection(GraphicsStart.Name)]
public sealed class GlStartTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vurko-gl-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static readonly string[] LibraryFolders =
        ["/usr/lib/x86_64-linux-gnu", "/usr/lib/aarch64-linux-gnu", "/usr/lib64", "/usr/lib", "/lib/x86_64-linux-gnu"];

    // The first four lookups are the start's own look at the GL library, the next four the window
    // library's while it makes the context, then raylib's loader asks for hundreds.
    [XvfbTheory]
    [InlineData(0, 1, 0, "only on attempt 2")]
    [InlineData(3, 100_000_000, 1, "vurko: the OpenGL library hands out no gl")]
    [InlineData(4, 1, 1, "vurko: the window could not be made")]
    [InlineData(28, 1, 0, "loaded on attempt 1")]
    [InlineData(34, 100_000_000, 1, "vurko: the window opened without working OpenGL")]
    public void A_start_without_gl_functions_mends_them_or_ends_in_one_clear_line(int lookupsFirst, int withheld, int exitCode, string said)
    {
        string? real = LibraryFolders.Select(d => Path.Combine(d, "libGLX.so.0")).FirstOrDefault(File.Exists);
        string? gcc = ProgramRunner.FindOnPath("gcc") ?? ProgramRunner.FindOnPath("cc");
        if (real == null || gcc == null) return;
        var build = ProgramRunner.RunTool(gcc, ["-shared", "-fPIC", "-o", Path.Combine(folder, "libGLX.so.0"), Path.Combine(AppContext.BaseDirectory, "Window", "GlWithholder.c"), "-ldl"]);
        Assert.True(build.ExitCode == 0, build.Errors);

        // Only the game gets the stand-in; the X server keeps the real library.
        var run = ProgramRunner.RunTool("xvfb-run", [
            "-a", "-s", "-screen 0 1280x720x24", "env", $"LD_LIBRARY_PATH={folder}", $"REAL_GLX={real}",
            $"GL_WITHHOLD_FROM={lookupsFirst}", $"GL_WITHHOLD={withheld}", $"XDG_CONFIG_HOME={folder}",
            "dotnet", ProgramRunner.ProgramDll(), "--frames", "30"]);

        Assert.True(run.ExitCode == exitCode, $"exit {run.ExitCode}\n{run.Errors}");
        Assert.Contains(said, run.Errors);
    }
}
