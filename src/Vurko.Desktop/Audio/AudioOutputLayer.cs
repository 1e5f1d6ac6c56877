using Vurko.Platform.Audio;

namespace Vurko.Desktop.Audio;

/// <summary>
/// Opens the sound device with the window and sends the game's mix to it (a headless run keeps the
/// silent output). Closes the device when the program ends.
/// </summary>
internal sealed class AudioOutputLayer : IHostLayer, IDisposable
{
    readonly IAudioOutput? output;

    public AudioOutputLayer()
    {
        output = RaylibAudioOutput.Open();
        AudioMixer.Shared.UseOutput(output);
    }

    public void Dispose()
    {
        if (output == null) return;
        if (ReferenceEquals(AudioMixer.Shared.Output, output)) AudioMixer.Shared.UseOutput(null);
        output.Dispose();
    }
}
