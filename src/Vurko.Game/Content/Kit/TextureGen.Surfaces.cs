using System.Runtime.CompilerServices;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Content.Kit;

public static partial class TextureGen
{
    /// <summary>
    /// Old floor or wall tiles with grout lines, <paramref name="tiles"/> across and down; a checker of the
    /// two colours unless <paramref name="checker"/> is false. Grime gathers in the grout, some tiles are cracked.
    /// </summary>
    public static Texture2D FloorTiles(int size = 256, int seed = 1, int tiles = 4, Color? light = null, Color? dark = null, bool checker = true)
    {
        var a = light ?? new Color(0.52f, 0.50f, 0.44f);
        var b = dark ?? new Color(0.14f, 0.14f, 0.13f);
        var grout = new Color(0.09f, 0.085f, 0.07f);
        var tex = new Texture2D("tiles", size, size);
        var px = tex.Rgba;
        float cell = size / (float)tiles;
        float groutHalf = MathF.Max(1f, cell / 40f);
        float inv = 1f / size;
        Rows(size, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (y) =>
        {
            int i = y * size * 4;
            int ty = Math.Min(tiles - 1, (int)(y / cell));
            float ly = y + 0.5f - ty * cell;
            for (int x = 0; x < size; x++, i += 4)
            {
                int tx = Math.Min(tiles - 1, (int)(x / cell));
                float lx = x + 0.5f - tx * cell;
                float edge = MathF.Min(MathF.Min(lx, cell - lx), MathF.Min(ly, cell - ly));
                float onTile = Smooth(groutHalf - 0.5f, groutHalf + 0.7f, edge);
                float bevel = Smooth(groutHalf, groutHalf + cell * 0.06f, edge);
                uint h = Kit.Noise.Hash(tx, ty, seed);
                bool isDark = checker && ((tx + ty) & 1) != 0;
                float variation = 0.88f + 0.2f * ((h & 0xFF) / 255f);
                var c = (isDark ? b : a) * variation * (0.82f + 0.18f * bevel);
                float fx = x * inv, fy = y * inv;
                float grime = Kit.Noise.Fractal(fx * 5f, fy * 5f, 5, 5, seed + 1, 4);
                c = c * (0.65f + 0.5f * grime);
                // About one tile in four carries a crack from one side to another.
                if (((h >> 8) & 3) == 0)
                {
                    float ax = cell * (0.1f + 0.3f * ((h >> 12) & 15) / 15f), bx = cell * (0.6f + 0.3f * ((h >> 16) & 15) / 15f);
                    float crack = CrackDistance(lx, ly, ax, 0f, bx, cell, cell * 0.12f, (int)(h >> 20));
                    c = Mix(c, grout, (1f - Smooth(0.2f, 1.1f, crack)) * 0.9f);
                }
                float dirtyGrout = 0.7f + 0.6f * grime;
                c = Mix(grout * dirtyGrout, c, onTile);
                Put(px, i, c);
            }
        });
        return tex;
    }

    /// <summary>
    /// Metal gone to rust. Amount 0 is dull bare steel, 1 is rusted through; rust runs down in streaks.
    /// </summary>
    public static Texture2D Rust(int size = 256, int seed = 1, float amount = 0.6f)
    {
        var steel = new Color(0.30f, 0.30f, 0.31f);
        var rustLight = new Color(0.52f, 0.25f, 0.08f);
        var rustDark = new Color(0.22f, 0.09f, 0.04f);
        var tex = new Texture2D("rust", size, size);
        var px = tex.Rgba;
        float inv = 1f / size;
        // Fractal noise mostly sits between 0.25 and 0.75, so that is the range the amount sweeps.
        float threshold = 0.78f - 0.55f * Saturate(amount);
        Rows(size, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (y) =>
        {
            int i = y * size * 4;
            for (int x = 0; x < size; x++, i += 4)
            {
                float fx = x * inv, fy = y * inv;
                float brushed = Kit.Noise.Value(fx * 2f, fy * 128f, 2, 128, seed);
                float warp = Kit.Noise.Fractal(fx * 3f, fy * 3f, 3, 3, seed + 5, 2);
                float patches = Kit.Noise.Fractal(fx * 4f + warp, fy * 4f - warp, 4, 4, seed + 1, 5);
                float streaks = Kit.Noise.Fractal(fx * 24f, fy * 1f, 24, 1, seed + 2, 2);
                float tone = Kit.Noise.Fractal(fx * 16f, fy * 16f, 16, 16, seed + 3, 3);
                float pits = Kit.Noise.Value(fx * 96f, fy * 96f, 96, 96, seed + 4);
                var c = steel * (0.85f + 0.3f * brushed);
                // Rust weeps down the metal below the patches.
                c = Mix(c, rustDark, Smooth(0.5f, 0.8f, streaks) * 0.5f * Saturate(amount * 1.5f));
                float rust = Smooth(threshold - 0.06f, threshold + 0.06f, patches);
                var rc = Mix(rustDark, rustLight, tone);
                c = Mix(c, rc, rust);
                c = c * (1f - 0.5f * Smooth(0.78f, 0.9f, pits) * rust);
                Put(px, i, c);
            }
        });
        return tex;
    }

    /// <summary>Worn woven cloth for sheets, curtains and the doll's dress.</summary>
    public static Texture2D Fabric(int size = 256, int seed = 1, Color? tint = null, int threads = 64)
    {
        var baseColor = tint ?? new Color(0.40f, 0.36f, 0.32f);
        var tex = new Texture2D("fabric", size, size);
        var px = tex.Rgba;
        float inv = 1f / size;
        Rows(size, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (y) =>
        {
            int i = y * size * 4;
            for (int x = 0; x < size; x++, i += 4)
            {
                float fx = x * inv, fy = y * inv;
                float tx = (x + 0.5f) * inv * threads, ty = (y + 0.5f) * inv * threads;
                int ix = (int)tx, iy = (int)ty;
                float sx = tx - ix, sy = ty - iy;
                // Plain weave: warp over weft on one diagonal of the checker, under on the other.
                bool warpOver = ((ix + iy) & 1) == 0;
                float across = warpOver ? sx : sy;
                float along = warpOver ? sy : sx;
                float thread = MathF.Sin(across * MathF.PI) * (0.75f + 0.25f * MathF.Sin(along * MathF.PI));
                float slub = Kit.Noise.Value(fx * 8f, fy * threads, 8, threads, seed + (warpOver ? 0 : 7));
                float dirt = Kit.Noise.Fractal(fx * 4f, fy * 4f, 4, 4, seed + 1, 4);
                var c = baseColor * (0.55f + 0.45f * thread) * (0.85f + 0.3f * slub) * (0.7f + 0.45f * dirt);
                Put(px, i, c);
            }
        });
        return tex;
    }
}
