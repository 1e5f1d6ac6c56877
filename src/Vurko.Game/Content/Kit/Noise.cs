using System.Runtime.CompilerServices;

namespace Vurko.Game.Content.Kit;

/// <summary>
/// Integer-hash noise for the generated textures: the same seed gives the same picture on every machine.
/// Lattice coordinates wrap at the given periods, so a texture whose size spans whole periods tiles without seams.
/// Textures are made while a scene loads, before the runtime would get round to optimising these
/// millions of calls, so they are compiled fully optimised from the start.
/// </summary>
public static class Noise
{
    /// <summary>A well-mixed 32-bit hash of a lattice point.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Hash(int x, int y, int seed)
    {
        uint h = (uint)x * 0x27D4EB2Du ^ (uint)y * 0x165667B1u ^ (uint)seed * 0x9E3779B9u;
        h ^= h >> 15;
        h *= 0x85EBCA6Bu;
        h ^= h >> 13;
        h *= 0xC2B2AE35u;
        h ^= h >> 16;
        return h;
    }

    /// <summary>The hash as a float in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Hash01(int x, int y, int seed) => (Hash(x, y, seed) >> 8) * (1f / 16777216f);

    /// <summary>Smooth value noise in [0, 1). A period of zero or less never wraps.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Value(float x, float y, int periodX, int periodY, int seed)
    {
        int x0 = FloorToInt(x), y0 = FloorToInt(y);
        float fx = x - x0, fy = y - y0;
        int x1 = x0 + 1, y1 = y0 + 1;
        if (periodX > 0) Wrap(ref x0, ref x1, periodX);
        if (periodY > 0) Wrap(ref y0, ref y1, periodY);
        float sx = fx * fx * (3f - 2f * fx);
        float sy = fy * fy * (3f - 2f * fy);
        float a = Hash01(x0, y0, seed), b = Hash01(x1, y0, seed);
        float c = Hash01(x0, y1, seed), d = Hash01(x1, y1, seed);
        float top = a + (b - a) * sx;
        float bottom = c + (d - c) * sx;
        return top + (bottom - top) * sy;
    }

    /// <summary>
    /// Fractal value noise in [0, 1): octaves double the frequency (and the periods) and scale the
    /// amplitude by <paramref name="gain"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Fractal(float x, float y, int periodX, int periodY, int seed, int octaves = 4, float gain = 0.5f)
    {
        float sum = 0f, amp = 1f, norm = 0f;
        for (int o = 0; o < octaves; o++)
        {
            // Each octave is nudged off the others' lattice so their grid lines do not stack up;
            // a constant shift keeps the periods intact.
            sum += Value(x + o * 0.37f, y + o * 0.61f, periodX, periodY, seed + o * 1013) * amp;
            norm += amp;
            amp *= gain;
            x *= 2f;
            y *= 2f;
            periodX *= 2;
            periodY *= 2;
        }
        return sum / norm;
    }

    /// <summary>Thin bright lines where fractal noise crosses its middle: a web of cracks or veins, 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Ridge(float x, float y, int periodX, int periodY, int seed, float width, int octaves = 3)
    {
        float n = Fractal(x, y, periodX, periodY, seed, octaves);
        float d = MathF.Abs(n - 0.5f);
        return d >= width ? 0f : 1f - d / width;
    }

    static int FloorToInt(float v)
    {
        int i = (int)v;
        return v < i ? i - 1 : i;
    }

    // Wraps a lattice cell and its right-hand neighbour; inside the period (the usual case) no division is needed.
    static void Wrap(ref int c0, ref int c1, int period)
    {
        if ((uint)c0 >= (uint)period)
        {
            c0 %= period;
            if (c0 < 0) c0 += period;
        }
        c1 = c0 + 1 == period ? 0 : c0 + 1;
    }
}
