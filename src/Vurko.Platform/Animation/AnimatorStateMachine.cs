namespace Vurko.Platform.Animation;

/// <summary>The states of one layer, the one it starts in, and the transitions open from any state.</summary>
public sealed class AnimatorStateMachine
{
    readonly List<AnimatorState> states = new();
    readonly List<AnimatorStateTransition> anyState = new();
    AnimatorState? defaultState;

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Tried before the current state's own transitions, in order.</summary>
    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => anyState;

    /// <summary>Where the layer starts: as set, or else the first state added.</summary>
    public AnimatorState? DefaultState
    {
        get => defaultState ?? (states.Count > 0 ? states[0] : null);
        set => defaultState = value;
    }

    public AnimatorState AddState(string name, Motion? motion = null)
    {
        if (FindState(name) != null) throw new InvalidOperationException($"The state machine already has a state '{name}'.");
        var s = new AnimatorState(name, motion);
        states.Add(s);
        return s;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination);
        anyState.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in states)
        {
            if (s.Name == name) return s;
        }
        return null;
    }
}
