using System.Diagnostics;

namespace Vurko.Platform.Device;

/// <summary>
/// The game's random numbers: xoshiro128** seeded through SplitMix64. Written here rather than taken
/// from the runtime so a seed gives the same doll patrols and scares on every .NET version.
/// </summary>
public sealed class GameRandom
{
    static long timeSeedCount;

    uint s0, s1, s2, s3;

    public GameRandom(int seed) => Reseed((uint)seed);

    GameRandom(ulong seed) => Reseed(seed);

    internal GameRandom(uint s0, uint s1, uint s2, uint s3)
    {
        if ((s0 | s1 | s2 | s3) == 0) throw new ArgumentException("The state cannot be all zero.");
        (this.s0, this.s1, this.s2, this.s3) = (s0, s1, s2, s3);
    }

    /// <summary>The current engine's shared generator; <see cref="SetSeed"/> fixes it.</summary>
    public static GameRandom Shared => EngineState.Now.Random;

    /// <summary>
    /// Reseeds <see cref="Shared"/> and makes every later <see cref="TimeSeeded"/> generator come from a
    /// sequence derived from the seed, so a seeded run traces the same twice.
    /// </summary>
    public static void SetSeed(int seed)
    {
        var state = EngineState.Now;
        state.Random.Reseed((uint)seed);
        state.SeedSource = new GameRandom(0x6A09E667F3BCC909UL ^ (uint)seed);
    }

    /// <summary>A new generator seeded from the clock, or, after <see cref="SetSeed"/>, from the seed's sequence.</summary>
    public static GameRandom TimeSeeded()
    {
        var source = EngineState.Now.SeedSource;
        return source != null ? new GameRandom(source.NextULong()) : FromClock();
    }

    internal static GameRandom FromClock()
    {
        // Two generators made in the same tick must still differ.
        ulong count = (ulong)Interlocked.Increment(ref timeSeedCount) * 0x9E3779B97F4A7C15UL;
        return new GameRandom((ulong)Stopwatch.GetTimestamp() ^ (ulong)DateTime.UtcNow.Ticks ^ count);
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => UnitFromBits(NextUInt());

    /// <summary>An int from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>; min when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        uint span = unchecked((uint)maxExclusive - (uint)minInclusive);
        // Lemire's multiply-and-reject: every value of the span is equally likely.
        ulong m = (ulong)NextUInt() * span;
        uint low = (uint)m;
        if (low < span)
        {
            uint threshold = unchecked(0u - span) % span;
            while (low < threshold)
            {
                m = (ulong)NextUInt() * span;
                low = (uint)m;
            }
        }
        return unchecked(minInclusive + (int)(uint)(m >> 32));
    }

    /// <summary>A float between min and max, both included (either order).</summary>
    public float Range(float min, float max) => Between(min, max, NextUInt());

    public uint NextUInt()
    {
        uint result = RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = RotateLeft(s3, 11);
        return result;
    }

    internal static float UnitFromBits(uint bits) => (bits >> 8) / 16777215f;

    internal static float Between(float min, float max, uint bits)
    {
        float t = UnitFromBits(bits);
        if (t == 1f) return max;
        float value = min + (max - min) * t;
        // Rounding may step one ulp past the far end.
        return Math.Clamp(value, MathF.Min(min, max), MathF.Max(min, max));
    }

    ulong NextULong() => ((ulong)NextUInt() << 32) | NextUInt();

    void Reseed(ulong seed)
    {
        ulong a = SplitMix64(ref seed), b = SplitMix64(ref seed);
        (s0, s1, s2, s3) = ((uint)a, (uint)(a >> 32), (uint)b, (uint)(b >> 32));
    }

    static ulong SplitMix64(ref ulong state)
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));
}
