namespace Vurko.Game.Content.Sounds;

/// <summary>
/// Attack, decay, sustain, release. Times in seconds, sustain as a level 0..1. The gate is how long the note is held;
/// the release starts from whatever level the note had reached, so short notes never jump.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    public float Level(float t, float gate)
    {
        if (t <= 0f) return 0f;
        if (t < gate) return Held(t);
        float r = Release <= 0f ? 1f : (t - gate) / Release;
        if (r >= 1f) return 0f;
        float k = 1f - r;
        return Held(gate) * k * k;
    }

    /// <summary>Total length of a note held for <paramref name="gate"/> seconds.</summary>
    public float Length(float gate) => gate + Release;

    float Held(float t)
    {
        if (t < Attack) return t / Attack;
        float d = t - Attack;
        if (d < Decay)
        {
            float k = 1f - d / Decay;
            return Sustain + (1f - Sustain) * k * k;
        }
        return Sustain;
    }
}
