/*
 * Turns the words of the command line into a LaunchOptions, driven by one table. Each entry names
 * an option and carries the delegate that checks its value and stores it. Parse walks the words
 * from left to right, looks each one up and runs its delegate, which returns null on success or
 * the rest of an error sentence. The first problem ends the parse, so a caller gets either
 * complete options or one error. The usage text is built from the same table.
 */
using System.Globalization;
using System.Text;

namespace Vurko.Desktop.CommandLine;

/// <summary>
/// Reads the command line. Values go either after the option (<c>--frames 60</c>) or after an equals
/// sign (<c>--frames=60</c>). Anything unknown, repeated or malformed is an error, never a guess.
/// </summary>
public static class LaunchOptionsParser
{
    /// <summary>
    /// Both the range checks and the help text in the table below use these bounds, which are
    /// inclusive.
    /// </summary>
    public const int MinWidth = 320, MaxWidth = 7680, MinHeight = 240, MaxHeight = 4320;

    static readonly LaunchOption[] options =
    [
        new("--headless", null, "run without a window on the fixed step", (o, _) => Switch(() => o.Headless = true)),
        new("--frames", "N", "stop after N frames (N > 0)", (o, v) => Number(v, 1, int.MaxValue, n => o.Frames = n)),
        new("--scene", "N|NAME", "start in scene N of the scene list, or in a named test scene", SetScene),
        new("--seed", "N", "fix every random choice", (o, v) => Number(v, int.MinValue, int.MaxValue, n => o.Seed = n)),
        new("--quality", "0|1|2", "quality level", (o, v) => Number(v, 0, 2, n => o.Quality = n)),
        new("--width", "W", $"window width ({MinWidth}-{MaxWidth})", (o, v) => Number(v, MinWidth, MaxWidth, n => o.Width = n)),
        new("--height", "H", $"window height ({MinHeight}-{MaxHeight})", (o, v) => Number(v, MinHeight, MaxHeight, n => o.Height = n)),
        new("--fullscreen", null, "start full screen", (o, _) => Switch(() => o.Fullscreen = true)),
        new("--screenshot", "PATH", "save the last frame to PATH", (o, v) => FilePath(v, p => o.ScreenshotPath = p)),
        new("--trace", "PATH", "write what happens, one JSON object a line, to PATH", (o, v) => FilePath(v, p => o.TracePath = p)),
        new("--replay", "PATH", "play back input recorded with --record", (o, v) => FilePath(v, p => o.ReplayPath = p)),
        new("--record", "PATH", "record the input to PATH", (o, v) => FilePath(v, p => o.RecordPath = p)),
        new("--audio-out", "PATH.wav", "write what the game plays to a WAV file (also headless)", (o, v) => FilePath(v, p => o.AudioOutPath = p)),
        new("--ads", "fill|nofill|offline", "how the ad network behaves", SetAds),
        new("--dev", null, "development build: test ads, debug keys and debug drawing", (o, _) => Switch(() => o.Development = true)),
        new("--level", "0-3", "store the difficulty level", (o, v) => Number(v, 0, 3, n => o.Level = n)),
        new("--autoplay", null, "a bot plays the game from the menu to the credits, then the program ends", (o, _) => Switch(() => o.Autoplay = true)),
        new("--help", null, "print this text", (o, _) => Switch(() => o.Help = true)),
    ];

    /// <summary>
    /// Static initialisers run in the order they are written, so this must stay below the table:
    /// above it, BuildUsage would loop over a null array.
    /// </summary>
    public static string Usage { get; } = BuildUsage();

    public static LaunchParseResult Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var result = new LaunchOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Rewritten before the lookup, so -h together with --help counts as the same option
            // given twice.
            if (arg == "-h") arg = "--help";
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
                return LaunchParseResult.Fail($"unexpected argument '{Shown(arg)}'");

            // Only the first equals sign splits: --trace=a=b gives the value a=b. A trailing one,
            // as in --trace=, gives an empty value rather than null, so the next word is not taken
            // and FilePath rejects it.
            int equals = arg.IndexOf('=');
            string name = equals < 0 ? arg : arg[..equals];
            string? value = equals < 0 ? null : arg[(equals + 1)..];
            var option = Find(name);
            if (option == null) return LaunchParseResult.Fail($"unknown option '{Shown(name)}'");
            if (!seen.Add(name)) return LaunchParseResult.Fail($"{name} is given twice");

            if (option.ValueName == null)
            {
                // Since an empty value is not null, --headless= is refused too.
                if (value != null) return LaunchParseResult.Fail($"{name} takes no value");
                value = "";
            }
            else if (value == null)
            {
                // The next word is this option's value, unless it is the next option.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return LaunchParseResult.Fail($"{name} needs a value: {name} {option.ValueName}");
                // Advancing i keeps the loop from reading the value as an option. A single dash is
                // let through, so --seed -5 works, while a value that starts with two dashes needs
                // the equals form.
                value = args[++i];
            }

            string? problem = option.Apply(result, value);
            // Switches never report a problem, so there is a value name to print here. For
            // --quality 3 the line reads: --quality wants 0 to 2, not 3: --quality 0|1|2.
            if (problem != null) return LaunchParseResult.Fail($"{name} {problem}: {name} {option.ValueName}");
        }
        return LaunchParseResult.Ok(result);
    }

    /// <summary>A word of the command line as an error line shows it: control characters spelled out, so the line stays one line.</summary>
    internal static string Shown(string word)
    {
        if (!word.Any(char.IsControl)) return word;
        var text = new StringBuilder(word.Length + 8);
        foreach (char c in word)
        {
            if (char.IsControl(c)) text.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            else text.Append(c);
        }
        return text.ToString();
    }

    static LaunchOption? Find(string name)
    {
        foreach (var option in options)
            if (option.Name == name) return option;
        return null;
    }

    static string? Switch(Action set)
    {
        set();
        return null;
    }

    /// <summary>
    /// Both ends of the range are allowed, and nothing is stored unless the value passes. Only a
    /// leading sign is accepted besides digits, so spaces and separators fail, as does a number too
    /// large for an int, which gets the whole-number message.
    /// </summary>
    static string? Number(string text, int min, int max, Action<int> set)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            return $"wants a whole number, not '{Shown(text)}'";
        if (n < min || n > max)
            return max == int.MaxValue ? $"wants {min} or more, not {n}" : $"wants {min} to {max}, not {n}";
        set(n);
        return null;
    }

    /// <summary>
    /// Checks only the form of the text and stores it as typed; LaunchPaths later tests whether the
    /// file can be used.
    /// </summary>
    static string? FilePath(string text, Action<string> set)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Contains('\0')) return "wants a file path";
        set(text);
        return null;
    }

    /// <summary>
    /// Digits alone are always an index, so 1000 is out of range rather than a name. A name must
    /// start with a letter, which leaves -1 as neither.
    /// </summary>
    static string? SetScene(LaunchOptions o, string text)
    {
        if (text.Length > 0 && text.All(char.IsAsciiDigit))
            return Number(text, 0, 999, n => o.SceneIndex = n);
        if (text.Length == 0 || !char.IsAsciiLetter(text[0]) || !text.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.'))
            return $"wants a scene number or name, not '{Shown(text)}'";
        o.SceneName = text;
        return null;
    }

    static string? SetAds(LaunchOptions o, string text)
    {
        AdsMode? mode = text switch
        {
            "fill" => AdsMode.Fill,
            "nofill" => AdsMode.NoFill,
            "offline" => AdsMode.Offline,
            _ => null,
        };
        if (mode == null) return $"wants fill, nofill or offline, not '{Shown(text)}'";
        o.Ads = mode;
        return null;
    }

    static string BuildUsage()
    {
        var text = new StringBuilder("Usage: Vurko [options]\n\nOptions (a value may also follow '='):\n");
        foreach (var option in options)
        {
            string head = option.ValueName == null ? option.Name : option.Name + " " + option.ValueName;
            // Padding never cuts: a head of 28 characters or more would run into its help text.
            // The longest now, that of --ads, has 25.
            text.Append("  ").Append(head.PadRight(28)).Append(option.Help).Append('\n');
        }
        text.Append("\nAn unknown or malformed option prints this text and exits with code 2.\n");
        return text.ToString();
    }
}
