using System.Runtime.CompilerServices;

namespace Vurko.Game.Content.Sounds;

/// <summary>
/// The doll has seen you. Twelve bars at 144 beats a minute: drums that drive on, low strings hammering
/// sixteenths on D with a flattened second, and high strings clenched in semitone clusters that tighten
/// towards the loop's end and fall back into its head.
/// </summary>
internal static class ChaseMusic
{
    const float Tempo = 144f;
    const int Bars = 12;
    const float Beat = 60f / Tempo;
    const float Step = Beat / 4f;

    /// <summary>The root of the low strings, bar by bar.</summary>
    static readonly int[] Roots = { 38, 38, 39, 38, 34, 34, 33, 33, 38, 39, 37, 38 };

    /// <summary>Which sixteenths of a bar the big drum plays; the last bar of each phrase adds a fill.</summary>
    static readonly int[] Drum = { 0, 3, 6, 8, 11, 14 };
    static readonly int[] Fill = { 0, 3, 6, 8, 10, 12, 13, 14, 15 };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Render()
    {
        var random = new SoundRandom(0xC4A5E);
        int period = SampleBuffer.Length(Bars * 4 * Beat);
        int length = period + SampleBuffer.Length(3f);
        var dry = new float[length];
        var wet = new float[length];

        for (int bar = 0; bar < Bars; bar++)
        {
            bool fill = bar % 4 == 3;
            foreach (int s in fill ? Fill : Drum)
                BigDrum(dry, At(bar, s), random, s == 0 || s == 8 ? 1f : 0.7f);
            Clank(dry, At(bar, 4), random, 0.8f);
            Clank(dry, At(bar, 12), random, 0.8f);
            for (int s = 0; s < 16; s++)
            {
                Tick(dry, At(bar, s), random, s % 4 == 2 ? 1f : s % 2 == 1 ? 0.45f : 0.6f);
                int octave = s % 4 == 2 ? 12 : 0;
                Spiccato(dry, At(bar, s), Roots[bar] + octave, s % 4 == 0 ? 1.25f : 0.9f);
            }
            if (bar % 4 == 0) Braam(dry, At(bar, 0), Roots[bar] - 12, random);
        }

        // High strings, one cluster per four-bar phrase, the last one sliding up into the loop's return.
        Cluster(wet, At(0, 0), 4, stackalloc[] { 74f, 75f }, 0f, random);
        Cluster(wet, At(4, 0), 4, stackalloc[] { 69f, 70f, 76f }, 0f, random);
        Cluster(wet, At(8, 0), 4, stackalloc[] { 74f, 75f, 80f }, 1f, random);
        Screech(wet, At(5, 0), 96f, random);
        Screech(wet, At(9, 8), 97f, random);
        Riser(wet, At(11, 0), SampleBuffer.Length(4 * Beat), random);

        // The wet buffer becomes the send, then the reverb's return.
        for (int i = 0; i < length; i++)
        {
            float d = dry[i], w = wet[i];
            dry[i] = d + w * 0.8f;
            wet[i] = d * 0.25f + w;
        }
        new Reverb(1.2f, 0.6f, 0.5f, 0.015f).Process(wet);
        for (int i = 0; i < length; i++) dry[i] += wet[i] * 0.7f;
        return SampleBuffer.FinishLoop(dry, period, 0.75f, 1.6f);
    }

    static int At(int bar, int step) => SampleBuffer.Length((bar * 16 + step) * Step);

    /// <summary>A low, taiko-like drum: a skin that drops in pitch as it settles, and the slap of the stick.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void BigDrum(float[] buffer, int at, SoundRandom random, float level)
    {
        var skin = new Oscillator();
        int length = Math.Min(buffer.Length - at, SampleBuffer.Length(0.45f));
        float drop = 90f, dropFall = SampleBuffer.Fall(28f);
        float env = 0.55f * level, envFall = SampleBuffer.Fall(9f);
        for (int i = 0; i < length; i++)
        {
            buffer[at + i] += skin.Sine(46f + drop) * env;
            drop *= dropFall;
            env *= envFall;
        }
        NoiseBurst.Add(buffer, at, random, 180f, 0.8f, 0.5f * level, 0.001f, 0.03f);
        NoiseBurst.Add(buffer, at, random, 1800f, 0.9f, 0.12f * level, 0.0005f, 0.006f);
    }

    /// <summary>A dull metal clank on the backbeat, like a pipe struck in a cellar.</summary>
    static void Clank(float[] buffer, int at, SoundRandom random, float level)
    {
        NoiseBurst.Add(buffer, at, random, 1900f, 0.8f, 0.35f * level, 0.0005f, 0.05f);
        Modal.AddMode(buffer, at, 196f, 0.18f * level, 0.06f);
        Modal.AddMode(buffer, at, 547f, 0.07f * level, 0.09f);
        Modal.AddMode(buffer, at, 861f, 0.05f * level, 0.07f);
        Modal.AddMode(buffer, at, 1432f, 0.03f * level, 0.05f);
    }

    /// <summary>A short, dry tick on every sixteenth: the clock that keeps the chase running.</summary>
    static void Tick(float[] buffer, int at, SoundRandom random, float level)
    {
        NoiseBurst.Add(buffer, at, random, 8200f, 1.2f, 0.09f * level, 0.0003f, 0.014f);
    }

    /// <summary>One short, hard bow stroke on the low strings: two slightly apart saws through a closing filter.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Spiccato(float[] buffer, int at, int note, float level)
    {
        float hz = Pitch.Hz(note);
        var a = new Oscillator(0.1);
        var b = new Oscillator(0.6);
        var tone = BiquadFilter.LowPass(1100f, 1f);
        int length = Math.Min(buffer.Length - at, SampleBuffer.Length(0.16f));
        int attack = SampleBuffer.Length(0.004f);
        float env = 0.11f * level, fall = SampleBuffer.Fall(14f);
        for (int i = 0; i < length; i++)
        {
            float rise = i < attack ? i / (float)attack : 1f;
            buffer[at + i] += tone.Process(a.Saw(hz) + b.Saw(hz * 1.004f)) * env * rise;
            env *= fall;
        }
    }

    /// <summary>A huge low brass-like hit that opens each phrase.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Braam(float[] buffer, int at, int note, SoundRandom random)
    {
        float hz = Pitch.Hz(note);
        var a = new Oscillator(random.NextFloat());
        var b = new Oscillator(random.NextFloat());
        var c = new Oscillator(random.NextFloat());
        var tone = new BiquadFilter();
        int length = Math.Min(buffer.Length - at, SampleBuffer.Length(1.6f));
        int attack = SampleBuffer.Length(0.02f);
        float env = 0.16f, fall = SampleBuffer.Fall(2.2f);
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)SampleBuffer.Rate;
            if ((i & 31) == 0) tone.SetLowPass(180f + 1400f * MathF.Exp(-t * 3.5f), 1.2f);
            float rise = i < attack ? i / (float)attack : 1f;
            float x = a.Saw(hz) + b.Saw(hz * 1.006f) + 0.7f * c.Saw(hz * 2.003f);
            buffer[at + i] += tone.Process(x) * env * rise;
            env *= fall;
        }
    }

    /// <summary>
    /// Tremolo strings holding a cluster for a phrase, swelling; with <paramref name="rise"/> 1 the whole cluster
    /// slides a semitone up over its last bars.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Cluster(float[] buffer, int at, int bars, ReadOnlySpan<float> notes, float rise, SoundRandom random)
    {
        int length = Math.Min(buffer.Length - at, SampleBuffer.Length(bars * 4 * Beat + 0.6f));
        float held = bars * 4 * Beat;
        foreach (float note in notes)
        {
            float hz = Pitch.Hz(note);
            var a = new Oscillator(random.NextFloat());
            var b = new Oscillator(random.NextFloat());
            var tone = BiquadFilter.LowPass(4200f, 0.8f);
            var thin = new OnePoleHighPass(280f);
            float f = hz, level = 0f;
            for (int i = 0; i < length; i++)
            {
                if ((i & 31) == 0)
                {
                    float t = i / (float)SampleBuffer.Rate;
                    float u = MathF.Min(1f, t / held);
                    float slide = rise > 0f && u > 0.5f ? rise * (u - 0.5f) * 2f : 0f;
                    f = hz * MathF.Pow(2f, slide / 12f) * (1f + 0.004f * SineTable.At(5.5 * t));
                    float tremolo = 0.65f + 0.35f * SineTable.At(t * Tempo / 60.0 * 4);
                    float env = MathF.Min(1f, t / 0.8f) * (0.6f + 0.4f * u) * (t < held ? 1f : MathF.Max(0f, 1f - (t - held) / 0.6f));
                    level = env * tremolo * 0.07f;
                }
                float x = a.Saw(f) + b.Saw(f * 1.005f);
                buffer[at + i] += thin.Process(tone.Process(x)) * level;
            }
        }
    }

    /// <summary>A violin clawing down from the top of its range.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Screech(float[] buffer, int at, float note, SoundRandom random)
    {
        float hz = Pitch.Hz(note);
        var a = new Oscillator(random.NextFloat());
        var tone = BiquadFilter.BandPass(2600f, 0.8f);
        int length = Math.Min(buffer.Length - at, SampleBuffer.Length(0.9f));
        float f = hz, level = 0f;
        for (int i = 0; i < length; i++)
        {
            if ((i & 31) == 0)
            {
                float t = i / (float)SampleBuffer.Rate;
                f = hz * MathF.Pow(2f, -t * 1.6f) * (1f + 0.01f * SineTable.At(7.0 * t));
                level = MathF.Min(1f, t / 0.03f) * MathF.Exp(-t * 3.5f) * 0.05f;
            }
            buffer[at + i] += tone.Process(a.Saw(f)) * level;
        }
    }

    /// <summary>Noise sweeping up through the last bar, pouring into the first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Riser(float[] buffer, int at, int length, SoundRandom random)
    {
        var band = new BiquadFilter();
        for (int i = 0; i < length && at + i < buffer.Length; i++)
        {
            float u = i / (float)length;
            if ((i & 15) == 0) band.SetBandPass(400f * MathF.Pow(12f, u), 2f);
            float cut = MathF.Min(1f, (length - i) / (float)SampleBuffer.Length(0.03f));
            buffer[at + i] += band.Process(random.NextSigned()) * u * u * u * cut * 0.2f;
        }
    }
}
