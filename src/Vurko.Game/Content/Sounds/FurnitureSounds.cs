/*
 * Synthesises a sliding drawer and a dragged chair, each into its own buffer of float samples.
 * Both methods take the same path: friction layers first, a knock where the movement ends, reverb
 * over the whole mix, then FinishOneShot at a given peak. Reverb has to follow the layers, since
 * anything added after it would stay dry.
 */
using System.Runtime.CompilerServices;

namespace Vurko.Game.Content.Sounds;

/// <summary>Wood moving on wood: drawers on their runners, a chair dragged from in front of a door.</summary>
internal static class FurnitureSounds
{
    /// <summary>
    /// Modal.Strike reads the three tables in parallel and loops over the ratios, so levels and
    /// decays need at least as many entries. A 165 Hz base gives modes at about 165, 269, 429 and
    /// 677 Hz.
    /// </summary>
    static readonly float[] BoxRatios = { 1f, 1.63f, 2.6f, 4.1f };
    static readonly float[] BoxLevels = { 1f, 0.6f, 0.35f, 0.15f };
    static readonly float[] BoxDecays = { 0.06f, 0.045f, 0.03f, 0.015f };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] DrawerSlide()
    {
        var random = new SoundRandom(0xDA11);
        var drawer = SampleBuffer.Create(1.05f);
        int slide = SampleBuffer.Length(0.62f);
        // Friction noise with a rough grain: the runner catches and releases many times a second.
        var band1 = BiquadFilter.BandPass(700f, 1.1f);
        var band2 = BiquadFilter.BandPass(2100f, 1.8f);
        var grain = new OnePoleLowPass(45f);
        for (int i = 0; i < slide; i++)
        {
            float u = i / (float)slide;
            // Low-passed noise wanders slowly around zero; its absolute value gives an uneven
            // grain with a floor of 0.5, so the friction thins between catches without dropping
            // out.
            float rough = 0.5f + 2.5f * MathF.Abs(grain.Process(random.NextSigned()));
            float env = Envelope.Swell(u, 0.08f, 0.12f) * rough * (1f - 0.3f * u);
            float n = random.NextSigned();
            drawer[i] += (band1.Process(n) * 0.9f + band2.Process(n) * 0.45f) * env;
        }
        Creak.Add(drawer, SampleBuffer.Length(0.05f), 0.5f, random, u => 85f + 30f * u, u => MathF.Sin(MathF.PI * u) * 0.5f,
            0.35f, stackalloc[] { new Resonance(600f, 6f, 1f), new Resonance(1300f, 7f, 0.5f) }, 0.08f);
        // It reaches the stop; whatever is inside slides and knocks.
        int stop = slide + SampleBuffer.Length(0.01f);
        // The longest mode would ring for 8 * 0.06 = 0.48 s, but AddModes cuts it at the buffer's
        // end after 0.42 s, when it has faded by e^-7.
        Modal.Strike(drawer, stop, 165f, 0.9f, BoxRatios, BoxLevels, BoxDecays);
        NoiseBurst.Add(drawer, stop, random, 900f, 0.8f, 0.7f, 0.001f, 0.02f);
        Modal.AddMode(drawer, stop + SampleBuffer.Length(0.03f), 930f, 0.08f, 0.03f);
        Modal.AddMode(drawer, stop + SampleBuffer.Length(0.07f), 1520f, 0.05f, 0.025f);
        new Reverb(0.8f, 0.35f, 0.55f).Apply(drawer, 0.16f);
        return SampleBuffer.FinishOneShot(drawer, 0.55f, 0.003f, 0.05f);
    }

    public static float[] ChairDrag()
    {
        var random = new SoundRandom(0xC4A1);
        var chair = SampleBuffer.Create(1.3f);
        // Legs judder over the boards: a low, uneven groan with a dry scrape on top.
        Creak.Add(chair, SampleBuffer.Length(0.02f), 1.0f, random,
            u => 38f + 30f * MathF.Sin(MathF.PI * u) + 10f * MathF.Sin(11f * u),
            u => Envelope.Swell(u, 0.1f, 0.2f) * (0.7f + 0.3f * MathF.Sin(17f * u)), 0.2f,
            stackalloc[] { new Resonance(300f, 4f, 1f), new Resonance(650f, 6f, 0.8f), new Resonance(1350f, 8f, 0.45f) },
            0.3f);
        NoiseBurst.AddShaped(chair, SampleBuffer.Length(0.02f), SampleBuffer.Length(1.0f), random, 1800f, 0.8f, 0.12f,
            u => Envelope.Swell(u, 0.1f, 0.2f));
        // The groan starts at 0.02 s and is given 1 s, so the legs settle 0.02 s after it; the two
        // times must move together.
        int set = SampleBuffer.Length(1.04f);
        Modal.Strike(chair, set, 140f, 0.6f, BoxRatios, BoxLevels, BoxDecays);
        NoiseBurst.Add(chair, set, random, 700f, 0.8f, 0.4f, 0.001f, 0.02f);
        new Reverb(1f, 0.4f, 0.5f).Apply(chair, 0.2f);
        return SampleBuffer.FinishOneShot(chair, 0.6f, 0.003f, 0.05f);
    }
}
