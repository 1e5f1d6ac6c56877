/*
 * Passes each character to the console at once and gathers a copy, which reaches the log only when
 * a newline completes the line.
 */
using System.Text;
using Vurko.Platform.Diagnostics;

namespace Vurko.Desktop;

/// <summary>The console as it was, with every line also going into the log file.</summary>
internal sealed class ConsoleToLog(TextWriter console, LogFile log) : TextWriter
{
    readonly StringBuilder line = new();

    public override Encoding Encoding => console.Encoding;

    public override void Write(char value)
    {
        console.Write(value);
        lock (line)
        {
            if (value == '\n')
            {
                // Drops the carriage return of a Windows line ending.
                log.WriteLine(line.ToString().TrimEnd('\r'));
                line.Clear();
            }
            else line.Append(value);
        }
    }

    public override void Write(string? value)
    {
        if (value == null) return;
        foreach (char c in value) Write(c);
    }

    public override void WriteLine(string? value)
    {
        Write(value);
        Write('\n');
    }

    /// <summary>
    /// A line still without its newline stays in the buffer and is not logged.
    /// </summary>
    public override void Flush() => console.Flush();
}
