namespace Vurko.Platform.Timeline;

/// <summary>A marker on a signal track: at its time, its calls run in order.</summary>
public sealed class SignalEmitter
{
    public SignalEmitter(float time, IEnumerable<Action> calls)
    {
        Time = time;
        Calls = new List<Action>(calls);
    }

    public float Time { get; }

    /// <summary>The scene's bound calls; builders may add more.</summary>
    public List<Action> Calls { get; }

    internal void Emit()
    {
        for (int i = 0; i < Calls.Count; i++) Calls[i]();
    }
}
