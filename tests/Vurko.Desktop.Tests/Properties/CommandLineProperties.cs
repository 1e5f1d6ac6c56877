/*
 * Tests the command line parser on random input made with CsCheck. Option makes one valid option
 * with its value, and Good joins several into a line that must parse. The second test damages such
 * a line and accepts either a successful parse or a one-line error.
 */
using System.Globalization;
using System.Text;
using CsCheck;
using Vurko.Desktop.CommandLine;
using Vurko.Tests.Properties;

namespace Vurko.Desktop.Tests.Properties;

public sealed class CommandLineProperties
{
    public const int Lines = 3000;

    /// <summary>
    /// Each entry is the complete words of one option, as two words or joined by "=". The values
    /// must stay within the parser's limits, since Good promises success.
    /// </summary>
    static readonly Gen<string[]> Option = Gen.OneOf(
        Gen.Const(new[] { "--headless" }),
        Gen.Int[1, 100000].Select(n => new[] { "--frames", n.ToString(CultureInfo.InvariantCulture) }),
        Gen.OneOf("0", "2", "room", "gallery").Select(s => new[] { "--scene", s }),
        Gen.Int.Select(n => new[] { "--seed=" + n }),
        Gen.Int[0, 2].Select(n => new[] { "--quality", n.ToString(CultureInfo.InvariantCulture) }),
        Gen.Int[320, 7680].Select(n => new[] { "--width", n.ToString(CultureInfo.InvariantCulture) }),
        Gen.Const(new[] { "--fullscreen" }),
        Texts.Word.Select(w => new[] { "--trace", "t" + w + ".jsonl" }),
        Texts.Word.Select(w => new[] { "--replay", "r" + w + ".jsonl" }),
        Gen.OneOf("fill", "nofill", "offline").Select(a => new[] { "--ads", a }),
        Gen.Const(new[] { "--dev" }),
        Gen.Int[0, 3].Select(n => new[] { "--level=" + n }));

    // A good command line: a few different options, each once.
    static readonly Gen<string[]> Good = Option.Array[0, 6].Select(options =>
    {
        var seen = new HashSet<string>();
        var args = new List<string>();
        foreach (var o in options)
        {
            // "--seed=5" and "--seed=9" both cut down to "--seed", so the second is dropped whole;
            // the parser refuses an option given twice.
            string name = o[0].Split('=')[0];
            if (seen.Add(name)) args.AddRange(o);
        }
        return args.ToArray();
    });

    [Fact]
    public void Good_command_lines_parse()
    {
        Good.Sample(args => Assert.True(LaunchOptionsParser.Parse(args).Succeeded, string.Join(' ', args)), iter: Lines / 3);
    }

    [Fact]
    public void A_mutated_command_line_parses_or_names_its_fault_in_one_line_and_never_throws()
    {
        // The words are mutated as the bytes a shell would pass, then read back as the runtime reads them.
        Gen.Select(Good, Gen.Int[0, 5], Mutation.Some).Sample((good, which, mutations) =>
        {
            // The separator is one byte and can be mutated too, which merges words; an empty line
            // comes back as one empty word.
            byte[] joined = Encoding.UTF8.GetBytes(string.Join('\u001f', good));
            string[] args = Encoding.UTF8.GetString(Mutation.ApplyAll(joined, mutations)).Split('\u001f');
            // About one run in six doubles the line, so repeated options are tried as well.
            if (which == 0) args = [.. args, .. args];

            var result = LaunchOptionsParser.Parse(args);

            if (!result.Succeeded)
            {
                Assert.False(string.IsNullOrWhiteSpace(result.Error));
                Assert.DoesNotContain('\n', result.Error);
                Assert.DoesNotContain('\r', result.Error);
            }
        }, iter: Lines);
    }
}
