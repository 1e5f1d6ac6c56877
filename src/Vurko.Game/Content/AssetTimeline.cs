using System.Collections.Concurrent;
using System.Diagnostics;

namespace Vurko.Game.Content;

/// <summary>
/// When switched on (by the first-open bench), notes when each generated asset was made and on
/// which thread, and each time a scene being built had to wait for one, so a slow first open can
/// be told part by part. Off, it costs one test of a flag.
/// </summary>
public static class AssetTimeline
{
    // A class, so the queue's generic code is the one compiled ahead, not made when the game starts.
    public sealed record Entry(string Name, bool Waited, long Start, long End, int Thread);

    static readonly ConcurrentQueue<Entry> entries = new();

    [ThreadStatic] static bool worker;

    public static bool Enabled { get; set; }

    public static IReadOnlyCollection<Entry> Entries => entries;

    /// <summary>Whether the calling thread is one of the background makers.</summary>
    internal static bool OnWorker
    {
        get => worker;
        set => worker = value;
    }

    internal static long Now() => Enabled ? Stopwatch.GetTimestamp() : 0;

    /// <summary>An asset made from <paramref name="start"/> to now.</summary>
    internal static void Made(string name, long start)
    {
        if (Enabled) entries.Enqueue(new Entry(name, false, start, Stopwatch.GetTimestamp(), Environment.CurrentManagedThreadId));
    }

    /// <summary>The value of <paramref name="lazy"/>, noting the wait when it was not made yet.</summary>
    internal static T Value<T>(string name, Lazy<T> lazy)
    {
        if (lazy.IsValueCreated) return lazy.Value;
        long start = Now();
        var value = lazy.Value;
        Waited(name, start);
        return value;
    }

    /// <summary>A caller off the makers' threads asked for an asset not made yet and waited (or made it) from <paramref name="start"/> to now.</summary>
    internal static void Waited(string name, long start)
    {
        if (Enabled && !worker) entries.Enqueue(new Entry(name, true, start, Stopwatch.GetTimestamp(), Environment.CurrentManagedThreadId));
    }
}
