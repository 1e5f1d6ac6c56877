/*
 * Checks the JSON lines that Trace writes, the events it keeps in memory and its cost when
 * switched off. The constructor installs a sink over a string writer with a fixed context, tests
 * call Trace.Emit, and Lines splits the text written. xUnit makes a new instance for each test, so
 * output and context start fresh, and Dispose takes the sink out again. Tests that need another
 * sink, or none, install it over the first.
 */
using System.Text.Json;
using Vurko.Platform.Tracing;

namespace Vurko.Platform.Tests.Tracing;

/// <summary>
/// xUnit does not run classes of the same collection in parallel with each other.
/// </summary>
[Collection(AllocationCounts.Name)]
public sealed class TraceTests : IDisposable
{
    enum Kind { Object, Item }

    /// <summary>
    /// Holds the starting values of FixedTraceContext, so the two must change together. It stops
    /// just before the event's name, which each test appends.
    /// </summary>
    const string Head = "{\"frame\":12,\"time\":0.25,\"scene\":2,\"event\":";
    readonly StringWriter output = new();
    readonly FixedTraceContext context = new();

    public TraceTests() => Trace.Install(new TraceSink(output), context);

    public void Dispose() => Trace.Install(null);

    /// <summary>
    /// Each line ends in a newline, and the empty piece after the last one is dropped.
    /// </summary>
    string[] Lines() => output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Pairs the end of the expected line with the call that writes it. Floats keep their short
    /// form, so 0.1f gives 0.1 and not the digits of the widened double. NaN and infinity go out as
    /// strings because JSON has no numbers for them, enums go out by name, and a null string
    /// becomes null. The last two cases pass the fields as tuples.
    /// </summary>
    public static TheoryData<string, Action> Lines_by_overload => new()
    {
        { "\"gameover\"}", () => Trace.Emit("gameover") },
        { "\"life.lost\",\"lives\":2}", () => Trace.Emit("life.lost", "lives", 2) },
        { "\"interact\",\"object\":\"Drawer\",\"kind\":\"item\"}", () => Trace.Emit("interact", "object", "Drawer", "kind", "item") },
        { "\"ad\",\"action\":\"show\",\"placement\":\"revive\",\"state\":3}", () => Trace.Emit("ad", "action", "show", "placement", "revive", "state", 3) },
        { "\"x\",\"a\":0.1,\"b\":-2.5,\"c\":1E-05,\"d\":3}", () => Trace.Emit("x", "a", 0.1f, "b", -2.5, "c", 1e-5f, "d", 3f) },
        { "\"hide.enter\",\"object\":\"Wardrobe\",\"hidden\":true}", () => Trace.Emit("hide.enter", "object", "Wardrobe", "hidden", true) },
        { "\"x\",\"big\":9000000000,\"none\":null,\"kind\":\"Item\"}", () => Trace.Emit("x", "big", 9_000_000_000L, "none", (string?)null, "kind", Kind.Item) },
        { "\"x\",\"nan\":\"NaN\",\"inf\":\"-Infinity\"}", () => Trace.Emit("x", "nan", float.NaN, "inf", double.NegativeInfinity) },
        { "\"x\",\"a\":1,\"b\":2,\"c\":3,\"d\":4,\"e\":\"five\"}", () => Trace.Emit("x", ("a", 1), ("b", 2), ("c", 3), ("d", 4), ("e", "five")) },
        { "\"x\",\"boxed\":7,\"flag\":false,\"kind\":\"Object\"}", () => Trace.Emit("x", ("boxed", (object)7), ("flag", false), ("kind", Kind.Object)) },
    };

    [Theory]
    [MemberData(nameof(Lines_by_overload))]
    public void A_line_starts_with_frame_time_scene_and_event_then_the_fields_in_order(string rest, Action emit)
    {
        emit();
        Assert.Equal(new[] { Head + rest }, Lines());
    }

    /// <summary>
    /// Quotes, backslashes and control characters are escaped, while accents and emoji stay as they
    /// are. Parsing the line back proves that the escapes restore the same text.
    /// </summary>
    [Theory]
    [InlineData("plain", "\"plain\"")]
    [InlineData("say \"boo\"", "\"say \\\"boo\\\"\"")]
    [InlineData("C:\\casa", "\"C:\\\\casa\"")]
    [InlineData("two\nlines\r\tand tab", "\"two\\nlines\\r\\tand tab\"")]
    [InlineData("bell\u0007\b\f", "\"bell\\u0007\\b\\f\"")]
    [InlineData("Assombração ✝ 👁", "\"Assombração ✝ 👁\"")]
    public void Strings_are_escaped_so_every_line_reads_back(string text, string json)
    {
        Trace.Emit("message", "text", text);

        string line = Assert.Single(Lines());
        Assert.Equal(Head + "\"message\",\"text\":" + json + "}", line);
        Assert.Equal(text, JsonDocument.Parse(line).RootElement.GetProperty("text").GetString());
    }

    // Half of a surrogate pair cannot be written as UTF-8, so it goes out as its escape.
    [Fact]
    public void A_lone_surrogate_is_escaped()
    {
        Trace.Emit("message", "text", "half \ud83d pair");
        Assert.Equal(Head + "\"message\",\"text\":\"half \\ud83d pair\"}", Assert.Single(Lines()));
    }

    [Fact]
    public void The_context_gives_each_line_its_frame_time_and_scene()
    {
        // Too large for an int, so the frame must stay a long all the way to the text. The values
        // are changed after Install, which shows that they are read when the event is emitted.
        context.Frame = 3_000_000_000;
        context.Time = 1.5f;
        context.Scene = 4;
        Trace.Emit("story", "step", "credits");
        Assert.Equal("{\"frame\":3000000000,\"time\":1.5,\"scene\":4,\"event\":\"story\",\"step\":\"credits\"}", Lines()[0]);
    }

    [Fact]
    public void Tracing_without_a_sink_allocates_nothing()
    {
        Trace.Install(null);
        Assert.False(Trace.Enabled);
        // Run before the count starts, so that anything allocated by a first call of these
        // overloads is not measured.
        Trace.Emit("warm", "a", 1, "b", 0.5f, "c", true);
        Trace.Emit("warm", "a", 1L, "b", 2.0, "c", Kind.Item, "d", 'x');

        // Counts this thread only, so work on other threads cannot disturb the result. Boxing a
        // single number in the loop would already make the totals differ.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            Trace.Emit("doll.chase", "cause", "sight");
            Trace.Emit("warm", "a", i, "b", 0.5f, "c", true);
            Trace.Emit("warm", "a", 1L, "b", 2.0, "c", Kind.Item, "d", 'x');
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_memory_sink_keeps_the_last_events_with_their_values()
    {
        Trace.Install(TraceSink.InMemory(keepRecent: 3), context);
        // Five events go into room for three, so frames 1 and 2 drop out and 3, 4 and 5 remain,
        // oldest first.
        for (int i = 1; i <= 5; i++)
        {
            context.Frame = i;
            Trace.Emit("item.added", "id", "key", "count", i, "kind", Kind.Item);
        }

        var recent = Trace.Recent;
        Assert.Equal(new long[] { 3, 4, 5 }, recent.Select(e => e.Frame));
        var last = recent[^1];
        Assert.Equal("item.added", last.Name);
        // The number comes back as an int and the enum as its name; a field that was not emitted
        // reads as null instead of throwing.
        Assert.Equal(5, last["count"]);
        Assert.Equal("key", last["id"]);
        Assert.Equal("Item", last["kind"]);
        Assert.Null(last["missing"]);
        Assert.Equal(["id", "count", "kind"], last.Fields.Select(f => f.Key));
        Assert.Equal("{\"frame\":5,\"time\":0.25,\"scene\":2,\"event\":\"item.added\",\"id\":\"key\",\"count\":5,\"kind\":\"Item\"}", last.Line);
    }

    [Fact]
    public void A_file_trace_holds_every_line_at_once_so_a_crash_keeps_it()
    {
        // The folder has a fresh name and does not exist yet, so the sink must create it along
        // with the file.
        string path = Path.Combine(Path.GetTempPath(), $"vurko-trace-{Guid.NewGuid():N}", "run.jsonl");
        try
        {
            using (var sink = TraceSink.ToFile(path))
            {
                Trace.Install(sink, context);
                Trace.Emit("scene.loaded", "index", 2);
                Trace.Emit("pause", "paused", true);

                // The sink is still open here, so the text is found only if each line has already
                // reached the file. The reader has to share write access, because the sink holds
                // the file open for writing.
                using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
                Assert.Equal(Head + "\"scene.loaded\",\"index\":2}\n" + Head + "\"pause\",\"paused\":true}\n", reader.ReadToEnd());
                // Taken out before the using block closes the sink, so Trace does not keep a
                // closed one installed.
                Trace.Install(null);
            }
            // No byte-order mark: the first byte opens the first object.
            Assert.Equal((byte)'{', File.ReadAllBytes(path)[0]);
        }
        finally
        {
            // Removes the folder made for this run, after the sink has let go of the file.
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }
}
