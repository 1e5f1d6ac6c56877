namespace Vurko.Game.Content.Sounds;

/// <summary>A 6 dB/octave high pass: removes rumble and DC so thuds do not push the speaker off centre.</summary>
public struct OnePoleHighPass
{
    float a;
    float x1;
    float y;

    public OnePoleHighPass(float cutoffHz) : this() => SetCutoff(cutoffHz);

    public void SetCutoff(float hz)
    {
        float rc = 1f / (2f * MathF.PI * hz);
        float dt = 1f / SampleBuffer.Rate;
        a = rc / (rc + dt);
    }

    public float Process(float x)
    {
        y = a * (y + x - x1);
        x1 = x;
        return y;
    }
}
