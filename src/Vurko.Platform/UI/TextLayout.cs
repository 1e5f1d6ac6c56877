using System.Text;

namespace Vurko.Platform.UI;

/// <summary>Breaks a label's text into lines: at line breaks always, and between words when it wraps.</summary>
public static class TextLayout
{
    /// <summary>
    /// Fills <paramref name="into"/> with the lines of the text. Wrapped lines break at the last space that
    /// fits; a word wider than the whole line is broken where it overflows. Spaces at a break are dropped.
    /// </summary>
    public static void BreakLines(string text, float maxWidth, bool wrap, IGlyphMetrics metrics, List<TextLine> into)
    {
        into.Clear();
        if (string.IsNullOrEmpty(text)) return;
        float space = metrics.Advance(' ');
        int lineStart = 0;
        float width = 0f;
        int breakAt = -1;
        float widthAtBreak = 0f;
        float sinceBreak = 0f;
        int i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used);
            int cp = rune.Value;
            if (cp == '\n')
            {
                Emit(text, lineStart, i - lineStart, width, space, into);
                i += used;
                lineStart = i;
                width = 0f;
                breakAt = -1;
                continue;
            }
            if (cp == '\r')
            {
                i += used;
                continue;
            }
            float advance = metrics.Advance(cp);
            if (cp == ' ')
            {
                breakAt = i;
                widthAtBreak = width;
                width += advance;
                sinceBreak = 0f;
                i += used;
                continue;
            }
            if (wrap && width + advance > maxWidth && i > lineStart)
            {
                if (breakAt >= lineStart)
                {
                    Emit(text, lineStart, breakAt - lineStart, widthAtBreak, space, into);
                    lineStart = breakAt + 1;
                    width = sinceBreak;
                }
                else
                {
                    Emit(text, lineStart, i - lineStart, width, space, into);
                    lineStart = i;
                    width = 0f;
                    sinceBreak = 0f;
                }
                breakAt = -1;
            }
            width += advance;
            sinceBreak += advance;
            i += used;
        }
        Emit(text, lineStart, text.Length - lineStart, width, space, into);
    }

    static void Emit(string text, int start, int length, float width, float space, List<TextLine> into)
    {
        while (length > 0 && (text[start + length - 1] == ' ' || text[start + length - 1] == '\r'))
        {
            if (text[start + length - 1] == ' ') width -= space;
            length--;
        }
        into.Add(new TextLine(start, length, MathF.Max(0f, width)));
    }
}
