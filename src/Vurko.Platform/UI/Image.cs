using System.Numerics;
using Vurko.Platform.Rendering;

namespace Vurko.Platform.UI;

/// <summary>A sprite, or a plain coloured rectangle when it has none.</summary>
public sealed class Image : Graphic
{
    float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's proportions, centred in the rectangle, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The part of the screen this image covers and the part of its sprite that shows there.</summary>
    public ImageQuad GetQuad() => GetQuad(RectTransform.ScreenRect);

    public ImageQuad GetQuad(UiRect rect)
    {
        if (PreserveAspect && Sprite is { } s && s.Rect.W > 0 && s.Rect.H > 0 && rect.Width > 0f && rect.Height > 0f)
        {
            float spriteAspect = s.Rect.W / (float)s.Rect.H;
            if (rect.Width / rect.Height > spriteAspect)
            {
                float w = rect.Height * spriteAspect;
                rect = new UiRect(rect.X + (rect.Width - w) * 0.5f, rect.Y, w, rect.Height);
            }
            else
            {
                float h = rect.Width / spriteAspect;
                rect = new UiRect(rect.X, rect.Y + (rect.Height - h) * 0.5f, rect.Width, h);
            }
        }
        if (Type != ImageType.Filled) return new ImageQuad(rect, Vector2.Zero, Vector2.One);
        if (FillMethod == FillMethod.Horizontal)
        {
            return new ImageQuad(new UiRect(rect.X, rect.Y, rect.Width * fillAmount, rect.Height), Vector2.Zero, new Vector2(fillAmount, 1f));
        }
        // Upwards from the bottom edge: the lower part of the sprite, which is its later rows.
        float shown = rect.Height * fillAmount;
        return new ImageQuad(new UiRect(rect.X, rect.Bottom - shown, rect.Width, shown), new Vector2(0f, 1f - fillAmount), Vector2.One);
    }
}
