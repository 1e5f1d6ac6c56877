namespace Vurko.Desktop.Rendering;

/// <summary>
/// Pictures of the world go up to the card at power-of-two sizes: the driver builds each shader
/// apart for pictures that are not, and a note or a scanner's screen would each cost the loading
/// screen a build of its own. Coordinates run 0 to 1 over the picture, so a stretched copy samples alike.
/// </summary>
internal static class PowerOfTwo
{
    /// <summary>The smallest power of two at or above <paramref name="n"/> (1 for anything below 2).</summary>
    public static int AtLeast(int n)
    {
        int p = 1;
        while (p < n) p <<= 1;
        return p;
    }

    /// <summary>The picture stretched to the given size, each pixel blended from the four it falls between.</summary>
    public static byte[] Stretch(byte[] rgba, int width, int height, int toWidth, int toHeight)
    {
        var dst = new byte[toWidth * toHeight * 4];
        for (int y = 0; y < toHeight; y++)
        {
            // Pixel centres map onto pixel centres, as the card's own filtering reads them.
            float sy = Math.Clamp((y + 0.5f) * height / toHeight - 0.5f, 0f, height - 1);
            int y0 = (int)sy, y1 = Math.Min(y0 + 1, height - 1);
            float fy = sy - y0;
            for (int x = 0; x < toWidth; x++)
            {
                float sx = Math.Clamp((x + 0.5f) * width / toWidth - 0.5f, 0f, width - 1);
                int x0 = (int)sx, x1 = Math.Min(x0 + 1, width - 1);
                float fx = sx - x0;
                int a = (y0 * width + x0) * 4, b = (y0 * width + x1) * 4, c = (y1 * width + x0) * 4, d = (y1 * width + x1) * 4;
                int o = (y * toWidth + x) * 4;
                for (int ch = 0; ch < 4; ch++)
                {
                    float top = rgba[a + ch] + (rgba[b + ch] - rgba[a + ch]) * fx;
                    float bottom = rgba[c + ch] + (rgba[d + ch] - rgba[c + ch]) * fx;
                    dst[o + ch] = (byte)MathF.Round(top + (bottom - top) * fy);
                }
            }
        }
        return dst;
    }
}
