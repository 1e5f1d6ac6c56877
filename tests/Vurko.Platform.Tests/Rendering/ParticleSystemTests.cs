/*
 * Runs particle systems through the engine's fixed steps and checks their count, position, colour
 * and state. Burst makes a system with no randomness, so the tests can work out exact results and
 * change only the settings they need. Sixty steps make one second of scaled time. Particles appear
 * on Play, age while the clock runs and the object is active, and keep the system playing after
 * emission has ended.
 */
using System.Numerics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Tests.Scenes;
using Vurko.Platform.Timing;

namespace Vurko.Platform.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// Zero variation, gravity and cone angle make the particles fly straight at speed 2 and end at
    /// the same age. The duration of 0.1 is shorter than the lifetimes used, so emission ends
    /// before the particles do.
    /// </summary>
    static ParticleSystem Burst(int count, float lifetime) => new()
    {
        BurstCount = count,
        StartLifetime = lifetime,
        LifetimeVariation = 0f,
        StartSpeed = 2f,
        SpeedVariation = 0f,
        GravityModifier = 0f,
        ConeAngle = 0f,
        Duration = 0.1f,
    };

    [Fact]
    public void A_burst_lives_its_lifetime_in_scaled_time_and_freezes_with_the_pause()
    {
        ParticleSystem blood = null!;
        using var w = new TestWorld(s =>
        {
            var go = s.CreateObject("blood");
            go.Transform.Position = new Vector3(1f, 2f, 3f);
            blood = go.AddComponent(Burst(12, 1f));
        });
        Assert.False(blood.IsPlaying);
        blood.Play();
        Assert.True(blood.IsPlaying);
        // The burst is there as soon as Play returns, before any step.
        Assert.Equal(12, blood.ParticleCount);

        w.Engine.Step(30); // half a second
        Assert.Equal(12, blood.ParticleCount);
        // Straight along the object's forward at 2 units a second.
        Assert.Equal(3f + 1f, blood.Particles[0].Position.Z, 3);

        w.Engine.Clock.TimeScale = 0f;
        // Ten seconds' worth of steps at time scale 0 must neither age nor move the particles.
        w.Engine.Step(600);
        Assert.Equal(12, blood.ParticleCount);
        Assert.Equal(4f, blood.Particles[0].Position.Z, 3);

        w.Engine.Clock.TimeScale = 1f;
        // 30 steps ran before the pause, so this makes 59, just short of the lifetime of 1 second.
        // Two more make 61 and end it; testing at exactly 60 would hang on rounding.
        w.Engine.Step(29);
        Assert.True(blood.IsPlaying);
        w.Engine.Step(2);
        Assert.Equal(0, blood.ParticleCount);
        Assert.False(blood.IsPlaying);
    }

    [Fact]
    public void Particles_fade_toward_the_end_colour_and_fall_with_gravity()
    {
        ParticleSystem p = null!;
        using var w = new TestWorld(s =>
        {
            var sys = Burst(1, 2f);
            sys.StartSpeed = 0f;
            sys.GravityModifier = 1f;
            sys.StartColor = Color.Red;
            sys.EndColor = Color.Red.WithAlpha(0f);
            p = s.CreateObject("drip").AddComponent(sys);
        });
        p.Play();
        w.Engine.Step(60);
        var drop = p.Particles[0];
        // One second is half of the 2 second lifetime, so alpha is halfway from 1 to 0.
        Assert.Equal(0.5f, drop.Color.A, 2);
        // A free fall from rest under Earth gravity covers about 4.9 units in a second; the looser
        // bound of 4 leaves room for the error of stepping.
        Assert.True(drop.Position.Y < -4f, $"fell to {drop.Position.Y}");
    }

    [Fact]
    public void A_switched_off_system_does_not_age_and_a_cap_limits_the_burst()
    {
        ParticleSystem p = null!;
        using var w = new TestWorld(s =>
        {
            var sys = Burst(50, 1f);
            sys.MaxParticles = 20;
            p = s.CreateObject("dust").AddComponent(sys);
        });
        p.Play();
        Assert.Equal(20, p.ParticleCount);
        p.GameObject.SetActive(false);
        // Two seconds is twice the lifetime, so the burst would be gone if it aged while switched
        // off.
        w.Engine.Step(120);
        p.GameObject.SetActive(true);
        Assert.Equal(20, p.ParticleCount);
        // The full lifetime is still ahead after the break; 61 steps take it just past 1 second.
        w.Engine.Step(61);
        Assert.Equal(0, p.ParticleCount);
    }

    [Fact]
    public void A_stream_emits_its_rate_for_its_duration()
    {
        ParticleSystem p = null!;
        using var w = new TestWorld(s =>
        {
            // With no burst and a lifetime of 10 seconds, the count after 2 seconds is simply what
            // the stream emitted.
            var sys = Burst(0, 10f);
            sys.RateOverTime = 30f;
            sys.Duration = 1f;
            p = s.CreateObject("smoke").AddComponent(sys);
        });
        p.Play();
        w.Engine.StepSeconds(2f);
        // 30 a second for 1 second gives 30, and the range allows one either way for rounding at
        // the ends.
        Assert.InRange(p.ParticleCount, 29, 31);
        Assert.False(p.IsEmitting);
        Assert.True(p.IsPlaying);
    }
}
