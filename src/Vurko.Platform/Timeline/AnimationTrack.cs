using Vurko.Platform.Animation;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Timeline;

/// <summary>
/// Plays clips on an object: its transform and its children's, and any registered property
/// (a camera's field of view, an image's alpha). Before its first clip the track leaves the object
/// alone; after a clip ends, its last pose holds until the next one starts.
/// </summary>
public sealed class AnimationTrack : TimelineTrack
{
    readonly List<AnimationTrackClip> clips = new();
    AnimationPose? pose;

    public AnimationTrack(GameObject? target) => Target = target;

    public GameObject? Target { get; set; }

    /// <summary>Clips in start order.</summary>
    public IReadOnlyList<AnimationTrackClip> Clips => clips;

    public override float EndTime
    {
        get
        {
            float end = 0f;
            foreach (var c in clips) end = MathF.Max(end, c.End);
            return end;
        }
    }

    /// <summary>Places a clip; it lasts its own length (at its speed) unless a duration is given.</summary>
    public AnimationTrack AddClip(AnimationClip clip, float start, float? duration = null, float speed = 1f)
    {
        var placed = new AnimationTrackClip(clip, start, duration ?? clip.Length / MathF.Max(speed, 1e-6f), speed);
        int at = clips.Count;
        while (at > 0 && clips[at - 1].Start > start) at--;
        clips.Insert(at, placed);
        pose = null;
        return this;
    }

    internal override void Evaluate(in TimelineFrame frame)
    {
        if (Target == null || Target.IsDestroyed) return;
        AnimationTrackClip? playing = null;
        foreach (var c in clips)
        {
            if (c.Start > frame.Time) break;
            playing = c;
        }
        if (playing == null) return;
        if (pose == null || !pose.IsCurrent()) pose = AnimationPose.Build(Target, clips.Select(c => c.Clip), pose);
        pose.Apply(playing.Clip, playing.ClipTime(frame.Time));
    }
}
