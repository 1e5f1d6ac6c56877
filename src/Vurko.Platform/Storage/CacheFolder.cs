namespace Vurko.Platform.Storage;

/// <summary>
/// Where the game keeps what it can always make again (generated textures and sounds):
/// <c>$XDG_CACHE_HOME/vurko</c>, else <c>~/.cache/vurko</c>; the platform's own cache place on
/// Windows and macOS.
/// </summary>
public static class CacheFolder
{
    public static string Default()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Vurko", "Cache");
        if (OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Caches", "Vurko");
        return Xdg(Environment.GetEnvironmentVariable);
    }

    internal static string Xdg(Func<string, string?> environment)
    {
        // A relative XDG_CACHE_HOME is invalid and must be ignored.
        var xdg = environment("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "vurko");
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".cache", "vurko");
    }
}
