namespace Vurko.Platform.Animation;

/// <summary>What a state plays: a clip, or a blend of clips steered by a parameter.</summary>
public abstract class Motion
{
    /// <summary>A runaway step (a huge speed, a tiny clip) fires at most this many events of one clip.</summary>
    internal const int MaxEventsPerStep = 32;

    public string Name { get; set; } = "";

    public abstract bool IsLooping { get; }

    /// <summary>Seconds of one cycle with the animator's parameters as they are now.</summary>
    internal abstract float CycleLength(Animator animator);

    internal abstract void Sample(AnimationPose pose, float normalizedTime, float weight, Animator animator);

    /// <summary>Events passed while the normalised time went from <paramref name="from"/> to <paramref name="to"/>.</summary>
    internal abstract void CollectEvents(float from, float to, bool includeFrom, Animator animator, List<AnimationEvent> into);

    internal abstract void CollectClips(ICollection<AnimationClip> into);

    internal abstract bool IsBoundIn(AnimationPose pose);

    public override string ToString() => Name;
}
