using Vurko.Platform.Audio;

namespace Vurko.Desktop.Audio;

/// <summary>
/// Opens the sound device with the window and sends the game's mix to it; headless runs never
/// touch raylib and keep the silent output. Closes the device when the program ends.
/// </summary>
internal sealed class AudioOutputLayer : IHostLayer, IDisposable
{
    readonly IAudioOutput? output;

    public AudioOutputLayer(HostContext context)
    {
        // Layers are made for headless runs too before they are sorted out; this one must not open anything then.
        if (context.Headless) return;
        output = RaylibAudioOutput.Open();
        AudioMixer.Shared.UseOutput(output);
    }

    public void Feed() { }

    public void Draw(int width, int height) { }

    public void Dispose()
    {
        if (output == null) return;
        if (ReferenceEquals(AudioMixer.Shared.Output, output)) AudioMixer.Shared.UseOutput(null);
        output.Dispose();
    }
}
