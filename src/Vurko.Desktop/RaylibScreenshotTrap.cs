using Raylib_cs;

namespace Vurko.Desktop;

/// <summary>
/// Raylib saves a screenshot of its own into the working directory whenever F12 went down in the
/// input it polls inside the end of drawing, a frame before the host can see that press. Ours goes to
/// the pictures folder, so every end of drawing runs with a scratch folder as the working directory,
/// and whatever raylib leaves there is removed at once.
/// </summary>
internal sealed class RaylibScreenshotTrap : IDisposable
{
    readonly string home;
    readonly string scratch;

    public RaylibScreenshotTrap()
    {
        home = Directory.GetCurrentDirectory();
        scratch = Directory.CreateTempSubdirectory("vurko-shot-").FullName;
    }

    public void EndDrawing()
    {
        Directory.SetCurrentDirectory(scratch);
        try
        {
            Raylib.EndDrawing();
        }
        finally
        {
            Directory.SetCurrentDirectory(home);
        }
        // True now exactly when raylib has just written its file.
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) Clear();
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

    public void Dispose()
    {
        try
        {
            Directory.Delete(scratch, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
