/*
 * Checks LaunchOptionsParser by running whole command lines through it. Each row's line is cut
 * into words and parsed. For a good line, Describe turns the resulting options back into one short
 * text, so a single comparison covers the whole result. For a bad line, the row holds a piece of
 * the error message instead. The last test holds the usage text to a list of options and their
 * value forms.
 */
using Vurko.Desktop.CommandLine;

namespace Vurko.Desktop.Tests.CommandLine;

public class LaunchOptionsParserTests
{
    /// <summary>
    /// Empty pieces are dropped, so "" gives no words at all, and a row cannot express an empty
    /// argument or a value with a space in it. "--frames=" stays one word, which keeps it apart
    /// from a bare "--frames".
    /// </summary>
    static string[] Words(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    // Only what was given, in a fixed order, so a table row reads as the command line's meaning.
    static string Describe(LaunchOptions o)
    {
        // The order here decides the order in the expected column, whatever the order typed:
        // "--frames=1 --headless" reads back as "headless frames=1". An option without a line here
        // is invisible to the table.
        var parts = new List<string>();
        if (o.Help) parts.Add("help");
        if (o.Headless) parts.Add("headless");
        // The pattern matches any value that is not null, so a zero that was given still shows:
        // "--quality 0" becomes "quality=0".
        if (o.Frames is { } frames) parts.Add($"frames={frames}");
        // A number and a name print differently, so a row also proves which way the word was read:
        // "--scene 2" must give "scene#2", not "scene=2".
        if (o.SceneIndex is { } index) parts.Add($"scene#{index}");
        if (o.SceneName is { } name) parts.Add($"scene={name}");
        if (o.Seed is { } seed) parts.Add($"seed={seed}");
        if (o.Quality is { } quality) parts.Add($"quality={quality}");
        if (o.Width is { } width) parts.Add($"width={width}");
        if (o.Height is { } height) parts.Add($"height={height}");
        if (o.Fullscreen) parts.Add("fullscreen");
        if (o.ScreenshotPath is { } shot) parts.Add($"screenshot={shot}");
        if (o.TracePath is { } trace) parts.Add($"trace={trace}");
        if (o.ReplayPath is { } replay) parts.Add($"replay={replay}");
        if (o.RecordPath is { } record) parts.Add($"record={record}");
        // This prints the parsed value's own name and not the word typed, so "fill" comes back as
        // "Fill".
        if (o.Ads is { } ads) parts.Add($"ads={ads}");
        if (o.Development) parts.Add("dev");
        if (o.Level is { } level) parts.Add($"level={level}");
        return string.Join(' ', parts);
    }

    /// <summary>
    /// Some rows sit on an edge. 2147483647 is the largest int, 320 and 4320 are the lowest width
    /// and the greatest height allowed, "-17" is taken as a value though it starts with a dash, and
    /// "a=b.jsonl" keeps its equals sign.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("--headless --frames 600", "headless frames=600")]
    [InlineData("--frames=1 --headless", "headless frames=1")]
    [InlineData("--scene 2", "scene#2")]
    [InlineData("--scene=gallery", "scene=gallery")]
    [InlineData("--scene house-2", "scene=house-2")]
    [InlineData("--seed -17", "seed=-17")]
    [InlineData("--seed=2147483647", "seed=2147483647")]
    [InlineData("--quality 0 --level 3", "quality=0 level=3")]
    [InlineData("--width 1280 --height=720 --fullscreen", "width=1280 height=720 fullscreen")]
    [InlineData("--width 320 --height 4320", "width=320 height=4320")]
    [InlineData("--screenshot shots/end.png --trace=run.jsonl", "screenshot=shots/end.png trace=run.jsonl")]
    [InlineData("--record in.jsonl --replay old.jsonl", "replay=old.jsonl record=in.jsonl")]
    [InlineData("--trace a=b.jsonl", "trace=a=b.jsonl")]
    [InlineData("--ads fill", "ads=Fill")]
    [InlineData("--ads=nofill", "ads=NoFill")]
    [InlineData("--ads offline --dev", "ads=Offline dev")]
    [InlineData("-h", "help")]
    [InlineData("--help", "help")]
    public void A_good_command_line_gives_its_options(string line, string expected)
    {
        var result = LaunchOptionsParser.Parse(Words(line));
        // The parser's own message is passed along, so a failing row shows why the line was
        // refused.
        Assert.True(result.Succeeded, result.Error);
        // The whole text is compared, so an option that was set without being given fails the row
        // too.
        Assert.Equal(expected, Describe(result.Options));
    }

    /// <summary>
    /// A word starting with two dashes is not taken as a value, so "--frames --headless" needs one,
    /// while "-3" is taken and then fails the range. 99999999999 does not fit an int and is
    /// reported as no whole number. "1000" is read as a scene number and gets the range message,
    /// while "2a" is neither a number nor a name.
    /// </summary>
    [Theory]
    [InlineData("--windowed", "unknown option '--windowed'")]
    [InlineData("headless", "unexpected argument 'headless'")]
    [InlineData("-x", "unexpected argument '-x'")]
    [InlineData("--", "unexpected argument '--'")]
    [InlineData("--Headless", "unknown option")]
    [InlineData("--headless=yes", "--headless takes no value")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames --headless", "--frames needs a value")]
    [InlineData("--frames 0", "--frames wants 1 or more")]
    [InlineData("--frames -3", "--frames wants 1 or more")]
    [InlineData("--frames ten", "--frames wants a whole number")]
    [InlineData("--frames 1.5", "--frames wants a whole number")]
    [InlineData("--frames 99999999999", "--frames wants a whole number")]
    [InlineData("--frames=", "--frames wants a whole number")]
    [InlineData("--frames 5 --frames 6", "--frames is given twice")]
    [InlineData("--scene -1", "--scene wants a scene number or name")]
    [InlineData("--scene 2a", "--scene wants a scene number or name")]
    [InlineData("--scene ../house", "--scene wants a scene number or name")]
    [InlineData("--scene 1000", "--scene wants 0 to 999")]
    [InlineData("--quality 3", "--quality wants 0 to 2")]
    [InlineData("--level 4", "--level wants 0 to 3")]
    [InlineData("--level -1", "--level wants 0 to 3")]
    [InlineData("--width 0", "--width wants 320 to 7680")]
    [InlineData("--height 100000", "--height wants 240 to 4320")]
    [InlineData("--ads always", "--ads wants fill, nofill or offline")]
    [InlineData("--ads FILL", "--ads wants fill, nofill or offline")]
    [InlineData("--trace=", "--trace wants a file path")]
    [InlineData("--record", "--record needs a value")]
    [InlineData("--headless extra", "unexpected argument 'extra'")]
    public void A_bad_command_line_names_what_is_wrong(string line, string error)
    {
        var result = LaunchOptionsParser.Parse(Words(line));
        Assert.False(result.Succeeded);
        // A refused line hands back no options, so a caller cannot go on with half of them.
        Assert.Null(result.Options);
        Assert.Contains(error, result.Error);
    }

    [Fact]
    public void The_usage_lists_every_option_with_its_value()
    {
        foreach (var option in new[] { "--headless", "--frames N", "--scene N|NAME", "--seed N", "--quality 0|1|2", "--width W", "--height H",
                     "--fullscreen", "--screenshot PATH", "--trace PATH", "--replay PATH", "--record PATH", "--ads fill|nofill|offline", "--dev", "--level 0-3" })
            Assert.Contains(option, LaunchOptionsParser.Usage);
    }
}
