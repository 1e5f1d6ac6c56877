/*
 * Turns the bytes of one JSON table into an IdiomaSetting, or throws a TextTableException naming
 * the file and the line at fault. Parse drops a byte order mark, checks the encoding, then walks
 * the tokens once, forward only. The one reader goes by ref through Next, ReadRow and Text, so
 * they share its position: ReadRow starts on a row's opening brace and returns on its closing one.
 * No state is kept between calls.
 */
using System.Text;
using System.Text.Json;
using System.Text.Unicode;
using _Idioma;

namespace Vurko.Game.Content.Texts;

/// <summary>
/// Reads one table file: a JSON list of rows, each with exactly the columns ID, Portugues, English
/// and Espanish, all text. Rows keep the order they are written in, because the first row is the
/// fallback of every lookup that finds nothing.
/// </summary>
public static class TextTableReader
{
    /// <summary>
    /// A column's place here is its index in ReadRow's cells, so the order must match the
    /// initializer there. Names match exactly, case included.
    /// </summary>
    static readonly string[] columns = { "ID", "Portugues", "English", "Espanish" };

    /// <param name="file">The name the error messages use for the file.</param>
    /// <param name="name">The table's name.</param>
    public static IdiomaSetting Parse(string file, string name, string json) =>
        Parse(file, name, Encoding.UTF8.GetBytes(json));

    public static IdiomaSetting Parse(string file, string name, byte[] utf8)
    {
        ReadOnlySpan<byte> data = utf8;
        // Utf8JsonReader rejects a byte order mark. The mark holds no newline, so cutting it
        // leaves line numbers right.
        if (data.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) data = data[3..];
        // Must come before the reading: GetString also throws InvalidOperationException on broken
        // UTF-8, which Text would report as a lone surrogate.
        CheckUtf8(file, data);
        var rows = new List<IdiomaSetting.Languages>();
        var reader = new Utf8JsonReader(data, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
        try
        {
            Next(ref reader, file, data);
            if (reader.TokenType != JsonTokenType.StartArray) throw Fault(file, data, reader, "a table is a list of rows in [ ]");
            while (true)
            {
                Next(ref reader, file, data);
                if (reader.TokenType == JsonTokenType.EndArray) break;
                if (reader.TokenType != JsonTokenType.StartObject) throw Fault(file, data, reader, "each row is an object in { }");
                rows.Add(ReadRow(ref reader, file, data));
            }
            // Reading once more makes the reader look past the closing bracket: only whitespace
            // may follow.
            if (reader.Read()) throw Fault(file, data, reader, "text after the end of the table");
        }
        catch (JsonException e)
        {
            // JsonException counts lines from 0, the error message from 1.
            throw new TextTableException(file, (int)(e.LineNumber ?? 0) + 1, "not valid JSON: " + e.Message.ReplaceLineEndings(" "), e);
        }
        return new IdiomaSetting(name, rows);
    }

    static IdiomaSetting.Languages ReadRow(ref Utf8JsonReader reader, string file, ReadOnlySpan<byte> data)
    {
        int rowLine = LineOf(data, reader.TokenStartIndex);
        var cells = new string?[columns.Length];
        while (true)
        {
            Next(ref reader, file, data);
            if (reader.TokenType == JsonTokenType.EndObject) break;
            string column = Text(ref reader, file, data);
            int index = Array.IndexOf(columns, column);
            if (index < 0) throw Fault(file, data, reader, $"unknown column \"{column}\" (the columns are {string.Join(", ", columns)})");
            // Null means not yet filled, so an empty text counts as present: a blank translation
            // passes, a second one for the same column does not.
            if (cells[index] != null) throw Fault(file, data, reader, $"the column \"{column}\" appears twice in one row");
            Next(ref reader, file, data);
            if (reader.TokenType != JsonTokenType.String) throw Fault(file, data, reader, $"the column \"{column}\" must hold text in quotes");
            cells[index] = Text(ref reader, file, data);
        }
        for (int i = 0; i < columns.Length; i++)
        {
            if (cells[i] == null) throw new TextTableException(file, rowLine, $"the row lacks the column \"{columns[i]}\"");
        }
        if (cells[0]!.Length == 0) throw new TextTableException(file, rowLine, "the row has an empty ID");
        return new IdiomaSetting.Languages { ID = cells[0]!, Portugues = cells[1]!, English = cells[2]!, Espanish = cells[3]! };
    }

    // The file must be UTF-8 throughout; the first broken byte is the line to look at.
    static void CheckUtf8(string file, ReadOnlySpan<byte> data)
    {
        // UTF-16 never needs more chars than UTF-8 has bytes (four bytes give two chars), so this
        // always suffices.
        var scratch = new char[data.Length];
        if (Utf8.ToUtf16(data, scratch, out int read, out _, replaceInvalidSequences: false) != System.Buffers.OperationStatus.Done)
            throw new TextTableException(file, LineOf(data, read), "the file is not valid UTF-8 (save it as UTF-8)");
    }

    // An escape such as \ud800 is half of a character and decodes to nothing a label can draw.
    static string Text(ref Utf8JsonReader reader, string file, ReadOnlySpan<byte> data)
    {
        string text;
        try
        {
            text = reader.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw Fault(file, data, reader, "the text holds half of a character (a lone \\u surrogate escape)");
        }
        for (int i = 0; i < text.Length; i++)
        {
            // A proper pair is stepped over whole; any other surrogate stands alone.
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(text[i])) throw Fault(file, data, reader, "the text holds half of a character (a lone \\u surrogate escape)");
        }
        return text;
    }

    static void Next(ref Utf8JsonReader reader, string file, ReadOnlySpan<byte> data)
    {
        // After a normal return the reader is on a token, so callers need no end check.
        if (!reader.Read()) throw new TextTableException(file, LineOf(data, data.Length), "the table ends too early");
    }

    static TextTableException Fault(string file, ReadOnlySpan<byte> data, Utf8JsonReader reader, string problem) =>
        new(file, LineOf(data, reader.TokenStartIndex), problem);

    static int LineOf(ReadOnlySpan<byte> data, long offset)
    {
        int end = (int)Math.Min(offset, data.Length);
        return data[..end].Count((byte)'\n') + 1;
    }
}
