using System.Runtime.CompilerServices;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Content.Kit;

/// <summary>
/// Procedural textures for the house: old wood, faded wallpaper, dirty tiles, stains, the torch's beam.
/// Every texture is a pure function of its size and seed. Surface textures tile seamlessly.
/// </summary>
public static partial class TextureGen
{
    /// <summary>Grey fractal noise; frequency is the number of noise cells across the texture.</summary>
    public static Texture2D Noise(int size = 256, int seed = 1, int frequency = 8, int octaves = 4)
    {
        var tex = new Texture2D("noise", size, size);
        var px = tex.Rgba;
        float k = frequency / (float)size;
        Rows(size, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (y) =>
        {
            int i = y * size * 4;
            for (int x = 0; x < size; x++, i += 4)
            {
                float v = Kit.Noise.Fractal(x * k, y * k, frequency, frequency, seed, octaves);
                Put(px, i, v, v, v);
            }
        });
        return tex;
    }

    /// <summary>
    /// Lays a decal over a texture with its alpha, wrapping round the edges so a tiling texture stays seamless.
    /// </summary>
    public static void Stamp(Texture2D target, Texture2D decal, int left, int top, float opacity = 1f)
    {
        var dst = target.Rgba;
        var src = decal.Rgba;
        for (int y = 0; y < decal.Height; y++)
        {
            int ty = Wrap(top + y, target.Height);
            for (int x = 0; x < decal.Width; x++)
            {
                int si = (y * decal.Width + x) * 4;
                float a = src[si + 3] * (1f / 255f) * opacity;
                if (a <= 0f) continue;
                int di = (ty * target.Width + Wrap(left + x, target.Width)) * 4;
                for (int c = 0; c < 3; c++) dst[di + c] = (byte)(dst[di + c] + (src[si + c] - dst[di + c]) * a + 0.5f);
            }
        }
        target.MarkChanged();
    }

    // Rows are independent of each other, so they are shared out over the cores; the picture is the same either way.
    static void Rows(int height, Action<int> row) => Parallel.For(0, height, row);

    // Distance (in pixels) to a crack wandering from a to b, its sideways drift up to about wander.
    // Called millions of times while the game starts, before the runtime would optimise it: compiled optimised at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float CrackDistance(float x, float y, float ax, float ay, float bx, float by, float wander, int seed)
    {
        float dx = bx - ax, dy = by - ay;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        float t = ((x - ax) * dx + (y - ay) * dy) / (len * len);
        if (t < 0f || t > 1f) return float.MaxValue;
        float side = ((x - ax) * -dy + (y - ay) * dx) / len;
        float drift = (Kit.Noise.Value(t * 5f, 0.5f, 0, 0, seed) - 0.5f) * 2f * wander
            + (Kit.Noise.Value(t * 23f, 0.5f, 0, 0, seed + 1) - 0.5f) * 0.5f * wander;
        return MathF.Abs(side - drift);
    }

    // Writes one pixel; channels are clamped to 0..1.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Put(byte[] px, int i, float r, float g, float b, float a = 1f)
    {
        px[i] = Color.ToByte(r);
        px[i + 1] = Color.ToByte(g);
        px[i + 2] = Color.ToByte(b);
        px[i + 3] = Color.ToByte(a);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Put(byte[] px, int i, Color c, float a = 1f) => Put(px, i, c.R, c.G, c.B, a);

    [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
    static float Smooth(float edge0, float edge1, float x)
    {
        float t = (x - edge0) / (edge1 - edge0);
        t = t < 0f ? 0f : t > 1f ? 1f : t;
        return t * t * (3f - 2f * t);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
    static float Saturate(float v) => v < 0f ? 0f : v > 1f ? 1f : v;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Color Mix(Color a, Color b, float t) => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t);

    [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
    static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);

    static int Wrap(int v, int size)
    {
        int m = v % size;
        return m < 0 ? m + size : m;
    }
}
