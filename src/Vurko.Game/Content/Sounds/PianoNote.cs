namespace Vurko.Game.Content.Sounds;

/// <summary>
/// A piano-like note: slightly stretched partials, each with a fast and a slow decay (the two-stage fall of a
/// struck string), the slow part a hair detuned so the note breathes, and a soft felt-hammer thump.
/// </summary>
public static class PianoNote
{
    public static float[] Render(float hz)
    {
        float slow = Math.Clamp(2.6f * MathF.Pow(262f / hz, 0.55f), 0.9f, 5f);
        var note = SampleBuffer.Create(Math.Clamp(slow * 1.5f, 1.5f, 3.4f));
        float stretch = 0.00012f + 0.0003f * (hz / 523f);
        int partials = Math.Clamp((int)(4500f / hz), 3, 8);
        Span<Mode> modes = stackalloc Mode[2 * partials];
        for (int n = 1; n <= partials; n++)
        {
            float f = n * hz * MathF.Sqrt(1f + stretch * n * n);
            // The hammer strikes about a seventh of the way along, which hollows out the seventh partial.
            float strike = 0.25f + 0.75f * MathF.Abs(MathF.Sin(MathF.PI * n / 7f));
            float level = strike / MathF.Pow(n, 1.15f) * MathF.Exp(-0.12f * (n - 1));
            float tilt = 1f + 0.5f * (n - 1);
            modes[2 * n - 2] = new Mode(f, level * 0.55f, 0.32f / tilt);
            modes[2 * n - 1] = new Mode(f * 1.0007f, level * 0.45f, slow / tilt, 0.1f * n);
        }
        Modal.AddModes(note, 0, modes);
        var random = new SoundRandom((ulong)(hz * 31));
        NoiseBurst.Add(note, 0, random, 900f, 0.6f, 0.05f, 0.0008f, 0.01f);
        // Every mode starts on a rising phase; a short ramp keeps the first sample silent. The end fades, so a
        // note held to the last sample of its rendering dies away rather than stopping.
        SampleBuffer.FadeIn(note, 0.002f);
        SampleBuffer.FadeOut(note, 0.8f);
        return note;
    }
}
