/*
 * Plays one layer: a current state and, during a fade, a second one, each with its own time
 * counted in cycles. Advance moves those times, gathers events, and then either carries the fade
 * on or looks for a transition to start. Sample reads the times and the fade progress to blend
 * both motions into a pose. Fades from CrossFade and from transitions both start in Begin, while
 * Play switches state at once and drops any fade.
 */
namespace Vurko.Platform.Animation;

/// <summary>
/// One layer of one animator at run time: the state it plays, the state it fades into, and how
/// far the fade has come.
/// </summary>
internal sealed class AnimatorLayerPlayback
{
    /// <summary>
    /// True from a state's start until its first Advance, which passes it on as includeFrom; later
    /// steps begin where the previous one ended and pass false.
    /// </summary>
    bool currentFresh;
    bool nextFresh;
    float elapsed;
    float duration;

    public AnimatorLayerPlayback(AnimatorControllerLayer layer)
    {
        Layer = layer;
        Weight = layer.DefaultWeight;
        Restart();
    }

    public AnimatorControllerLayer Layer { get; }

    public float Weight { get; set; }

    public AnimatorState? Current { get; private set; }

    public float CurrentTime { get; private set; }

    public AnimatorState? Next { get; private set; }

    public float NextTime { get; private set; }

    public float TransitionProgress => Next == null ? 0f : duration <= 0f ? 1f : Math.Clamp(elapsed / duration, 0f, 1f);

    public void Restart() => Play(Layer.StateMachine.DefaultState, 0f);

    public void Play(AnimatorState? state, float normalizedTime)
    {
        Current = state;
        CurrentTime = normalizedTime;
        currentFresh = true;
        Next = null;
    }

    /// <summary>Starts a fade to a state. A fade already running hands over from whichever side weighs more.</summary>
    public void CrossFade(AnimatorState destination, float seconds, float offset)
    {
        if (Next != null)
        {
            // From halfway on, the destination becomes the source of the new fade and keeps its
            // time; before that it is dropped.
            if (TransitionProgress >= 0.5f)
            {
                Current = Next;
                CurrentTime = NextTime;
                currentFresh = nextFresh;
            }
            Next = null;
        }
        Begin(destination, seconds, offset);
    }

    public static float CycleOf(AnimatorState? state, Animator animator)
    {
        float len = state?.Motion?.CycleLength(animator) ?? 1f;
        // Advance divides by this, so a missing or near-zero length counts as one second.
        return len > 1e-6f ? len : 1f;
    }

    /// <summary>Moves time on by <paramref name="dt"/> animator seconds, finishes or starts a transition, and gathers the events passed.</summary>
    public void Advance(Animator animator, float dt, bool fireEvents, List<AnimationEvent> events)
    {
        if (Current == null) return;
        float from = CurrentTime;
        // Seconds become cycles: 0.1 s at speed 1 in a 2 s cycle adds 0.05.
        CurrentTime += dt * animator.StateSpeed(Current) / CycleOf(Current, animator);
        if (fireEvents) Collect(Current, from, CurrentTime, currentFresh, animator, events);
        currentFresh = false;

        if (Next != null)
        {
            float nextFrom = NextTime;
            NextTime += dt * animator.StateSpeed(Next) / CycleOf(Next, animator);
            if (fireEvents) Collect(Next, nextFrom, NextTime, nextFresh, animator, events);
            nextFresh = false;
            // The absolute value lets a fade finish even when time runs backwards.
            elapsed += MathF.Abs(dt);
            if (elapsed >= duration)
            {
                // The destination has already moved in this step, and currentFresh is already
                // false, so its start is not included again.
                Current = Next;
                CurrentTime = NextTime;
                Next = null;
            }
            // A running fade is not interrupted by other transitions.
            return;
        }

        var taken = FindTransition(animator, from, CurrentTime);
        if (taken == null) return;
        animator.ConsumeTriggers(taken);
        // Worked out before Begin, which may replace Current; a share of 0.25 of a 2 s cycle gives
        // 0.5 s.
        float seconds = taken.DurationInSeconds ? taken.Duration : taken.Duration * CycleOf(Current, animator);
        Begin(taken.Destination, seconds, taken.Offset);
    }

    public void Sample(AnimationPose pose, Animator animator, float layerWeight)
    {
        pose.BeginLayer();
        float t = TransitionProgress;
        // The two weights add up to 1: at progress 0.3 the source gets 0.7 and the destination
        // 0.3.
        if (Current?.Motion is { } current) current.Sample(pose, CurrentTime, Next == null ? 1f : 1f - t, animator);
        if (Next?.Motion is { } next) next.Sample(pose, NextTime, t, animator);
        pose.EndLayer(layerWeight);
    }

    public bool IsBoundIn(AnimationPose pose) =>
        (Current?.Motion?.IsBoundIn(pose) ?? true) && (Next?.Motion?.IsBoundIn(pose) ?? true);

    void Begin(AnimatorState destination, float seconds, float offset)
    {
        // Without a length or a state to fade from, the destination takes over immediately.
        if (seconds <= 0f || Current == null)
        {
            Play(destination, offset);
            return;
        }
        Next = destination;
        NextTime = offset;
        nextFresh = true;
        elapsed = 0f;
        duration = seconds;
    }

    AnimatorStateTransition? FindTransition(Animator animator, float from, float to)
    {
        var any = Layer.StateMachine.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (!t.CanTransitionToSelf && t.Destination == Current) continue;
            if (animator.ConditionsHold(t)) return t;
        }
        var own = Current!.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            var t = own[i];
            if (t.HasExitTime && !ExitReached(t.ExitTime, from, to)) continue;
            if (animator.ConditionsHold(t)) return t;
        }
        return null;
    }

    /// <summary>
    /// With exit 0.75, a step from 1.7 to 1.8 passes because floor(1.05) exceeds floor(0.95); one
    /// from 1.8 to 1.9 does not.
    /// </summary>
    static bool ExitReached(float exit, float from, float to)
    {
        if (exit <= 0f) return true;
        // Stays true on later steps, so conditions may come to hold afterwards.
        if (exit >= 1f) return to >= exit;
        // Once in every cycle, as the cycle passes the exit time.
        return MathF.Floor(to - exit) > MathF.Floor(from - exit);
    }

    static void Collect(AnimatorState state, float from, float to, bool includeFrom, Animator animator, List<AnimationEvent> events)
    {
        // A backward step gathers no events.
        if (to < from) return;
        state.Motion?.CollectEvents(from, to, includeFrom, animator, events);
    }
}
