namespace Vurko.Desktop.Rendering;

/// <summary>
/// What one build of the "Standard" shader does beyond the lamps. Software GL runs both sides of a
/// branch for every pixel, so a part that is off for a draw is left out of its shader, not skipped.
/// </summary>
[Flags]
internal enum LitFeatures
{
    None = 0,
    /// <summary>The torch's beam falls on the draw.</summary>
    Torch = 1,
    /// <summary>The beam is shaped by its cookie.</summary>
    Cookie = 2,
    /// <summary>The beam throws shadows.</summary>
    Shadow = 4,
    /// <summary>The dark thickens with distance.</summary>
    Fog = 8,
    /// <summary>A little noise hides the banding of the dark.</summary>
    Dither = 16,
}

internal static class LitFeaturesExtensions
{
    public const int Count = 32;

    /// <summary>The defines that switch the parts on, one line each, for after the version line.</summary>
    public static string Defines(this LitFeatures f) =>
        $"#define TORCH {On(f, LitFeatures.Torch)}\n#define COOKIE {On(f, LitFeatures.Cookie)}\n#define SHADOW {On(f, LitFeatures.Shadow)}\n"
        + $"#define FOG {On(f, LitFeatures.Fog)}\n#define DITHER {On(f, LitFeatures.Dither)}\n";

    /// <summary>The torch's own parts mean nothing without its beam.</summary>
    public static LitFeatures Normalised(this LitFeatures f) =>
        (f & LitFeatures.Torch) == 0 ? f & ~(LitFeatures.Cookie | LitFeatures.Shadow) : f;

    static int On(LitFeatures f, LitFeatures bit) => (f & bit) != 0 ? 1 : 0;
}
