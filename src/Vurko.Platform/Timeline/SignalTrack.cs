namespace Vurko.Platform.Timeline;

/// <summary>Markers that call the scene's operations at their times, each once per pass of the playhead.</summary>
public sealed class SignalTrack : TimelineTrack
{
    readonly List<SignalEmitter> signals = new();

    public IReadOnlyList<SignalEmitter> Signals => signals;

    public override float EndTime => signals.Count == 0 ? 0f : signals[^1].Time;

    public SignalEmitter Add(float time, params Action[] calls)
    {
        var s = new SignalEmitter(time, calls);
        int at = signals.Count;
        while (at > 0 && signals[at - 1].Time > time) at--;
        signals.Insert(at, s);
        return s;
    }

    /// <summary>A marker whose calls the scene wires: add them to the returned marker's <see cref="SignalEmitter.SceneCalls"/>.</summary>
    public SignalEmitter Add(float time) => Add(time, Array.Empty<Action>());

    internal override void Evaluate(in TimelineFrame frame)
    {
        foreach (var s in signals)
        {
            if (frame.Passes(s.Time)) s.Emit();
        }
    }
}
