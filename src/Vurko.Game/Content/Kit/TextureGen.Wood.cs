using System.Runtime.CompilerServices;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Content.Kit;

public static partial class TextureGen
{
    static readonly Color DarkWoodLow = new(0.10f, 0.058f, 0.032f);
    static readonly Color DarkWoodHigh = new(0.33f, 0.20f, 0.11f);
    static readonly Color FloorWoodLow = new(0.12f, 0.085f, 0.055f);
    static readonly Color FloorWoodHigh = new(0.38f, 0.28f, 0.18f);

    /// <summary>Wood grain running along u (across the texture), for furniture, doors and frames.</summary>
    public static Texture2D Wood(int size = 256, int seed = 1, Color? dark = null, Color? light = null, int rings = 9)
    {
        var lo = dark ?? DarkWoodLow;
        var hi = light ?? DarkWoodHigh;
        var tex = new Texture2D("wood", size, size);
        var px = tex.Rgba;
        float inv = 1f / size;
        Rows(size, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (y) =>
        {
            int i = y * size * 4;
            for (int x = 0; x < size; x++, i += 4)
            {
                float u = x * inv, v = y * inv;
                float tone = WoodTone(u, v, seed, rings);
                float grime = Kit.Noise.Fractal(u * 4f, v * 4f, 4, 4, seed + 91, 3);
                var c = Mix(lo, hi, tone) * (0.8f + 0.35f * grime);
                Put(px, i, c);
            }
        });
        return tex;
    }

    /// <summary>
    /// Worn floorboards running along u: each board has its own tone and grain, dark gaps between
    /// boards and one butt joint per board, staggered from row to row.
    /// </summary>
    public static Texture2D Planks(int size = 512, int seed = 1, int boards = 4, Color? dark = null, Color? light = null)
    {
        var lo = dark ?? FloorWoodLow;
        var hi = light ?? FloorWoodHigh;
        var tex = new Texture2D("planks", size, size);
        var px = tex.Rgba;
        float inv = 1f / size;
        float boardHeight = size / (float)boards;
        Rows(size, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (y) =>
        {
            int i = y * size * 4;
            int board = Math.Min(boards - 1, (int)(y / boardHeight));
            float local = y + 0.5f - board * boardHeight;
            int boardSeed = seed * 31 + board * 977;
            float joint = Kit.Noise.Hash01(board, 1, seed) * size;
            float shade = 0.78f + 0.4f * Kit.Noise.Hash01(board, 2, seed);
            for (int x = 0; x < size; x++, i += 4)
            {
                float along = x + 0.5f - joint;
                if (along < 0f) along += size;
                float u = along * inv, v = local / boardHeight;
                float tone = WoodTone(u, v * 0.5f + board * 0.21f, boardSeed, 7);
                // Edges of each board are rounded off and dirtier.
                float edge = MathF.Min(MathF.Min(local, boardHeight - local), MathF.Min(along, size - along));
                float bevel = Smooth(0.5f, 4.5f, edge);
                float gap = Smooth(0.6f, 1.6f, edge);
                float fx = x * inv, fy = y * inv;
                float dirt = Kit.Noise.Fractal(fx * 6f, fy * 6f, 6, 6, seed + 5, 4);
                float scratches = Kit.Noise.Ridge(fx * 2f, fy * 24f, 2, 24, seed + 17, 0.018f, 2);
                float wear = Kit.Noise.Fractal(fx * 3f, fy * 3f, 3, 3, seed + 8, 2);
                var c = Mix(lo, hi, tone) * shade;
                c = Mix(c, new Color(0.42f, 0.36f, 0.28f), Smooth(0.55f, 0.8f, wear) * 0.25f);
                c = c * (0.7f + 0.45f * dirt) * (0.55f + 0.45f * bevel);
                c = Mix(c, new Color(0.5f, 0.42f, 0.32f), scratches * 0.3f);
                c = Mix(new Color(0.02f, 0.015f, 0.01f), c, gap);
                Put(px, i, c);
            }
        });
        return tex;
    }

    // 0..1 tone of wood grain whose rings run along u; tiles along u, and along v when rings is whole.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float WoodTone(float u, float v, int seed, int rings)
    {
        // Slow sway of the growth rings, with a finer wobble on top.
        float sway = Kit.Noise.Fractal(u * 2f, v * 2f, 2, 2, seed, 3);
        float wobble = Kit.Noise.Value(u * 8f, v * 4f, 8, 4, seed + 1);
        float phase = v * rings + (sway - 0.5f) * 1.6f + (wobble - 0.5f) * 0.25f;
        float ring = phase - MathF.Floor(phase);
        // Late wood: a dark band at the end of each year, soft on its inner side.
        float late = Smooth(0.6f, 0.93f, ring) * (1f - Smooth(0.93f, 1f, ring));
        float fibre = Kit.Noise.Value(u * 3f, v * 220f, 3, 220, seed + 3);
        float fleck = Kit.Noise.Value(u * 32f, v * 96f, 32, 96, seed + 4);
        float tone = 0.7f - 0.4f * late + 0.3f * (fibre - 0.5f) + 0.12f * (fleck - 0.5f) + 0.3f * (sway - 0.5f);
        return Saturate(tone);
    }
}
