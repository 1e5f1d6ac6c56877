/*
 * Resumes timed sequences and delayed method calls at two points of a frame: ResumeDue steps the
 * sequences whose wait is over, then runs the due scheduled calls, and ResumeEndOfFrame steps
 * those waiting for the end of the frame. Start runs a routine at once up to its first wait.
 * Stopping or cancelling only marks an entry; marked ones are removed after a loop, so indices
 * hold while routines start or stop others. The frame number stamped on an entry keeps ResumeDue
 * from serving it in the frame it was set.
 */
using System.Reflection;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Timing;

/// <summary>
/// Runs a scene's timed sequences and scheduled calls. Everything it holds ends with its scene.
/// </summary>
public sealed class SequenceRunner
{
    // A little slack so that 30 frames of 1/60 s count as half a second.
    const double Slack = 1e-6;

    readonly List<Coroutine> running = new();
    readonly List<Scheduled> scheduled = new();
    readonly Func<long> frame;
    readonly Clock clock;

    /// <summary>
    /// Being a struct, it comes out of the list as a copy: a change counts only when written back
    /// or made through a span.
    /// </summary>
    struct Scheduled
    {
        public Component Owner;
        public MethodInfo Method;
        public double Remaining;
        public long SetFrame;
        public bool Cancelled;
    }

    internal SequenceRunner(Clock clock, Func<long> frame)
    {
        this.clock = clock;
        this.frame = frame;
    }

    public int RunningCount
    {
        get
        {
            int n = 0;
            foreach (var c in running) if (!c.IsDone) n++;
            return n;
        }
    }

    internal Coroutine Start(Component owner, IEnumerator<Wait> routine)
    {
        var c = new Coroutine(owner, routine);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Diagnostics.Log.WarnOnce("sequence-inactive:" + owner.GetType().Name,
                $"{owner} tried to start a timed sequence while its object is switched off; it does not run.");
            // The caller still gets a coroutine, already done, so a Wait.For on it is over at its
            // first check.
            c.Finish();
            return c;
        }
        // Listed before the first step, so a StopAll called from inside the routine finds it.
        running.Add(c);
        c.Step(frame());
        return c;
    }

    internal void StopAll(Component owner)
    {
        foreach (var c in running)
        {
            if (c.Owner == owner) c.Finish();
        }
    }

    internal void StopAllOn(GameObject obj)
    {
        foreach (var c in running)
        {
            if (c.Owner.attachedTo == obj) c.Finish();
        }
    }

    internal void Schedule(Component owner, MethodInfo method, float delay) =>
        scheduled.Add(new Scheduled { Owner = owner, Method = method, Remaining = delay, SetFrame = frame() });

    internal void CancelScheduled(Component owner, string? name)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(scheduled);
        for (int i = 0; i < span.Length; i++)
        {
            if (span[i].Owner == owner && (name == null || span[i].Method.Name == name)) span[i].Cancelled = true;
        }
    }

    internal bool IsScheduled(Component owner, string name)
    {
        foreach (var s in scheduled)
        {
            if (!s.Cancelled && s.Owner == owner && s.Method.Name == name) return true;
        }
        return false;
    }

    /// <summary>Frame step 7: resume sequences whose wait is over, then run the scheduled calls that are due.</summary>
    internal void ResumeDue()
    {
        long now = frame();
        // Taken up front: a sequence started by one of these steps is appended and not visited in
        // this pass.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var c = running[i];
            if (c.IsDone || c.waitFrame >= now) continue;
            if (IsOver(c)) c.Step(now);
        }
        running.RemoveAll(static c => c.IsDone);
        RunScheduled(now);
    }

    /// <summary>Frame step 9: resume sequences waiting for the end of the frame.</summary>
    internal void ResumeEndOfFrame()
    {
        long now = frame();
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var c = running[i];
            if (c.IsDone || c.wait.waitKind != Wait.Kind.EndOfFrame || c.waitFrame > now) continue;
            // A sequence that asks for the end of the frame while it is being resumed there waits for the next one.
            c.waitFrame = now;
            c.Step(now + 1);
            if (!c.IsDone && c.wait.waitKind == Wait.Kind.EndOfFrame) c.waitFrame = now + 1;
        }
        running.RemoveAll(static c => c.IsDone);
    }

    bool IsOver(Coroutine c)
    {
        switch (c.wait.waitKind)
        {
            case Wait.Kind.NextFrame:
                return true;
            case Wait.Kind.Seconds:
                // The frame that set the wait is not counted: Seconds(0.25) set in frame 10, at
                // 0.1 s a frame, reaches 0.1, 0.2, then 0.3 and resumes in frame 13.
                c.elapsed += clock.DeltaTime;
                return c.elapsed + Slack >= c.wait.duration;
            case Wait.Kind.Realtime:
                c.elapsed += clock.UnscaledDeltaTime;
                return c.elapsed + Slack >= c.wait.duration;
            case Wait.Kind.Until:
                return c.wait.condition!();
            case Wait.Kind.Sequence:
                // If the awaited sequence ends earlier in this pass, the waiter resumes in the
                // same frame; if it stands later in the list, one frame later.
                return c.wait.sequence!.IsDone;
            // EndOfFrame lands here and is left to ResumeEndOfFrame.
            default:
                return false;
        }
    }

    void RunScheduled(long now)
    {
        int count = scheduled.Count;
        for (int i = 0; i < count; i++)
        {
            var s = scheduled[i];
            // A call scheduled in this frame starts counting in the next, so a delay of 0 runs one
            // frame later.
            if (s.Cancelled || s.SetFrame >= now) continue;
            if (s.Owner.IsDestroyed) { s.Cancelled = true; scheduled[i] = s; continue; }
            s.Remaining -= clock.DeltaTime;
            if (s.Remaining <= Slack)
            {
                // Marked and stored before the call, so IsScheduled no longer reports it from
                // inside the method and a throw cannot make it run again.
                s.Cancelled = true;
                scheduled[i] = s;
                try
                {
                    s.Method.Invoke(s.Owner, null);
                }
                catch (TargetInvocationException e) when (e.InnerException != null)
                {
                    // Rethrows the method's own exception with its stack trace, not the reflection
                    // wrapper.
                    System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
                }
            }
            else
            {
                scheduled[i] = s;
            }
        }
        scheduled.RemoveAll(static s => s.Cancelled);
    }

    internal void Clear()
    {
        // Finishing disposes the routines; scheduled calls are dropped without running.
        foreach (var c in running) c.Finish();
        running.Clear();
        scheduled.Clear();
    }
}
