namespace Vurko.Game.Content.Texts;

/// <summary>A text table that cannot be read: the game does not start on broken words.</summary>
public sealed class TextTableException : Exception
{
    public TextTableException(string file, int line, string problem, Exception? inner = null)
        : base($"{file}, line {line}: {problem}", inner)
    {
        File = file;
        Line = line;
    }

    /// <summary>A fault of the file as a whole (missing, unreadable), with no line to point at.</summary>
    public TextTableException(string file, string problem, Exception? inner = null)
        : base($"{file}: {problem}", inner)
    {
        File = file;
    }

    /// <summary>The table's file, as the content folder names it (Content/Texts/Items.json).</summary>
    public string File { get; }

    /// <summary>The line of the file, counted from 1; 0 when the fault is the whole file's.</summary>
    public int Line { get; }
}
