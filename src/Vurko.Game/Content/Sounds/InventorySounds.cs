using System.Runtime.CompilerServices;

namespace Vurko.Game.Content.Sounds;

/// <summary>
/// The satchel and what goes into it. Kept soft and short: the player hears these often, and they must not
/// compete with the house.
/// </summary>
internal static class InventorySounds
{
    public static float[] Pickup()
    {
        var random = new SoundRandom(0x1701);
        var pick = SampleBuffer.Create(0.7f);
        // A hand closing on the thing and the rustle of the bag...
        NoiseBurst.Add(pick, 0, random, 1800f, 0.8f, 0.5f, 0.004f, 0.05f);
        NoiseBurst.Add(pick, SampleBuffer.Length(0.06f), random, 2600f, 0.7f, 0.3f, 0.01f, 0.06f);
        Modal.AddMode(pick, SampleBuffer.Length(0.01f), 210f, 0.25f, 0.04f);
        // ...and a small, dull two-note chime that says "got it" without breaking the mood.
        SampleBuffer.Mix(pick, TineNote.Render(Pitch.Hz(76)), SampleBuffer.Length(0.03f), 0.3f);
        SampleBuffer.Mix(pick, TineNote.Render(Pitch.Hz(79)), SampleBuffer.Length(0.12f), 0.3f);
        SampleBuffer.LowPass(pick, 6000f);
        new Reverb(0.8f, 0.4f, 0.5f).Apply(pick, 0.18f);
        return SampleBuffer.FinishOneShot(pick, 0.42f, 0.002f, 0.12f);
    }

    public static float[] Place()
    {
        var random = new SoundRandom(0x1702);
        var place = SampleBuffer.Create(0.7f);
        int seat = SampleBuffer.Length(0.06f);
        // A short scrape as it is pushed home, then the seat: stone on metal, a dull clunk with a ring.
        NoiseBurst.AddShaped(place, 0, seat, random, 3000f, 1f, 0.2f, u => u);
        Modal.AddMode(place, seat, 420f, 0.7f, 0.08f);
        Modal.AddMode(place, seat, 1130f, 0.4f, 0.05f);
        Modal.AddMode(place, seat, 2050f, 0.25f, 0.03f);
        Modal.AddMode(place, seat, 3410f, 0.1f, 0.02f);
        Modal.AddMode(place, seat, 140f, 0.6f, 0.05f);
        NoiseBurst.Add(place, seat, random, 1500f, 0.8f, 0.6f, 0.0005f, 0.008f);
        new Reverb(0.9f, 0.4f, 0.5f).Apply(place, 0.2f);
        return SampleBuffer.FinishOneShot(place, 0.6f, 0.002f, 0.05f);
    }

    public static float[] Open() => Satchel(0x1703, opening: true);

    public static float[] Close() => Satchel(0x1704, opening: false);

    public static float[] UiClick()
    {
        var random = new SoundRandom(0x1705);
        var click = SampleBuffer.Create(0.09f);
        Modal.AddMode(click, 0, 1250f, 0.4f, 0.006f);
        Modal.AddMode(click, 0, 2480f, 0.2f, 0.004f);
        NoiseBurst.Add(click, 0, random, 4000f, 1f, 0.5f, 0.0002f, 0.002f);
        return SampleBuffer.FinishOneShot(click, 0.32f, 0.0005f, 0.02f);
    }

    /// <summary>
    /// A leather flap and a zip: the zip is a ratchet of tiny clicks whose rate and brightness rise when it
    /// opens and fall when it closes.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float[] Satchel(ulong seed, bool opening)
    {
        var random = new SoundRandom(seed);
        var bag = SampleBuffer.Create(0.42f);
        int zip = SampleBuffer.Length(0.22f);
        int start = opening ? 0 : SampleBuffer.Length(0.05f);
        var band = new BiquadFilter();
        var teeth = new Oscillator();
        for (int i = 0; i < zip; i++)
        {
            float u = i / (float)zip;
            float k = opening ? u : 1f - u;
            if ((i & 15) == 0) band.SetBandPass(900f + 2600f * k, 1.3f);
            float rate = 110f + 120f * k;
            float tick = teeth.Pulse(rate, 0.25f) * 0.5f + 0.5f;
            float env = MathF.Sin(MathF.PI * u);
            bag[start + i] += band.Process(random.NextSigned() * (0.35f + tick)) * env;
        }
        int flap = opening ? SampleBuffer.Length(0.26f) : 0;
        NoiseBurst.Add(bag, flap, random, 380f, 0.8f, 0.9f, 0.004f, 0.03f);
        Modal.AddMode(bag, flap, 190f, 0.3f, 0.03f);
        new Reverb(0.6f, 0.3f, 0.6f).Apply(bag, 0.12f);
        return SampleBuffer.FinishOneShot(bag, 0.4f, 0.003f, 0.04f);
    }
}
