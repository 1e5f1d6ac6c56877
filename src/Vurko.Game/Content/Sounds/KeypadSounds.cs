using System.Runtime.CompilerServices;

namespace Vurko.Game.Content.Sounds;

/// <summary>
/// The keypads and the hand scanner: cheap electronics in an old house. Soft-edged tones through a small
/// speaker, with the click of the rubber key under the finger.
/// </summary>
internal static class KeypadSounds
{
    public static float[] Digit()
    {
        var random = new SoundRandom(0x4E01);
        var key = SampleBuffer.Create(0.14f);
        NoiseBurst.Add(key, 0, random, 4500f, 1.5f, 0.25f, 0.0002f, 0.0015f);
        Beep(key, SampleBuffer.Length(0.004f), 0.075f, 1396.9f, 1f);
        return Speaker(key, 0.38f);
    }

    public static float[] Confirm()
    {
        var random = new SoundRandom(0x4E02);
        var key = SampleBuffer.Create(0.7f);
        NoiseBurst.Add(key, 0, random, 4500f, 1.5f, 0.25f, 0.0002f, 0.0015f);
        Beep(key, SampleBuffer.Length(0.004f), 0.085f, 1046.5f, 0.9f);
        Beep(key, SampleBuffer.Length(0.1f), 0.2f, 1568f, 1f);
        // The lock's relay pulls in.
        int relay = SampleBuffer.Length(0.34f);
        Modal.AddMode(key, relay, 240f, 0.35f, 0.04f);
        Modal.AddMode(key, relay, 610f, 0.2f, 0.025f);
        Latch.Add(key, relay, random, 1900f, 0.45f);
        return Speaker(key, 0.45f);
    }

    public static float[] Erase()
    {
        var random = new SoundRandom(0x4E03);
        var key = SampleBuffer.Create(0.34f);
        NoiseBurst.Add(key, 0, random, 4500f, 1.5f, 0.25f, 0.0002f, 0.0015f);
        Buzz(key, SampleBuffer.Length(0.004f), 0.08f, 523.3f);
        Buzz(key, SampleBuffer.Length(0.13f), 0.12f, 392f);
        return Speaker(key, 0.4f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Scanner()
    {
        var key = SampleBuffer.Create(1.35f);
        // The light bar sweeps the palm with a rising, flickering tone...
        var osc = new Oscillator();
        int sweep = SampleBuffer.Length(0.85f);
        for (int i = 0; i < sweep; i++)
        {
            float u = i / (float)sweep;
            float hz = 500f * MathF.Pow(3.4f, u);
            float flicker = 0.7f + 0.3f * SineTable.At(i * 28.0 / SampleBuffer.Rate);
            key[i] += osc.Sine(hz) * 0.35f * Envelope.Swell(u, 0.08f, 0.05f) * flicker;
        }
        // ...then accepts it.
        Beep(key, SampleBuffer.Length(0.92f), 0.09f, 1568f, 0.9f);
        Beep(key, SampleBuffer.Length(1.05f), 0.16f, 2093f, 1f);
        return Speaker(key, 0.4f);
    }

    /// <summary>A rounded beep: a sine with a touch of its odd harmonics, soft attack and release.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Beep(float[] buffer, int start, float seconds, float hz, float level)
    {
        var env = new Adsr(0.003f, 0.02f, 0.85f, 0.025f);
        int length = Math.Min(buffer.Length - start, SampleBuffer.Length(env.Length(seconds)));
        var osc = new Oscillator();
        var third = new Oscillator();
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)SampleBuffer.Rate;
            buffer[start + i] += (osc.Sine(hz) + 0.12f * third.Sine(hz * 3f)) * level * env.Level(t, seconds);
        }
    }

    /// <summary>A low, rejecting tone: a filtered square.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Buzz(float[] buffer, int start, float seconds, float hz)
    {
        var env = new Adsr(0.004f, 0.02f, 0.8f, 0.03f);
        int length = Math.Min(buffer.Length - start, SampleBuffer.Length(env.Length(seconds)));
        var osc = new Oscillator();
        var soften = BiquadFilter.LowPass(2200f, 0.8f);
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)SampleBuffer.Rate;
            buffer[start + i] += soften.Process(osc.Pulse(hz, 0.5f)) * 0.7f * env.Level(t, seconds);
        }
    }

    /// <summary>A small speaker: no lows, a little boxy, then the level.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float[] Speaker(float[] buffer, float peak)
    {
        var hp = BiquadFilter.HighPass(350f, 0.7f);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = hp.Process(buffer[i]);
        new Reverb(0.5f, 0.2f, 0.6f, 0.004f).Apply(buffer, 0.1f);
        return SampleBuffer.FinishOneShot(buffer, peak, 0.001f, 0.01f);
    }
}
