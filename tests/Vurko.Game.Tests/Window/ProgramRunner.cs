using System.Diagnostics;

namespace Vurko.Game.Tests.Window;

/// <summary>Runs the built program (Vurko.dll) as a player would, and tells how it ended.</summary>
public static class ProgramRunner
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    static readonly object buildGate = new();

    public static string? FindOnPath(string tool)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var candidate = Path.Combine(dir, tool);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>The program built beside these tests, in the same configuration; built first if missing.</summary>
    public static string ProgramDll()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        // tests/Vurko.Game.Tests/bin/<configuration>/<framework>/
        string framework = here.Name;
        string configuration = here.Parent?.Name ?? "Debug";
        var root = here;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Vurko.sln"))) root = root.Parent;
        if (root == null) throw new InvalidOperationException($"No Vurko.sln above {AppContext.BaseDirectory}.");
        var dll = Path.Combine(root.FullName, "src", "Vurko.Desktop", "bin", configuration, framework, "Vurko.dll");
        lock (buildGate)
        {
            if (!File.Exists(dll))
            {
                var build = Run("dotnet", new[] { "build", Path.Combine(root.FullName, "src", "Vurko.Desktop"), "-c", configuration }, null, TimeSpan.FromMinutes(5));
                if (build.ExitCode != 0 || !File.Exists(dll)) throw new InvalidOperationException($"Could not build the program:\n{build.Output}\n{build.Errors}");
            }
        }
        return dll;
    }

    /// <summary>Runs the program; <paramref name="environment"/> entries with a null value are removed.</summary>
    public static Result RunProgram(IEnumerable<string> args, IDictionary<string, string?>? environment = null, bool underXvfb = false)
    {
        var programArgs = new List<string> { ProgramDll() };
        programArgs.AddRange(args);
        if (!underXvfb) return Run("dotnet", programArgs, environment, TimeSpan.FromMinutes(3));
        var xvfbArgs = new List<string> { "-a", "-s", "-screen 0 1280x720x24", "dotnet" };
        xvfbArgs.AddRange(programArgs);
        return Run("xvfb-run", xvfbArgs, environment, TimeSpan.FromMinutes(3));
    }

    /// <summary>Runs any tool (a compiler, xvfb-run around a command of our own).</summary>
    public static Result RunTool(string file, IEnumerable<string> args, IDictionary<string, string?>? environment = null) =>
        Run(file, args, environment, TimeSpan.FromMinutes(3));

    /// <summary>Runs the program at <paramref name="dll"/> (a copy of the built one).</summary>
    public static Result RunDll(string dll, IEnumerable<string> args, IDictionary<string, string?>? environment = null)
    {
        var programArgs = new List<string> { dll };
        programArgs.AddRange(args);
        return Run("dotnet", programArgs, environment, TimeSpan.FromMinutes(3));
    }

    // Generated assets are kept for the runs of this test process alone: a program of another build
    // clears away every asset folder but its own, and would pull this one from under a run.
    static readonly string TestCache = MakeTestCache();

    const string TestCachePrefix = "vurko-test-cache-";

    static string MakeTestCache()
    {
        // The test host is ended without its exit handlers; the folders of finished test runs go here.
        foreach (var old in Directory.GetDirectories(Path.GetTempPath(), TestCachePrefix + "*"))
        {
            if (!int.TryParse(Path.GetFileName(old).AsSpan(TestCachePrefix.Length), out int pid) || IsRunning(pid)) continue;
            try
            {
                Directory.Delete(old, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Another test run is clearing it too.
            }
        }
        return Path.Combine(Path.GetTempPath(), TestCachePrefix + Environment.ProcessId);
    }

    static bool IsRunning(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    static Result Run(string file, IEnumerable<string> args, IDictionary<string, string?>? environment, TimeSpan timeout)
    {
        var info = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        // The program's log of a test run stays out of the player's own state folder, and out of the
        // way of the other runs going on beside it.
        string state = Path.Combine(Path.GetTempPath(), $"vurko-test-state-{Guid.NewGuid():N}");
        info.Environment["XDG_STATE_HOME"] = state;
        // Nor does it read or write the player's settings, which another run may be changing.
        info.Environment["XDG_CONFIG_HOME"] = Path.Combine(state, "config");
        info.Environment["XDG_CACHE_HOME"] = TestCache;
        if (environment != null)
        {
            foreach (var (key, value) in environment)
            {
                if (value == null) info.Environment.Remove(key);
                else info.Environment[key] = value;
            }
        }
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"Could not start {file}.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} did not finish within {timeout}.");
        }
        process.WaitForExit();
        try
        {
            if (Directory.Exists(state)) Directory.Delete(state, recursive: true);
        }
        catch (IOException)
        {
            // A log still held open by a child that outlived the run; the temp folder keeps it.
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
