namespace Vurko.Platform.Timeline;

/// <summary>A span of timeline time, both ends included.</summary>
public readonly record struct TimelineRange(float Start, float Duration)
{
    public float End => Start + Duration;

    public bool Contains(float t) => t >= Start && t <= End;
}
