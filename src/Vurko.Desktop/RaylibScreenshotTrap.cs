namespace Vurko.Desktop;

/// <summary>
/// Raylib saves a screenshot of its own into the working directory whenever F12 goes down at the end
/// of drawing. Ours already went to the pictures folder, so for that one call the working directory
/// is a scratch folder that is removed afterwards.
/// </summary>
internal sealed class RaylibScreenshotTrap : IDisposable
{
    readonly string previous;
    readonly string scratch;

    RaylibScreenshotTrap()
    {
        previous = Directory.GetCurrentDirectory();
        scratch = Directory.CreateTempSubdirectory("vurko-shot-").FullName;
        Directory.SetCurrentDirectory(scratch);
    }

    public static RaylibScreenshotTrap? When(bool f12Pressed) => f12Pressed ? new RaylibScreenshotTrap() : null;

    public void Dispose()
    {
        Directory.SetCurrentDirectory(previous);
        try
        {
            Directory.Delete(scratch, recursive: true);
        }
        catch (IOException)
        {
            // Left in the temporary folder: the system clears it.
        }
    }
}
