namespace Vurko.Platform.Timeline;

/// <summary>Something a cut-scene can start playing at a time: an audio source with its clip.</summary>
public interface IAudioCue
{
    void Play();
}
