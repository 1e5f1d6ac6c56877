using System.Text;

namespace Vurko.Platform.Diagnostics;

/// <summary>
/// The game's log on disk, for bug reports: what the console prints and any crash with its stack, in
/// <c>vurko.log</c> in the user's state folder; the run before is kept as <c>vurko.prev.log</c>. A log
/// that cannot be written costs one warning on the console and nothing else.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "vurko.log";
    public const string PreviousFileName = "vurko.prev.log";

    readonly object gate = new();
    StreamWriter? writer;

    LogFile(string path, StreamWriter writer)
    {
        Path = path;
        this.writer = writer;
    }

    public string Path { get; }

    /// <summary>XDG_STATE_HOME/vurko, else ~/.local/state/vurko; the usual per-user log folders on Windows and the Mac.</summary>
    public static string DefaultFolder() => DefaultFolder(Environment.GetEnvironmentVariable);

    internal static string DefaultFolder(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows())
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Vurko", "Logs");
        string home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS()) return System.IO.Path.Combine(home, "Library", "Logs", "Vurko");
        // A relative XDG_STATE_HOME is invalid and must be ignored.
        var xdg = environment("XDG_STATE_HOME");
        if (!string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)) return System.IO.Path.Combine(xdg, "vurko");
        return System.IO.Path.Combine(home, ".local", "state", "vurko");
    }

    /// <summary>Starts this run's log, keeping the last run's beside it; null (with one warning) if the folder cannot take it.</summary>
    public static LogFile? Open(string folder, TextWriter console)
    {
        string path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            KeepPrevious(path, System.IO.Path.Combine(folder, PreviousFileName));
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
            var writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
            var log = new LogFile(path, writer);
            log.WriteLine($"Vurko started {DateTime.Now:yyyy-MM-dd HH:mm:ss} on {Environment.OSVersion}, .NET {Environment.Version}");
            return log;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            console.WriteLine($"[vurko] warning: no log file this time ({path}: {e.Message.ReplaceLineEndings(" ")})");
            return null;
        }
    }

    // Two copies started together both try this; the one that finds the log already moved goes on.
    static void KeepPrevious(string path, string previous)
    {
        try
        {
            if (File.Exists(path)) File.Move(path, previous, overwrite: true);
        }
        catch (FileNotFoundException)
        {
        }
    }

    public void WriteLine(string line)
    {
        lock (gate)
        {
            if (writer == null) return;
            try
            {
                writer.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // A full disk ends the log, never the game.
                writer = null;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            try
            {
                writer?.Dispose();
            }
            catch (IOException)
            {
            }
            writer = null;
        }
    }
}
