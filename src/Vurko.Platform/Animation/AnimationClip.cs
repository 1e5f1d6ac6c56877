namespace Vurko.Platform.Animation;

/// <summary>
/// Curves on an object's transform and properties, with events at times within it. Build one with
/// <see cref="SetCurve"/> and <see cref="AddEvent"/>; events can be added while the game runs.
/// </summary>
public sealed class AnimationClip : Motion
{
    readonly List<CurveBinding> bindings = new();
    readonly List<AnimationEvent> events = new();
    float? length;

    public AnimationClip(string name = "", bool loop = false)
    {
        Name = name;
        Loop = loop;
    }

    /// <summary>Seconds of one cycle: as set, or else up to the last key of any curve.</summary>
    public float Length
    {
        get
        {
            if (length.HasValue) return length.Value;
            float end = 0f;
            foreach (var b in bindings) end = MathF.Max(end, b.Curve.EndTime);
            return end;
        }
        set => length = value;
    }

    public bool Loop { get; set; }

    public override bool IsLooping => Loop;

    public IReadOnlyList<CurveBinding> Bindings => bindings;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Bumped when the curves change, so players bind them again.</summary>
    public int Version { get; private set; }

    /// <summary>Sets the curve of one property of one object; a curve already there for it is replaced.</summary>
    public AnimationClip SetCurve(string path, string property, AnimationCurve curve)
    {
        var binding = new CurveBinding(path, property, curve);
        int at = bindings.FindIndex(b => b.Path == path && b.Property == property);
        if (at >= 0) bindings[at] = binding;
        else bindings.Add(binding);
        Version++;
        return this;
    }

    public bool RemoveCurve(string path, string property)
    {
        int removed = bindings.RemoveAll(b => b.Path == path && b.Property == property);
        if (removed > 0) Version++;
        return removed > 0;
    }

    /// <summary>Adds an event, keeping the list in time order (after any events already at that time).</summary>
    public void AddEvent(AnimationEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        int at = events.Count;
        while (at > 0 && events[at - 1].Time > e.Time) at--;
        events.Insert(at, e);
    }

    public bool RemoveEvent(AnimationEvent e) => events.Remove(e);

    public void ClearEvents() => events.Clear();

    /// <summary>Seconds into the clip at a normalised time: wrapped when looping, clamped otherwise.</summary>
    public float TimeAt(float normalizedTime)
    {
        float len = Length;
        if (len <= 0f) return 0f;
        if (Loop) return (normalizedTime - MathF.Floor(normalizedTime)) * len;
        return Math.Clamp(normalizedTime, 0f, 1f) * len;
    }

    /// <summary>
    /// Events passed while the clip's unwrapped time went from <paramref name="from"/> to <paramref name="to"/>
    /// seconds: once per cycle when looping, at most once in all when not.
    /// </summary>
    internal void CollectEventsBetween(float from, float to, bool includeFrom, List<AnimationEvent> into)
    {
        if (events.Count == 0 || to < from) return;
        float len = Length;
        int added = 0;
        if (!Loop || len <= 0f)
        {
            float a = MathF.Min(from, len), b = MathF.Min(to, len);
            foreach (var e in events)
            {
                if (Passed(e.Time, a, b, includeFrom) && added++ < MaxEventsPerStep) into.Add(e);
            }
            return;
        }
        double firstCycle = Math.Floor(from / len);
        double lastCycle = Math.Floor(to / len);
        for (double k = firstCycle; k <= lastCycle && added < MaxEventsPerStep; k++)
        {
            float start = (float)(k * len);
            foreach (var e in events)
            {
                if (!Passed(start + e.Time, from, to, includeFrom)) continue;
                into.Add(e);
                if (++added >= MaxEventsPerStep) break;
            }
        }
    }

    static bool Passed(float t, float from, float to, bool includeFrom) => (t > from || (includeFrom && t >= from)) && t <= to;

    internal override float CycleLength(Animator animator) => Length;

    internal override void Sample(AnimationPose pose, float normalizedTime, float weight, Animator animator) =>
        pose.AddClip(this, TimeAt(normalizedTime), weight);

    internal override void CollectEvents(float from, float to, bool includeFrom, Animator animator, List<AnimationEvent> into)
    {
        float len = Length;
        CollectEventsBetween(from * len, to * len, includeFrom, into);
    }

    internal override void CollectClips(ICollection<AnimationClip> into) => into.Add(this);

    internal override bool IsBoundIn(AnimationPose pose) => pose.Knows(this);
}
