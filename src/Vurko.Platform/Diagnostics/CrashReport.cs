namespace Vurko.Platform.Diagnostics;

/// <summary>
/// What the player is told when the game stops on a fault of its own: one short line that says where
/// the details are, while the log gets the whole stack.
/// </summary>
public static class CrashReport
{
    /// <summary>The exit code of a run that ended on an unexpected error.</summary>
    public const int ExitCode = 70;

    /// <summary>Writes the fault to the log and the short line to the console; returns that line.</summary>
    public static string Write(Exception fault, LogFile? log, TextWriter console)
    {
        log?.WriteLine($"[vurko] crash: {fault}");
        string where = log != null ? $"the details are in {log.Path}" : "no log file could be written";
        string line = $"vurko: the game stopped on an unexpected error ({fault.GetType().Name}: {fault.Message.ReplaceLineEndings(" ")}); {where}";
        try
        {
            console.WriteLine(line);
        }
        catch (IOException)
        {
        }
        return line;
    }
}
