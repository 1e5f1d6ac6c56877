/*
 * Drives one iterator of waits for a component: Step runs it to its next yield and stores that
 * wait, which SequenceRunner reads to choose when to step again, until Finish disposes it.
 */
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Timing;

/// <summary>A running timed sequence of a component.</summary>
public sealed class Coroutine
{
    internal readonly IEnumerator<Wait> routine;
    internal Wait wait;
    internal long waitFrame;
    internal double elapsed;

    internal Coroutine(Component owner, IEnumerator<Wait> routine)
    {
        Owner = owner;
        this.routine = routine;
    }

    public Component Owner { get; }

    public bool IsDone { get; private set; }

    public void Stop() => Finish();

    internal void Finish()
    {
        if (IsDone) return;
        IsDone = true;
        // Runs the finally blocks of a routine suspended inside a try.
        routine.Dispose();
    }

    /// <summary>Runs the routine up to its next wait; false once it has ended.</summary>
    internal void Step(long frame)
    {
        if (IsDone) return;
        bool more;
        try
        {
            more = routine.MoveNext();
        }
        catch
        {
            Finish();
            throw;
        }
        // IsDone is already true when the routine stopped itself during MoveNext.
        if (!more || IsDone)
        {
            Finish();
            return;
        }
        wait = routine.Current;
        waitFrame = frame;
        elapsed = 0;
    }
}
