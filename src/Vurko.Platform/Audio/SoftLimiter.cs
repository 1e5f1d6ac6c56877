namespace Vurko.Platform.Audio;

/// <summary>
/// Keeps the mix inside -1..1 without a hard clip: quiet passages pass untouched, and peaks above
/// the knee bend smoothly toward full scale, so a chase sting over the music does not crackle.
/// </summary>
internal static class SoftLimiter
{
    public const float Knee = 0.8f;
    const float Headroom = 1f - Knee;

    public static void Apply(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            float a = MathF.Abs(x);
            if (a <= Knee) continue;
            float bent = Knee + Headroom * MathF.Tanh((a - Knee) / Headroom);
            samples[i] = x < 0f ? -bent : bent;
        }
    }
}
