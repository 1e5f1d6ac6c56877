namespace Vurko.Game.Content.Texts;

/// <summary>A text table that cannot be read: the game does not start on broken words.</summary>
public sealed class TextTableException : Exception
{
    public TextTableException(string file, int line, string problem, Exception? inner = null)
        : base($"{file}, line {line}: {OneLine(problem)}", inner)
    {
        File = file;
        Line = line;
    }

    /// <summary>A fault of the file as a whole (missing, unreadable), with no line to point at.</summary>
    public TextTableException(string file, string problem, Exception? inner = null)
        : base($"{file}: {OneLine(problem)}", inner)
    {
        File = file;
    }

    // A column name quoted from a broken file may hold a line break or another control character;
    // the message stays one line.
    static string OneLine(string problem)
    {
        if (!problem.Any(char.IsControl)) return problem;
        var chars = problem.ToCharArray();
        for (int i = 0; i < chars.Length; i++) if (char.IsControl(chars[i])) chars[i] = ' ';
        return new string(chars);
    }

    /// <summary>The table's file, as the content folder names it (Content/Texts/Items.json).</summary>
    public string File { get; }

    /// <summary>The line of the file, counted from 1; 0 when the fault is the whole file's.</summary>
    public int Line { get; }
}
