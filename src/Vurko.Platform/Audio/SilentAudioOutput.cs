namespace Vurko.Platform.Audio;

/// <summary>Takes the mix and drops it, counting what it was given; the timing is the same as with a device.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public bool IsSilent => true;

    /// <summary>Stereo frames handed over since this output was made.</summary>
    public long FramesConsumed { get; private set; }

    public void Write(ReadOnlySpan<float> stereo) => FramesConsumed += stereo.Length / 2;

    public void Dispose() { }
}
