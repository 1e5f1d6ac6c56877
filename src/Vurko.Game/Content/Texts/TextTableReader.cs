using System.Text;
using System.Text.Json;
using _Idioma;

namespace Vurko.Game.Content.Texts;

/// <summary>
/// Reads one table file: a JSON list of rows, each with exactly the columns ID, Portugues, English
/// and Espanish, all text. Rows keep the order they are written in, because the first row is the
/// fallback of every lookup that finds nothing.
/// </summary>
public static class TextTableReader
{
    static readonly string[] columns = { "ID", "Portugues", "English", "Espanish" };

    /// <param name="file">The name the error messages use for the file.</param>
    /// <param name="name">The table's name.</param>
    public static IdiomaSetting Parse(string file, string name, string json) =>
        Parse(file, name, Encoding.UTF8.GetBytes(json));

    public static IdiomaSetting Parse(string file, string name, byte[] utf8)
    {
        ReadOnlySpan<byte> data = utf8;
        if (data.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) data = data[3..];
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
            if (reader.Read()) throw Fault(file, data, reader, "text after the end of the table");
        }
        catch (JsonException e)
        {
            throw new TextTableException(file, (int)(e.LineNumber ?? 0) + 1, "not valid JSON: " + e.Message, e);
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
            string column = reader.GetString()!;
            int index = Array.IndexOf(columns, column);
            if (index < 0) throw Fault(file, data, reader, $"unknown column \"{column}\" (the columns are {string.Join(", ", columns)})");
            if (cells[index] != null) throw Fault(file, data, reader, $"the column \"{column}\" appears twice in one row");
            Next(ref reader, file, data);
            if (reader.TokenType != JsonTokenType.String) throw Fault(file, data, reader, $"the column \"{column}\" must hold text in quotes");
            cells[index] = reader.GetString()!;
        }
        for (int i = 0; i < columns.Length; i++)
        {
            if (cells[i] == null) throw new TextTableException(file, rowLine, $"the row lacks the column \"{columns[i]}\"");
        }
        if (cells[0]!.Length == 0) throw new TextTableException(file, rowLine, "the row has an empty ID");
        return new IdiomaSetting.Languages { ID = cells[0]!, Portugues = cells[1]!, English = cells[2]!, Espanish = cells[3]! };
    }

    static void Next(ref Utf8JsonReader reader, string file, ReadOnlySpan<byte> data)
    {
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
