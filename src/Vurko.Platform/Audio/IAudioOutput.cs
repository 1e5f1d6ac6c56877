namespace Vurko.Platform.Audio;

/// <summary>
/// Where the mixed sound goes. The mixer hands over exactly as many frames as the engine's frame
/// time asks for, so the game's clock and the sound agree whatever the output does with them.
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>Nothing is heard: headless runs, tests, a machine with no audio device.</summary>
    bool IsSilent { get; }

    /// <summary>
    /// One frame's mix: interleaved stereo (left, right) at <see cref="AudioMixer.SampleRate"/>,
    /// on the main thread at the end of the frame's late update. The span is only valid during the call.
    /// </summary>
    void Write(ReadOnlySpan<float> stereo);
}
