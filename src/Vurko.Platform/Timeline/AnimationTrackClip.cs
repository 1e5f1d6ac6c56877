using Vurko.Platform.Animation;

namespace Vurko.Platform.Timeline;

/// <summary>A clip placed on an animation track: from <see cref="Start"/>, for <see cref="Duration"/> seconds, at <see cref="Speed"/>.</summary>
public sealed record AnimationTrackClip(AnimationClip Clip, float Start, float Duration, float Speed = 1f)
{
    public float End => Start + Duration;

    /// <summary>Seconds into the clip at a timeline time; past its end the clip holds (or keeps looping).</summary>
    internal float ClipTime(float timelineTime)
    {
        float local = Math.Clamp(timelineTime - Start, 0f, Duration) * Speed;
        float len = Clip.Length;
        if (len <= 0f) return 0f;
        if (Clip.Loop) return local - MathF.Floor(local / len) * len;
        return Math.Clamp(local, 0f, len);
    }
}
