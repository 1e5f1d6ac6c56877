namespace Vurko.Game.Content.Sounds;

/// <summary>
/// A small seeded generator (SplitMix64) for sound synthesis: the same seed gives the same samples on every run,
/// independent of the game's shared random generator.
/// </summary>
public sealed class SoundRandom
{
    ulong state;

    public SoundRandom(ulong seed) => state = seed;

    public uint NextUInt()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (uint)((z ^ (z >> 31)) >> 32);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>Uniform in [-1, 1): white noise.</summary>
    public float NextSigned() => NextFloat() * 2f - 1f;

    public float Range(float min, float max) => min + (max - min) * NextFloat();
}
