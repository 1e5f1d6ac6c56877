namespace Vurko.Desktop;

/// <summary>Frame times of a windowed run, for the development build's summary at exit.</summary>
public sealed class FrameTimes
{
    // Enough for ten minutes at 60 fps; older frames are overwritten.
    readonly double[] ms = new double[36000];
    int count;
    int next;
    int skipped;

    /// <summary>Start-up frames (shaders compiling, meshes going up) left out of the figures.</summary>
    public const int WarmUpFrames = 30;

    public int Count => count;

    public void Add(double milliseconds)
    {
        if (skipped < WarmUpFrames)
        {
            skipped++;
            return;
        }
        ms[next] = milliseconds;
        next = (next + 1) % ms.Length;
        if (count < ms.Length) count++;
    }

    /// <summary>The given percentile (0..100) of the frames kept, after the warm-up.</summary>
    public double Percentile(double p)
    {
        if (count == 0) return 0;
        var sorted = ms.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        int at = (int)Math.Clamp(Math.Ceiling(p / 100.0 * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[at];
    }

    /// <summary>Frames kept that took longer than twice the median: the hitches a player feels.</summary>
    public int OverTwiceMedian()
    {
        double limit = 2 * Percentile(50);
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            if (ms[i] > limit) n++;
        }
        return n;
    }

    public string Summary() => FormattableString.Invariant(
        $"[vurko] {count} frames: median {Percentile(50):F2} ms, p99 {Percentile(99):F2} ms, worst {Percentile(100):F2} ms, {OverTwiceMedian()} over twice the median");
}
