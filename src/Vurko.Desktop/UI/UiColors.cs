using Color = Vurko.Platform.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace Vurko.Desktop.UI;

internal static class UiColors
{
    public static RlColor ToRaylib(Color c) => new(Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B), Color.ToByte(c.A));

    /// <summary>A colour with its alpha scaled, for the default looks of bare controls inside a fading group.</summary>
    public static RlColor ToRaylib(Color c, float alpha) => ToRaylib(c.WithAlpha(c.A * alpha));
}
