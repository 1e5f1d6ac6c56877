namespace Vurko.Platform.Audio;

/// <summary>
/// The one mixer of the program. Each frame the active scene's audio hands it its voices and the
/// number of frames the engine's unscaled time has moved on by; it renders exactly that much sound
/// (stereo, 44.1 kHz), moving every voice on by the same amount, and passes the block to the
/// output: a device in the window, the silent output headless. Main thread only; the outputs take
/// care of any hand-off to a device thread.
/// </summary>
public sealed class AudioMixer : IDisposable
{
    public const int SampleRate = 44100;
    public const int DefaultRealVoices = 32;

    // Rendered in blocks of this size, so a long frame needs no bigger buffer.
    const int BlockFrames = 1024;

    readonly float[] block = new float[BlockFrames * 2];
    readonly VoiceRanking ranking = new();
    IAudioOutput output = new SilentAudioOutput();
    bool ownsOutput = true;
    int maxRealVoices = DefaultRealVoices;
    float masterVolume = 1f;

    /// <summary>The current engine's mixer.</summary>
    public static AudioMixer Shared => EngineState.Now.Mixer;

    public IAudioOutput Output => output;

    /// <summary>Disposes the silent output the mixer made itself; an output handed in stays its caller's.</summary>
    public void Dispose()
    {
        if (ownsOutput) output.Dispose();
    }

    /// <summary>Sends the mix to this output from the next frame on; null goes back to silence. The caller keeps ownership.</summary>
    public void UseOutput(IAudioOutput? next)
    {
        if (ownsOutput) output.Dispose();
        ownsOutput = next == null;
        output = next ?? new SilentAudioOutput();
    }

    /// <summary>A second listener to the mix beside the output (the sound recording); the caller keeps ownership.</summary>
    public IAudioOutput? Tap { get; set; }

    /// <summary>How many voices are heard at once; the least important of the rest go virtual.</summary>
    public int MaxRealVoices
    {
        get => maxRealVoices;
        set => maxRealVoices = Math.Max(0, value);
    }

    /// <summary>The level of everything, 0 and up (1 is unchanged); the listener's volume.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsNaN(value) ? 0f : Math.Max(0f, value);
    }

    /// <summary>Stereo frames handed to outputs since the program started.</summary>
    public long FramesRendered { get; private set; }

    /// <summary>Voices heard in the last frame.</summary>
    public int RealVoices { get; private set; }

    /// <summary>Frame step 8: renders this many frames of sound from these voices and hands them to the output.</summary>
    internal void Advance(List<AudioVoice> voices, int frames)
    {
        if (frames <= 0) return;
        RealVoices = ranking.Apply(voices, frames, maxRealVoices);
        while (frames > 0)
        {
            int n = Math.Min(frames, BlockFrames);
            var stereo = block.AsSpan(0, n * 2);
            Render(voices, stereo);
            output.Write(stereo);
            Tap?.Write(stereo);
            FramesRendered += n;
            frames -= n;
        }
    }

    /// <summary>
    /// Mixes <c>stereo.Length / 2</c> frames of the voices into the span (overwriting it), moving
    /// each voice on, then applies the master level and the limiter.
    /// </summary>
    internal void Render(List<AudioVoice> voices, Span<float> stereo)
    {
        stereo.Clear();
        int frames = stereo.Length / 2;
        for (int i = 0; i < voices.Count; i++) voices[i].Render(stereo, frames);
        if (masterVolume != 1f)
        {
            for (int i = 0; i < stereo.Length; i++) stereo[i] *= masterVolume;
        }
        SoftLimiter.Apply(stereo);
    }
}
