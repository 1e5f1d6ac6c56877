/*
 * Collects the mixer's stereo output in memory so that tests can read single frames back.
 */
using Vurko.Platform.Audio;

namespace Vurko.Platform.Tests.Audio;

/// <summary>An output that keeps every frame it is given.</summary>
public sealed class CapturedOutput : IAudioOutput
{
    /// <summary>
    /// Interleaved: frame n has its left sample at 2n and its right at 2n + 1.
    /// </summary>
    readonly List<float> samples = new();

    public bool IsSilent => true;

    public int Frames => samples.Count / 2;

    public float Left(int frame) => samples[frame * 2];

    public float Right(int frame) => samples[frame * 2 + 1];

    public float LastLeft => Left(Frames - 1);

    public float LastRight => Right(Frames - 1);

    /// <summary>
    /// Max throws on an empty list, hence the zero.
    /// </summary>
    public float Peak => samples.Count == 0 ? 0f : samples.Max(MathF.Abs);

    public void Write(ReadOnlySpan<float> stereo)
    {
        foreach (var s in stereo) samples.Add(s);
    }

    public void Clear() => samples.Clear();

    public void Dispose() { }
}
