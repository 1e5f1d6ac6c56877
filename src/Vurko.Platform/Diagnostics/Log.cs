namespace Vurko.Platform.Diagnostics;

/// <summary>
/// The engine's log. Content mistakes warn once per tag and carry on; the host decides where lines go.
/// </summary>
public static class Log
{
    /// <summary>Where the current engine's log lines go. Defaults to standard error.</summary>
    public static Action<string> Sink
    {
        get => EngineState.Now.LogSink;
        set => EngineState.Now.LogSink = value;
    }

    internal static void ToStandardError(string line) => Console.Error.WriteLine(line);

    public static void Info(string message) => Sink("[vurko] " + message);

    public static void Warn(string message) => Sink("[vurko] warning: " + message);

    public static void Error(string message) => Sink("[vurko] error: " + message);

    /// <summary>Warns the first time a tag is seen, so a missing text in a loop does not flood the log.</summary>
    public static void WarnOnce(string tag, string message)
    {
        var warned = EngineState.Now.WarnedOnce;
        lock (warned)
        {
            if (!warned.Add(tag)) return;
        }
        Warn(message);
    }

    internal static void ResetOnce()
    {
        var warned = EngineState.Now.WarnedOnce;
        lock (warned) warned.Clear();
    }
}
