/*
 * Builds the door sounds as sample buffers, one independent method per sound. Each method seeds
 * its own random source with a fixed number, mixes its layers into a fresh buffer at chosen start
 * times, adds reverb over the whole mix and hands it to FinishOneShot last. The layers draw from
 * that one source in turn, so adding, removing or reordering a random layer also alters the layers
 * after it. The methods share only the leaf tables.
 */
namespace Vurko.Game.Content.Sounds;

/// <summary>The house's doors: hinges that have not been oiled in years, heavy leaves, old brass locks.</summary>
internal static class DoorSounds
{
    /// <summary>
    /// The three leaf tables are read in parallel: entry k of each describes the same partial, so
    /// they must keep equal lengths. Higher partials are quieter and die sooner.
    /// </summary>
    static readonly float[] LeafRatios = { 1f, 1.57f, 2.83f, 4.4f, 7.3f };
    static readonly float[] LeafLevels = { 1f, 0.7f, 0.45f, 0.25f, 0.1f };
    static readonly float[] LeafDecays = { 0.12f, 0.09f, 0.06f, 0.035f, 0.018f };

    /// <summary>
    /// Past u = 1/1.2, about 0.83, the hinge's half sine is held at sin(pi), which in floats lands
    /// a hair below zero. Without the Max, Pow would return NaN there and Creak would drop to its 2
    /// Hz floor.
    /// </summary>
    public static float[] Open()
    {
        var random = new SoundRandom(0xD0041);
        // The creak starts at 0.16 s, lasts 1.45 s and rings 0.25 s more, ending at 1.86 s, so the
        // buffer leaves room for the reverb.
        var door = SampleBuffer.Create(2.1f);
        Latch.Add(door, SampleBuffer.Length(0.01f), random, 2400f, 0.6f);
        // The hinge: a slow groan rising into a squeal, faltering twice as the leaf swings.
        Creak.Add(door, SampleBuffer.Length(0.16f), 1.45f, random,
            u => 55f + 150f * MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * MathF.Min(1f, u * 1.2f))), 0.8f) + 35f * MathF.Sin(6f * MathF.PI * u),
            u => Envelope.Swell(u, 0.12f, 0.3f) * (0.75f + 0.25f * MathF.Sin(5f * MathF.PI * u)), 0.04f,
            stackalloc[]
            {
                new Resonance(430f, 6f, 0.7f), new Resonance(880f, 9f, 1f),
                new Resonance(1720f, 12f, 0.6f), new Resonance(2650f, 14f, 0.3f),
            }, 0.35f);
        // Air pushed by the leaf.
        NoiseBurst.AddShaped(door, SampleBuffer.Length(0.2f), SampleBuffer.Length(1.3f), random, 220f, 0.6f, 0.06f,
            u => MathF.Sin(MathF.PI * u));
        new Reverb(1f, 0.45f, 0.5f).Apply(door, 0.2f);
        return SampleBuffer.FinishOneShot(door, 0.6f, 0.002f, 0.08f);
    }

    public static float[] Close()
    {
        var random = new SoundRandom(0xD0042);
        var door = SampleBuffer.Create(1.0f);
        int hit = SampleBuffer.Length(0.005f);
        Modal.Strike(door, hit, 88f, 1f, LeafRatios, LeafLevels, LeafDecays);
        NoiseBurst.Add(door, hit, random, 160f, 0.8f, 2f, 0.001f, 0.04f);
        NoiseBurst.Add(door, hit, random, 800f, 0.8f, 0.9f, 0.001f, 0.03f);
        Latch.Add(door, hit + SampleBuffer.Length(0.028f), random, 2900f, 0.5f);
        new Reverb(1.1f, 0.5f, 0.5f).Apply(door, 0.28f);
        // Clipping is non-linear, so its place matters: after the reverb it bends knock and tail
        // together.
        SoftClip.Apply(door, 1.5f);
        return SampleBuffer.FinishOneShot(door, 0.72f, 0.002f, 0.05f);
    }

    public static float[] Locked()
    {
        var random = new SoundRandom(0xD0043);
        var door = SampleBuffer.Create(0.85f);
        // The handle jiggles: the bolt knocks against its keeper and the leaf shudders in the frame.
        ReadOnlySpan<float> times = stackalloc[] { 0.01f, 0.095f, 0.2f, 0.285f, 0.41f };
        ReadOnlySpan<float> levels = stackalloc[] { 1f, 0.75f, 0.9f, 0.6f, 0.45f };
        for (int k = 0; k < times.Length; k++)
        {
            // With 6 ms of play the first knock lands between 4 and 16 ms, so the index stays
            // positive.
            int at = SampleBuffer.Length(times[k] + random.Range(-0.006f, 0.006f));
            float level = levels[k];
            Latch.Add(door, at, random, random.Range(1150f, 1350f), 0.8f * level);
            // The 40 is in samples, not seconds.
            Modal.Strike(door, at + 40, random.Range(125f, 140f), 0.5f * level, LeafRatios, LeafLevels, LeafDecays);
            NoiseBurst.Add(door, at, random, 3000f, 1f, 0.35f * level, 0.0005f, 0.006f);
        }
        new Reverb(0.9f, 0.35f, 0.5f).Apply(door, 0.2f);
        return SampleBuffer.FinishOneShot(door, 0.6f, 0.002f, 0.06f);
    }

    public static float[] Unlock()
    {
        var random = new SoundRandom(0xD0044);
        var door = SampleBuffer.Create(0.65f);
        // The key finds its way in, the wards give, the bolt snaps back.
        NoiseBurst.AddShaped(door, 0, SampleBuffer.Length(0.13f), random, 4200f, 1.2f, 0.25f,
            u => MathF.Sin(MathF.PI * u) * (0.6f + 0.4f * MathF.Sin(40f * u)));
        Latch.Add(door, SampleBuffer.Length(0.18f), random, 3300f, 0.35f);
        // The layers below share this start so that they fuse into one snap.
        int bolt = SampleBuffer.Length(0.31f);
        Latch.Add(door, bolt, random, 1800f, 1f);
        Modal.AddMode(door, bolt, 6100f, 0.15f, 0.03f);
        Modal.Strike(door, bolt, 310f, 0.5f, LeafRatios, LeafLevels, LeafDecays);
        NoiseBurst.Add(door, bolt, random, 2500f, 0.9f, 0.5f, 0.0003f, 0.004f);
        new Reverb(0.8f, 0.3f, 0.5f).Apply(door, 0.18f);
        return SampleBuffer.FinishOneShot(door, 0.55f, 0.002f, 0.05f);
    }

    /// <summary>
    /// The slip rate begins and ends near 150 a second and reaches 150 + 130 + 40 = 320 halfway.
    /// </summary>
    public static float[] ClosetOpen()
    {
        var random = new SoundRandom(0xD0045);
        var door = SampleBuffer.Create(1.3f);
        Latch.Add(door, SampleBuffer.Length(0.01f), random, 3100f, 0.35f);
        // A smaller hinge on a lighter leaf: higher, quicker, thinner.
        Creak.Add(door, SampleBuffer.Length(0.08f), 0.9f, random,
            u => 150f + 130f * MathF.Sin(MathF.PI * u) + 40f * MathF.Sin(9f * MathF.PI * u),
            u => Envelope.Swell(u, 0.1f, 0.35f), 0.04f,
            stackalloc[] { new Resonance(1250f, 10f, 1f), new Resonance(2300f, 12f, 0.6f), new Resonance(640f, 7f, 0.5f) },
            0.35f);
        new Reverb(0.7f, 0.35f, 0.5f).Apply(door, 0.18f);
        return SampleBuffer.FinishOneShot(door, 0.5f, 0.002f, 0.06f);
    }
}
