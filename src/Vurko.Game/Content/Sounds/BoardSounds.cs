namespace Vurko.Game.Content.Sounds;

/// <summary>A loose floorboard giving under a foot: a dry groan of the nails, then the wood settling back.</summary>
internal static class BoardSounds
{
    public static float[] Squeak()
    {
        var random = new SoundRandom(0xB0A2D);
        var board = SampleBuffer.Create(1.2f);
        // The board bends: the nail squeals in its hole, rising as the weight comes on.
        Creak.Add(board, SampleBuffer.Length(0.02f), 0.55f, random,
            u => 70f + 160f * MathF.Pow(u, 0.7f) + 25f * MathF.Sin(14f * u),
            u => Envelope.Swell(u, 0.15f, 0.35f), 0.08f,
            stackalloc[] { new Resonance(520f, 7f, 1f), new Resonance(1150f, 9f, 0.7f), new Resonance(2400f, 12f, 0.35f) },
            0.5f);
        // And it settles back with a lower, shorter groan.
        Creak.Add(board, SampleBuffer.Length(0.62f), 0.3f, random,
            u => 110f - 40f * u,
            u => MathF.Sin(MathF.PI * u), 0.12f,
            stackalloc[] { new Resonance(380f, 6f, 1f), new Resonance(900f, 8f, 0.5f) },
            0.3f);
        new Reverb(0.9f, 0.4f, 0.5f).Apply(board, 0.2f);
        return SampleBuffer.FinishOneShot(board, 0.6f, 0.002f, 0.08f);
    }
}
