using Raylib_cs;
using Vurko.Platform.UI;

namespace Vurko.Desktop.UI;

/// <summary>A face at one drawing size, measured the way raylib draws it: each glyph's advance, scaled.</summary>
internal sealed unsafe class FontMetrics : IGlyphMetrics
{
    public Font Font;
    public float Scale = 1f;

    public void Use(Font font, float pixelSize)
    {
        Font = font;
        Scale = pixelSize / Math.Max(1, font.BaseSize);
    }

    public float Advance(int codepoint)
    {
        int i = Raylib.GetGlyphIndex(Font, codepoint);
        int advance = Font.Glyphs[i].AdvanceX;
        return (advance != 0 ? advance : Font.Recs[i].Width) * Scale;
    }
}
