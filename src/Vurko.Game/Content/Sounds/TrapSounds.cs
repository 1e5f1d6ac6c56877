namespace Vurko.Game.Content.Sounds;

/// <summary>
/// Things that fall and break: the noise trap of pans and a glass, a padlock chain, a cut wire.
/// Loud on purpose, since the doll is meant to hear them too.
/// </summary>
internal static class TrapSounds
{
    // A thin metal plate: crowded, inharmonic modes.
    static readonly float[] PanRatios = { 1f, 1.59f, 2.14f, 2.65f, 3.61f, 4.15f, 5.43f };
    static readonly float[] PanLevels = { 1f, 0.8f, 0.7f, 0.55f, 0.4f, 0.3f, 0.2f };
    static readonly float[] PanDecays = { 0.55f, 0.42f, 0.35f, 0.28f, 0.2f, 0.15f, 0.1f };

    public static float[] NoiseTrap()
    {
        var random = new SoundRandom(0x7A40);
        var trap = SampleBuffer.Create(2.4f);
        // Two pans and a lid hit the floor and bounce, each bounce sooner and softer than the last.
        ReadOnlySpan<float> bases = stackalloc[] { 310f, 445f, 620f };
        for (int p = 0; p < bases.Length; p++)
        {
            float t = 0.01f + p * random.Range(0.03f, 0.07f);
            float gap = random.Range(0.2f, 0.26f);
            float level = 1f - 0.2f * p;
            for (int bounce = 0; bounce < 6 && t < 1.7f; bounce++)
            {
                int at = SampleBuffer.Length(t);
                float hz = bases[p] * random.Range(0.98f, 1.02f);
                Modal.Strike(trap, at, hz, level * 0.35f, PanRatios, PanLevels, PanDecays);
                NoiseBurst.Add(trap, at, random, 2500f, 0.7f, level * 0.8f, 0.0003f, 0.01f);
                Modal.AddMode(trap, at, 95f, level * 0.3f, 0.05f);
                t += gap;
                gap *= 0.62f;
                level *= 0.55f;
            }
        }
        Shatter.Add(trap, SampleBuffer.Length(0.09f), random, 1f);
        new Reverb(1.1f, 0.55f, 0.4f).Apply(trap, 0.25f);
        SoftClip.Apply(trap, 1.6f);
        return SampleBuffer.FinishOneShot(trap, 0.85f, 0.002f, 0.2f);
    }

    public static float[] ChainDrop()
    {
        var random = new SoundRandom(0xC4A2);
        var chain = SampleBuffer.Create(1.1f);
        // The chain slithers off link by link, then lands in a heap.
        float t = 0.005f;
        for (int link = 0; link < 22; link++)
        {
            int at = SampleBuffer.Length(t);
            float level = 0.3f + 0.5f * random.NextFloat();
            float hz = random.Range(2100f, 4600f);
            Modal.AddMode(chain, at, hz, level * 0.3f, random.Range(0.015f, 0.04f));
            Modal.AddMode(chain, at, hz * 1.73f, level * 0.15f, 0.012f);
            NoiseBurst.Add(chain, at, random, 5000f, 1.2f, level * 0.4f, 0.0002f, 0.002f);
            t += random.Range(0.008f, 0.026f);
        }
        int land = SampleBuffer.Length(t + 0.03f);
        Modal.Strike(chain, land, 700f, 0.4f, PanRatios, PanLevels, PanDecays);
        NoiseBurst.Add(chain, land, random, 2200f, 0.7f, 0.8f, 0.0005f, 0.03f);
        for (int k = 0; k < 8; k++)
        {
            int at = land + SampleBuffer.Length(random.Range(0.005f, 0.12f));
            Modal.AddMode(chain, at, random.Range(2500f, 5200f), 0.1f, 0.02f);
        }
        new Reverb(0.9f, 0.45f, 0.45f).Apply(chain, 0.2f);
        return SampleBuffer.FinishOneShot(chain, 0.6f, 0.002f, 0.08f);
    }

    public static float[] WireCut()
    {
        var random = new SoundRandom(0x3C07);
        var cut = SampleBuffer.Create(0.6f);
        // The jaws bite, and the freed wire twangs briefly.
        int snip = SampleBuffer.Length(0.01f);
        Modal.AddMode(cut, snip, 2650f, 0.4f, 0.02f);
        Modal.AddMode(cut, snip, 4120f, 0.3f, 0.015f);
        Modal.AddMode(cut, snip, 6080f, 0.2f, 0.01f);
        NoiseBurst.Add(cut, snip, random, 5500f, 1f, 1f, 0.0002f, 0.003f);
        for (int n = 1; n <= 5; n++)
            Modal.AddMode(cut, snip + 60, 182f * n * (1f + 0.002f * n * n), 0.35f / n, 0.22f / n);
        new Reverb(0.7f, 0.35f, 0.5f).Apply(cut, 0.14f);
        return SampleBuffer.FinishOneShot(cut, 0.55f, 0.001f, 0.06f);
    }
}
