namespace Vurko.Platform.Tracing;

/// <summary>
/// One kind of trace event: its name, the names of its fields in the order they are written, and
/// when it happens. Each is declared once, in a catalogue, and emitted only through it, so the
/// trace documentation can be checked against what the program really writes.
/// </summary>
public abstract class TraceKind
{
    protected TraceKind(string name, string when, params string[] fields)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentException.ThrowIfNullOrWhiteSpace(when);
        Name = name;
        When = when;
        Fields = fields;
    }

    public string Name { get; }

    public IReadOnlyList<string> Fields { get; }

    /// <summary>When the event is written, in a few words.</summary>
    public string When { get; }

    public override string ToString() => Fields.Count == 0 ? Name : $"{Name} ({string.Join(", ", Fields)})";
}

/// <summary>An event with no fields of its own.</summary>
public sealed class TraceMark(string name, string when) : TraceKind(name, when)
{
    public void Emit() => Trace.Emit(Name);
}

/// <summary>An event with one field.</summary>
public sealed class TraceKind<T1>(string name, string field1, string when) : TraceKind(name, when, field1)
{
    readonly string k1 = field1;

    public void Emit(T1 v1) => Trace.Emit(Name, k1, v1);
}

/// <summary>An event with two fields.</summary>
public sealed class TraceKind<T1, T2>(string name, string field1, string field2, string when) : TraceKind(name, when, field1, field2)
{
    readonly string k1 = field1, k2 = field2;

    public void Emit(T1 v1, T2 v2) => Trace.Emit(Name, k1, v1, k2, v2);
}

/// <summary>An event with three fields.</summary>
public sealed class TraceKind<T1, T2, T3>(string name, string field1, string field2, string field3, string when)
    : TraceKind(name, when, field1, field2, field3)
{
    readonly string k1 = field1, k2 = field2, k3 = field3;

    public void Emit(T1 v1, T2 v2, T3 v3) => Trace.Emit(Name, k1, v1, k2, v2, k3, v3);
}
