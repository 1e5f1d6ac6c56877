using System.Runtime.CompilerServices;

namespace Vurko.Game.Content.Sounds;

/// <summary>
/// Vurko's own sounds. The laugh is a small child's giggle that is not quite right: two voices a hair apart,
/// a pitch that sags and wobbles, and a last "hii" that rises when it should fall.
/// </summary>
internal static class DollSounds
{
    // Child vowels: "ee", "eh" and "ah".
    const float Ee1 = 420f, Ee2 = 3100f, Ee3 = 3900f;
    const float Eh1 = 600f, Eh2 = 2500f, Eh3 = 3600f;
    const float Ah1 = 980f, Ah2 = 1650f, Ah3 = 3500f;

    static readonly Syllable[] Giggle =
    {
        new(0.00f, 0.085f, 540f, 500f, Ee1, Ee2, Ee3, 0.75f),
        new(0.17f, 0.085f, 520f, 480f, Ee1, Ee2, Ee3, 0.9f),
        new(0.33f, 0.09f, 505f, 455f, Eh1, Eh2, Eh3, 1f),
        new(0.49f, 0.09f, 490f, 440f, Eh1, Eh2, Eh3, 0.95f),
        new(0.66f, 0.1f, 470f, 415f, Ah1, Ah2, Ah3, 0.9f),
        new(0.84f, 0.1f, 450f, 395f, Ah1, Ah2, Ah3, 0.8f),
        new(1.03f, 0.11f, 430f, 370f, Ah1, Ah2, Ah3, 0.7f),
        new(1.32f, 0.38f, 390f, 590f, Ee1, Ee2, Ee3, 0.6f),
    };

    public static float[] Laugh()
    {
        var laugh = SampleBuffer.Create(2.4f);
        ChildVoice.Add(laugh, Giggle, new SoundRandom(0xD011), 1f, 0f, 1f);
        ChildVoice.Add(laugh, Giggle, new SoundRandom(0xD012), 1.013f, 0.019f, 0.45f);
        // A short, shaky breath in, after.
        var random = new SoundRandom(0xD014);
        NoiseBurst.AddShaped(laugh, SampleBuffer.Length(1.86f), SampleBuffer.Length(0.3f), random, 1700f, 0.9f, 0.09f,
            u => MathF.Sin(MathF.PI * u) * (0.7f + 0.3f * MathF.Sin(70f * u)));
        new Reverb(0.9f, 0.4f, 0.45f, 0.015f).Apply(laugh, 0.2f);
        return SampleBuffer.FinishOneShot(laugh, 0.75f, 0.003f, 0.2f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Stab()
    {
        var random = new SoundRandom(0xD013);
        var stab = SampleBuffer.Create(0.95f);
        // The swing: air torn by the blade, rising fast.
        int swing = SampleBuffer.Length(0.14f);
        var band = new BiquadFilter();
        for (int i = 0; i < swing; i++)
        {
            float u = i / (float)swing;
            if ((i & 15) == 0) band.SetBandPass(500f * MathF.Pow(9f, u), 1.6f);
            float s = SineTable.At(0.5 * u);
            stab[i] += band.Process(random.NextSigned()) * s * s * 0.7f;
        }
        // The hit: a dull, heavy thud...
        int hit = SampleBuffer.Length(0.13f);
        Modal.AddMode(stab, hit, 66f, 1f, 0.05f);
        Modal.AddMode(stab, hit, 103f, 0.6f, 0.04f);
        Modal.AddMode(stab, hit, 171f, 0.35f, 0.03f);
        NoiseBurst.Add(stab, hit, random, 240f, 0.7f, 2.2f, 0.001f, 0.05f);
        // ...and the wet part: a squelch sliding down, fluttering.
        int wet = SampleBuffer.Length(0.32f);
        var squelch = new BiquadFilter();
        var flutter = new OnePoleLowPass(60f);
        for (int i = 0; i < wet && hit + i < stab.Length; i++)
        {
            float u = i / (float)wet;
            if ((i & 15) == 0) squelch.SetBandPass(950f - 600f * u, 3f);
            float f = 0.2f + 4f * MathF.Abs(flutter.Process(random.NextSigned()));
            stab[hit + i] += squelch.Process(random.NextSigned()) * f * (1f - u) * (1f - u) * 1.6f;
        }
        new Reverb(0.7f, 0.35f, 0.5f).Apply(stab, 0.15f);
        SoftClip.Apply(stab, 1.8f);
        return SampleBuffer.FinishOneShot(stab, 0.85f, 0.003f, 0.08f);
    }
}
