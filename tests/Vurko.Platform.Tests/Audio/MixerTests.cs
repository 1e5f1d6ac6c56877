/*
 * Checks the mixer's arithmetic: playing speed, interpolation, the amount of sound delivered,
 * limiting and the queue of finished frames. Most tests play clips of known samples through an
 * AudioWorld and compare what comes out; the limiter and the queue are also driven directly with
 * small arrays.
 */
using Vurko.Platform.Audio;

namespace Vurko.Platform.Tests.Audio;

public class MixerTests
{
    /// <summary>
    /// The clip holds as many samples as its rate, so it always lasts one second, or 60 frames at
    /// pitch 1. The expected count is 60 / pitch.
    /// </summary>
    [Theory]
    [InlineData(2f, 44100, 30)] // twice as fast: half the time
    [InlineData(0.5f, 44100, 120)]
    [InlineData(1f, 22050, 60)] // a clip at half the rate still lasts its second
    public void Pitch_and_the_clips_own_rate_set_how_fast_the_clip_plays(float pitch, int rate, int frames)
    {
        using var w = new AudioWorld();
        var source = w.AddSource("voice", AudioWorld.Flat(rate, 0.5f, rate));
        source.Pitch = pitch;
        source.Play();
        w.Step(frames - 1);
        Assert.True(source.IsPlaying);
        w.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Resampling_reads_between_samples_in_a_straight_line()
    {
        using var w = new AudioWorld();
        var ramp = new AudioClip("ramp", Enumerable.Range(0, 2000).Select(i => i / 4000f).ToArray());
        var source = w.AddSource("ramp", ramp);
        source.Pitch = 0.25f;
        source.Play();
        w.Step();
        // At a quarter of the speed, output frame f reads position f / 4 in the clip, so three
        // frames in four fall between two samples. Frame 1 must be 0.25 / 4000.
        for (int f = 0; f < 40; f++) Assert.Equal(f * 0.25f / 4000f, w.Output.Left(f), 1e-7f);
    }

    /// <summary>
    /// 0.013 s is 573.3 output frames. Dropping the fraction on each step would lose about 150
    /// frames over 500 steps, so the one-frame tolerance demands that it is carried over.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 600, 1f)]
    [InlineData(1f / 60f, 600, 0f)]
    [InlineData(0.013f, 500, 1f)]
    [InlineData(0.25f, 20, 1f)] // long frames are clamped to 0.1 s, and so is the sound
    public void The_output_is_given_exactly_the_engines_unscaled_time_of_sound(float frameSeconds, int frames, float timeScale)
    {
        using var w = new AudioWorld();
        var silent = new SilentAudioOutput();
        AudioMixer.Shared.UseOutput(silent);
        // The hum ends after 0.1 s; the silence after it has to be delivered as well.
        w.AddSource("hum", AudioWorld.FlatSeconds(0.1f)).Play();
        w.Engine.Clock.TimeScale = timeScale;
        double start = w.Engine.Clock.UnscaledTime;
        for (int i = 0; i < frames; i++) w.Engine.Step(frameSeconds);
        double seconds = w.Engine.Clock.UnscaledTime - start;
        Assert.InRange(silent.FramesConsumed, (long)(seconds * 44100) - 1, (long)(seconds * 44100) + 1);
    }

    [Fact]
    public void Many_loud_voices_are_held_inside_full_scale_and_quiet_ones_pass_untouched()
    {
        using var w = new AudioWorld();
        for (int i = 0; i < 8; i++) w.AddSource("scream " + i, AudioWorld.FlatSeconds(1f, 0.5f)).Play();
        w.Step();
        // Eight voices of 0.5 add up to 4 before limiting.
        Assert.InRange(w.Output.LastLeft, 0.95f, 1f);

        // Samples up to and including 0.8 in size keep their exact value. Louder ones are bent
        // below full scale, keeping their sign and their order.
        var quiet = new float[] { 0.1f, -0.5f, 0.79f, -0.8f };
        SoftLimiter.Apply(quiet);
        Assert.Equal(new[] { 0.1f, -0.5f, 0.79f, -0.8f }, quiet);
        var loud = new float[] { 0.9f, -1.5f, 40f };
        SoftLimiter.Apply(loud);
        Assert.True(loud[0] > 0.8f && loud[0] < 0.9f);
        Assert.True(loud[1] < -0.8f && loud[1] > -1f);
        // An extreme input may round to exactly 1, so only this bound includes it.
        Assert.True(loud[2] <= 1f && loud[2] > loud[0]);
    }

    [Fact]
    public void The_frame_queue_keeps_order_across_its_end_and_drops_the_oldest_when_full()
    {
        var queue = new AudioFrameBuffer(4);
        queue.Write(new float[] { 1, -1, 2, -2, 3, -3 });
        var two = new float[4];
        Assert.Equal(2, queue.Read(two));
        Assert.Equal(new float[] { 1, -1, 2, -2 }, two);

        // One frame is left from before, so four more make five in a queue of four, and frame 3 is
        // dropped.
        queue.Write(new float[] { 4, -4, 5, -5, 6, -6, 7, -7 });
        Assert.Equal(4, queue.Frames);
        Assert.Equal(1, queue.DroppedFrames);
        var all = new float[10];
        Assert.Equal(4, queue.Read(all));
        Assert.Equal(new float[] { 4, -4, 5, -5, 6, -6, 7, -7, 0, 0 }, all);

        queue.Write(new float[] { 8, -8, 9, -9, 10, -10 });
        // Trimming keeps the newest frame, which is 10.
        queue.TrimTo(1);
        Assert.Equal(1, queue.Read(all));
        Assert.Equal(10f, all[0]);
        Assert.Equal(0, queue.Frames);
    }
}
