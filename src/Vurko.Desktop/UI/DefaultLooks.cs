/*
 * Draws a slider, a toggle and a round pad straight through raylib from the element's current
 * ScreenRect, keeping no state between calls. Sizes are fractions of that rectangle, so the shapes
 * scale with it. The fixed colours are multiplied by the control's state tint, except for the pad,
 * and GroupAlpha scales their alpha.
 */
using System.Numerics;
using Raylib_cs;
using Vurko.Platform.UI;
using Color = Vurko.Platform.Rendering.Color;

namespace Vurko.Desktop.UI;

/// <summary>Plain looks for controls built without graphics of their own: a track and knob, a tick box, a round pad.</summary>
internal static class DefaultLooks
{
    static readonly Color Track = new(0.15f, 0.15f, 0.15f, 0.85f);
    static readonly Color Fill = new(0.85f, 0.82f, 0.75f);
    static readonly Color Knob = Color.White;
    static readonly Color PadRing = new(1f, 1f, 1f, 0.35f);

    public static void Slider(RectTransform element, Slider slider)
    {
        var r = element.ScreenRect;
        float alpha = element.GroupAlpha;
        var tint = slider.Colors.For(slider.State);
        // At 200 by 20 the track is 6 thick; a value of 0.25 gives a fill 50 wide, with the knob
        // centred at its end.
        float thickness = MathF.Max(2f, r.Height * 0.3f);
        float cy = r.Y + r.Height * 0.5f;
        float t = slider.NormalizedValue;
        var track = new Rectangle(r.X, cy - thickness * 0.5f, r.Width, thickness);
        Raylib.DrawRectangleRounded(track, 1f, 8, UiColors.ToRaylib(Track * tint, alpha));
        if (t > 0f) Raylib.DrawRectangleRounded(track with { Width = r.Width * t }, 1f, 8, UiColors.ToRaylib(Fill * tint, alpha));
        // The centre travels the full width, so at 0 or 1 half the knob reaches past the
        // rectangle.
        Raylib.DrawCircleV(new Vector2(r.X + r.Width * t, cy), r.Height * 0.5f, UiColors.ToRaylib(Knob * tint, alpha));
    }

    public static void Toggle(RectTransform element, Toggle toggle)
    {
        var r = element.ScreenRect;
        float side = MathF.Min(r.Width, r.Height);
        float alpha = element.GroupAlpha;
        var tint = toggle.Colors.For(toggle.State);
        var box = new Rectangle(r.X, r.Y + (r.Height - side) * 0.5f, side, side);
        Raylib.DrawRectangleLinesEx(box, MathF.Max(1f, side * 0.08f), UiColors.ToRaylib(Knob * tint, alpha));
        if (!toggle.IsOn) return;
        // A box of side 24 gets a mark 12 square, 6 in from each edge.
        float inset = side * 0.25f;
        Raylib.DrawRectangleRec(new Rectangle(box.X + inset, box.Y + inset, side - inset * 2f, side - inset * 2f), UiColors.ToRaylib(Fill * tint, alpha));
    }

    public static void Pad(RectTransform element)
    {
        var r = element.ScreenRect;
        float radius = MathF.Min(r.Width, r.Height) * 0.5f;
        Raylib.DrawCircleV(r.Center, radius, UiColors.ToRaylib(PadRing, element.GroupAlpha));
    }
}
