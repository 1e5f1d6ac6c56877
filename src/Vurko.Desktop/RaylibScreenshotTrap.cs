using Raylib_cs;

namespace Vurko.Desktop;

/// <summary>
/// Raylib saves a screenshot of its own whenever F12 goes down, into the folder it took as the
/// working directory when the window opened, which it reads back from the text the last
/// GetWorkingDirectory call left. Ours goes to the pictures folder, so that text is pointed at a
/// scratch folder once, the working directory itself is left alone, and whatever raylib writes
/// there is removed.
/// </summary>
internal sealed class RaylibScreenshotTrap : IDisposable
{
    readonly string scratch;
    bool clearNext;

    public RaylibScreenshotTrap()
    {
        // One folder for every run, so a run that ends abruptly leaves nothing new behind.
        scratch = Path.Combine(Path.GetTempPath(), "vurko-raylib-" + Environment.UserName);
        Directory.CreateDirectory(scratch);
        string home = Directory.GetCurrentDirectory();
        Directory.SetCurrentDirectory(scratch);
        try
        {
            unsafe
            {
                Raylib.GetWorkingDirectory();
            }
        }
        finally
        {
            Directory.SetCurrentDirectory(home);
        }
    }

    public void EndDrawing()
    {
        bool before = Raylib.IsKeyPressed(KeyboardKey.F12);
        Raylib.EndDrawing();
        // Raylib writes its file in the end of drawing of the frame the press shows in, or the next.
        bool after = Raylib.IsKeyPressed(KeyboardKey.F12);
        if (before || after || clearNext) Clear();
        clearNext = before || after;
    }

    void Clear()
    {
        try
        {
            foreach (var file in Directory.EnumerateFiles(scratch)) File.Delete(file);
        }
        catch (IOException)
        {
            // Left in the temporary folder: the system clears it.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    public void Dispose() => Clear();
}
