using Vurko.Platform.Scenes;

namespace Vurko.Platform.Timeline;

/// <summary>A marker on a signal track: at its time, its calls run in order, then its scene calls.</summary>
public sealed class SignalEmitter
{
    public SignalEmitter(float time, IEnumerable<Action> calls)
    {
        Time = time;
        Calls = new List<Action>(calls);
    }

    public float Time { get; }

    /// <summary>Calls from code; builders may add more.</summary>
    public List<Action> Calls { get; }

    /// <summary>What the scene wires to the marker, listed so it can be checked.</summary>
    public SceneEvent SceneCalls { get; } = new();

    internal void Emit()
    {
        for (int i = 0; i < Calls.Count; i++) Calls[i]();
        SceneCalls.Invoke();
    }
}
