/*
 * Pairs samples with their rate, which together give the length in seconds.
 */
namespace Vurko.Platform.Audio;

/// <summary>A mono sound held in memory, samples in -1..1.</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    public string Name { get; set; }
    public int SampleRate { get; }
    public float[] Samples { get; }

    /// <summary>
    /// The cast forces float division: 22050 samples at 44100 give 0.5, not 0.
    /// </summary>
    public float Length => Samples.Length / (float)SampleRate;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        // Keeps the caller's array, not a copy.
        Samples = samples;
        SampleRate = sampleRate;
    }
}
