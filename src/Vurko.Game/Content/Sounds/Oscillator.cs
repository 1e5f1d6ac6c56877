using System.Runtime.CompilerServices;

namespace Vurko.Game.Content.Sounds;

/// <summary>
/// A phase-accumulating oscillator. Saw and pulse are band-limited with PolyBLEP so bright tones do not alias.
/// Each call returns the current sample and advances by one sample at the given frequency.
/// </summary>
public struct Oscillator
{
    /// <summary>Phase in turns, 0..1.</summary>
    public double Phase;

    public Oscillator(double phase) => Phase = phase - Math.Floor(phase);

    const double InverseRate = 1.0 / SampleBuffer.Rate;

    public float Sine(float hz)
    {
        float v = SineTable.AtTurn(Phase);
        Advance(hz);
        return v;
    }

    public float Triangle(float hz)
    {
        float p = (float)Phase;
        float v = p < 0.5f ? 4f * p - 1f : 3f - 4f * p;
        Advance(hz);
        return v;
    }

    public float Saw(float hz)
    {
        double dt = hz * InverseRate;
        float v = (float)(2.0 * Phase - 1.0) - Blep(Phase, dt);
        Advance(hz);
        return v;
    }

    /// <summary>A pulse wave, +1 for the first <paramref name="width"/> of each cycle (0 &lt; width &lt; 1), -1 after.</summary>
    public float Pulse(float hz, float width)
    {
        double dt = hz * InverseRate;
        float v = Phase < width ? 1f : -1f;
        v += Blep(Phase, dt);
        double falling = Phase + 1.0 - width;
        if (falling >= 1.0) falling -= 1.0;
        v -= Blep(falling, dt);
        Advance(hz);
        return v;
    }

    void Advance(float hz)
    {
        Phase += hz * InverseRate;
        if (Phase >= 1.0 || Phase < 0.0) Phase -= Math.Floor(Phase);
    }

    // Called millions of times while the game starts, before the runtime would optimise it: compiled optimised at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float Blep(double t, double dt)
    {
        if (dt <= 0) return 0f;
        if (t < dt)
        {
            t /= dt;
            return (float)(t + t - t * t - 1.0);
        }
        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return (float)(t * t + t + t + 1.0);
        }
        return 0f;
    }
}
