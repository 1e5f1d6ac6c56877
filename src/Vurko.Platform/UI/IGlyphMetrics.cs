namespace Vurko.Platform.UI;

/// <summary>How far the pen moves for a character at the size being laid out, in pixels.</summary>
public interface IGlyphMetrics
{
    float Advance(int codepoint);
}
