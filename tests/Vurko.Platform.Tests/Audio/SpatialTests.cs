/*
 * Checks how loud a source comes out in each ear as distance, facing, volume and the choice of
 * listener change. Each test builds its own AudioWorld, plays a source that holds a constant
 * level, advances the mix with Step and reads the last left and right values of Output. Sources
 * and listeners are changed between steps, so a test steps again before it reads the effect.
 */
using System.Numerics;
using Vurko.Platform.Audio;
using Vurko.Platform.Mathematics;

namespace Vurko.Platform.Tests.Audio;

public class SpatialTests
{
    /// <summary>
    /// A constant clip level makes each output a plain product of gains: a gain of 0.25 comes out
    /// as 0.125.
    /// </summary>
    const float Level = 0.5f;

    /// <summary>
    /// Returns the gain per ear, not the raw output: dividing by Level turns 0.125 into 0.25. setUp
    /// runs after the blend is set to 1, so it can override it, and before Play, so its settings
    /// hold from the first step.
    /// </summary>
    static (float Left, float Right) HeardAt(AudioWorld w, Vector3 position, Action<AudioSource> setUp)
    {
        var source = w.AddSource("doll", AudioWorld.FlatSeconds(1f, Level), position);
        source.SpatialBlend = 1f;
        setUp(source);
        source.Play();
        w.Step();
        return (w.Output.LastLeft / Level, w.Output.LastRight / Level);
    }

    /// <summary>
    /// With near 2 and far 20 the logarithmic gain is near / distance, so 4 gives 2/4 = 0.5; the
    /// distance is capped at 20, so 40 gives 2/20 = 0.1. The linear gain is (20 - distance) / 18,
    /// so 11 gives 9/18 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloffMode.Logarithmic, 0.5f, 1f)] // inside the near distance: full
    [InlineData(AudioRolloffMode.Logarithmic, 2f, 1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 4f, 0.5f)]
    [InlineData(AudioRolloffMode.Logarithmic, 8f, 0.25f)]
    [InlineData(AudioRolloffMode.Logarithmic, 40f, 0.1f)] // beyond the far distance it holds its level
    [InlineData(AudioRolloffMode.Linear, 0.5f, 1f)]
    [InlineData(AudioRolloffMode.Linear, 2f, 1f)]
    [InlineData(AudioRolloffMode.Linear, 11f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 20f, 0f)]
    [InlineData(AudioRolloffMode.Linear, 40f, 0f)]
    public void A_positional_sound_fades_with_distance_between_the_near_and_far_distances(AudioRolloffMode mode, float distance, float expected)
    {
        using var w = new AudioWorld();
        var (left, right) = HeardAt(w, new Vector3(0, 0, distance), s =>
        {
            s.RolloffMode = mode;
            s.MinDistance = 2f;
            s.MaxDistance = 20f;
        });
        Assert.Equal(expected, left, 1e-4f);
        Assert.Equal(expected, right, 1e-4f);
    }

    /// <summary>
    /// At distance 8 with near 2 the positional gain is 2/8 = 0.25 and the flat gain is 1, so a
    /// blend of 0.5 gives 0.5 * 1 + 0.5 * 0.25 = 0.625. The rolloff mode stays at its default here.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 0.625f)]
    [InlineData(1f, 0.25f)]
    public void Spatial_blend_mixes_the_flat_level_with_the_positional_one(float blend, float expected)
    {
        using var w = new AudioWorld();
        var (left, _) = HeardAt(w, new Vector3(0, 0, 8f), s =>
        {
            s.MinDistance = 2f;
            s.SpatialBlend = blend;
        });
        Assert.Equal(expected, left, 1e-4f);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)] // facing +z, the sound at +x is on the right
    [InlineData(180f, 1f, 0f)] // turned round it is on the left
    [InlineData(90f, 1f, 1f)] // facing it: both ears
    [InlineData(-90f, 1f, 1f)] // behind: both ears
    [InlineData(45f, 1f - 0.70710677f, 1f)] // turned half toward it: mostly right
    public void The_side_a_sound_comes_from_follows_the_listeners_facing(float yaw, float expectedLeft, float expectedRight)
    {
        using var w = new AudioWorld();
        w.Listener.Transform.Rotation = Quat.Euler(0f, yaw, 0f);
        // The distance equals the near distance, so rolloff leaves the level full and only the
        // side changes it. At yaw 45 the left ear loses sin 45 = 0.7071.
        var (left, right) = HeardAt(w, new Vector3(1f, 0f, 0f), s => s.MinDistance = 1f);
        // A centred sound is full in both ears; to one side the far ear falls silent.
        Assert.Equal(expectedLeft, left, 1e-4f);
        Assert.Equal(expectedRight, right, 1e-4f);
    }

    /// <summary>
    /// Inside the near distance the side effect shrinks in proportion: at 0.5 of a near distance of
    /// 1 the far ear loses half its level instead of all of it.
    /// </summary>
    [Fact]
    public void A_sound_close_to_the_head_is_heard_from_all_round()
    {
        using var w = new AudioWorld();
        var (left, right) = HeardAt(w, new Vector3(0.5f, 0f, 0f), s => s.MinDistance = 1f);
        Assert.Equal(0.5f, left, 1e-4f);
        Assert.Equal(1f, right, 1e-4f);
    }

    [Fact]
    public void The_level_follows_a_moving_source_and_without_a_listener_every_sound_is_flat()
    {
        using var w = new AudioWorld();
        var source = w.AddSource("doll", AudioWorld.FlatSeconds(2f, Level), new Vector3(0, 0, 1f));
        source.SpatialBlend = 1f;
        source.Play();
        w.Step();
        Assert.Equal(Level, w.Output.LastLeft, 1e-4f);

        // No near distance is set, so Level / 4 at distance 4 depends on a default of 1.
        source.Transform.Position = new Vector3(0, 0, 4f);
        w.Step();
        Assert.Equal(Level / 4f, w.Output.LastLeft, 1e-4f);

        w.Listener.Enabled = false;
        w.Step();
        Assert.Equal(Level, w.Output.LastLeft, 1e-4f);
        Assert.Equal(Level, w.Output.LastRight, 1e-4f);
    }

    /// <summary>
    /// The close-up listener is 2 away from the source and the world's own is 12 away, so the gain,
    /// 1/2 or 1/12, tells which one hears.
    /// </summary>
    [Fact]
    public void The_listener_switched_on_last_is_the_one_that_hears()
    {
        using var w = new AudioWorld();
        var closeUp = w.Scene.CreateObject("close-up camera");
        closeUp.Transform.Position = new Vector3(0, 0, 10f);
        closeUp.AddComponent<AudioListener>();
        var source = w.AddSource("keypad", AudioWorld.FlatSeconds(2f, Level), new Vector3(0, 0, 12f));
        source.SpatialBlend = 1f;
        source.Play();
        w.Step();
        Assert.Equal(Level / 2f, w.Output.LastLeft, 1e-4f);

        closeUp.SetActive(false);
        w.Step();
        Assert.Equal(Level / 12f, w.Output.LastLeft, 1e-4f);
    }

    [Fact]
    public void Volume_mute_and_the_listeners_volume_scale_the_level()
    {
        using var w = new AudioWorld();
        var source = w.AddSource("radio", AudioWorld.FlatSeconds(2f, Level));
        source.Volume = 0.5f;
        source.Play();
        w.Step();
        Assert.Equal(0.25f, w.Output.LastLeft, 1e-5f);

        // Set on the type, not on w.Listener, and multiplied with the source's own volume: 0.5 *
        // 0.5 * 0.5 = 0.125.
        AudioListener.Volume = 0.5f;
        w.Step();
        Assert.Equal(0.125f, w.Output.LastLeft, 1e-5f);

        source.Mute = true;
        w.Step();
        Assert.Equal(0f, w.Output.LastLeft);
        // Muting silences the source without stopping it.
        Assert.True(source.IsPlaying);
    }
}
