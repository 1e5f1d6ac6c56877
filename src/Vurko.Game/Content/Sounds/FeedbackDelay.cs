using System.Runtime.CompilerServices;

namespace Vurko.Game.Content.Sounds;

/// <summary>
/// An echo line with a darkening feedback path: each repeat comes back quieter and duller, like a sound
/// travelling through the rooms of the house.
/// </summary>
public sealed class FeedbackDelay
{
    readonly float[] line;
    readonly float feedback;
    OnePoleLowPass damping;
    int index;

    public FeedbackDelay(float seconds, float feedback, float dampingHz)
    {
        line = new float[Math.Max(1, SampleBuffer.Length(seconds))];
        this.feedback = feedback;
        damping = new OnePoleLowPass(dampingHz);
    }

    /// <summary>Feeds one sample in and returns the echo leaving the line (the wet signal only).</summary>
    public float Process(float x)
    {
        float echo = line[index];
        line[index] = x + damping.Process(echo) * feedback;
        if (++index == line.Length) index = 0;
        return echo;
    }

    /// <summary>Adds the echoes of the whole buffer into it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Apply(float[] buffer, float wet)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] += Process(buffer[i]) * wet;
    }
}
