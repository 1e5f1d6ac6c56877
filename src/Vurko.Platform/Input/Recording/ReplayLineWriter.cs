/*
 * Turns one frame's number, time step and two event spans into a single JSON object at the end of
 * the caller's StringBuilder. Append writes the outer object and passes each non-empty span to
 * AppendList, which has AppendEvent write one array per event. ReplayFormat gives the name and the
 * shape for an event's kind, and the shape decides which fields follow. No state is kept between
 * calls, and no line break is added after the closing brace.
 */
using System.Globalization;
using System.Text;

namespace Vurko.Platform.Input.Recording;

/// <summary>
/// Writes one frame of a recording as a JSON line: {"frame":N,"dt":T,"before":[...],"events":[...]},
/// each change a short array. Floats are written in their shortest exact form, so they read back to the
/// very same bits and a replay steps exactly as the recording did. Nothing is allocated.
/// </summary>
internal static class ReplayLineWriter
{
    public static void Append(StringBuilder line, int frame, float deltaTime, ReadOnlySpan<InputEvent> before, ReadOnlySpan<InputEvent> events)
    {
        line.Append("{\"frame\":").Append(frame).Append(",\"dt\":");
        AppendFloat(line, deltaTime);
        // An empty span leaves its key out altogether, so a quiet frame is just
        // {"frame":7,"dt":0.5}.
        if (before.Length > 0) AppendList(line, "before", before);
        if (events.Length > 0) AppendList(line, "events", events);
        line.Append('}');
    }

    static void AppendList(StringBuilder line, string name, ReadOnlySpan<InputEvent> list)
    {
        line.Append(",\"").Append(name).Append("\":[");
        for (int i = 0; i < list.Length; i++)
        {
            if (i > 0) line.Append(',');
            AppendEvent(line, list[i]);
        }
        line.Append(']');
    }

    static void AppendEvent(StringBuilder line, in InputEvent e)
    {
        // The kind's name goes in without escaping, so it must hold no quote, backslash or control
        // character.
        line.Append("[\"").Append(ReplayFormat.Name(e.Kind)).Append('"');
        // The shape fixes the number and order of the values after the name; an event with Id 3 at
        // (100, 200) and shape IdVector ends in ,3,100,200].
        switch (ReplayFormat.Shape(e.Kind))
        {
            case ReplayShape.NameFlag:
                line.Append(',');
                // A null name is written as "", which keeps the flag in its place in the array.
                AppendString(line, e.Name ?? "");
                line.Append(',').Append(e.On ? "true" : "false");
                break;
            case ReplayShape.Vector:
                AppendVector(line, e);
                break;
            case ReplayShape.NameVector:
                line.Append(',');
                AppendString(line, e.Name ?? "");
                AppendVector(line, e);
                break;
            case ReplayShape.IdVector:
                line.Append(',').Append(e.Id);
                AppendVector(line, e);
                break;
            case ReplayShape.Id:
                line.Append(',').Append(e.Id);
                break;
            case ReplayShape.Size:
                line.Append(',').Append(e.Width).Append(',').Append(e.Height);
                break;
            case ReplayShape.Flag:
                line.Append(',').Append(e.On ? "true" : "false");
                break;
        }
        line.Append(']');
    }

    /// <summary>
    /// Writes its own leading comma, so it must follow an element already in the array.
    /// </summary>
    static void AppendVector(StringBuilder line, in InputEvent e)
    {
        line.Append(',');
        AppendFloat(line, e.Value.X);
        line.Append(',');
        AppendFloat(line, e.Value.Y);
    }

    static void AppendFloat(StringBuilder line, float v)
    {
        // JSON has no NaN or infinity; they go as strings, which the reader takes back.
        if (!float.IsFinite(v)) line.Append('"');
        Span<char> text = stackalloc char[32];
        // The invariant culture keeps the decimal separator a point, as JSON requires, and the
        // shortest exact form of a float fits easily in 32 characters.
        v.TryFormat(text, out int written, default, CultureInfo.InvariantCulture);
        line.Append(text[..written]);
        if (!float.IsFinite(v)) line.Append('"');
    }

    static void AppendString(StringBuilder line, string s)
    {
        line.Append('"');
        foreach (char c in s)
        {
            if (c == '"' || c == '\\') line.Append('\\').Append(c);
            else if (c < 0x20) line.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            else line.Append(c);
        }
        line.Append('"');
    }
}
