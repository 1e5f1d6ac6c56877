using Raylib_cs;
using Vurko.Platform.Audio;
using Vurko.Platform.Diagnostics;

namespace Vurko.Desktop.Audio;

/// <summary>
/// Plays the mix through the sound device. Filled from the main thread each frame: the frame's
/// frames wait in a queue and go into raylib's stream whenever one of its two halves has played,
/// so nothing of ours runs on the device's thread. About 50 ms of sound sits between the game and
/// the speakers.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput
{
    public const string NoDeviceNotice = "no audio device; the game runs silent";

    // Each half of raylib's stream: about 23 ms.
    const int HalfFrames = 1024;

    // Playback starts once both halves and a little more are ready, so the first frames do not run dry.
    const int PrimeFrames = HalfFrames * 5 / 2;

    // The device's clock and the game's drift apart slowly; past this the oldest sound goes, so the
    // sound never trails the picture.
    const int MaxQueuedFrames = HalfFrames * 4;

    readonly AudioStream stream;
    readonly AudioFrameBuffer queue = new(MaxQueuedFrames * 2);
    readonly float[] half = new float[HalfFrames * 2];
    bool started;
    bool disposed;

    RaylibAudioOutput(AudioStream stream) => this.stream = stream;

    public bool IsSilent => false;

    /// <summary>Opens the sound device, or gives the silent output (saying so once) when there is none.</summary>
    public static IAudioOutput Open()
    {
        if (AudioDeviceProbe.PlainlyAbsent())
        {
            Log.Info(NoDeviceNotice);
            return new SilentAudioOutput();
        }
        // raylib only warns when no device opens, so ask it.
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info(NoDeviceNotice);
            return new SilentAudioOutput();
        }
        Raylib.SetAudioStreamBufferSizeDefault(HalfFrames);
        var stream = Raylib.LoadAudioStream((uint)AudioMixer.SampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            Log.Info(NoDeviceNotice);
            return new SilentAudioOutput();
        }
        return new RaylibAudioOutput(stream);
    }

    public void Write(ReadOnlySpan<float> stereo)
    {
        if (disposed) return;
        queue.Write(stereo);
        if (!started)
        {
            if (queue.Frames < PrimeFrames) return;
            Fill();
            Fill();
            Raylib.PlayAudioStream(stream);
            started = true;
        }
        while (queue.Frames >= HalfFrames && Raylib.IsAudioStreamProcessed(stream)) Fill();
        queue.TrimTo(MaxQueuedFrames);
    }

    // Always a whole half: raylib pads a short write with silence, which would be heard as a gap.
    unsafe void Fill()
    {
        queue.Read(half);
        fixed (float* data = half) Raylib.UpdateAudioStream(stream, data, HalfFrames);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
