namespace Vurko.Platform.Input.Recording;

/// <summary>A recorded input file that cannot be played back; the message names the file and the line.</summary>
public sealed class ReplayFormatException : FormatException
{
    public ReplayFormatException(string source, int line, string problem)
        : base($"{source} line {line}: {problem}")
    {
        Source = source;
        Line = line;
        Problem = problem;
    }

    /// <summary>The file (or whatever the text came from).</summary>
    public new string Source { get; }

    /// <summary>The line, counted from 1.</summary>
    public int Line { get; }

    /// <summary>What is wrong with it, without the place.</summary>
    public string Problem { get; }
}
