/*
 * Checks how JSON text becomes table rows and how a broken table is reported. Parse gets the file
 * name, the table name and the JSON, and the file name returns at the head of the error message.
 * Errors are TextTableExceptions with a line number and a message kept to one line. The last test
 * takes the same route through LoadFolder with files on disk.
 */
using Vurko.Game.Content.Texts;

namespace Vurko.Game.Tests.Frontend;

public class TextTableReaderTests
{
    /// <summary>
    /// This constant hides System.IO.File inside the class, so the folder test has to write its
    /// files through the full name.
    /// </summary>
    const string File = "Content/Texts/Doors.json";

    [Fact]
    public void Rows_keep_their_written_order_and_their_text_exactly()
    {
        // "Z" comes before "A" to expose sorting, and the second row shuffles its properties to
        // show that columns are matched by name, not by place.
        var table = TextTableReader.Parse(File, "Doors", """
            [
              { "ID": "Z", "Portugues": "Porta \"velha\"", "English": "Old door", "Espanish": "" },
              { "English": "Attic", "ID": "A", "Espanish": "Ático", "Portugues": "Sótão" }
            ]
            """);
        Assert.Equal("Doors", table.Name);
        Assert.Equal(["Z", "A"], table.Rows.Select(r => r.ID));
        Assert.Equal("Porta \"velha\"", table.Rows[0].Portugues);
        Assert.Equal("", table.Rows[0].Espanish);
        Assert.Equal("Ático", table.Rows[1].Espanish);
    }

    [Theory]
    [InlineData("[\n{ \"ID\": \"A\", \"Portugues\": \"a\", \"English\": \"a\",\n\"English\": \"b\", \"Espanish\": \"a\" }\n]", 3, "appears twice")]
    [InlineData("[\n{ \"ID\": \"A\", \"Portugues\": \"a\", \"English\": \"a\", \"Espanish\": \"a\" },\n{ \"ID\": \"B\", \"Portuguese\": \"b\" }\n]", 3, "unknown column")]
    [InlineData("[\n{ \"ID\": \"A\", \"Portugues\": \"a\",\n\"English\": 4, \"Espanish\": \"a\" }\n]", 3, "must hold text")]
    [InlineData("[\n{ \"ID\": \"A\", \"Portugues\": \"a\", \"English\": \"a\" }\n]", 2, "lacks the column \"Espanish\"")]
    [InlineData("[\n{ \"ID\": \"\", \"Portugues\": \"a\", \"English\": \"a\", \"Espanish\": \"a\" }\n]", 2, "empty ID")]
    [InlineData("[\n{ \"ID\": \"A\", \"Portugues\": \"a\", \"English\": \"a\", \"Espanish\": \"a\" }\n\n{ \"ID\": \"B\" }\n]", 4, "not valid JSON")]
    [InlineData("{ \"ID\": \"A\" }", 1, "list of rows")]
    [InlineData("[\n\"A\"\n]", 2, "each row is an object")]
    [InlineData("", 1, "")]
    // A column name with a line break in it is quoted on the same one line.
    [InlineData("[\n{ \"ID\": \"A\", \"Portu\\ngues\": \"a\" }\n]", 2, "unknown column \"Portu gues\"")]
    public void A_broken_table_names_its_file_and_the_line_that_broke_it(string json, int line, string problem)
    {
        var e = Assert.Throws<TextTableException>(() => TextTableReader.Parse(File, "Doors", json));
        Assert.Equal(line, e.Line);
        Assert.StartsWith($"{File}, line {line}: ", e.Message);
        Assert.Contains(problem, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void Loading_a_folder_stops_on_its_broken_file_by_name()
    {
        var folder = Directory.CreateTempSubdirectory("texts");
        try
        {
            // An empty list is a valid table, so the exception can only come from Hints.json.
            System.IO.File.WriteAllText(Path.Combine(folder.FullName, "Good.json"), "[]");
            System.IO.File.WriteAllText(Path.Combine(folder.FullName, "Hints.json"), "[\n{ \"ID\": \"A\", \"ID\": \"B\" }\n]");
            var e = Assert.Throws<TextTableException>(() => TextTables.LoadFolder(folder.FullName));
            // The message gives the path under Content/Texts although the file was read from a
            // temporary folder.
            Assert.StartsWith("Content/Texts/Hints.json, line 2: ", e.Message);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
