/*
 * Checks the random generator's exact sequence, its seeding, and the ends of its int and float
 * ranges. Int ranges leave out max, while float ranges and Value include both ends. Most tests use
 * a fixed seed, so a failure repeats; the last one works on the static seed behind Shared and
 * TimeSeeded.
 */
using Vurko.Platform.Device;

namespace Vurko.Platform.Tests.Device;

public class GameRandomTests
{
    /// <summary>
    /// ToArray draws at once and only once; a lazy sequence would advance the generator again on
    /// each enumeration.
    /// </summary>
    static uint[] Draw(GameRandom random, int count) => Enumerable.Range(0, count).Select(_ => random.NextUInt()).ToArray();

    /// <summary>
    /// The four arguments are the raw state words. The first output follows from the second word: 2
    /// * 5 = 10, rotated left by 7 is 1280, times 9 is 11520.
    /// </summary>
    [Fact]
    public void The_generator_is_xoshiro128_starstar_so_sequences_never_change()
    {
        var random = new GameRandom(1, 2, 3, 4);
        Assert.Equal(new uint[] { 11520, 0, 5927040, 70819200, 2031721883, 1637235492 }, Draw(random, 6));
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_another_seed_another()
    {
        Assert.Equal(Draw(new GameRandom(42), 32), Draw(new GameRandom(42), 32));
        Assert.NotEqual(Draw(new GameRandom(42), 32), Draw(new GameRandom(43), 32));
        Assert.NotEqual(Draw(new GameRandom(0), 32), Draw(new GameRandom(-1), 32));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    [InlineData(0, 10)]
    public void An_int_range_gives_every_value_up_to_but_not_including_max(int min, int max)
    {
        var random = new GameRandom(7);
        // 4000 draws over at most 10 values leave practically no chance of a gap, and the fixed
        // seed makes the outcome repeatable.
        var seen = Enumerable.Range(0, 4000).Select(_ => random.Range(min, max)).Distinct().Order();
        Assert.Equal(Enumerable.Range(min, max - min), seen);
    }

    /// <summary>
    /// An empty or reversed range gives min instead of throwing. In the last row max - min wraps
    /// round to 1 in 32 bits, and the answer must still be min.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void An_empty_int_range_gives_min(int min, int max)
    {
        Assert.Equal(min, new GameRandom(3).Range(min, max));
    }

    /// <summary>
    /// The width, 4294967295, fits a uint but not an int. Any int except int.MaxValue is allowed,
    /// so that is the one value to rule out.
    /// </summary>
    [Fact]
    public void The_widest_int_range_stays_inside_it()
    {
        var random = new GameRandom(11);
        for (int i = 0; i < 1000; i++) Assert.NotEqual(int.MaxValue, random.Range(int.MinValue, int.MaxValue));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(-5f, 5f)]
    [InlineData(3f, -3f)]
    [InlineData(2f, 2f)]
    [InlineData(0.001f, 1e7f)]
    [InlineData(-1e7f, 0.001f)]
    public void A_float_range_reaches_both_ends_exactly_and_never_leaves_them(float min, float max)
    {
        Assert.Equal(min, GameRandom.Between(min, max, 0));
        Assert.Equal(max, GameRandom.Between(min, max, uint.MaxValue));
        // Between accepts its ends in reverse order, as in 3 to -3, but InRange needs them sorted.
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        // Patterns near the bottom, the middle and the top, where float rounding could step past
        // an end.
        foreach (uint bits in new uint[] { 0x100, 0x7FFFFFFF, 0xFFFFFE00, 0xFFFFFD00 })
            Assert.InRange(GameRandom.Between(min, max, bits), lo, hi);
        var random = new GameRandom(5);
        for (int i = 0; i < 1000; i++) Assert.InRange(random.Range(min, max), lo, hi);
    }

    /// <summary>
    /// 0xFF, with only the eight lowest bits set, still gives exactly 0, and all bits set gives
    /// exactly 1.
    /// </summary>
    [Fact]
    public void Value_spans_zero_to_one_inclusive()
    {
        Assert.Equal(0f, GameRandom.UnitFromBits(0xFF));
        Assert.Equal(1f, GameRandom.UnitFromBits(uint.MaxValue));
        var random = new GameRandom(9);
        for (int i = 0; i < 1000; i++) Assert.InRange(random.Value, 0f, 1f);
    }

    /// <summary>
    /// The replay keeps the order of calls: after SetSeed the first TimeSeeded generator repeats a
    /// and the second repeats b. Shared runs exactly as a new generator with that seed does.
    /// </summary>
    [Fact]
    public void After_set_seed_the_shared_and_time_seeded_generators_repeat()
    {
        GameRandom.SetSeed(2024);
        var shared = Draw(GameRandom.Shared, 8);
        var a = Draw(GameRandom.TimeSeeded(), 8);
        var b = Draw(GameRandom.TimeSeeded(), 8);

        GameRandom.SetSeed(2024);
        Assert.Equal(shared, Draw(GameRandom.Shared, 8));
        Assert.Equal(a, Draw(GameRandom.TimeSeeded(), 8));
        Assert.Equal(b, Draw(GameRandom.TimeSeeded(), 8));

        Assert.Equal(Draw(new GameRandom(2024), 8), shared);
        Assert.NotEqual(a, b);
        Assert.NotEqual(shared, a);
    }
}
