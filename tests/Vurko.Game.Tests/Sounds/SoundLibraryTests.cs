/*
 * Checks the synthesised clips for level, repeatability, clean edges, length and naming. The
 * fixture is built once for the class and holds two fully generated libraries: most tests read the
 * first, and the second serves only for comparison. The theories take their cases from
 * SoundLibrary.Names, so a new clip is tested as soon as it is listed, either as a loop or as a
 * one-shot.
 */
using Vurko.Game.Content.Sounds;
using Vurko.Platform.Audio;

namespace Vurko.Game.Tests.Sounds;

public sealed class SoundLibraryTests : IClassFixture<SoundLibraryFixture>
{
    readonly SoundLibraryFixture clips;

    public SoundLibraryTests(SoundLibraryFixture clips) => this.clips = clips;

    public static TheoryData<string> AllNames() => new(SoundLibrary.Names);

    public static TheoryData<string> OneShots() => new(SoundLibrary.Names.Where(n => !SoundLibrary.IsLoop(n)));

    public static TheoryData<string> Loops() => new(SoundLibrary.Names.Where(SoundLibrary.IsLoop));

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_clip_is_clean_audio_at_a_sensible_level(string name)
    {
        AudioClip clip = clips.First.Get(name);

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, 0.05f, 70f);
        // Checked apart from the peak, because Max ranks NaN below every number and a single bad
        // sample would not show there.
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        float peak = clip.Samples.Max(MathF.Abs);
        Assert.True(peak > 0.05f && peak <= 0.9f, $"{name} peaks at {peak}");
    }

    /// <summary>
    /// The comparison is exact, with no tolerance. Synthesis therefore must not draw on random
    /// state that carries over from one library to the next.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllNames))]
    public void The_same_clip_comes_out_of_two_libraries_sample_for_sample(string name)
    {
        Assert.True(clips.First.Get(name).Samples.AsSpan().SequenceEqual(clips.Second.Get(name).Samples),
            $"{name} differs between two generations");
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shots_start_and_end_in_silence(string name)
    {
        float[] s = clips.First.Get(name).Samples;
        float peak = s.Max(MathF.Abs);

        Assert.True(MathF.Abs(s[0]) < 1e-3f && MathF.Abs(s[^1]) < 1e-3f, $"{name} starts at {s[0]}, ends at {s[^1]}");
        // Even a hard hit rises over a few samples rather than stepping up from nothing...
        Assert.True(s.AsSpan(0, 5).ToArray().Max(MathF.Abs) < 0.25f * peak, $"{name} starts with a click");
        // ...and the last millisecond has faded out rather than being cut.
        Assert.True(s.AsSpan(s.Length - 44).ToArray().Max(MathF.Abs) < 0.1f * peak, $"{name} is cut off at the end");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_join_end_to_start_without_a_jump(string name)
    {
        float[] s = clips.First.Get(name).Samples;
        // Across the seam the sound moves no more than it does between its neighbouring samples on either side.
        float seam = MathF.Abs(s[0] - s[^1]);
        float local = 0f;
        // Takes the largest of the 63 steps at each end and leaves out the seam itself. With a
        // largest step of 0.02 the seam may be up to 0.031; the added 0.001 keeps near-silent ends
        // from failing.
        for (int i = 1; i < 64; i++)
            local = MathF.Max(local, MathF.Max(MathF.Abs(s[i] - s[i - 1]), MathF.Abs(s[^i] - s[^(i + 1)])));

        Assert.True(seam <= 1.5f * local + 0.001f, $"{name} jumps {seam} at its seam, its neighbours move at most {local}");
        Assert.True(MathF.Abs(s[0]) < 0.03f, $"{name} starts at {s[0]}, a click on its first play");
    }

    /// <summary>
    /// Bounds are in seconds, both ends included.
    /// </summary>
    [Theory]
    [InlineData(SoundNames.MusicAmbient, 40f, 60f)]
    [InlineData(SoundNames.MusicChase, 16f, 24f)]
    [InlineData(SoundNames.MusicCredits, 55f, 70f)]
    [InlineData(SoundNames.MusicBoxTune, 11f, 13f)]
    [InlineData(SoundNames.FootstepFloor1, 0.15f, 0.8f)]
    [InlineData(SoundNames.KeypadDigit, 0.05f, 0.3f)]
    public void Pieces_last_as_long_as_they_are_meant_to(string name, float min, float max)
    {
        Assert.InRange(clips.First.Get(name).Length, min, max);
    }

    [Fact]
    public void Every_named_clip_exists_once_and_footstep_variations_really_differ()
    {
        // IsLiteral keeps the constants and passes over fields such as arrays. The cast holds only
        // while each public constant of SoundNames is a string.
        var constants = typeof(SoundNames).GetFields()
            .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToArray();

        Assert.Equal(constants.Order(), SoundLibrary.Names.Order());
        Assert.Equal(SoundLibrary.Names.Count, SoundLibrary.Names.Distinct().Count());
        foreach (var set in new[] { SoundNames.FootstepsFloor, SoundNames.FootstepsStair })
        {
            var steps = set.Select(n => clips.First.Get(n).Samples).ToArray();
            // Starting b at a + 1 compares each pair once and never a clip with itself.
            for (int a = 0; a < steps.Length; a++)
                for (int b = a + 1; b < steps.Length; b++)
                    Assert.False(steps[a].AsSpan().SequenceEqual(steps[b]), $"{set[a]} and {set[b]} are the same");
        }
    }

    [Fact]
    public void A_clip_is_made_once_and_kept_and_an_unknown_name_is_refused()
    {
        Assert.Same(clips.First.Get(SoundNames.DoorOpen), clips.First.Get(SoundNames.DoorOpen));
        // The misspelt name must fail with an error that repeats it, so a typo in game code can be
        // found from the message.
        var error = Assert.Throws<KeyNotFoundException>(() => clips.First.Get("door_opne"));
        Assert.Contains("door_opne", error.Message);
        Assert.False(SoundLibrary.Contains("door_opne"));
    }
}
