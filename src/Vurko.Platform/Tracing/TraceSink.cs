using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using Vurko.Platform.Diagnostics;

namespace Vurko.Platform.Tracing;

/// <summary>
/// Writes the trace: one JSON object a line, flushed at every line so a crash keeps all that came
/// before it. Every line starts with <c>frame</c>, <c>time</c>, <c>scene</c> and <c>event</c>, then the
/// event's fields in the order given. It can also keep the last events in memory for tests.
/// </summary>
public sealed class TraceSink : IDisposable
{
    readonly TextWriter writer;
    readonly bool ownsWriter;
    readonly int keepRecent;
    readonly Queue<TraceEvent> recent = new();
    readonly List<KeyValuePair<string, object?>> captured = new();
    readonly StringBuilder line = new(256);
    readonly object gate = new();
    long frame;
    float time;
    int scene;
    string eventName = "";
    bool broken;
    bool disposed;

    /// <param name="writer">Where lines go.</param>
    /// <param name="ownsWriter">Whether disposing the sink disposes the writer.</param>
    /// <param name="keepRecent">How many of the last events to keep in <see cref="Recent"/>; 0 keeps none.</param>
    public TraceSink(TextWriter writer, bool ownsWriter = false, int keepRecent = 0)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentOutOfRangeException.ThrowIfNegative(keepRecent);
        this.writer = writer;
        this.ownsWriter = ownsWriter;
        this.keepRecent = keepRecent;
    }

    /// <summary>A sink writing to a new file (UTF-8, replaced if it exists), readable by others while the game runs.</summary>
    public static TraceSink ToFile(string path, int keepRecent = 0)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        return new TraceSink(new StreamWriter(stream, new UTF8Encoding(false)), ownsWriter: true, keepRecent);
    }

    /// <summary>A sink that writes nowhere and keeps the last events, for tests.</summary>
    public static TraceSink InMemory(int keepRecent = 4096) => new(TextWriter.Null, ownsWriter: false, keepRecent);

    /// <summary>The last events, oldest first (a copy).</summary>
    public IReadOnlyList<TraceEvent> Recent
    {
        get
        {
            lock (gate) return recent.ToArray();
        }
    }

    public void ClearRecent()
    {
        lock (gate) recent.Clear();
    }

    internal void Write(ITraceContext context, string evt)
    {
        lock (gate)
        {
            if (!Begin(context, evt)) return;
            End();
        }
    }

    internal void Write<T1>(ITraceContext context, string evt, string k1, T1 v1)
    {
        lock (gate)
        {
            if (!Begin(context, evt)) return;
            Field(k1, v1);
            End();
        }
    }

    internal void Write<T1, T2>(ITraceContext context, string evt, string k1, T1 v1, string k2, T2 v2)
    {
        lock (gate)
        {
            if (!Begin(context, evt)) return;
            Field(k1, v1);
            Field(k2, v2);
            End();
        }
    }

    internal void Write<T1, T2, T3>(ITraceContext context, string evt, string k1, T1 v1, string k2, T2 v2, string k3, T3 v3)
    {
        lock (gate)
        {
            if (!Begin(context, evt)) return;
            Field(k1, v1);
            Field(k2, v2);
            Field(k3, v3);
            End();
        }
    }

    internal void Write<T1, T2, T3, T4>(ITraceContext context, string evt, string k1, T1 v1, string k2, T2 v2, string k3, T3 v3, string k4, T4 v4)
    {
        lock (gate)
        {
            if (!Begin(context, evt)) return;
            Field(k1, v1);
            Field(k2, v2);
            Field(k3, v3);
            Field(k4, v4);
            End();
        }
    }

    internal void Write(ITraceContext context, string evt, ReadOnlySpan<(string Key, object? Value)> fields)
    {
        lock (gate)
        {
            if (!Begin(context, evt)) return;
            foreach (var (key, value) in fields) Field(key, value);
            End();
        }
    }

    bool Begin(ITraceContext context, string evt)
    {
        if (broken || disposed) return false;
        frame = context.Frame;
        time = context.Time;
        scene = context.Scene;
        eventName = evt;
        line.Clear();
        captured.Clear();
        line.Append("{\"frame\":").Append(frame);
        line.Append(",\"time\":");
        AppendFloat(time);
        line.Append(",\"scene\":").Append(scene);
        line.Append(",\"event\":");
        AppendString(evt);
        return true;
    }

    void Field<T>(string key, T value)
    {
        line.Append(',');
        AppendString(key);
        line.Append(':');
        // The type tests fold away for each T, so numbers and flags are written without boxing.
        if (typeof(T) == typeof(int)) line.Append(Unsafe.As<T, int>(ref value));
        else if (typeof(T) == typeof(long)) line.Append(Unsafe.As<T, long>(ref value));
        else if (typeof(T) == typeof(float)) AppendFloat(Unsafe.As<T, float>(ref value));
        else if (typeof(T) == typeof(double)) AppendDouble(Unsafe.As<T, double>(ref value));
        else if (typeof(T) == typeof(bool)) line.Append(Unsafe.As<T, bool>(ref value) ? "true" : "false");
        else if (typeof(T) == typeof(string)) AppendString(Unsafe.As<T, string?>(ref value));
        else
        {
            AppendObject(value);
            if (keepRecent > 0) captured.Add(new(key, Normalise(value)));
            return;
        }
        if (keepRecent > 0) captured.Add(new(key, value));
    }

    void End()
    {
        line.Append('}');
        try
        {
            writer.Write(line);
            writer.Write('\n');
            writer.Flush();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A full disk must not stop the game; the trace simply ends here.
            broken = true;
            Log.Warn($"the trace stopped: {e.Message}");
        }
        if (keepRecent == 0) return;
        if (recent.Count == keepRecent) recent.Dequeue();
        recent.Enqueue(new TraceEvent(frame, time, scene, eventName, captured.ToArray(), line.ToString()));
    }

    void AppendObject(object? value)
    {
        switch (value)
        {
            case null: line.Append("null"); break;
            case int v: line.Append(v); break;
            case long v: line.Append(v); break;
            case short v: line.Append(v); break;
            case ushort v: line.Append(v); break;
            case byte v: line.Append(v); break;
            case sbyte v: line.Append(v); break;
            case uint v: line.Append(v); break;
            case ulong v: line.Append(v); break;
            case float v: AppendFloat(v); break;
            case double v: AppendDouble(v); break;
            case bool v: line.Append(v ? "true" : "false"); break;
            default: AppendString(Text(value)); break;
        }
    }

    // What a reader of the line gets back: whole numbers stay numbers, anything else becomes its text.
    static object? Normalise(object? value) => value switch
    {
        null or int or long or float or double or bool or string => value,
        short or ushort or byte or sbyte or uint => Convert.ToInt64(value, CultureInfo.InvariantCulture),
        ulong v => v,
        _ => Text(value),
    };

    static string Text(object value) =>
        value is IFormattable formattable ? formattable.ToString(null, CultureInfo.InvariantCulture) : value.ToString() ?? "";

    // The shortest text that reads back as the same float: 0.25, not 0.25000000.
    void AppendFloat(float v)
    {
        if (float.IsFinite(v)) line.Append(CultureInfo.InvariantCulture, $"{v}");
        else AppendString(v.ToString(CultureInfo.InvariantCulture));
    }

    void AppendDouble(double v)
    {
        if (double.IsFinite(v)) line.Append(CultureInfo.InvariantCulture, $"{v}");
        else AppendString(v.ToString(CultureInfo.InvariantCulture));
    }

    void AppendString(string? s)
    {
        if (s == null)
        {
            line.Append("null");
            return;
        }
        line.Append('"');
        int run = 0;
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            bool plain = c >= 0x20 && c != '"' && c != '\\' && !char.IsSurrogate(c);
            if (!plain && char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
            {
                i++;
                continue;
            }
            if (plain) continue;
            line.Append(s, run, i - run);
            run = i + 1;
            switch (c)
            {
                case '"': line.Append("\\\""); break;
                case '\\': line.Append("\\\\"); break;
                case '\n': line.Append("\\n"); break;
                case '\r': line.Append("\\r"); break;
                case '\t': line.Append("\\t"); break;
                case '\b': line.Append("\\b"); break;
                case '\f': line.Append("\\f"); break;
                // Other control characters, and half of a surrogate pair, which no reader could decode.
                default: line.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}"); break;
            }
        }
        line.Append(s, run, s.Length - run).Append('"');
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            try
            {
                writer.Flush();
                if (ownsWriter) writer.Dispose();
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException) { }
        }
    }
}
