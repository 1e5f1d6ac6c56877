namespace Vurko.Platform.Rendering;

/// <summary>
/// Blurs what is out of focus, as a camera lens does (the pause menu blurs the house behind it).
/// A short focus distance with a long lens and a wide aperture blurs nearly everything.
/// </summary>
public sealed class DepthOfField
{
    public bool Enabled { get; set; }

    /// <summary>Distance to the sharp plane, in world units.</summary>
    public float FocusDistance { get; set; } = 10f;

    /// <summary>The f-number: smaller opens the lens and blurs more.</summary>
    public float Aperture { get; set; } = 5.6f;

    /// <summary>Lens focal length in millimetres: longer blurs more.</summary>
    public float FocalLength { get; set; } = 50f;

    /// <summary>
    /// Blur circle, as a fraction of the picture's height, of something at <paramref name="distance"/>:
    /// the thin-lens circle of confusion on a 24 mm high frame.
    /// </summary>
    public float BlurFraction(float distance)
    {
        float f = FocalLength;
        float s = MathF.Max(FocusDistance * 1000f, f + 1f);
        float d = MathF.Max(distance * 1000f, 1f);
        float coc = f * f * MathF.Abs(d - s) / (MathF.Max(Aperture, 0.1f) * d * (s - f));
        return coc / 24f;
    }
}
