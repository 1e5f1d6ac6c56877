namespace Vurko.Platform.Diagnostics;

/// <summary>
/// The engine's log. Content mistakes warn once per tag and carry on; the host decides where lines go.
/// </summary>
public static class Log
{
    static readonly HashSet<string> warnedOnce = new();
    static readonly object gate = new();

    /// <summary>Where log lines go. Defaults to standard error.</summary>
    public static Action<string> Sink { get; set; } = line => Console.Error.WriteLine(line);

    public static void Info(string message) => Sink("[vurko] " + message);

    public static void Warn(string message) => Sink("[vurko] warning: " + message);

    public static void Error(string message) => Sink("[vurko] error: " + message);

    /// <summary>Warns the first time a tag is seen, so a missing text in a loop does not flood the log.</summary>
    public static void WarnOnce(string tag, string message)
    {
        lock (gate)
        {
            if (!warnedOnce.Add(tag)) return;
        }
        Warn(message);
    }

    internal static void ResetOnce()
    {
        lock (gate) warnedOnce.Clear();
    }
}
