namespace Vurko.Game.Content.Sounds;

/// <summary>A gentle 6 dB/octave low pass: softens, muffles, smooths control curves.</summary>
public struct OnePoleLowPass
{
    float a;
    float y;

    public OnePoleLowPass(float cutoffHz) : this() => SetCutoff(cutoffHz);

    public void SetCutoff(float hz) => a = 1f - MathF.Exp(-2f * MathF.PI * hz / SampleBuffer.Rate);

    public float Process(float x) => y += a * (x - y);
}
