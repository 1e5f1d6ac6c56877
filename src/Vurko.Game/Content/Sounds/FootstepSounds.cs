namespace Vurko.Game.Content.Sounds;

/// <summary>
/// Steps of a shoe on old boards. Each variation moves the heel, the roll of the sole and the board's pitch a
/// little, so a walk never sounds like one sample on repeat. The stairs ring hollow: a box of air under each tread.
/// </summary>
internal static class FootstepSounds
{
    static readonly float[] BoardRatios = { 1f, 1.62f, 2.37f, 3.91f };
    static readonly float[] BoardLevels = { 1f, 0.5f, 0.28f, 0.12f };
    static readonly float[] BoardDecays = { 0.035f, 0.025f, 0.018f, 0.01f };

    static readonly float[] TreadRatios = { 1f, 1.48f, 2.21f, 3.3f, 5.1f };
    static readonly float[] TreadLevels = { 1f, 0.7f, 0.45f, 0.25f, 0.1f };
    static readonly float[] TreadDecays = { 0.16f, 0.13f, 0.09f, 0.05f, 0.02f };

    public static float[] Floor(int variation)
    {
        var random = new SoundRandom(0xF100u + (ulong)variation);
        var step = SampleBuffer.Create(0.42f);
        float board = 100f + 14f * variation + random.Range(-4f, 4f);
        int heel = SampleBuffer.Length(0.004f);
        int roll = heel + SampleBuffer.Length(random.Range(0.055f, 0.09f));

        // Heel: the board's low knock, the hard contact and the crack of wood on wood.
        Modal.Strike(step, heel, board, 0.6f, BoardRatios, BoardLevels, BoardDecays);
        NoiseBurst.Add(step, heel, random, 180f, 0.7f, 1.4f, 0.001f, 0.022f);
        NoiseBurst.Add(step, heel, random, 2600f, 0.8f, 1.1f, 0.0005f, 0.007f);
        NoiseBurst.Add(step, heel, random, random.Range(480f, 700f), 2.2f, 1.4f, 0.001f, 0.022f);
        // The sole rolls onto the toe: a softer knock and a short scuff.
        Modal.Strike(step, roll, board * 1.09f, 0.35f, BoardRatios, BoardLevels, BoardDecays);
        NoiseBurst.Add(step, roll - SampleBuffer.Length(0.01f), random, 1500f, 0.7f, 0.12f, 0.012f, 0.035f);
        if (variation == 2)
        {
            // One board in four answers with a faint creak.
            Creak.Add(step, roll, 0.17f, random, u => 110f - 30f * u, u => MathF.Sin(MathF.PI * u), 0.08f,
                stackalloc[] { new Resonance(720f, 11f, 1f), new Resonance(1450f, 9f, 0.5f) }, 0.07f);
        }

        SampleBuffer.LowPass(step, 5200f);
        new Reverb(0.55f, 0.25f, 0.6f, 0.006f).Apply(step, 0.14f);
        return SampleBuffer.FinishOneShot(step, 0.5f + 0.03f * (variation % 2));
    }

    public static float[] Stair(int variation)
    {
        var random = new SoundRandom(0x57A1u + (ulong)variation);
        var step = SampleBuffer.Create(0.6f);
        float tread = 82f + 9f * variation + random.Range(-3f, 3f);
        int heel = SampleBuffer.Length(0.004f);
        int roll = heel + SampleBuffer.Length(random.Range(0.05f, 0.08f));

        Modal.Strike(step, heel, tread, 1f, TreadRatios, TreadLevels, TreadDecays);
        // The hollow under the tread: a boxy resonance that rings after the knock.
        Modal.AddMode(step, heel, random.Range(185f, 215f), 0.45f, 0.14f);
        Modal.AddMode(step, heel, random.Range(300f, 330f), 0.25f, 0.1f);
        NoiseBurst.Add(step, heel, random, 2000f, 0.9f, 0.4f, 0.0005f, 0.005f);
        NoiseBurst.Add(step, heel, random, random.Range(330f, 420f), 3f, 1.1f, 0.001f, 0.06f);
        Modal.Strike(step, roll, tread * 1.06f, 0.3f, TreadRatios, TreadLevels, TreadDecays);
        NoiseBurst.Add(step, roll - SampleBuffer.Length(0.01f), random, 1300f, 0.7f, 0.1f, 0.012f, 0.03f);
        if (variation == 1 || variation == 3)
        {
            Creak.Add(step, roll + SampleBuffer.Length(0.02f), 0.22f, random, u => 70f + 40f * u,
                u => MathF.Sin(MathF.PI * u), 0.1f,
                stackalloc[] { new Resonance(560f, 9f, 1f), new Resonance(1180f, 8f, 0.45f) }, 0.08f);
        }

        SampleBuffer.LowPass(step, 4200f);
        new Reverb(0.9f, 0.45f, 0.55f, 0.01f).Apply(step, 0.22f);
        return SampleBuffer.FinishOneShot(step, 0.56f);
    }
}
