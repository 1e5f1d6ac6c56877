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

    static readonly string TestState = Path.Combine(Path.GetTempPath(), $"vurko-test-state-{Environment.ProcessId}");

    // One cache per checkout, kept between runs so it stays warm: a program built elsewhere, starting at the
    // same moment, clears every cache folder but its own, and would take this one away in the middle of a run.
    static readonly string TestCache = Path.Combine(Path.GetTempPath(), "vurko-test-cache-"
        + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(AppContext.BaseDirectory)))[..16]);

    /// <summary>Runs the program at <paramref name="dll"/> (a copy of the built one).</summary>
    public static Result RunDll(string dll, IEnumerable<string> args, IDictionary<string, string?>? environment = null)
    {
        var programArgs = new List<string> { dll };
        programArgs.AddRange(args);
        return Run("dotnet", programArgs, environment, TimeSpan.FromMinutes(3));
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
        // The program's log of a test run stays out of the player's own state folder.
        info.Environment["XDG_STATE_HOME"] = TestState;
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
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
