using System.Runtime.CompilerServices;

namespace Vurko.Game.Content.Sounds;

/// <summary>The rope out of the window: fibres groaning under a body's weight, hands sliding down it.</summary>
internal static class RopeSounds
{
    static readonly Resonance[] Fibres =
    {
        new(340f, 5f, 1f), new(780f, 6f, 0.7f), new(1500f, 8f, 0.35f),
    };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Strain()
    {
        var random = new SoundRandom(0x4E01E);
        var rope = SampleBuffer.Create(2.7f);
        // Three groans as the weight shifts, each a little lower.
        ReadOnlySpan<float> starts = stackalloc[] { 0.02f, 0.62f, 1.3f };
        for (int k = 0; k < starts.Length; k++)
        {
            float top = 62f - 12f * k;
            Creak.Add(rope, SampleBuffer.Length(starts[k]), 0.55f, random,
                u => top - 25f * u + 8f * MathF.Sin(12f * u), u => MathF.Sin(MathF.PI * u), 0.2f, Fibres, 0.3f - 0.05f * k);
        }
        // The slide: rough friction through gloves, pulsing with each hand-over-hand grip.
        var band = BiquadFilter.BandPass(2400f, 0.8f);
        var grain = new OnePoleLowPass(35f);
        int from = SampleBuffer.Length(0.8f), to = SampleBuffer.Length(2.55f);
        for (int i = from; i < to; i++)
        {
            float u = (i - from) / (float)(to - from);
            float grip = 0.5f + 0.5f * SineTable.At(2.2 * (i - from) / SampleBuffer.Rate - 0.25);
            float rough = 0.4f + 2.5f * MathF.Abs(grain.Process(random.NextSigned()));
            rope[i] += band.Process(random.NextSigned()) * rough * grip * Envelope.Swell(u, 0.15f, 0.2f) * 0.35f;
        }
        new Reverb(0.9f, 0.35f, 0.5f).Apply(rope, 0.14f);
        return SampleBuffer.FinishOneShot(rope, 0.6f, 0.003f, 0.12f);
    }

    public static float[] Tie()
    {
        var random = new SoundRandom(0x4E01F);
        var rope = SampleBuffer.Create(1.5f);
        // Rope pulled through rope: short rough pulls, then the knot drawn tight.
        ReadOnlySpan<float> pulls = stackalloc[] { 0.02f, 0.3f, 0.55f, 0.78f };
        foreach (float at in pulls)
        {
            NoiseBurst.AddShaped(rope, SampleBuffer.Length(at), SampleBuffer.Length(0.19f), random,
                random.Range(1800f, 3200f), 0.9f, 0.45f, u => MathF.Sin(MathF.PI * u) * (0.6f + 0.4f * MathF.Sin(60f * u)));
        }
        Creak.Add(rope, SampleBuffer.Length(1.02f), 0.4f, random, u => 45f + 30f * u,
            u => MathF.Sin(MathF.PI * u), 0.2f, Fibres, 0.3f);
        new Reverb(0.8f, 0.3f, 0.5f).Apply(rope, 0.12f);
        return SampleBuffer.FinishOneShot(rope, 0.5f, 0.003f, 0.1f);
    }
}
