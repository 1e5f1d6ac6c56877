namespace Vurko.Game.Content.Sounds;

/// <summary>Simple level curves over a sound's own time, 0 to 1.</summary>
public static class Envelope
{
    /// <summary>0 to 1 over <paramref name="rise"/>, held, back to 0 over the last <paramref name="fall"/> of the time.</summary>
    public static float Swell(float u, float rise, float fall)
    {
        if (u < rise) return u / rise;
        if (u > 1f - fall) return MathF.Max(0f, (1f - u) / fall);
        return 1f;
    }
}
