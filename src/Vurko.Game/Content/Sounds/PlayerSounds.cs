/*
 * Synthesises four mono effects, each into a new buffer that is returned to the caller. A method
 * adds strikes, noise bursts and creaks on top of one another, filters or reverberates the sum,
 * and lets SampleBuffer set the peak level last. Amplitudes inside a method therefore count only
 * relative to each other, except in the fall, where the soft clip also responds to them. Three
 * results are one-shots faded at both ends, while the heartbeat is folded into a loop.
 */
using System.Runtime.CompilerServices;

namespace Vurko.Game.Content.Sounds;

/// <summary>What the player's own body and hands make: the torch switch, hiding, falling, the pulse in the ears.</summary>
internal static class PlayerSounds
{
    /// <summary>
    /// Parallel arrays: index i in all three belongs to the same mode, so keep their lengths equal.
    /// Hiding and falling share them, so a change here alters the wardrobe knock and all three
    /// impacts of the fall.
    /// </summary>
    static readonly float[] BodyRatios = { 1f, 1.5f, 2.3f, 3.4f };
    static readonly float[] BodyLevels = { 1f, 0.6f, 0.35f, 0.15f };
    static readonly float[] BodyDecays = { 0.14f, 0.1f, 0.06f, 0.03f };

    public static float[] TorchClick()
    {
        var random = new SoundRandom(0x7041);
        var click = SampleBuffer.Create(0.2f);
        // The slide switch goes over its detent, then the spring settles it.
        Switch(click, SampleBuffer.Length(0.004f), random, 1f);
        // Starts 58 ms after the first click, whose noise is cut off about 18 ms after its own
        // start, so the two are heard apart.
        Switch(click, SampleBuffer.Length(0.062f), random, 0.45f);
        new Reverb(0.4f, 0.2f, 0.6f, 0.003f).Apply(click, 0.08f);
        return SampleBuffer.FinishOneShot(click, 0.45f, 0.0005f, 0.02f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Hide()
    {
        var random = new SoundRandom(0x7042);
        // The rustle ends at 0.75 s, which leaves the last quarter second for the reverb to ring
        // into.
        var hide = SampleBuffer.Create(1.0f);
        // Clothes brushing against the inside of a wardrobe, a shoulder knocking its side, a board settling.
        var grain = new OnePoleLowPass(30f);
        var band = BiquadFilter.BandPass(1600f, 0.7f);
        int rustle = SampleBuffer.Length(0.75f);
        for (int i = 0; i < rustle; i++)
        {
            float u = i / (float)rustle;
            // The absolute value of noise slowed to about 30 Hz gives an irregular strength that
            // never drops below 0.3, so the cloth brushes unevenly without cutting out.
            float flutter = 0.3f + 3f * MathF.Abs(grain.Process(random.NextSigned()));
            hide[i] += band.Process(random.NextSigned()) * flutter * MathF.Sin(MathF.PI * u) * 0.6f;
        }
        int knock = SampleBuffer.Length(0.33f);
        Modal.Strike(hide, knock, 170f, 0.5f, BodyRatios, BodyLevels, BodyDecays);
        NoiseBurst.Add(hide, knock, random, 600f, 0.9f, 0.6f, 0.001f, 0.02f);
        Creak.Add(hide, SampleBuffer.Length(0.5f), 0.25f, random, u => 90f - 20f * u, u => MathF.Sin(MathF.PI * u), 0.2f,
            stackalloc[] { new Resonance(650f, 9f, 1f), new Resonance(1350f, 8f, 0.4f) }, 0.06f);
        SampleBuffer.LowPass(hide, 5000f);
        new Reverb(0.5f, 0.3f, 0.6f, 0.004f).Apply(hide, 0.15f);
        return SampleBuffer.FinishOneShot(hide, 0.5f, 0.005f, 0.06f);
    }

    public static float[] BodyFall()
    {
        var random = new SoundRandom(0x7043);
        var fall = SampleBuffer.Create(1.5f);
        // Knees, then the full weight, then an arm flung out; the boards complain afterwards.
        int knees = SampleBuffer.Length(0.01f);
        int body = SampleBuffer.Length(0.13f);
        int arm = SampleBuffer.Length(0.36f);
        Modal.Strike(fall, knees, 78f, 0.6f, BodyRatios, BodyLevels, BodyDecays);
        NoiseBurst.Add(fall, knees, random, 260f, 0.8f, 1f, 0.002f, 0.05f);
        Modal.Strike(fall, body, 56f, 1.2f, BodyRatios, BodyLevels, BodyDecays);
        Modal.AddMode(fall, body, 142f, 0.4f, 0.12f);
        Modal.AddMode(fall, body, 231f, 0.25f, 0.08f);
        NoiseBurst.Add(fall, body, random, 180f, 0.7f, 2.2f, 0.003f, 0.08f);
        NoiseBurst.Add(fall, body, random, 1200f, 0.8f, 0.4f, 0.002f, 0.04f);
        Modal.Strike(fall, arm, 120f, 0.3f, BodyRatios, BodyLevels, BodyDecays);
        NoiseBurst.Add(fall, arm, random, 900f, 0.9f, 0.35f, 0.001f, 0.02f);
        // The half sine peaks at 0.3 s, between the body landing at 0.13 s and the arm at 0.36 s.
        NoiseBurst.AddShaped(fall, 0, SampleBuffer.Length(0.6f), random, 2000f, 0.7f, 0.08f, u => MathF.Sin(MathF.PI * u));
        Creak.Add(fall, SampleBuffer.Length(0.55f), 0.4f, random, u => 70f - 25f * u, u => MathF.Sin(MathF.PI * u), 0.25f,
            stackalloc[] { new Resonance(520f, 8f, 1f), new Resonance(1100f, 8f, 0.4f) }, 0.08f);
        new Reverb(1.1f, 0.5f, 0.5f).Apply(fall, 0.22f);
        // Comes after the reverb so that the impacts and the room saturate together, and before
        // the finish, which sets the final peak whatever the clipping leaves.
        SoftClip.Apply(fall, 1.6f);
        return SampleBuffer.FinishOneShot(fall, 0.82f, 0.003f, 0.1f);
    }

    /// <summary>Two beats at 75 a minute, looping: lub, dub, pause.</summary>
    public static float[] Heartbeat()
    {
        const float beat = 0.8f;
        var random = new SoundRandom(0x7044);
        int period = SampleBuffer.Length(2f * beat);
        // The extra 0.8 s catches tails that outlast the 1.6 s period; folding adds them to the
        // head, so sound at 1.7 s lands at 0.1 s.
        var heart = new float[period + SampleBuffer.Length(0.8f)];
        for (int b = 0; b < 2; b++)
        {
            int lub = SampleBuffer.Length(b * beat);
            int dub = lub + SampleBuffer.Length(0.28f);
            Modal.AddMode(heart, lub, 46f, 1f, 0.075f);
            Modal.AddMode(heart, lub, 71f, 0.5f, 0.05f);
            NoiseBurst.Add(heart, lub, random, 90f, 0.8f, 1.2f, 0.006f, 0.04f);
            Modal.AddMode(heart, dub, 58f, 0.7f, 0.055f);
            Modal.AddMode(heart, dub, 88f, 0.35f, 0.035f);
            NoiseBurst.Add(heart, dub, random, 110f, 0.8f, 0.8f, 0.005f, 0.03f);
        }
        // Must run before the fold: the filter starts from rest, so on a finished loop it would
        // leave a seam where the end meets the start.
        SampleBuffer.LowPass(heart, 220f);
        return SampleBuffer.FinishLoop(heart, period, 0.8f);
    }

    /// <summary>
    /// Every part scales with level, so a softer click keeps the same tone.
    /// </summary>
    static void Switch(float[] buffer, int at, SoundRandom random, float level)
    {
        NoiseBurst.Add(buffer, at, random, 3600f, 1.4f, level, 0.0002f, 0.0025f);
        Modal.AddMode(buffer, at, 1900f, 0.25f * level, 0.008f);
        Modal.AddMode(buffer, at, 3150f, 0.15f * level, 0.005f);
        Modal.AddMode(buffer, at, 4700f, 0.08f * level, 0.003f);
        Modal.AddMode(buffer, at, 620f, 0.2f * level, 0.01f);
    }
}
