using System.Runtime.CompilerServices;

namespace Vurko.Game.Content.Sounds;

/// <summary>Band-limited noise with a quick rise and an exponential fall: scuffs, clicks, hisses, breath.</summary>
public static class NoiseBurst
{
    /// <summary>Adds a burst of band-passed noise at sample <paramref name="start"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(float[] buffer, int start, SoundRandom random, float centreHz, float q, float amplitude,
        float attackSeconds, float decaySeconds)
    {
        var band = BiquadFilter.BandPass(centreHz, q);
        int attack = Math.Max(1, SampleBuffer.Length(attackSeconds));
        int length = Math.Min(buffer.Length - start, attack + (int)(decaySeconds * 7f * SampleBuffer.Rate));
        float fall = MathF.Exp(-1f / (decaySeconds * SampleBuffer.Rate));
        float level = amplitude;
        for (int i = Math.Max(0, -start); i < length; i++)
        {
            float env;
            if (i < attack) env = amplitude * i / attack;
            else env = level *= fall;
            buffer[start + i] += band.Process(random.NextSigned()) * env;
        }
    }

    /// <summary>Adds band-passed noise shaped by an envelope curve over its length (t in 0..1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddShaped(float[] buffer, int start, int length, SoundRandom random, float centreHz, float q,
        float amplitude, Func<float, float> envelope)
    {
        var band = BiquadFilter.BandPass(centreHz, q);
        int end = Math.Min(buffer.Length - start, length);
        for (int i = Math.Max(0, -start); i < end; i++)
            buffer[start + i] += band.Process(random.NextSigned()) * amplitude * envelope(i / (float)length);
    }
}
