/*
 * Holds sounds sorted by start time and starts those the frame passes.
 */
namespace Vurko.Platform.Timeline;

/// <summary>Starts sounds at times.</summary>
public sealed class AudioTrack : TimelineTrack
{
    readonly List<AudioCueKey> cues = new();

    public IReadOnlyList<AudioCueKey> Cues => cues;

    /// <summary>
    /// The last sound's start, not its finish: how long it plays is not counted.
    /// </summary>
    public override float EndTime => cues.Count == 0 ? 0f : cues[^1].Time;

    public AudioTrack Add(float time, IAudioCue cue) => Add(new AudioCueKey(time, cue, null));

    public AudioTrack Add(float time, Action play) => Add(new AudioCueKey(time, null, play));

    AudioTrack Add(AudioCueKey key)
    {
        // The search stops at an equal time, so sounds at one time start in the order added.
        int at = cues.Count;
        while (at > 0 && cues[at - 1].Time > key.Time) at--;
        cues.Insert(at, key);
        return this;
    }

    internal override void Evaluate(in TimelineFrame frame)
    {
        foreach (var c in cues)
        {
            if (!frame.Passes(c.Time)) continue;
            c.Cue?.Play();
            c.Call?.Invoke();
        }
    }
}
