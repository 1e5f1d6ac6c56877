using System.Runtime.CompilerServices;

namespace Vurko.Game.Content.Sounds;

/// <summary>
/// A small seeded generator (SplitMix64) for sound synthesis: the same seed gives the same samples on every run,
/// independent of the game's shared random generator.
/// </summary>
public sealed class SoundRandom
{
    const ulong Step = 0x9E3779B97F4A7C15UL;

    ulong state;

    public SoundRandom(ulong seed) => state = seed;

    // Called millions of times while the game starts, before the runtime would optimise it: compiled optimised at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public uint NextUInt()
    {
        ulong z = state += Step;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (uint)((z ^ (z >> 31)) >> 32);
    }

    /// <summary>Where the generator would be after <paramref name="count"/> more numbers, without drawing them.</summary>
    public void Skip(long count) => state += (ulong)count * Step;

    /// <summary>Uniform in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>Uniform in [-1, 1): white noise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float NextSigned() => NextFloat() * 2f - 1f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Range(float min, float max) => min + (max - min) * NextFloat();
}
