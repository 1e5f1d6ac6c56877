/*
 * Checks which voices are mixed when more are playing than MaxRealVoices allows, and that the
 * others go virtual: silent, but still advancing in time. A lower Priority number is more
 * important, and loudness decides between equals. The tests set the limit on the shared mixer,
 * start more voices than fit, step, and read both the IsVirtual flags and the mixed level.
 */
using Vurko.Platform.Audio;

namespace Vurko.Platform.Tests.Audio;

public class VoiceLimitTests
{
    /// <summary>
    /// One step is 735 samples at 44100 a second, 1/60 s, so times can be given as a number of
    /// steps.
    /// </summary>
    const float Step = 735 / 44100f;

    /// <summary>
    /// Each clip has a different power of two as its level, so the output sum shows which voices
    /// were mixed: 0.125 + 0.25 = 0.375 is music and creak without fan. The clips last 441000
    /// samples, 10 s, so none ends during the test.
    /// </summary>
    [Fact]
    public void Past_the_voice_limit_the_least_important_goes_virtual_and_keeps_its_time()
    {
        using var w = new AudioWorld();
        AudioMixer.Shared.MaxRealVoices = 2;
        var music = w.AddSource("music", AudioWorld.Flat(441000, 0.125f));
        var creak = w.AddSource("creak", AudioWorld.Flat(441000, 0.25f));
        var fan = w.AddSource("fan", AudioWorld.Flat(441000, 0.0625f));
        music.Priority = 100;
        creak.Priority = 128;
        fan.Priority = 200;
        music.Play();
        creak.Play();
        fan.Play();
        w.Step(10);
        Assert.True(fan.IsVirtual);
        Assert.False(music.IsVirtual);
        Assert.False(creak.IsVirtual);
        Assert.Equal(0.375f, w.Output.LastLeft, 1e-5f);
        Assert.Equal(10 * Step, fan.Time, 1e-5f);

        // A more important newcomer is heard; the least important of the rest makes way.
        var stab = w.AddSource("stab", AudioWorld.Flat(441000, 0.5f));
        stab.Priority = 0;
        stab.Play();
        w.Step();
        Assert.False(stab.IsVirtual);
        Assert.False(music.IsVirtual);
        Assert.True(creak.IsVirtual);
        Assert.True(fan.IsVirtual);
        // Stab and music: 0.5 + 0.125.
        Assert.Equal(0.625f, w.Output.LastLeft, 1e-5f);

        // When the important voices end, the virtual ones come back where their time has got to.
        stab.Stop();
        music.Stop();
        w.Step();
        Assert.False(creak.IsVirtual);
        Assert.False(fan.IsVirtual);
        // Ten steps, one with stab and one after the stops: fan kept counting while it was
        // virtual.
        Assert.Equal(12 * Step, fan.Time, 1e-5f);
        Assert.Equal(0.3125f, w.Output.LastLeft, 1e-5f);
    }

    [Fact]
    public void Among_equally_important_voices_the_quietest_go_virtual_first()
    {
        using var w = new AudioWorld();
        AudioMixer.Shared.MaxRealVoices = 2;
        var loud = w.AddSource("loud", AudioWorld.FlatSeconds(1f));
        var soft = w.AddSource("soft", AudioWorld.FlatSeconds(1f));
        var middle = w.AddSource("middle", AudioWorld.FlatSeconds(1f));
        loud.Volume = 0.8f;
        soft.Volume = 0.2f;
        middle.Volume = 0.5f;
        // The quietest starts first, so neither first-come nor last-come order would give the
        // expected result by accident for all three.
        soft.Play();
        loud.Play();
        middle.Play();
        w.Step();
        Assert.True(soft.IsVirtual);
        Assert.False(loud.IsVirtual);
        Assert.False(middle.IsVirtual);
        Assert.Equal(2, AudioMixer.Shared.RealVoices);
    }

    /// <summary>
    /// Both shots come from one source and use its priority of 50, yet each fills one of the two
    /// places, which pushes out music at 100. The output is 0.25 + 0.25 = 0.5, with nothing from
    /// music.
    /// </summary>
    [Fact]
    public void One_shots_take_places_of_their_own()
    {
        using var w = new AudioWorld();
        AudioMixer.Shared.MaxRealVoices = 2;
        var feet = w.AddSource("feet");
        feet.Priority = 50;
        var music = w.AddSource("music", AudioWorld.FlatSeconds(5f, 0.125f));
        music.Priority = 100;
        music.Play();
        feet.PlayOneShot(AudioWorld.FlatSeconds(1f, 0.25f));
        feet.PlayOneShot(AudioWorld.FlatSeconds(1f, 0.25f));
        w.Step();
        Assert.True(music.IsVirtual);
        Assert.False(feet.IsVirtual);
        Assert.Equal(0.5f, w.Output.LastLeft, 1e-5f);
        Assert.True(music.IsPlaying);
    }
}
