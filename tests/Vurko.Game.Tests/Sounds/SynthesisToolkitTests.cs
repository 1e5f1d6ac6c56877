/*
 * Checks the sound helpers by setting a quick way beside the long one: skipped random numbers
 * against drawn ones, one folded period against the same sound repeated twelve times. The
 * band-pass filter is measured by how much of a tone's level comes through, and a turned loop is
 * compared with a copy taken beforehand. Ring serves the folding test, sending both buffers
 * through the same resonance so that the folding is what differs.
 */
using Vurko.Game.Content.Sounds;

namespace Vurko.Game.Tests.Sounds;

public sealed class SynthesisToolkitTests
{
    [Theory]
    [InlineData(0xA3B1UL, 0)]
    [InlineData(0xA3B1UL, 1)]
    [InlineData(7UL, 2_116_800)]
    public void Skipping_numbers_leaves_the_generator_where_drawing_them_would(ulong seed, int count)
    {
        // The ambient music's layers are made side by side: one starts where the wind's numbers end.
        var drawn = new SoundRandom(seed);
        for (int i = 0; i < count; i++) drawn.NextUInt();
        var skipped = new SoundRandom(seed);
        skipped.Skip(count);
        for (int i = 0; i < 4; i++) Assert.Equal(drawn.NextUInt(), skipped.NextUInt());
    }

    [Fact]
    public void Folding_one_period_gives_the_steady_state_of_the_repeating_sound()
    {
        // One period: two clicks, rung through a resonance whose tail lasts longer than the period.
        const int period = 2000;
        // Four periods long, so the ringing of the clicks has silent room to run on past the first
        // period; Fold then has that tail to lay back over the start.
        var once = new float[period * 4];
        once[10] = 1f;
        once[1200] = -0.6f;
        Ring(once);
        float[] folded = SampleBuffer.Fold(once, period);

        // The same clicks repeated for many periods, through the same resonance, then one period read late on.
        var repeated = new float[period * 12];
        for (int p = 0; p < 12; p++)
        {
            repeated[p * period + 10] = 1f;
            repeated[p * period + 1200] = -0.6f;
        }
        Ring(repeated);

        // By period 10 the ten before it have rung into the window, so it stands for the steady
        // state. Its clicks sit at the same offsets, 10 and 1200, so the samples line up one to
        // one.
        for (int i = 0; i < period; i++) Assert.Equal(repeated[10 * period + i], folded[i], 1e-4f);
    }

    [Theory]
    [InlineData(1000f, 1000f, 0.9f, 1.1f)]
    [InlineData(1000f, 4000f, 0f, 0.3f)]
    [InlineData(1000f, 250f, 0f, 0.3f)]
    public void Band_pass_keeps_its_centre_and_rejects_what_lies_octaves_away(float centre, float tone, float min, float max)
    {
        var band = BiquadFilter.BandPass(centre, 2f);
        var osc = new Oscillator();
        // Both sums run over the same samples, so the root of their ratio is the filter's RMS gain
        // without dividing by a count.
        double input = 0, output = 0;
        for (int i = 0; i < 44100; i++)
        {
            float x = osc.Sine(tone);
            float y = band.Process(x);
            if (i < 4410) continue; // let the filter settle
            input += x * x;
            output += y * y;
        }

        Assert.InRange(Math.Sqrt(output / input), min, max);
    }

    [Fact]
    public void A_loop_turned_to_a_quiet_start_keeps_every_sample_in_order()
    {
        var loop = new float[500];
        // The offset of 137 starts the loop near its crest: sin(2π·137/500)·0.8 is about 0.79.
        // Neighbouring samples near a zero crossing differ by about 0.01, so a start under 0.02
        // can be found.
        for (int i = 0; i < loop.Length; i++) loop[i] = MathF.Sin(2 * MathF.PI * (i + 137) / loop.Length) * 0.8f;
        var original = (float[])loop.Clone();

        float[] turned = SampleBuffer.StartQuietly(loop, 1f);
        // An exact float match recovers how far the loop was turned, which holds because samples
        // are moved and not recomputed. A value not found gives -1, and the comparison below then
        // throws on a negative index.
        int shift = Array.IndexOf(original, turned[0]);

        Assert.True(MathF.Abs(turned[0]) < 0.02f);
        for (int i = 0; i < original.Length; i++) Assert.Equal(original[(i + shift) % original.Length], turned[i]);
    }

    static void Ring(float[] buffer)
    {
        // A new filter per call keeps the ringing of one buffer out of the next. The samples are
        // replaced in place and must be processed in order, since the filter carries state.
        var resonance = BiquadFilter.BandPass(300f, 30f);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = resonance.Process(buffer[i]);
    }
}
