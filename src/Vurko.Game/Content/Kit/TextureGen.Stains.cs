using System.Runtime.CompilerServices;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Content.Kit;

public static partial class TextureGen
{
    /// <summary>
    /// A stain on a transparent background, for decals and for <see cref="Stamp"/>. Runs drip towards
    /// the bottom of the texture (v grows downwards). Clamped, not tiled.
    /// </summary>
    public static Texture2D Stain(int size = 256, int seed = 1, StainKind kind = StainKind.Blood, Color? color = null)
    {
        var tex = kind == StainKind.Blood ? Blood(size, seed, color ?? new Color(0.34f, 0.02f, 0.02f)) : Damp(size, seed, color ?? new Color(0.20f, 0.16f, 0.09f));
        tex.Repeat = false;
        return tex;
    }

    static Texture2D Blood(int size, int seed, Color wet)
    {
        var dried = new Color(wet.R * 0.45f, wet.G * 0.3f, wet.B * 0.4f);
        var tex = new Texture2D("stain.blood", size, size);
        var px = tex.Rgba;
        float inv = 1f / size;
        float pixel = inv;
        const float cx = 0.5f, cy = 0.38f, radius = 0.2f;

        // Droplets thrown round the splash and runs hanging from its lower half: (x, y, r) and (x, top, bottom, width).
        var drops = new float[14 * 3];
        for (int d = 0; d < 14; d++)
        {
            float angle = Kit.Noise.Hash01(d, 10, seed) * 2f * MathF.PI;
            float dist = radius * (1.15f + 0.9f * Kit.Noise.Hash01(d, 11, seed));
            drops[d * 3] = cx + MathF.Cos(angle) * dist;
            drops[d * 3 + 1] = cy + MathF.Sin(angle) * dist * 0.8f;
            drops[d * 3 + 2] = 0.006f + 0.02f * Kit.Noise.Hash01(d, 12, seed);
        }
        var runs = new float[4 * 4];
        for (int r = 0; r < 4; r++)
        {
            runs[r * 4] = cx + (Kit.Noise.Hash01(r, 20, seed) - 0.5f) * radius * 1.4f;
            runs[r * 4 + 1] = cy;
            runs[r * 4 + 2] = cy + radius * 0.6f + 0.12f + 0.4f * Kit.Noise.Hash01(r, 21, seed);
            runs[r * 4 + 3] = 0.007f + 0.009f * Kit.Noise.Hash01(r, 22, seed);
        }

        Rows(size, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (y) =>
        {
            int i = y * size * 4;
            for (int x = 0; x < size; x++, i += 4)
            {
                float fx = (x + 0.5f) * inv, fy = (y + 0.5f) * inv;
                float dx = fx - cx, dy = fy - cy;
                float dist = MathF.Sqrt(dx * dx + dy * dy);
                float d = float.MaxValue;
                for (int k = 0; k < 14; k++) d = MathF.Min(d, Length(fx - drops[k * 3], fy - drops[k * 3 + 1]) - drops[k * 3 + 2]);
                for (int k = 0; k < 4; k++)
                {
                    float rx = runs[k * 4], top = runs[k * 4 + 1], bottom = runs[k * 4 + 2], w = runs[k * 4 + 3];
                    // A run thins as it goes and ends in a bead.
                    float t = Saturate((fy - top) / (bottom - top));
                    float run = MathF.Abs(fx - rx) - w * (1f - 0.5f * t);
                    if (fy < top || fy > bottom) run = 1f;
                    d = MathF.Min(d, run);
                    d = MathF.Min(d, Length(fx - rx, fy - bottom) - w * 1.3f);
                }
                // The rim never reaches past 1.45 radii: beyond that (most of the picture) its noise
                // cannot change the pixel, which stays clear.
                if (MathF.Min(d, dist - radius * 1.5f) < pixel)
                {
                    // The splash's rim wanders with the angle, coarse lobes and fine spikes.
                    float a = (MathF.Atan2(dy, dx) / (2f * MathF.PI)) + 0.5f;
                    float rim = radius * (0.75f + 0.45f * Kit.Noise.Value(a * 9f, 0.5f, 9, 0, seed) + 0.25f * Kit.Noise.Value(a * 41f, 0.5f, 41, 0, seed + 1));
                    d = MathF.Min(d, dist - rim);
                }
                float alpha = 1f - Smooth(-pixel, pixel, d);
                if (alpha <= 0f)
                {
                    Put(px, i, wet, 0f);
                    continue;
                }
                float clot = Kit.Noise.Fractal(fx * 8f, fy * 8f, 0, 0, seed + 2, 4);
                // Dried darker at the edges, where it thinned first.
                float edge = Smooth(0f, 0.03f, -d);
                var c = Mix(dried, wet, edge * (0.6f + 0.6f * clot));
                Put(px, i, c, alpha * (0.8f + 0.2f * clot));
            }
        });
        return tex;
    }

    static Texture2D Damp(int size, int seed, Color water)
    {
        var tide = water * 0.55f;
        var tex = new Texture2D("stain.damp", size, size);
        var px = tex.Rgba;
        float inv = 1f / size;
        Rows(size, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (y) =>
        {
            int i = y * size * 4;
            for (int x = 0; x < size; x++, i += 4)
            {
                float fx = (x + 0.5f) * inv, fy = (y + 0.5f) * inv;
                float wobble = Kit.Noise.Fractal(fx * 4f, fy * 4f, 0, 0, seed, 4);
                // Water spreads further downwards.
                float dx = (fx - 0.5f) / 0.42f, dy = (fy - 0.42f) / (fy > 0.42f ? 0.5f : 0.36f);
                float d = MathF.Sqrt(dx * dx + dy * dy) + (wobble - 0.5f) * 0.6f - 0.85f;
                float inside = 1f - Smooth(-0.25f, 0f, d);
                float line = MathF.Exp(-(d * d) / (2f * 0.018f * 0.018f));
                float alpha = Saturate(inside * (0.25f + 0.25f * wobble) + line * 0.4f);
                if (d > 0.08f) alpha = 0f;
                Put(px, i, Mix(water, tide, Saturate(line * 1.5f)), alpha);
            }
        });
        return tex;
    }

    /// <summary>
    /// The torch's light pattern: a soft round beam, a slightly uneven bright ring from the reflector,
    /// fading to black before the edge so clamped sampling leaves no halo. Grey in colour and alpha alike.
    /// </summary>
    public static Texture2D SpotCookie(int size = 256, int seed = 1)
    {
        var tex = new Texture2D("cookie.torch", size, size) { Repeat = false, Smooth = true };
        var px = tex.Rgba;
        float half = size * 0.5f;
        Rows(size, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (y) =>
        {
            int i = y * size * 4;
            for (int x = 0; x < size; x++, i += 4)
            {
                float dx = (x + 0.5f - half) / half, dy = (y + 0.5f - half) / half;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float a = MathF.Atan2(dy, dx) / (2f * MathF.PI) + 0.5f;
                float uneven = Kit.Noise.Value(a * 7f, 0.5f, 7, 0, seed) - 0.5f;
                float ringR = 0.66f + 0.04f * uneven;
                float core = 1f - 0.45f * Smooth(0f, 0.7f, r);
                float ring = 0.28f * (1f + 0.6f * uneven) * MathF.Exp(-((r - ringR) * (r - ringR)) / (2f * 0.05f * 0.05f));
                float ripples = 0.012f * MathF.Sin(r * 45f);
                float smudge = 0.08f * (Kit.Noise.Fractal(dx * 3f + 3f, dy * 3f + 3f, 0, 0, seed + 1, 3) - 0.5f);
                float falloff = 1f - Smooth(0.7f, 0.94f, r);
                float v = Saturate((core + ring + ripples + smudge) * falloff);
                Put(px, i, v, v, v, v);
            }
        });
        return tex;
    }
}
