using Raylib_cs;
using Vurko.Platform.Diagnostics;

namespace Vurko.Desktop;

/// <summary>Saves what has been drawn this frame, before it is shown.</summary>
public static class Screenshot
{
    public static void Save(string path)
    {
        // Whatever is still queued in raylib's batch belongs to the picture.
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (ok) Log.Info($"screenshot saved to {full}");
        else Log.Warn($"could not save the screenshot to {full}");
    }
}
