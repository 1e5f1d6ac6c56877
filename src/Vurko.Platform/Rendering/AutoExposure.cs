namespace Vurko.Platform.Rendering;

/// <summary>
/// The eye adapting to the dark: the picture is brightened or darkened toward <see cref="KeyValue"/>,
/// within the limits, given as exposure values (powers of two).
/// </summary>
public sealed class AutoExposure
{
    public bool Enabled { get; set; }

    public float MinLuminance { get; set; } = -5f;

    public float MaxLuminance { get; set; } = 1f;

    /// <summary>The average brightness the eye aims for.</summary>
    public float KeyValue { get; set; } = 0.25f;

    /// <summary>How fast the eye adapts, per second.</summary>
    public float Speed { get; set; } = 2f;

    /// <summary>The picture's multiplier for a measured average brightness.</summary>
    public float ExposureFor(float averageLuminance)
    {
        float raw = KeyValue / MathF.Max(averageLuminance, 1e-4f);
        return Math.Clamp(raw, MathF.Pow(2f, MinLuminance), MathF.Pow(2f, MaxLuminance));
    }
}
