/*
 * Draws text labels from cached line breaks. Draw picks the font, points the shared metrics at it,
 * fetches the lines through LayoutOf and passes them to DrawLine. Both breaking and drawing
 * measure through those metrics, so Use has to come first for every label. Each draw stamps the
 * cached layout with the frame number, and Sweep, which needs the same frame count, drops entries
 * left undrawn.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using Vurko.Platform.UI;
using RlColor = Raylib_cs.Color;

namespace Vurko.Desktop.UI;

/// <summary>
/// Writes labels: lines are broken once per change of text, size or width and kept, and then drawn
/// glyph by glyph, so a label that stays the same costs no allocation from frame to frame.
/// </summary>
internal sealed class TextDrawer
{
    sealed class Layout
    {
        public readonly List<TextLine> Lines = new();
        public int Version = -1;
        public float Width = -1f;
        public float PixelSize = -1f;
        public long LastUsed;
    }

    readonly UiFonts fonts;
    readonly FontMetrics metrics = new();
    readonly Dictionary<TextLabel, Layout> layouts = new(ReferenceEqualityComparer.Instance);
    readonly List<TextLabel> stale = new();

    public TextDrawer(UiFonts fonts) => this.fonts = fonts;

    public void Draw(TextLabel label, long frame)
    {
        var rect = label.RectTransform.ScreenRect;
        float pixelSize = label.FontSize * label.RectTransform.PixelsPerUnit.Y;
        // Leaves before LayoutOf, so a label that is empty or under a pixel high does not renew
        // its cached lines and can be swept.
        if (pixelSize < 1f || label.Text.Length == 0) return;
        var font = fonts.Get(pixelSize, label.Bold);
        metrics.Use(font, pixelSize);
        var layout = LayoutOf(label, rect.Width, pixelSize, frame);

        var tint = UiColors.ToRaylib(label.DrawColor);
        bool fakeBold = label.Bold && !fonts.HasBold;
        float lineHeight = pixelSize * label.LineSpacing;
        // The last line counts its glyph height only, not its spacing: three lines at 20 pixels
        // and spacing 1.2 make 2 * 24 + 20 = 68.
        float total = (layout.Lines.Count - 1) * lineHeight + pixelSize;
        float y = label.Alignment switch
        {
            TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => rect.Y + (rect.Height - total) * 0.5f,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => rect.Bottom - total,
            _ => rect.Y,
        };
        foreach (var line in layout.Lines)
        {
            float x = label.Alignment switch
            {
                TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => rect.X + (rect.Width - line.Width) * 0.5f,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => rect.Right - line.Width,
                _ => rect.X,
            };
            // Only the drawn position is rounded to whole pixels; y keeps its fraction, so
            // rounding errors do not add up over the lines.
            DrawLine(label.Text, line, new Vector2(MathF.Round(x), MathF.Round(y)), pixelSize, tint, fakeBold);
            y += lineHeight;
        }
    }

    void DrawLine(string text, TextLine line, Vector2 pen, float pixelSize, RlColor tint, bool fakeBold)
    {
        int i = line.Start, end = line.Start + line.Length;
        while (i < end)
        {
            // A surrogate pair is read as one rune with used = 2; a broken one gives the
            // replacement character and still moves i on.
            Rune.DecodeFromUtf16(text.AsSpan(i, end - i), out var rune, out int used);
            int cp = rune.Value;
            if (cp != ' ' && cp != '\t' && cp != '\r')
            {
                Raylib.DrawTextCodepoint(metrics.Font, cp, pen, pixelSize, tint);
                // No bold face on this machine: a second pass a pixel over thickens the strokes.
                if (fakeBold) Raylib.DrawTextCodepoint(metrics.Font, cp, pen + new Vector2(1f, 0f), pixelSize, tint);
            }
            pen.X += metrics.Advance(cp);
            i += used;
        }
    }

    Layout LayoutOf(TextLabel label, float width, float pixelSize, long frame)
    {
        if (!layouts.TryGetValue(label, out var layout))
        {
            layout = new Layout();
            layouts[label] = layout;
        }
        layout.LastUsed = frame;
        // A new layout always misses here, as its PixelSize of -1 cannot equal a size that passed
        // Draw's check. Changed text is noticed only through label.Version.
        if (layout.Version == label.Version && layout.Width == width && layout.PixelSize == pixelSize) return layout;
        TextLayout.BreakLines(label.Text, width, label.Wrap, metrics, layout.Lines);
        layout.Version = label.Version;
        layout.Width = width;
        layout.PixelSize = pixelSize;
        return layout;
    }

    /// <summary>Forgets the lines of labels that have not been drawn for a while (their scene is gone).</summary>
    public void Sweep(long frame)
    {
        if (frame % 600 != 0) return;
        stale.Clear();
        foreach (var (label, layout) in layouts)
        {
            // At frame 1200 a label last drawn at 599 goes, while one drawn at 600 stays until the
            // check at 1800.
            if (frame - layout.LastUsed > 600) stale.Add(label);
        }
        foreach (var label in stale) layouts.Remove(label);
    }
}
