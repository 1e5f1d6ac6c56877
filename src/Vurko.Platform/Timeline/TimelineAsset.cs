namespace Vurko.Platform.Timeline;

/// <summary>A cut-scene: tracks over time. Its duration runs to the end of its last track unless set.</summary>
public sealed class TimelineAsset
{
    readonly List<TimelineTrack> tracks = new();
    float? duration;

    public TimelineAsset(string name = "") => Name = name;

    public string Name { get; }

    public IReadOnlyList<TimelineTrack> Tracks => tracks;

    public float Duration
    {
        get
        {
            if (duration.HasValue) return duration.Value;
            float end = 0f;
            foreach (var t in tracks) end = MathF.Max(end, t.EndTime);
            return end;
        }
        set => duration = value;
    }

    public T AddTrack<T>(T track) where T : TimelineTrack
    {
        tracks.Add(track);
        return track;
    }
}
