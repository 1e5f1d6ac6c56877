using System.Numerics;
using Vurko.Platform.Device;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Rendering;

/// <summary>
/// Bursts and streams of camera-facing billboards (the blood from the fan, dust). Particles leave the
/// object's position along its forward, spread inside a cone, fall with gravity and fade out over
/// their lifetime. Simulated in scaled time after the per-frame calls, so they freeze with the pause.
/// </summary>
public sealed class ParticleSystem : Component
{
    Particle[] particles = Array.Empty<Particle>();
    GameRandom random = new(1);
    float emitTime;
    float emitCarry;
    bool emitting;

    /// <summary>Most particles alive at once; further ones are not born.</summary>
    public int MaxParticles { get; set; } = 256;

    /// <summary>Particles born at once when the system plays.</summary>
    public int BurstCount { get; set; } = 30;

    /// <summary>Particles born per second while emitting.</summary>
    public float RateOverTime { get; set; }

    /// <summary>Seconds of emission after a play.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the end of a particle's life; its alpha fades the billboard out.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public float StartSpeed { get; set; } = 2f;

    /// <summary>Each particle's speed is off by up to this fraction.</summary>
    public float SpeedVariation { get; set; } = 0.3f;

    public float StartLifetime { get; set; } = 1f;

    public float LifetimeVariation { get; set; } = 0.2f;

    /// <summary>Edge of a billboard, in world units.</summary>
    public float StartSize { get; set; } = 0.05f;

    public float EndSize { get; set; } = 0.05f;

    /// <summary>Multiplies the world's gravity of 9.81 downward.</summary>
    public float GravityModifier { get; set; } = 1f;

    /// <summary>Full angle of the cone particles leave in, degrees; 180 or more is every way.</summary>
    public float ConeAngle { get; set; } = 30f;

    /// <summary>Particles slow by this fraction per second.</summary>
    public float Drag { get; set; }

    /// <summary>Adds light instead of covering what is behind (sparks) when true.</summary>
    public bool Additive { get; set; }

    /// <summary>Picks the same spread on every run.</summary>
    public int Seed
    {
        set => random = new GameRandom(value);
    }

    /// <summary>True from a play until emission has ended and the last particle has died.</summary>
    public bool IsPlaying => emitting || ParticleCount > 0;

    public bool IsEmitting => emitting;

    public int ParticleCount { get; private set; }

    /// <summary>The living particles, for the host to draw.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, ParticleCount);

    public void Play()
    {
        emitting = true;
        emitTime = 0f;
        emitCarry = 0f;
        Emit(BurstCount);
    }

    /// <summary>Stops new particles; those alive live out their time.</summary>
    public void Stop() => emitting = false;

    public void Clear() => ParticleCount = 0;

    /// <summary>Sends out this many particles at once.</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        if (particles.Length < MaxParticles) Array.Resize(ref particles, MaxParticles);
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (int i = 0; i < count && ParticleCount < MaxParticles; i++)
        {
            float speed = StartSpeed * (1f + SpeedVariation * (random.Value * 2f - 1f));
            float life = StartLifetime * (1f + LifetimeVariation * (random.Value * 2f - 1f));
            particles[ParticleCount++] = new Particle
            {
                Position = origin,
                Velocity = Vector3.Transform(ConeDirection(), rotation) * speed,
                Age = 0f,
                Lifetime = MathF.Max(life, 0.01f),
                Size = StartSize,
                Color = StartColor,
            };
        }
    }

    Vector3 ConeDirection()
    {
        // Uniform over the spherical cap around +z.
        float half = MathF.Min(ConeAngle, 360f) * 0.5f * Quat.Deg2Rad;
        float cosMin = MathF.Cos(MathF.Min(half, MathF.PI));
        float z = 1f - random.Value * (1f - cosMin);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        float a = random.Value * MathF.Tau;
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    /// <summary>Advances the particles by a frame of scaled time.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        if (emitting)
        {
            emitTime += dt;
            if (RateOverTime > 0f)
            {
                emitCarry += RateOverTime * dt;
                int n = (int)emitCarry;
                emitCarry -= n;
                Emit(n);
            }
            if (emitTime >= Duration)
            {
                if (Loop)
                {
                    emitTime -= Duration;
                    Emit(BurstCount);
                }
                else
                {
                    emitting = false;
                }
            }
        }

        var gravity = new Vector3(0f, -9.81f * GravityModifier, 0f);
        float keep = MathF.Max(0f, 1f - Drag * dt);
        int alive = 0;
        for (int i = 0; i < ParticleCount; i++)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            float t = p.Age / p.Lifetime;
            p.Size = StartSize + (EndSize - StartSize) * t;
            p.Color = Color.Lerp(StartColor, EndColor, t);
            particles[alive++] = p;
        }
        ParticleCount = alive;
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnEnable() => GameObject.Scene.GetSystem<RenderWorld>().Add(this);

    protected internal override void OnDisable() => GameObject.Scene.GetSystem<RenderWorld>().Remove(this);
}
