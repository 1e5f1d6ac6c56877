namespace Vurko.Platform.Timeline;

/// <summary>One track of a timeline, bound to what it drives.</summary>
public abstract class TimelineTrack
{
    public string Name { get; set; } = "";

    /// <summary>A muted track does nothing.</summary>
    public bool Muted { get; set; }

    /// <summary>The last time at which this track does anything, for the timeline's duration.</summary>
    public abstract float EndTime { get; }

    internal abstract void Evaluate(in TimelineFrame frame);

    internal virtual void OnPlay()
    {
    }

    internal virtual void OnStop()
    {
    }

    public override string ToString() => $"{GetType().Name} {Name}";
}
