using System.Runtime.CompilerServices;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Content.Kit;

public static partial class TextureGen
{
    static readonly Color PaperGreen = new(0.30f, 0.33f, 0.24f);
    static readonly Color InkGreen = new(0.14f, 0.17f, 0.11f);

    /// <summary>
    /// Old damask wallpaper: wide stripes carrying a mirrored motif in a half-drop repeat, faded in
    /// patches, yellowed, with water runs. <paramref name="motifs"/> repeats across and down.
    /// </summary>
    public static Texture2D Wallpaper(int size = 512, int seed = 1, Color? paper = null, Color? ink = null, int motifs = 2)
    {
        var bg = paper ?? PaperGreen;
        var fg = ink ?? InkGreen;
        var yellowed = new Color(0.46f, 0.41f, 0.28f);
        var tex = new Texture2D("wallpaper", size, size);
        var px = tex.Rgba;
        float inv = 1f / size;
        float pixel = motifs / (float)size;
        Rows(size, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (y) =>
        {
            int i = y * size * 4;
            for (int x = 0; x < size; x++, i += 4)
            {
                float fx = x * inv, fy = y * inv;
                float cellX = fx * motifs;
                int column = (int)cellX;
                float cx = cellX - column - 0.5f;
                // Every other column drops half a repeat, as printed rolls do.
                float cellY = fy * motifs + ((column & 1) != 0 ? 0.5f : 0f);
                float cy = cellY - MathF.Floor(cellY) - 0.5f;
                float ax = MathF.Abs(cx);
                // The darker stripe that carries the motif, edged with a pinstripe.
                float band = 1f - Smooth(0.3f - pixel, 0.3f + pixel, ax);
                float pin = 1f - Smooth(pixel * 0.6f, pixel * 1.6f, MathF.Abs(ax - 0.34f));
                float motif = 1f - Smooth(-pixel, pixel, DamaskDistance(ax, cy));
                float ink01 = MathF.Max(motif * 0.85f, pin * 0.6f);
                var c = Mix(bg, bg * 0.86f, band);
                c = Mix(c, fg, ink01);
                float fade = Kit.Noise.Fractal(fx * 3f, fy * 3f, 3, 3, seed, 4);
                c = Mix(c, yellowed, Smooth(0.45f, 0.8f, fade) * 0.45f);
                float grime = Kit.Noise.Fractal(fx * 8f, fy * 8f, 8, 8, seed + 1, 4);
                float runs = Kit.Noise.Value(fx * 64f, fy * 2f, 64, 2, seed + 2) * Kit.Noise.Value(fx * 5f, 0.5f, 5, 0, seed + 6);
                c = c * (0.72f + 0.4f * grime) * (1f - 0.25f * Smooth(0.45f, 0.8f, runs));
                float damp = Kit.Noise.Fractal(fx * 2f, fy * 2f, 2, 2, seed + 3, 4);
                float tide = 1f - Smooth(0f, 0.04f, MathF.Abs(damp - 0.62f));
                c = Mix(c, new Color(0.19f, 0.15f, 0.09f), Smooth(0.62f, 0.75f, damp) * 0.4f + tide * 0.12f);
                Put(px, i, c);
            }
        });
        return tex;
    }

    // Distance to a mirrored damask figure, in motif cells; x is already folded onto its right half.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float DamaskDistance(float x, float y)
    {
        // A tall lozenge in the middle.
        float lozenge = (x / 0.085f + MathF.Abs(y + 0.02f) / 0.23f - 1f) * 0.06f;
        // A hollow inside it.
        float hollow = (x / 0.04f + MathF.Abs(y + 0.02f) / 0.12f - 1f) * 0.03f;
        float d = MathF.Max(lozenge, -hollow);
        // Small rosettes along the column edges, so the paper between the stripes is not bare. They sit
        // every half repeat, which is where the dropped neighbouring column expects them too.
        float cornerX = 0.5f - x, cornerY = MathF.Min(MathF.Abs(y), 0.5f - MathF.Abs(y));
        d = MathF.Min(d, MathF.Abs(Length(cornerX, cornerY) - 0.05f) - 0.01f);
        d = MathF.Min(d, Length(cornerX, cornerY) - 0.015f);
        // Curling arms: rings broken by a cut on their inner side.
        float curlR = Length(x - 0.15f, y + 0.14f);
        float curl = MathF.Abs(curlR - 0.07f) - 0.013f;
        curl = MathF.Max(curl, -(x - 0.13f + (y + 0.2f) * 0.3f));
        d = MathF.Min(d, curl);
        float lowR = Length(x - 0.14f, y - 0.16f);
        float low = MathF.Abs(lowR - 0.06f) - 0.012f;
        low = MathF.Max(low, (x - 0.15f) - (y - 0.16f));
        d = MathF.Min(d, low);
        // Leaves on the sides.
        float leaf = (Length((x - 0.2f) / 0.045f, (y - 0.02f) / 0.1f) - 1f) * 0.045f;
        d = MathF.Min(d, leaf);
        // Buds at the top and bottom, and a stem joining them.
        d = MathF.Min(d, Length(x, y + 0.36f) - 0.035f);
        d = MathF.Min(d, Length(x, y - 0.34f) - 0.045f);
        d = MathF.Min(d, MathF.Max(x - 0.009f, MathF.Abs(y) - 0.36f));
        return d;
    }

    /// <summary>Dirty plaster: broad mottling, fine grain, hairline cracks and damp patches.</summary>
    public static Texture2D Plaster(int size = 256, int seed = 1, Color? tint = null)
    {
        var baseColor = tint ?? new Color(0.50f, 0.47f, 0.42f);
        var tex = new Texture2D("plaster", size, size);
        var px = tex.Rgba;
        float inv = 1f / size;
        Rows(size, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (y) =>
        {
            int i = y * size * 4;
            for (int x = 0; x < size; x++, i += 4)
            {
                float fx = x * inv, fy = y * inv;
                float mottle = Kit.Noise.Fractal(fx * 4f, fy * 4f, 4, 4, seed, 5);
                float grain = Kit.Noise.Hash01(x, y, seed + 1);
                float crack = Kit.Noise.Ridge(fx * 3f, fy * 3f, 3, 3, seed + 2, 0.012f, 4);
                float crackMask = Smooth(0.5f, 0.7f, Kit.Noise.Fractal(fx * 2f, fy * 2f, 2, 2, seed + 3, 2));
                float damp = Kit.Noise.Fractal(fx * 2f, fy * 2f, 2, 2, seed + 4, 4);
                var c = baseColor * (0.75f + 0.4f * mottle + 0.06f * (grain - 0.5f));
                c = Mix(c, new Color(0.24f, 0.21f, 0.15f), Smooth(0.6f, 0.78f, damp) * 0.5f);
                c = Mix(c, new Color(0.06f, 0.05f, 0.04f), crack * crackMask * 0.8f);
                Put(px, i, c);
            }
        });
        return tex;
    }

    /// <summary>Bare concrete: grey mottling, sand grit and small pores.</summary>
    public static Texture2D Concrete(int size = 256, int seed = 1)
    {
        var tex = new Texture2D("concrete", size, size);
        var px = tex.Rgba;
        float inv = 1f / size;
        var baseColor = new Color(0.33f, 0.33f, 0.32f);
        Rows(size, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (y) =>
        {
            int i = y * size * 4;
            for (int x = 0; x < size; x++, i += 4)
            {
                float fx = x * inv, fy = y * inv;
                float mottle = Kit.Noise.Fractal(fx * 6f, fy * 6f, 6, 6, seed, 5);
                float grit = Kit.Noise.Hash01(x, y, seed + 1);
                float pores = Kit.Noise.Value(fx * 64f, fy * 64f, 64, 64, seed + 2);
                float stains = Kit.Noise.Fractal(fx * 2f, fy * 2f, 2, 2, seed + 3, 3);
                float k = 0.7f + 0.5f * mottle;
                if (grit > 0.985f) k *= 1.15f;
                else if (grit < 0.015f) k *= 0.8f;
                k *= 1f - 0.35f * Smooth(0.82f, 0.95f, pores);
                k *= 1f - 0.3f * Smooth(0.55f, 0.8f, stains);
                Put(px, i, baseColor * k);
            }
        });
        return tex;
    }
}
