/*
 * Filters sound one sample at a time, as a low, high or band pass. A Set method turns frequency
 * and q into coefficients through Prepare and Set, and Process then runs each sample through them.
 * Retuning leaves the running state alone, so AmbientMusic can sweep a filter every 32 samples
 * without restarting it.
 */
namespace Vurko.Game.Content.Sounds;

/// <summary>
/// A second-order filter (transposed direct form II) with the usual cookbook shapes. The band pass has unit gain
/// at its centre, so a resonance can be swept without the level jumping.
/// </summary>
public struct BiquadFilter
{
    float b0, b1, b2, a1, a2;
    /// <summary>
    /// Memory carried between samples. A copy of the struct carries its own, so keep one filter in
    /// one mutable variable per signal.
    /// </summary>
    float z1, z2;

    public static BiquadFilter BandPass(float hz, float q)
    {
        var f = new BiquadFilter();
        f.SetBandPass(hz, q);
        return f;
    }

    public static BiquadFilter LowPass(float hz, float q = 0.7071f)
    {
        var f = new BiquadFilter();
        f.SetLowPass(hz, q);
        return f;
    }

    public static BiquadFilter HighPass(float hz, float q = 0.7071f)
    {
        var f = new BiquadFilter();
        f.SetHighPass(hz, q);
        return f;
    }

    public void SetBandPass(float hz, float q)
    {
        Prepare(hz, q, out double cos, out double alpha);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetLowPass(float hz, float q)
    {
        Prepare(hz, q, out double cos, out double alpha);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetHighPass(float hz, float q)
    {
        Prepare(hz, q, out double cos, out double alpha);
        Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public float Process(float x)
    {
        // Order matters: z1 needs the old z2, so z2 is updated last.
        float y = b0 * x + z1;
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return y;
    }

    static void Prepare(float hz, float q, out double cos, out double alpha)
    {
        // The clamp keeps the frequency above zero and below half the sample rate, and the floor
        // on q prevents division by zero.
        double w = 2 * Math.PI * Math.Clamp(hz, 10f, SampleBuffer.Rate * 0.49f) / SampleBuffer.Rate;
        cos = Math.Cos(w);
        alpha = Math.Sin(w) / (2 * Math.Max(q, 0.05f));
    }

    void Set(double nb0, double nb1, double nb2, double na0, double na1, double na2)
    {
        // Dividing by na0 here spares Process a division per sample; na0 is 1 + alpha, which is
        // above 1.
        b0 = (float)(nb0 / na0);
        b1 = (float)(nb1 / na0);
        b2 = (float)(nb2 / na0);
        a1 = (float)(na1 / na0);
        a2 = (float)(na2 / na0);
    }
}
