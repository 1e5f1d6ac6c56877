namespace Vurko.Platform.Timing;

/// <summary>What a timed sequence waits for before its next step. Sequences are iterators of these.</summary>
public readonly struct Wait
{
    internal enum Kind : byte { NextFrame, EndOfFrame, Seconds, Realtime, Until, Sequence }

    internal readonly Kind waitKind;
    internal readonly float duration;
    internal readonly Func<bool>? condition;
    internal readonly Coroutine? sequence;

    Wait(Kind kind, float seconds = 0f, Func<bool>? condition = null, Coroutine? sequence = null)
    {
        waitKind = kind;
        duration = seconds;
        this.condition = condition;
        this.sequence = sequence;
    }

    /// <summary>Resume in the next frame, after the per-frame calls. Runs also while the time scale is 0.</summary>
    public static Wait NextFrame => new(Kind.NextFrame);

    /// <summary>Resume at the end of this frame, after drawing.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    /// <summary>Resume in the first frame after this much scaled time has passed; halted while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new(Kind.Seconds, seconds);

    /// <summary>Resume after this much unscaled time: for what must move while the game is paused.</summary>
    public static Wait Realtime(float seconds) => new(Kind.Realtime, seconds);

    /// <summary>Resume in the first later frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Until, condition: condition);

    /// <summary>Resume once another sequence has ended.</summary>
    public static Wait For(Coroutine sequence) => new(Kind.Sequence, sequence: sequence);
}
