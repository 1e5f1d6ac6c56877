using System.Buffers;
using System.Runtime.CompilerServices;

namespace Vurko.Game.Content.Sounds;

/// <summary>
/// A mono room reverb: parallel damped combs into series all-passes (the classic Schroeder layout), with a
/// pre-delay. Size stretches every line, so one design serves a cupboard and the stairwell alike.
/// The tail runs at half the sample rate: a room swallows the top octave anyway, and it halves the cost.
/// Whole buffers are processed line by line, which keeps each inner loop small and fast.
/// </summary>
public sealed class Reverb
{
    // Line lengths in samples at the half rate (the classic tunings, halved).
    static readonly int[] CombLengths = { 558, 594, 638, 678, 711, 745, 778, 808 };
    static readonly int[] AllPassLengths = { 278, 220, 170, 112 };

    readonly float[][] combs;
    readonly float[] combStore;
    readonly int[] combIndex;
    readonly float[][] allPasses;
    readonly int[] allPassIndex;
    readonly int preDelay;
    readonly float feedback;
    readonly float damp;

    /// <param name="size">Scales the line lengths: 1 is a room, 1.6 a hall.</param>
    /// <param name="decay">0..1; the comb feedback is mapped to 0.7..0.98.</param>
    /// <param name="damping">0..1; how quickly the highs die in the tail.</param>
    public Reverb(float size, float decay, float damping, float preDelaySeconds = 0.012f)
    {
        combs = new float[CombLengths.Length][];
        combStore = new float[CombLengths.Length];
        combIndex = new int[CombLengths.Length];
        for (int i = 0; i < combs.Length; i++) combs[i] = new float[Math.Max(1, (int)(CombLengths[i] * size))];
        allPasses = new float[AllPassLengths.Length][];
        allPassIndex = new int[AllPassLengths.Length];
        for (int i = 0; i < allPasses.Length; i++) allPasses[i] = new float[Math.Max(1, (int)(AllPassLengths[i] * size))];
        preDelay = Math.Max(0, SampleBuffer.Length(preDelaySeconds) / 2);
        feedback = 0.7f + 0.28f * Math.Clamp(decay, 0f, 1f);
        damp = Math.Clamp(damping, 0f, 1f) * 0.6f;
    }

    /// <summary>
    /// Replaces <paramref name="signal"/> with its reverberant part. One reverb processes one buffer: it starts
    /// silent. Leave silence at the end of the buffer for the tail to ring into.
    /// </summary>
    public void Process(float[] signal) => Process(signal, signal.Length);

    /// <summary>As <see cref="Process(float[])"/>, over the first <paramref name="n"/> samples only.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Process(float[] signal, int n)
    {
        int half = (n + 1) / 2;
        // Scratch at half rate comes from the shared pool: fresh memory is slow to touch the first time.
        float[] low = ArrayPool<float>.Shared.Rent(half);
        float[] tail = ArrayPool<float>.Shared.Rent(half);
        try
        {
            // Down to half rate (pairs averaged), delayed by the pre-delay, scaled to keep the combs in range.
            Array.Clear(low, 0, Math.Min(preDelay, half));
            for (int j = preDelay; j < half; j++)
            {
                int i = 2 * (j - preDelay);
                float b = i + 1 < n ? signal[i + 1] : 0f;
                low[j] = (signal[i] + b) * 0.025f;
            }

            Array.Clear(tail, 0, half);
            for (int c = 0; c < combs.Length; c += 2) CombPair(low, tail, half, c);
            AllPasses(tail, half);

            // Back up to the full rate, linearly between half-rate samples.
            for (int j = 0; j < half; j++)
            {
                float a = tail[j];
                float b = j + 1 < half ? tail[j + 1] : 0f;
                signal[2 * j] = a;
                if (2 * j + 1 < n) signal[2 * j + 1] = 0.5f * (a + b);
            }
        }
        finally
        {
            ArrayPool<float>.Shared.Return(low);
            ArrayPool<float>.Shared.Return(tail);
        }
    }

    /// <summary>Mixes the reverb of the whole buffer into it. Leave silence at the end for the tail to ring into.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Apply(float[] buffer, float wet, float dry = 1f)
    {
        float[] tail = ArrayPool<float>.Shared.Rent(buffer.Length);
        try
        {
            Array.Copy(buffer, tail, buffer.Length);
            Process(tail, buffer.Length);
            for (int i = 0; i < buffer.Length; i++) buffer[i] = buffer[i] * dry + tail[i] * wet;
        }
        finally
        {
            ArrayPool<float>.Shared.Return(tail);
        }
    }

    /// <summary>Two combs at once: their chains are independent, so the processor overlaps them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void CombPair(float[] input, float[] output, int n, int c)
    {
        float[] a = combs[c], b = combs[c + 1];
        int ia = combIndex[c], ib = combIndex[c + 1];
        float sa = combStore[c], sb = combStore[c + 1];
        float fb = feedback, d = damp, keep = 1f - damp;
        for (int i = 0; i < n; i++)
        {
            float x = input[i];
            float ya = a[ia], yb = b[ib];
            sa = ya * keep + sa * d;
            sb = yb * keep + sb * d;
            a[ia] = x + sa * fb;
            b[ib] = x + sb * fb;
            if (++ia == a.Length) ia = 0;
            if (++ib == b.Length) ib = 0;
            output[i] += ya + yb;
        }
        combIndex[c] = ia;
        combIndex[c + 1] = ib;
        combStore[c] = sa;
        combStore[c + 1] = sb;
    }

    /// <summary>The four all-passes in series, sample by sample, in one pass over the buffer.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void AllPasses(float[] signal, int n)
    {
        float[] a = allPasses[0], b = allPasses[1], c = allPasses[2], d = allPasses[3];
        int ia = allPassIndex[0], ib = allPassIndex[1], ic = allPassIndex[2], id = allPassIndex[3];
        for (int i = 0; i < n; i++)
        {
            float s = signal[i];
            float y = a[ia]; a[ia] = s + y * 0.5f; s = y - s; if (++ia == a.Length) ia = 0;
            y = b[ib]; b[ib] = s + y * 0.5f; s = y - s; if (++ib == b.Length) ib = 0;
            y = c[ic]; c[ic] = s + y * 0.5f; s = y - s; if (++ic == c.Length) ic = 0;
            y = d[id]; d[id] = s + y * 0.5f; s = y - s; if (++id == d.Length) id = 0;
            signal[i] = s;
        }
        allPassIndex[0] = ia;
        allPassIndex[1] = ib;
        allPassIndex[2] = ic;
        allPassIndex[3] = id;
    }
}
