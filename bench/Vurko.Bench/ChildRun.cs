using System.Diagnostics;
using System.Globalization;

namespace Vurko.Bench;

/// <summary>One round of a bench in a fresh process: the child prints its figures on one line, space apart.</summary>
static class ChildRun
{
    public static string OwnBench => Path.Combine(AppContext.BaseDirectory, "Vurko.Bench.dll");

    /// <summary>The child's figures, or none when it printed too few; its error stream is echoed when asked.</summary>
    public static double[] Numbers(string dll, string mode, int atLeast, bool echoErrors = false, string? argument = null)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(dll);
        psi.ArgumentList.Add(mode);
        if (argument != null) psi.ArgumentList.Add(argument);
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        var parts = p.StandardOutput.ReadToEnd().Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        p.WaitForExit();
        if (echoErrors) Console.Error.Write(err.Result);
        else _ = err.Result;
        return parts.Length < atLeast ? Array.Empty<double>() : parts.Select(s => double.Parse(s, CultureInfo.InvariantCulture)).ToArray();
    }
}
