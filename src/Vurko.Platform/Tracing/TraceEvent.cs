namespace Vurko.Platform.Tracing;

/// <summary>
/// One traced event as kept in memory, so tests can ask what happened. Field values are what the line
/// holds: int, long, float, double, bool, string or null (names of enums and other values as strings).
/// </summary>
public sealed class TraceEvent
{
    internal TraceEvent(long frame, float time, int scene, string name, KeyValuePair<string, object?>[] fields, string line)
    {
        Frame = frame;
        Time = time;
        Scene = scene;
        Name = name;
        Fields = fields;
        Line = line;
    }

    public long Frame { get; }

    public float Time { get; }

    public int Scene { get; }

    /// <summary>The event's name, such as <c>door</c> or <c>doll.chase</c>.</summary>
    public string Name { get; }

    /// <summary>The event's own fields in the order they were given.</summary>
    public IReadOnlyList<KeyValuePair<string, object?>> Fields { get; }

    /// <summary>The JSON line, without its line break.</summary>
    public string Line { get; }

    /// <summary>The value of a field, or null when the event has no such field.</summary>
    public object? this[string field]
    {
        get
        {
            foreach (var pair in Fields)
                if (pair.Key == field) return pair.Value;
            return null;
        }
    }

    public bool Has(string field)
    {
        foreach (var pair in Fields)
            if (pair.Key == field) return true;
        return false;
    }

    public override string ToString() => Line;
}
