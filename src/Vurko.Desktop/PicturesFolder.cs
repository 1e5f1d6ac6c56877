namespace Vurko.Desktop;

/// <summary>Where F12 puts screenshots: the user's pictures folder, never the working directory.</summary>
public static class PicturesFolder
{
    /// <summary>XDG_PICTURES_DIR, else ~/Pictures; created if missing.</summary>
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
        Directory.CreateDirectory(dir);
        return dir;
    }

    public static string NewScreenshotPath(DateTime now) => Path.Combine(Resolve(), $"vurko-{now:yyyyMMdd-HHmmss}.png");
}
