/*
 * Switches its target on or off at each evaluation, by whether the frame's time lies in one of its
 * clips. PlayableDirector calls OnPlay when it starts from stopped, Evaluate as time moves, and
 * OnStop when it stops. Resuming from a pause skips OnPlay, so the state recorded at the start is
 * still there for Revert.
 */
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Timeline;

/// <summary>Keeps an object active during its clips and inactive outside them.</summary>
public sealed class ActivationTrack : TimelineTrack
{
    readonly List<TimelineRange> clips = new();
    bool activeBeforePlay;

    public ActivationTrack(GameObject? target) => Target = target;

    public GameObject? Target { get; set; }

    public IReadOnlyList<TimelineRange> Clips => clips;

    public PostPlaybackState PostPlayback { get; set; } = PostPlaybackState.LeaveAsIs;

    public override float EndTime
    {
        get
        {
            // Clips stay in the order they were added, so the last one need not end last.
            float end = 0f;
            foreach (var c in clips) end = MathF.Max(end, c.End);
            return end;
        }
    }

    public ActivationTrack AddClip(float start, float duration)
    {
        clips.Add(new TimelineRange(start, duration));
        return this;
    }

    internal override void Evaluate(in TimelineFrame frame)
    {
        if (Target == null || Target.IsDestroyed) return;
        bool active = false;
        foreach (var c in clips)
        {
            if (c.Contains(frame.Time))
            {
                active = true;
                break;
            }
        }
        Target.SetActive(active);
    }

    internal override void OnPlay() => activeBeforePlay = Target?.ActiveSelf ?? false;

    internal override void OnStop()
    {
        if (Target == null || Target.IsDestroyed) return;
        // LeaveAsIs has no case: the target keeps the state it last had.
        switch (PostPlayback)
        {
            case PostPlaybackState.Active: Target.SetActive(true); break;
            case PostPlaybackState.Inactive: Target.SetActive(false); break;
            case PostPlaybackState.Revert: Target.SetActive(activeBeforePlay); break;
        }
    }
}
