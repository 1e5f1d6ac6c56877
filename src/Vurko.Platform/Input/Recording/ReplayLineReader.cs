/*
 * Turns one line of JSON text into a RecordedFrame, checking it completely on the way. The public
 * Read parses the text, the private one walks the fields, and ReadEvent checks each change against
 * the shape ReplayFormat gives for its kind. One instance serves a whole file, reusing its lists
 * and the current line number, so lines must be read one at a time. Failures found by these checks
 * go through Fail, which adds source and line. Whether frame numbers go up from line to line is
 * left to InputReplayer.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Vurko.Platform.Input.Recording;

/// <summary>
/// Reads the lines <see cref="ReplayLineWriter"/> writes. Anything it cannot play back (bad JSON, a
/// missing field, a key no keyboard has) fails at once with the file and the line, rather than
/// halfway through a replay.
/// </summary>
internal sealed class ReplayLineReader
{
    readonly string source;
    // Devices of their own, only to ask whether a key, button or stick of a line exists.
    readonly InputDevices names = new();
    /// <summary>
    /// Scratch lists refilled for each line; RecordedFrame copies them to arrays, so clearing them
    /// later leaves earlier frames intact.
    /// </summary>
    readonly List<InputEvent> before = new();
    readonly List<InputEvent> events = new();
    int line;

    public ReplayLineReader(string source) => this.source = source;

    public RecordedFrame Read(string text, int lineNumber)
    {
        // Set before parsing, because Fail puts this number in its message.
        line = lineNumber;
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw Fail($"not valid JSON ({e.Message})");
        }
        // The document may be disposed on return: names are read out as strings and numbers as
        // values, so the frame keeps no JsonElement.
        using (doc)
        {
            try
            {
                // Strings are decoded only when asked for, so a bad escape that passed Parse
                // throws here. ReplayFormatException is a FormatException and passes this catch
                // untouched.
                return Read(doc.RootElement);
            }
            catch (InvalidOperationException)
            {
                // A name or text with half of a surrogate pair (\ud800) decodes to nothing.
                throw Fail("a name or text holds half of a character (a lone \\u surrogate escape)");
            }
        }
    }

    RecordedFrame Read(JsonElement root)
    {
        {
            if (root.ValueKind != JsonValueKind.Object) throw Fail("a line must be one JSON object");
            // Nullable, so that a missing field differs from a given zero: a 'dt' of 0 is valid.
            int? frame = null;
            float? dt = null;
            before.Clear();
            events.Clear();
            // Fields may come in any order. If 'frame' or 'dt' is repeated the last one counts,
            // while repeated lists add up.
            foreach (var field in root.EnumerateObject())
            {
                switch (field.Name)
                {
                    case "frame":
                        if (!field.Value.TryGetInt32(out int f) || f < 1) throw Fail("'frame' must be a whole number from 1 up");
                        frame = f;
                        break;
                    case "dt":
                        // IsFinite is needed because a number too large for a float can be read as
                        // infinity.
                        if (field.Value.ValueKind != JsonValueKind.Number || !field.Value.TryGetSingle(out float t) || !float.IsFinite(t) || t < 0f)
                            throw Fail("'dt' must be a number of seconds, 0 or more");
                        dt = t;
                        break;
                    case "before":
                        ReadList(field.Value, "before", before);
                        break;
                    case "events":
                        ReadList(field.Value, "events", events);
                        break;
                    default:
                        throw Fail($"unknown field '{field.Name}'");
                }
            }
            if (frame == null) throw Fail("the line has no 'frame'");
            if (dt == null) throw Fail("the line has no 'dt'");
            return new RecordedFrame(frame.Value, dt.Value, before, events);
        }
    }

    void ReadList(JsonElement list, string name, List<InputEvent> into)
    {
        if (list.ValueKind != JsonValueKind.Array) throw Fail($"'{name}' must be a list");
        int i = 0;
        // The index goes into error messages from 0, so the second change of the list is
        // events[1].
        foreach (var e in list.EnumerateArray()) into.Add(ReadEvent(e, $"{name}[{i++}]"));
    }

    InputEvent ReadEvent(JsonElement e, string where)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() == 0 || e[0].ValueKind != JsonValueKind.String)
            throw Fail($"{where} must be a list starting with the kind of change");
        string kindName = e[0].GetString()!;
        if (!ReplayFormat.TryKind(kindName, out var kind)) throw Fail($"{where} is of an unknown kind '{kindName}'");
        var shape = ReplayFormat.Shape(kind);
        // Array length including the kind itself: ["touchMove", 2, 10, 20] has 4 elements. Id and
        // Flag take the default of 2. Checking the length first makes the fixed indexes below
        // valid.
        int expected = shape switch
        {
            ReplayShape.NameFlag or ReplayShape.Vector or ReplayShape.Size => 3,
            ReplayShape.NameVector or ReplayShape.IdVector => 4,
            _ => 2,
        };
        string what = $"{where} ('{kindName}')";
        if (e.GetArrayLength() != expected) throw Fail($"{what} needs {expected - 1} values after its kind, not {e.GetArrayLength() - 1}");
        switch (shape)
        {
            case ReplayShape.NameFlag:
                return new InputEvent(kind, Control(kind, Text(e[1], what), what), 0, default, Flag(e[2], what));
            case ReplayShape.Vector:
                return new InputEvent(kind, null, 0, new Vector2(Number(e[1], what), Number(e[2], what)), false);
            case ReplayShape.NameVector:
                return new InputEvent(kind, Control(kind, Text(e[1], what), what), 0, new Vector2(Number(e[2], what), Number(e[3], what)), false);
            case ReplayShape.IdVector:
                return new InputEvent(kind, null, Whole(e[1], what), new Vector2(Number(e[2], what), Number(e[3], what)), false);
            case ReplayShape.Id:
                return new InputEvent(kind, null, Whole(e[1], what), default, false);
            case ReplayShape.Size:
                int w = Whole(e[1], what), h = Whole(e[2], what);
                if (w <= 0 || h <= 0) throw Fail($"{what} must be a size of at least 1x1, not {w}x{h}");
                return InputEvent.ScreenSize(w, h);
            default:
                return new InputEvent(kind, null, 0, default, Flag(e[1], what));
        }
    }

    /// <summary>The name of a key, button or stick, checked against the devices the replay will feed.</summary>
    string Control(InputEventKind kind, string name, string what)
    {
        // Only GamepadStick has the NameVector shape, so it alone reaches the last case. The mouse
        // lookup tests the type too, which refuses a vector control such as "scroll".
        bool known = kind switch
        {
            InputEventKind.Key => names.Keyboard.TryGetKey(name) != null,
            InputEventKind.MouseButton => names.Mouse.TryGetControl(name) is ButtonControl,
            InputEventKind.GamepadButton => Resolves(() => names.Gamepad.Button(name)),
            _ => Resolves(() => names.Gamepad.Stick(name)),
        };
        if (!known) throw Fail($"{what} names '{name}', which no such device has");
        return name;
    }

    // A gamepad's controls also answer to their full paths; asking is the only sure test.
    static bool Resolves(Func<InputControl> find)
    {
        // Only ArgumentException counts as an unknown name; another exception would pass through.
        try
        {
            find();
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    string Text(JsonElement v, string what) =>
        v.ValueKind == JsonValueKind.String ? v.GetString()! : throw Fail($"{what} needs a name in quotes");

    bool Flag(JsonElement v, string what) => v.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Fail($"{what} needs true or false"),
    };

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on anything but a number. It returns
    /// false for 1.5 or a value outside the int range; negative values pass, so callers check the
    /// sign where it matters.
    /// </summary>
    int Whole(JsonElement v, string what) =>
        v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i) ? i : throw Fail($"{what} needs a whole number");

    float Number(JsonElement v, string what)
    {
        // Quoted text is accepted only if it parses to a value that is not finite: "NaN" passes,
        // "1.5" in quotes is refused.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f)) return f;
        // The writer spells out what JSON has no numbers for.
        if (v.ValueKind == JsonValueKind.String && float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out f) && !float.IsFinite(f)) return f;
        throw Fail($"{what} needs a number");
    }

    // Names quoted from the file may hold line breaks; the message stays one line.
    ReplayFormatException Fail(string problem) => new(source, line, OneLine(problem));

    static string OneLine(string text)
    {
        if (!text.Any(char.IsControl)) return text;
        var shown = new System.Text.StringBuilder(text.Length + 8);
        foreach (char c in text)
        {
            if (char.IsControl(c)) shown.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            else shown.Append(c);
        }
        return shown.ToString();
    }
}
