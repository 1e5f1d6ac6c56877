namespace Vurko.Game.Content.Sounds;

/// <summary>
/// One tine of a music-box comb, plucked by a pin: a long pure fundamental, a short inharmonic overtone
/// (a clamped bar rings near 6.3 times its base) and a tiny metallic tick.
/// </summary>
public static class TineNote
{
    public static float[] Render(float hz)
    {
        float decay = Math.Clamp(1.7f * MathF.Pow(700f / hz, 0.35f), 0.7f, 2.6f);
        var note = SampleBuffer.Create(Math.Min(4f, decay * 5f));
        Modal.AddModes(note, 8, stackalloc[]
        {
            new Mode(hz, 1f, decay),
            // A faintly mistuned twin gives the slow shimmer of a worn comb.
            new Mode(hz * 1.0021f, 0.22f, decay * 0.7f),
            new Mode(hz * 2.0f, 0.05f, decay * 0.3f),
            new Mode(hz * 6.27f, 0.22f, 0.09f),
            new Mode(hz * 17.55f, 0.07f, 0.015f),
        });
        NoiseBurst.Add(note, 0, new SoundRandom((ulong)(hz * 100)), 7000f, 1.2f, 0.25f, 0.0003f, 0.0015f);
        return note;
    }
}
