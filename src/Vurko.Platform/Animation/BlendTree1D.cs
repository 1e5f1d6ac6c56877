namespace Vurko.Platform.Animation;

/// <summary>
/// Clips blended by one float (or int) parameter: between two thresholds the neighbouring clips
/// share the weight, beyond the ends the end clip plays alone. The clips run in step, so a walk
/// and a run blend cycle for cycle.
/// </summary>
public sealed class BlendTree1D : Motion
{
    readonly List<BlendTreeChild> children = new();

    public BlendTree1D(string parameter, string name = "")
    {
        Parameter = parameter;
        Name = name;
    }

    public string Parameter { get; set; }

    /// <summary>Children in threshold order.</summary>
    public IReadOnlyList<BlendTreeChild> Children => children;

    public override bool IsLooping => children.Exists(static c => c.Clip.Loop);

    public BlendTree1D Add(AnimationClip clip, float threshold)
    {
        int at = children.Count;
        while (at > 0 && children[at - 1].Threshold > threshold) at--;
        children.Insert(at, new BlendTreeChild(clip, threshold));
        return this;
    }

    /// <summary>The two children that share the weight at a value, and the share of the second.</summary>
    internal void Weights(float value, out int first, out int second, out float t)
    {
        int n = children.Count;
        first = second = 0;
        t = 0f;
        if (n <= 1) return;
        if (value <= children[0].Threshold) return;
        if (value >= children[n - 1].Threshold)
        {
            first = second = n - 1;
            return;
        }
        int i = 0;
        while (i < n - 2 && value > children[i + 1].Threshold) i++;
        first = i;
        second = i + 1;
        float span = children[i + 1].Threshold - children[i].Threshold;
        t = span <= 0f ? 1f : (value - children[i].Threshold) / span;
    }

    internal override float CycleLength(Animator animator)
    {
        if (children.Count == 0) return 0f;
        Weights(animator.ReadNumber(Parameter), out int a, out int b, out float t);
        return children[a].Clip.Length * (1f - t) + children[b].Clip.Length * t;
    }

    internal override void Sample(AnimationPose pose, float normalizedTime, float weight, Animator animator)
    {
        if (children.Count == 0) return;
        Weights(animator.ReadNumber(Parameter), out int a, out int b, out float t);
        if (t < 1f) children[a].Clip.Sample(pose, normalizedTime, weight * (1f - t), animator);
        if (t > 0f) children[b].Clip.Sample(pose, normalizedTime, weight * t, animator);
    }

    // Only the heaviest clip fires its events, so a walk-run blend does not play two footsteps.
    internal override void CollectEvents(float from, float to, bool includeFrom, Animator animator, List<AnimationEvent> into)
    {
        if (children.Count == 0) return;
        Weights(animator.ReadNumber(Parameter), out int a, out int b, out float t);
        children[t < 0.5f ? a : b].Clip.CollectEvents(from, to, includeFrom, animator, into);
    }

    internal override void CollectClips(ICollection<AnimationClip> into)
    {
        foreach (var c in children) into.Add(c.Clip);
    }

    internal override bool IsBoundIn(AnimationPose pose)
    {
        foreach (var c in children)
        {
            if (!pose.Knows(c.Clip)) return false;
        }
        return true;
    }
}
