using System.Numerics;

namespace Vurko.Platform.UI;

/// <summary>
/// Placing an element by where it hangs and how far it keeps from the edges, instead of by offsets
/// from the middle: a menu laid out this way holds together on any window shape.
/// </summary>
public static class RectPlacement
{
    /// <summary>
    /// Hangs from <paramref name="anchor"/> (see <see cref="Anchor"/>), <paramref name="margin"/> in from
    /// the edges it touches; on an axis where it hangs from the middle, the margin is ignored.
    /// </summary>
    public static RectTransform Pin(this RectTransform rect, Vector2 anchor, Vector2 size, Vector2 margin = default)
    {
        var inward = new Vector2(Inward(anchor.X), Inward(anchor.Y));
        return rect.Place(anchor, margin * inward, size);
    }

    /// <summary>Covers the parent's rectangle but for the given margins.</summary>
    public static RectTransform Fill(this RectTransform rect, float left, float top, float right, float bottom)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(-(left + right), -(top + bottom));
        rect.AnchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        return rect;
    }

    // From the low edge inward is up the axis, from the high edge down it, from the middle nowhere.
    static float Inward(float anchor) => anchor < 0.5f ? 1f : anchor > 0.5f ? -1f : 0f;
}
