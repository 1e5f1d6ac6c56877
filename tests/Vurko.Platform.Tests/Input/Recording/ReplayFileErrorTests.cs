/*
 * Feeds broken recordings to the parser and checks that each is refused with a
 * ReplayFormatException telling the reader where and why. Line holds the number counted from one,
 * Problem the bare reason, and Message puts the file name and line in front of it when a name is
 * known. The cases cover malformed lines, recordings without frames, limits on frame number and
 * line length, and files read from disk through Load.
 */
using System.Globalization;
using Vurko.Platform.Input.Recording;

namespace Vurko.Platform.Tests.Input.Recording;

public class ReplayFileErrorTests
{
    /// <summary>
    /// A valid frame 1 comes ahead of the bad line, so the parser has accepted something first and
    /// a repeated frame 1 is out of order.
    /// </summary>
    const string Good = """{"frame":1,"dt":0.016,"events":[["key","w",true]]}""";

    [Theory]
    [InlineData("{\"frame\":2,\"dt\":0.016", "not valid JSON")]
    [InlineData("[1,2]", "one JSON object")]
    [InlineData("{\"dt\":0.016}", "no 'frame'")]
    [InlineData("{\"frame\":2}", "no 'dt'")]
    [InlineData("{\"frame\":1.5,\"dt\":0.016}", "'frame' must be a whole number")]
    [InlineData("{\"frame\":1,\"dt\":0.016}", "frame 1 comes after frame 1")]
    [InlineData("{\"frame\":2,\"dt\":-0.01}", "'dt' must be a number")]
    [InlineData("{\"frame\":2,\"dt\":\"fast\"}", "'dt' must be a number")]
    [InlineData("{\"frame\":2,\"dt\":0.016,\"event\":[]}", "unknown field 'event'")]
    [InlineData("{\"frame\":2,\"dt\":0.016,\"events\":{}}", "'events' must be a list")]
    [InlineData("{\"frame\":2,\"dt\":0.016,\"events\":[[\"jump\",true]]}", "events[0] is of an unknown kind 'jump'")]
    [InlineData("{\"frame\":2,\"dt\":0.016,\"events\":[[\"key\",\"w\",true],[\"key\",\"w\"]]}", "events[1] ('key') needs 2 values")]
    [InlineData("{\"frame\":2,\"dt\":0.016,\"events\":[[\"key\",\"hyper\",true]]}", "names 'hyper'")]
    [InlineData("{\"frame\":2,\"dt\":0.016,\"events\":[[\"stick\",\"start\",0,1]]}", "names 'start'")]
    [InlineData("{\"frame\":2,\"dt\":0.016,\"events\":[[\"key\",\"w\",1]]}", "needs true or false")]
    [InlineData("{\"frame\":2,\"dt\":0.016,\"before\":[[\"touchDown\",1.5,0,0]]}", "before[0] ('touchDown') needs a whole number")]
    [InlineData("{\"frame\":2,\"dt\":0.016,\"events\":[[\"mouse\",\"left\",0]]}", "needs a number")]
    [InlineData("{\"frame\":2,\"dt\":0.016,\"events\":[[\"screen\",0,720]]}", "at least 1x1")]
    [InlineData("{\"frame\":2,\"dt\":0.016,\"events\":[true]}", "events[0] must be a list starting with the kind")]
    public void A_line_that_cannot_be_played_fails_naming_its_line(string bad, string problem)
    {
        // A blank line still counts, as in any editor.
        var text = Good + "\n\n" + bad + "\n" + """{"frame":9,"dt":0.016}""";

        var e = Assert.Throws<ReplayFormatException>(() => InputReplayer.Parse(text, "run.jsonl"));

        Assert.Equal(3, e.Line);
        Assert.StartsWith("run.jsonl line 3: ", e.Message);
        Assert.Contains(problem, e.Problem);
    }

    [Theory]
    [InlineData("")]
    [InlineData("\n\n")]
    public void A_recording_with_no_frames_cannot_be_played(string text)
    {
        var e = Assert.Throws<ReplayFormatException>(() => InputReplayer.Parse(text));

        Assert.Contains("no frames", e.Message);
    }

    [Theory]
    [InlineData("last frame", "frame 2147483647 is past the last frame a replay may have")]
    [InlineData("long line", "the line is longer than")]
    public void A_recording_that_asks_too_much_says_which_limit_it_hit(string what, string limit)
    {
        // 2147483647 is the largest int, so it still reads as a whole number and is refused by the
        // frame limit instead. The other case joins 20,000 events of 16 characters with commas,
        // giving a line of about 340,000 characters.
        string bad = what == "last frame"
            ? "{\"frame\":2147483647,\"dt\":0.016}"
            : "{\"frame\":2,\"dt\":0.016,\"events\":[" + string.Join(",", Enumerable.Repeat("[\"key\",\"w\",true]", 20_000)) + "]}";

        var e = Assert.Throws<ReplayFormatException>(() => InputReplayer.Parse(Good + "\n" + bad + "\n"));

        Assert.Equal(2, e.Line);
        Assert.Contains(limit, e.Problem);
        // The limit itself must appear in the text, formatted in the current culture because the
        // message is expected to be written that way.
        Assert.Contains(what == "last frame" ? InputReplayer.MaxFrame.ToString(CultureInfo.CurrentCulture) : InputReplayer.MaxLineLength.ToString(CultureInfo.CurrentCulture), e.Problem);
    }

    [Fact]
    public void An_endless_file_stops_at_the_first_line_too_long()
    {
        // Where the system has no such device there is nothing to read, and the test ends here.
        if (!File.Exists("/dev/zero")) return;

        // The device yields zero bytes without end and never a line break, so only a length check
        // made during reading can stop it. Reading the whole line first would not return.
        var e = Assert.Throws<ReplayFormatException>(() => InputReplayer.Load("/dev/zero"));

        // The name in the message is the last part of the path, without its folder.
        Assert.Equal("zero line 1: " + e.Problem, e.Message);
        Assert.Contains("the line is longer than", e.Problem);
    }

    [Fact]
    public void A_file_names_itself_in_the_message()
    {
        // A fresh Guid keeps test runs that share the temporary folder from using the same file.
        var path = Path.Combine(Path.GetTempPath(), $"vurko-replay-{Guid.NewGuid():N}.jsonl");
        File.WriteAllText(path, Good + "\n{\"frame\":0,\"dt\":0.016}\n");
        try
        {
            var e = Assert.Throws<ReplayFormatException>(() => InputReplayer.Load(path));

            Assert.Equal($"{Path.GetFileName(path)} line 2: 'frame' must be a whole number from 1 up", e.Message);
        }
        finally
        {
            // The file is removed even when an assertion fails.
            File.Delete(path);
        }
    }
}
