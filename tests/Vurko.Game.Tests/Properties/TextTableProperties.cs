/*
 * Feeds damaged tables to TextTableReader.Parse and accepts two outcomes: it reads them, or it
 * throws TextTableException. Any other exception leaves the sample and fails the test. One test
 * damages generated tables, the other the game's real ones, which hold shapes the generator may
 * not produce.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using CsCheck;
using Vurko.Game.Content.Texts;
using Vurko.Tests.Properties;

namespace Vurko.Game.Tests.Properties;

public sealed class TextTableProperties
{
    public const int Files = 2000;

    /// <summary>
    /// Only a label for the error messages, as Parse is handed the bytes. It hides System.IO.File
    /// inside this class, so that one has to be written out in full.
    /// </summary>
    const string File = "Content/Texts/Doors.json";

    // A table as we write them: one row an object, its four columns in any order, on lines of their own.
    static readonly Gen<byte[]> Good = Gen.Select(Texts.Word, Texts.Sentence, Texts.Sentence, Texts.Sentence).Array[0, 6].Select(rows =>
    {
        using var stream = new MemoryStream();
        // The relaxed encoder leaves most non-ASCII text as raw UTF-8, so mutations can hit the
        // middle of a character. The writer must be disposed before ToArray, as that flushes its
        // last bytes.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartArray();
            foreach (var (id, pt, en, es) in rows)
            {
                w.WriteStartObject();
                w.WriteString("ID", id);
                w.WriteString("Portugues", pt);
                w.WriteString("English", en);
                w.WriteString("Espanish", es);
                w.WriteEndObject();
            }
            w.WriteEndArray();
        }
        return stream.ToArray();
    });

    [Fact]
    public void A_mutated_table_either_reads_or_fails_with_its_own_error_naming_the_file()
    {
        Gen.Select(Good, Mutation.Some).Sample((good, mutations) =>
        {
            byte[] bytes = Mutation.ApplyAll(good, mutations);
            try
            {
                var table = TextTableReader.Parse(File, "Doors", bytes);
                Assert.All(table.Rows, row => Assert.NotEmpty(row.ID));
            }
            catch (TextTableException e)
            {
                Assert.Equal(File, e.File);
                Assert.StartsWith($"{File}, line {e.Line}: ", e.Message);
                // Lines count from 1, in the mutated bytes: with two newlines left, 1 to 3 is
                // allowed.
                Assert.InRange(e.Line, 1, bytes.Count(b => b == '\n') + 1);
                Assert.DoesNotContain('\n', e.Message);
            }
        }, iter: Files);
    }

    [Fact]
    public void The_real_tables_mutated_either_read_or_fail_with_their_own_error()
    {
        // Sorted because the order of a directory listing is not guaranteed, and an index from a
        // repeated seed must pick the same table.
        var real = Directory.GetFiles(TextTables.Folder, "*.json").Order(StringComparer.Ordinal).Select(System.IO.File.ReadAllBytes).ToArray();
        Gen.Select(Gen.Int[0, real.Length - 1], Mutation.Some).Sample((which, mutations) =>
        {
            try
            {
                TextTableReader.Parse(File, "Doors", Mutation.ApplyAll(real[which], mutations));
            }
            catch (TextTableException e)
            {
                Assert.StartsWith($"{File}, line {e.Line}: ", e.Message);
            }
        }, iter: Files / 4);
    }
}
