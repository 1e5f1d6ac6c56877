using Raylib_cs;
using Vurko.Platform.Diagnostics;

namespace Vurko.Desktop;

/// <summary>Saves what has been drawn this frame, before it is shown. A picture that cannot be saved is one warning; the game goes on.</summary>
public static class Screenshot
{
    /// <summary>F12: a new picture in the pictures folder, never over an older one.</summary>
    public static void Take()
    {
        string path;
        try
        {
            path = PicturesFolder.ReserveScreenshotPath(DateTime.Now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"could not save the screenshot: {e.Message.ReplaceLineEndings(" ")}");
            return;
        }
        Save(path);
    }

    public static void Save(string path)
    {
        // Whatever is still queued in raylib's batch belongs to the picture.
        Rlgl.DrawRenderBatchActive();
        string full;
        try
        {
            full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warn($"could not save the screenshot to {path}: {e.Message.ReplaceLineEndings(" ")}");
            return;
        }
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (ok) Log.Info($"screenshot saved to {full}");
        else Log.Warn($"could not save the screenshot to {full}");
    }
}
