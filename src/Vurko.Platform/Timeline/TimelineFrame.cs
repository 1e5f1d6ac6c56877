namespace Vurko.Platform.Timeline;

/// <summary>The stretch of timeline time one evaluation covers: what passed since the last one, and where it is now.</summary>
internal readonly record struct TimelineFrame(float From, float To, bool IncludeFrom)
{
    public float Time => To;

    /// <summary>True when a marker at <paramref name="t"/> was passed in this stretch, so it fires exactly once.</summary>
    public bool Passes(float t) => (t > From || (IncludeFrom && t >= From)) && t <= To;
}
