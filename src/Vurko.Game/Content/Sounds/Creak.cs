using System.Runtime.CompilerServices;

namespace Vurko.Game.Content.Sounds;

/// <summary>
/// Stick-slip friction: a train of tiny slips whose rate is the pitch of the creak, ringing the resonances of
/// the body that creaks. Slow rates give the groan of a floorboard, fast ones the squeal of a hinge.
/// </summary>
public static class Creak
{
    /// <param name="rate">Slips per second over the creak's own time 0..1.</param>
    /// <param name="envelope">Loudness over the creak's own time 0..1.</param>
    /// <param name="jitter">How unevenly the slips come, 0 (a pure tone) to about 0.4 (a dry grind).</param>
    /// <param name="amplitude">About the peak level of each slip's ringing.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(float[] buffer, int start, float seconds, SoundRandom random, Func<float, float> rate,
        Func<float, float> envelope, float jitter, ReadOnlySpan<Resonance> body, float amplitude)
    {
        int length = SampleBuffer.Length(seconds);
        var slips = new float[length];
        double t = 0;
        float wander = 0f;
        while (true)
        {
            int i = (int)(t * SampleBuffer.Rate);
            if (i >= length) break;
            float u = i / (float)length;
            float strength = envelope(u) * (0.6f + 0.4f * random.NextFloat());
            slips[i] += strength;
            if (i + 1 < length) slips[i + 1] -= strength * 0.35f;
            // The rate wanders a little around its curve, as a real hinge never holds one pitch.
            wander = wander * 0.9f + random.NextSigned() * 0.1f;
            float hz = rate(u) * (1f + 0.08f * wander);
            if (!(hz > 2f)) hz = 2f; // also catches NaN from a careless rate curve
            t += (1.0 + jitter * random.NextSigned()) / hz;
        }

        int ring = SampleBuffer.Length(0.25f);
        int end = Math.Min(buffer.Length - start, length + ring);
        foreach (var r in body)
        {
            var band = BiquadFilter.BandPass(r.Hz, r.Q);
            // A narrow band passes only a sliver of each slip; scale it back so a resonance of gain 1 rings
            // at about the slip's own strength, whatever its sharpness.
            float gain = amplitude * r.Gain * r.Q * SampleBuffer.Rate / (MathF.PI * r.Hz);
            for (int i = Math.Max(0, -start); i < end; i++)
            {
                float x = i < length ? slips[i] : 0f;
                buffer[start + i] += band.Process(x) * gain;
            }
        }
    }
}
