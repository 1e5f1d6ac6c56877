using System.Runtime.CompilerServices;

namespace Vurko.Game.Content.Sounds;

/// <summary>
/// A small voice from a pulse source and three formant filters. Each syllable starts on a breathy "h" and
/// ends softly; the pitch trembles with a fast vibrato and a slower, unsteady wow, like a warped tape.
/// </summary>
public static class ChildVoice
{
    /// <param name="pitchScale">Transposes the whole voice; a second, slightly sharp voice makes it uncanny.</param>
    /// <param name="delay">Seconds added to every syllable's start.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(float[] buffer, ReadOnlySpan<Syllable> syllables, SoundRandom random, float pitchScale,
        float delay, float gain)
    {
        const float breath = 0.03f;
        const float release = 0.03f;
        foreach (var s in syllables)
        {
            int start = SampleBuffer.Length(s.Start + delay);
            int length = Math.Min(buffer.Length - start, SampleBuffer.Length(breath + s.Length + release));
            var f1 = BiquadFilter.BandPass(s.F1, 5f);
            var f2 = BiquadFilter.BandPass(s.F2, 12f);
            var f3 = BiquadFilter.BandPass(s.F3, 16f);
            var tilt = new OnePoleLowPass(3200f);
            var source = new Oscillator(random.NextFloat());
            float jitter = 0f, wobble = 1f;
            for (int i = 0; i < length; i++)
            {
                float t = i / (float)SampleBuffer.Rate;
                float tv = t - breath;
                float u = Math.Clamp(tv / s.Length, 0f, 1f);
                jitter = jitter * 0.995f + random.NextSigned() * 0.005f;
                if ((i & 15) == 0)
                {
                    double time = s.Start + delay + t;
                    wobble = 1f + 0.025f * SineTable.At(6.3 * time) + 0.045f * SineTable.At(2.3 * time + 0.3);
                }
                float hz = (s.PitchFrom + (s.PitchTo - s.PitchFrom) * u) * (wobble + jitter * 0.4f) * pitchScale;

                float voiced = tv <= 0f ? 0f
                    : tv < 0.015f ? tv / 0.015f
                    : tv < s.Length ? 1f - 0.35f * u
                    : MathF.Max(0f, 0.65f * (1f - (tv - s.Length) / release));
                float aspirate = t < breath ? MathF.Sin(MathF.PI * t / breath) : 0.12f * voiced;

                float x = tilt.Process(source.Pulse(hz, 0.16f)) * voiced * 0.8f + random.NextSigned() * aspirate * 0.9f;
                float y = f1.Process(x) + f2.Process(x) * 0.8f + f3.Process(x) * 0.45f;
                buffer[start + i] += y * s.Level * gain;
            }
        }
    }
}
