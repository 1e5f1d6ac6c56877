using Vurko.Platform.Storage;

namespace Vurko.Desktop;

/// <summary>Where F12 puts screenshots: the user's pictures folder, never the working directory.</summary>
public static class PicturesFolder
{
    /// <summary>XDG_PICTURES_DIR, else ~/Pictures; created if missing (which throws when it cannot be).</summary>
    public static string Resolve()
    {
        var dir = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        if (string.IsNullOrWhiteSpace(dir))
        {
            dir = OperatingSystem.IsLinux()
                ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures")
                : Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
            if (string.IsNullOrWhiteSpace(dir)) dir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
        }
        if (File.Exists(dir)) throw new IOException($"the pictures folder {dir} is a file");
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>A new, empty file for a screenshot taken now: vurko-DATE-TIME.png, then -2, -3 ... never over an older one.</summary>
    public static string ReserveScreenshotPath(DateTime now) => NewFile.Reserve(Resolve(), $"vurko-{now:yyyyMMdd-HHmmss}", ".png");
}
