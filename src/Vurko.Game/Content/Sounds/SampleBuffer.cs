using System.Runtime.CompilerServices;

namespace Vurko.Game.Content.Sounds;

/// <summary>
/// Plain operations on mono sample arrays: sizing, mixing, fades, level, and folding into loops.
/// Throughout the sound code, methods that loop over whole buffers are marked for full optimisation at once:
/// each runs only a few times, at start, before the runtime would otherwise get round to optimising it.
/// </summary>
public static class SampleBuffer
{
    public const int Rate = Vurko.Platform.Audio.AudioClip.DefaultSampleRate;

    public static int Length(float seconds) => (int)MathF.Round(seconds * Rate);

    public static float[] Create(float seconds) => new float[Length(seconds)];

    /// <summary>
    /// The per-sample factor of a level that falls as e^(-rate·t): multiplying by it every sample is far
    /// cheaper than an exponential per sample.
    /// </summary>
    public static float Fall(float ratePerSecond) => MathF.Exp(-ratePerSecond / Rate);

    public static float Peak(float[] buffer)
    {
        float peak = 0f;
        foreach (float s in buffer) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Scale(float[] buffer, float gain)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= gain;
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peak"/>.</summary>
    public static void Normalize(float[] buffer, float peak)
    {
        float current = Peak(buffer);
        if (current > 1e-9f) Scale(buffer, peak / current);
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from sample <paramref name="offset"/>; what falls outside is dropped.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Mix(float[] target, float[] source, int offset, float gain)
    {
        int start = Math.Max(0, -offset);
        int end = Math.Min(source.Length, target.Length - offset);
        for (int i = start; i < end; i++) target[offset + i] += source[i] * gain;
    }

    /// <summary>Raised-cosine fade from silence over the first <paramref name="seconds"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FadeIn(float[] buffer, float seconds)
    {
        int n = Math.Min(buffer.Length, Math.Max(1, Length(seconds)));
        for (int i = 0; i < n; i++) buffer[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / n);
    }

    /// <summary>Raised-cosine fade to silence over the last <paramref name="seconds"/>; the last sample is exactly 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FadeOut(float[] buffer, float seconds)
    {
        int n = Math.Min(buffer.Length, Math.Max(1, Length(seconds)));
        int start = buffer.Length - n;
        for (int i = 0; i < n; i++) buffer[start + i] *= 0.5f + 0.5f * MathF.Cos(MathF.PI * (i + 1) / n);
    }

    /// <summary>Removes DC and sub-bass rumble that no speaker plays but every speaker suffers.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void RemoveRumble(float[] buffer, float cutoffHz = 25f)
    {
        var hp = new OnePoleHighPass(cutoffHz);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = hp.Process(buffer[i]);
    }

    /// <summary>Runs the whole buffer through a gentle low pass: further away, behind a door, under felt.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void LowPass(float[] buffer, float hz)
    {
        var lp = new OnePoleLowPass(hz);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = lp.Process(buffer[i]);
    }

    /// <summary>
    /// Finishes a one-shot: rumble out, level set, short fades at both ends so nothing clicks.
    /// </summary>
    public static float[] FinishOneShot(float[] buffer, float peak, float fadeIn = 0.002f, float fadeOut = 0.02f)
    {
        RemoveRumble(buffer);
        Normalize(buffer, peak);
        FadeIn(buffer, fadeIn);
        FadeOut(buffer, fadeOut);
        return buffer;
    }

    /// <summary>
    /// Wraps a rendering of one period (events only inside the first <paramref name="period"/> samples, the rest of
    /// the buffer left for tails) around onto itself. Tails that ring past the end land on the head, exactly as
    /// they would when the loop repeats, so the end joins the start without a seam.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Fold(float[] buffer, int period)
    {
        var loop = new float[period];
        for (int i = 0; i < buffer.Length; i++) loop[i % period] += buffer[i];
        return loop;
    }

    /// <summary>
    /// Turns a loop so it starts where it is quietest and flattest within the first <paramref name="searchSeconds"/>,
    /// so the very first play does not start with a click. A loop stays a loop under any turn.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] StartQuietly(float[] loop, float searchSeconds = 0.02f)
    {
        int n = loop.Length;
        int search = Math.Min(n, Math.Max(1, Length(searchSeconds)));
        int best = 0;
        float bestScore = float.MaxValue;
        for (int i = 0; i < search; i++)
        {
            float score = MathF.Abs(loop[i]) + 4f * MathF.Abs(loop[(i + 1) % n] - loop[i]);
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        // Turned in place by three reversals, so no second copy of a long loop is needed.
        var span = loop.AsSpan();
        span[..best].Reverse();
        span[best..].Reverse();
        span.Reverse();
        return loop;
    }

    /// <summary>Subtracts the average, so a long piece sits centred without a filter pass over all of it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void RemoveOffset(float[] buffer)
    {
        double sum = 0;
        foreach (float s in buffer) sum += s;
        float mean = (float)(sum / Math.Max(1, buffer.Length));
        for (int i = 0; i < buffer.Length; i++) buffer[i] -= mean;
    }

    /// <summary>
    /// Finishes a loop: fold the tails round, centre it, optionally saturate (after the fold, so the
    /// saturation sees the sound as it will repeat), set the level, start on a quiet sample.
    /// </summary>
    public static float[] FinishLoop(float[] rendering, int period, float peak, float drive = 0f)
    {
        var loop = Fold(rendering, period);
        // Taking out the average keeps the loop a loop; a filter here would leave its own seam.
        RemoveOffset(loop);
        if (drive > 0f)
        {
            Normalize(loop, 1f);
            SoftClip.Apply(loop, drive);
        }
        Normalize(loop, peak);
        return StartQuietly(loop);
    }

    /// <summary>
    /// Mixes a note held for <paramref name="hold"/> samples, then damped to silence over <paramref name="release"/>:
    /// a piano key let go, rather than a string left to ring into the next chord.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void MixHeld(float[] target, float[] source, int offset, float gain, int hold, int release)
    {
        int length = Math.Min(source.Length, hold + release);
        int end = Math.Min(length, target.Length - offset);
        for (int i = Math.Max(0, -offset); i < end; i++)
        {
            float g = i < hold ? gain : gain * (1f - (i - hold) / (float)release);
            target[offset + i] += source[i] * g;
        }
    }
}
