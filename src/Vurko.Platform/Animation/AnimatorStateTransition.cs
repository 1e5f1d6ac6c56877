namespace Vurko.Platform.Animation;

/// <summary>
/// A way from one state (or from any state) to another: when every condition holds, and, with an
/// exit time, once the source state has played that far. While it runs, the two states cross-fade.
/// </summary>
public sealed class AnimatorStateTransition
{
    readonly List<AnimatorCondition> conditions = new();

    internal AnimatorStateTransition(AnimatorState destination) => Destination = destination;

    public AnimatorState Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Wait for the source state to reach <see cref="ExitTime"/> before leaving it.</summary>
    public bool HasExitTime { get; set; }

    /// <summary>
    /// Normalised time of the source state. Below 1 it is met once in every cycle of a looping
    /// state, at the moment the cycle passes it; from 1 on it is met once the state has played that long.
    /// </summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Length of the cross-fade: seconds, or a share of the source state's cycle when <see cref="DurationInSeconds"/> is off.</summary>
    public float Duration { get; set; } = 0.25f;

    public bool DurationInSeconds { get; set; } = true;

    /// <summary>Normalised time at which the destination starts.</summary>
    public float Offset { get; set; }

    /// <summary>For transitions from any state: whether one may restart the state that is already playing.</summary>
    public bool CanTransitionToSelf { get; set; } = true;

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    /// <summary>Sets the exit time and switches it on.</summary>
    public AnimatorStateTransition WithExitTime(float exitTime)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    public AnimatorStateTransition WithDuration(float duration, bool inSeconds = true)
    {
        Duration = duration;
        DurationInSeconds = inSeconds;
        return this;
    }

    public override string ToString() => $"-> {Destination.Name}";
}
