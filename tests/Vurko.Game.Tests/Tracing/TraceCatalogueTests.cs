/*
 * Holds three descriptions of the trace events together: the TraceKind fields of the two
 * catalogues, the table in docs/trace.md and the calls in the source tree. One test reads the
 * catalogues by reflection and the document by regular expressions, then compares names, fields
 * and timing text. The other scans the sources for direct Trace.Emit calls. Both find their files
 * from the repository root, so they need a checkout around the test binaries.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Vurko.Platform.Tracing;

namespace Vurko.Game.Tests.Tracing;

/// <summary>The trace's events as the catalogues declare them, as docs/trace.md lists them, and as the sources emit them.</summary>
public partial class TraceCatalogueTests
{
    static readonly DirectoryInfo root = FindRoot();

    /// <summary>
    /// Climbs from the test binaries to the nearest folder holding Vurko.sln, and throws when the
    /// drive's root is passed without finding it.
    /// </summary>
    static DirectoryInfo FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Vurko.sln"))) dir = dir.Parent;
        return dir ?? throw new InvalidOperationException($"No Vurko.sln above {AppContext.BaseDirectory}.");
    }

    /// <summary>Every event declared in the engine's and the game's catalogues.</summary>
    static List<TraceKind> Catalogue() =>
        new[] { typeof(EngineTrace), typeof(GameTrace) }
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(f => typeof(TraceKind).IsAssignableFrom(f.FieldType))
            .Select(f => (TraceKind)f.GetValue(null)!)
            .ToList();

    /// <summary>The rows of the document's table: the event, its field names (the values in brackets left out), and when.</summary>
    static List<(string Name, string[] Fields, string When)> Documented()
    {
        var rows = new List<(string, string[], string)>();
        foreach (var line in File.ReadLines(Path.Combine(root.FullName, "docs", "trace.md")))
        {
            var m = Row().Match(line);
            // Headings, separator rows and prose do not fit the row pattern and are skipped.
            if (!m.Success) continue;
            // Bracketed values go first because they may be in backticks too: "`side` (`in`,
            // `out`), `index`" yields side and index, not in and out.
            string fields = Brackets().Replace(m.Groups["fields"].Value, "");
            rows.Add((m.Groups["name"].Value, Ticked().Matches(fields).Select(t => t.Groups[1].Value).ToArray(), m.Groups["when"].Value.Trim()));
        }
        return rows;
    }

    [Fact]
    public void The_document_lists_each_catalogued_event_once_with_its_fields_in_order_and_when_it_happens()
    {
        var catalogue = Catalogue();
        var documented = Documented();
        // Two empty lists would compare equal, so a catalogue that reflection failed to find must
        // fail here.
        Assert.NotEmpty(catalogue);
        // Names must be unique on both sides before the lookup by Single below, which throws on a
        // duplicate.
        Assert.Equal(catalogue.Count, catalogue.Select(k => k.Name).Distinct().Count());
        Assert.Equal(documented.Count, documented.Select(r => r.Name).Distinct().Count());

        // Sorted on both sides, so the table may list events in any order; the fields within an
        // event must keep theirs.
        Assert.Equal(catalogue.Select(k => k.Name).Order(), documented.Select(r => r.Name).Order());
        foreach (var kind in catalogue)
        {
            var row = documented.Single(r => r.Name == kind.Name);
            Assert.True(kind.Fields.SequenceEqual(row.Fields), $"{kind.Name}: the code writes ({string.Join(", ", kind.Fields)}), the document says ({string.Join(", ", row.Fields)})");
            Assert.Equal(kind.When, row.When);
        }
    }

    [Fact]
    public void No_source_emits_an_event_by_a_name_typed_at_the_call()
    {
        var src = Path.Combine(root.FullName, "src");
        var offenders = Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .Where(f => Path.GetFileName(f) != "TraceKind.cs")
            .SelectMany(f => File.ReadLines(f).Select((line, i) => (File: Path.GetRelativePath(src, f), Line: i + 1, Text: line)))
            .Where(l => RawEmit().IsMatch(l.Text))
            .Select(l => $"{l.File}:{l.Line}")
            .ToList();
        Assert.True(offenders.Count == 0, "emit through EngineTrace or GameTrace instead: " + string.Join(", ", offenders));
    }

    [GeneratedRegex(@"^\|\s*`(?<name>[a-z.]+)`\s*\|(?<fields>[^|]*)\|(?<when>[^|]*)\|\s*$")]
    private static partial Regex Row();

    /// <summary>
    /// The word boundary lets EngineTrace.Emit( and GameTrace.Emit( through, since no boundary
    /// precedes their "Trace", while engine.Trace.Emit( is caught.
    /// </summary>
    [GeneratedRegex(@"\bTrace\.Emit\(")]
    private static partial Regex RawEmit();

    [GeneratedRegex(@"\([^)]*\)")]
    private static partial Regex Brackets();

    [GeneratedRegex(@"`([a-zA-Z]+)`")]
    private static partial Regex Ticked();
}
