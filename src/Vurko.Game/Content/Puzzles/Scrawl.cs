using System.Numerics;
using System.Runtime.CompilerServices;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Content.Puzzles;

/// <summary>
/// Digits written by hand with a ballpoint: each one a few smooth strokes, leaning forward, no two
/// alike in size and tilt, the line thicker where the pen pressed. Drawn into an RGBA texture as
/// ink on clear, so it lies on any paper.
/// </summary>
public static class Scrawl
{
    // The pen's path for each digit in a unit box, y up; a digit may take more than one stroke.
    static readonly Vector2[][][] strokes =
    {
        new[] { P(0.5f, 1f, 0.15f, 0.82f, 0.08f, 0.42f, 0.28f, 0.03f, 0.68f, 0.02f, 0.9f, 0.38f, 0.86f, 0.8f, 0.52f, 1f, 0.36f, 0.94f) },
        new[] { P(0.26f, 0.7f, 0.56f, 1f, 0.53f, 0.5f, 0.5f, 0f) },
        new[] { P(0.14f, 0.72f, 0.3f, 0.95f, 0.6f, 1f, 0.86f, 0.8f, 0.78f, 0.52f, 0.42f, 0.24f, 0.08f, 0.02f, 0.5f, 0.06f, 0.94f, 0.04f) },
        new[] { P(0.14f, 0.86f, 0.45f, 1f, 0.8f, 0.88f, 0.74f, 0.62f, 0.4f, 0.52f, 0.8f, 0.42f, 0.88f, 0.17f, 0.55f, 0f, 0.1f, 0.12f) },
        new[] { P(0.58f, 1f, 0.34f, 0.62f, 0.06f, 0.3f, 0.5f, 0.31f, 0.96f, 0.33f), P(0.72f, 0.64f, 0.67f, 0.3f, 0.64f, 0f) },
        new[] { P(0.9f, 1f, 0.55f, 0.99f, 0.26f, 1f, 0.2f, 0.57f, 0.55f, 0.65f, 0.87f, 0.4f, 0.78f, 0.1f, 0.45f, 0f, 0.1f, 0.12f) },
        new[] { P(0.78f, 0.98f, 0.44f, 0.85f, 0.17f, 0.45f, 0.2f, 0.1f, 0.52f, 0f, 0.83f, 0.18f, 0.78f, 0.46f, 0.45f, 0.53f, 0.19f, 0.34f) },
        new[] { P(0.08f, 0.97f, 0.55f, 1f, 0.93f, 0.98f, 0.6f, 0.5f, 0.37f, 0f), P(0.3f, 0.48f, 0.82f, 0.53f) },
        new[] { P(0.56f, 0.55f, 0.2f, 0.78f, 0.44f, 1f, 0.79f, 0.83f, 0.5f, 0.55f, 0.16f, 0.3f, 0.34f, 0f, 0.76f, 0.05f, 0.83f, 0.3f, 0.56f, 0.55f) },
        new[] { P(0.83f, 0.76f, 0.55f, 1f, 0.19f, 0.82f, 0.3f, 0.54f, 0.76f, 0.6f, 0.83f, 0.8f, 0.7f, 0.3f, 0.6f, 0f) },
    };

    static Vector2[] P(params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (int i = 0; i < points.Length; i++) points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return points;
    }

    /// <summary>Writes the digits of <paramref name="text"/> across the texture, clearing it first; other characters leave a gap.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Write(Texture2D texture, string text, Color ink)
    {
        int w = texture.Width, h = texture.Height;
        var cover = new float[w * h];
        float glyphHeight = h * 0.7f;
        float advance = glyphHeight * 0.68f;
        float start = (w - advance * text.Length) / 2f;
        float pen = MathF.Max(1.2f, h * 0.032f);
        for (int i = 0; i < text.Length; i++)
        {
            int digit = text[i] - '0';
            if (digit is < 0 or > 9) continue;
            // No two written alike: a little bigger or smaller, tipped, off the line.
            uint hash = (uint)(i * 7919 + digit * 104729 + text.Length * 31) * 2654435761u;
            float scale = 0.9f + 0.16f * Unit(hash);
            float tilt = (Unit(hash >> 8) - 0.5f) * 0.14f;
            float lift = (Unit(hash >> 16) - 0.5f) * 0.08f * glyphHeight;
            var origin = new Vector2(start + advance * (i + 0.12f), h * 0.15f + lift);
            foreach (var stroke in strokes[digit])
                Stroke(cover, w, h, stroke, origin, glyphHeight * scale, tilt, pen);
        }
        var px = texture.Rgba;
        byte r = Color.ToByte(ink.R), g = Color.ToByte(ink.G), b = Color.ToByte(ink.B);
        for (int i = 0; i < cover.Length; i++)
        {
            px[4 * i] = r;
            px[4 * i + 1] = g;
            px[4 * i + 2] = b;
            px[4 * i + 3] = Color.ToByte(cover[i] * ink.A);
        }
        texture.MarkChanged();
    }

    static float Unit(uint bits) => (bits & 0xFF) / 255f;

    // The stroke smoothed through its points, leaning forward, pressed harder in its middle.
    static void Stroke(float[] cover, int w, int h, Vector2[] points, Vector2 origin, float size, float tilt, float pen)
    {
        const int Steps = 8;
        float c = MathF.Cos(tilt), s = MathF.Sin(tilt);
        Vector2 Place(Vector2 p)
        {
            var q = new Vector2(p.X * 0.62f + p.Y * 0.2f, p.Y) * size;
            return origin + new Vector2(c * q.X - s * q.Y, s * q.X + c * q.Y);
        }
        int segments = (points.Length - 1) * Steps;
        var last = Place(points[0]);
        for (int k = 1; k <= segments; k++)
        {
            int seg = (k - 1) / Steps;
            float t = (k - seg * Steps) / (float)Steps;
            var p0 = points[Math.Max(seg - 1, 0)];
            var p1 = points[seg];
            var p2 = points[seg + 1];
            var p3 = points[Math.Min(seg + 2, points.Length - 1)];
            var next = Place(CatmullRom(p0, p1, p2, p3, t));
            float along = k / (float)segments;
            float radius = pen * (0.75f + 0.4f * MathF.Sin(along * MathF.PI));
            Segment(cover, w, h, last, next, radius);
            last = next;
        }
    }

    static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Segment(float[] cover, int w, int h, Vector2 a, Vector2 b, float radius)
    {
        int x0 = Math.Max(0, (int)(MathF.Min(a.X, b.X) - radius - 2)), x1 = Math.Min(w - 1, (int)(MathF.Max(a.X, b.X) + radius + 2));
        int y0 = Math.Max(0, (int)(MathF.Min(a.Y, b.Y) - radius - 2)), y1 = Math.Min(h - 1, (int)(MathF.Max(a.Y, b.Y) + radius + 2));
        var ab = b - a;
        float len2 = MathF.Max(ab.LengthSquared(), 1e-6f);
        for (int y = y0; y <= y1; y++)
        {
            // Row 0 is the top of the texture; the strokes are drawn with y up.
            int row = (h - 1 - y) * w;
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
                float d = Vector2.Distance(p, a + ab * t);
                float k = Math.Clamp(radius - d + 0.5f, 0f, 1f);
                if (k > cover[row + x]) cover[row + x] = k;
            }
        }
    }
}
