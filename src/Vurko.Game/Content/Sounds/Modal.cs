using System.Runtime.CompilerServices;

namespace Vurko.Game.Content.Sounds;

/// <summary>
/// Struck objects as sums of decaying sine modes: wood, metal, glass and music-box tines all ring this way.
/// Each mode is a rotating phasor, stopped once it has faded below hearing. Modes are run four at a time,
/// which lets the processor work on four independent phasors at once.
/// </summary>
public static class Modal
{
    /// <summary>How many decay times a mode rings for: about -70 dB.</summary>
    const double RingDecays = 8.0;

    /// <summary>Adds one mode starting at sample <paramref name="start"/>, its level falling by e every <paramref name="decaySeconds"/>.</summary>
    public static void AddMode(float[] buffer, int start, float hz, float amplitude, float decaySeconds, float phase = 0f) =>
        AddModes(buffer, start, stackalloc[] { new Mode(hz, amplitude, decaySeconds, phase) });

    /// <summary>
    /// Adds a struck body: modes at <paramref name="ratios"/> of the base frequency, each with its own level and decay.
    /// Higher modes should be given shorter decays; that is what makes a knock sound wooden rather than bell-like.
    /// </summary>
    public static void Strike(float[] buffer, int start, float baseHz, float amplitude, ReadOnlySpan<float> ratios,
        ReadOnlySpan<float> levels, ReadOnlySpan<float> decays)
    {
        Span<Mode> modes = stackalloc Mode[ratios.Length];
        for (int m = 0; m < ratios.Length; m++) modes[m] = new Mode(baseHz * ratios[m], amplitude * levels[m], decays[m]);
        AddModes(buffer, start, modes);
    }

    /// <summary>
    /// Adds all the modes, each starting at sample <paramref name="start"/> and lasting at most
    /// <paramref name="maxLength"/> samples. A mode with an infinite decay is a steady sine.
    /// </summary>
    public static void AddModes(float[] buffer, int start, ReadOnlySpan<Mode> modes, int maxLength = int.MaxValue)
    {
        if (start >= buffer.Length) return;
        // Longest first, so each group of four holds modes of similar length.
        Span<int> order = stackalloc int[modes.Length];
        Span<int> lengths = stackalloc int[modes.Length];
        int count = 0;
        for (int m = 0; m < modes.Length; m++)
        {
            var mode = modes[m];
            if (mode.Hz <= 0f || mode.Hz >= SampleBuffer.Rate * 0.45f || mode.Amplitude == 0f || mode.Decay <= 0f) continue;
            long ring = float.IsPositiveInfinity(mode.Decay) ? long.MaxValue : (long)(mode.Decay * RingDecays * SampleBuffer.Rate) + 1;
            int length = (int)Math.Min(Math.Min(buffer.Length - (long)start, maxLength), ring);
            int at = count++;
            while (at > 0 && lengths[at - 1] < length)
            {
                lengths[at] = lengths[at - 1];
                order[at] = order[at - 1];
                at--;
            }
            lengths[at] = length;
            order[at] = m;
        }

        Span<double> state = stackalloc double[16];
        for (int g = 0; g < count; g += 4)
        {
            state.Clear();
            for (int k = 0; k < 4 && g + k < count; k++) Prepare(modes[order[g + k]], state, k);
            RunFour(buffer, start, lengths[g], state);
        }
    }

    /// <summary>Fills lane <paramref name="lane"/> of the state: rotation (c, s) and phasor (re, im).</summary>
    static void Prepare(Mode mode, Span<double> state, int lane)
    {
        double w = 2.0 * Math.PI * mode.Hz / SampleBuffer.Rate;
        double r = Math.Exp(-1.0 / (mode.Decay * SampleBuffer.Rate));
        state[lane] = Math.Cos(w) * r;
        state[4 + lane] = Math.Sin(w) * r;
        state[8 + lane] = Math.Cos(2.0 * Math.PI * mode.Phase) * mode.Amplitude;
        state[12 + lane] = Math.Sin(2.0 * Math.PI * mode.Phase) * mode.Amplitude;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void RunFour(float[] buffer, int start, int length, Span<double> state)
    {
        double c0 = state[0], c1 = state[1], c2 = state[2], c3 = state[3];
        double s0 = state[4], s1 = state[5], s2 = state[6], s3 = state[7];
        double r0 = state[8], r1 = state[9], r2 = state[10], r3 = state[11];
        double i0 = state[12], i1 = state[13], i2 = state[14], i3 = state[15];
        // A mode that started before the buffer runs silently up to the buffer's first sample.
        int first = Math.Max(0, -start);
        for (int n = 0; n < length; n++)
        {
            if (n >= first) buffer[start + n] += (float)(i0 + i1 + i2 + i3);
            double t0 = r0 * c0 - i0 * s0; i0 = r0 * s0 + i0 * c0; r0 = t0;
            double t1 = r1 * c1 - i1 * s1; i1 = r1 * s1 + i1 * c1; r1 = t1;
            double t2 = r2 * c2 - i2 * s2; i2 = r2 * s2 + i2 * c2; r2 = t2;
            double t3 = r3 * c3 - i3 * s3; i3 = r3 * s3 + i3 * c3; r3 = t3;
        }
    }
}
