namespace Vurko.Desktop.UI;

/// <summary>
/// Finds a system TrueType font with every accented letter our texts use: DejaVu Sans, Noto Sans or
/// Liberation Sans where the usual font folders have them, Segoe UI or Arial on Windows and macOS.
/// </summary>
internal static class UiFontFiles
{
    static readonly (string Regular, string Bold)[] names =
    {
        ("DejaVuSans.ttf", "DejaVuSans-Bold.ttf"),
        ("NotoSans-Regular.ttf", "NotoSans-Bold.ttf"),
        ("LiberationSans-Regular.ttf", "LiberationSans-Bold.ttf"),
        ("segoeui.ttf", "segoeuib.ttf"),
        ("arial.ttf", "arialbd.ttf"),
        ("Arial.ttf", "Arial Bold.ttf"),
    };

    /// <summary>The regular face and, when it sits beside it, its bold; null when the machine has none of them.</summary>
    public static (string Regular, string? Bold)? Find()
    {
        var folders = Folders();
        foreach (var (regular, bold) in names)
        {
            foreach (var folder in folders)
            {
                var found = Search(folder, regular);
                if (found == null) continue;
                var boldPath = Path.Combine(Path.GetDirectoryName(found)!, bold);
                return (found, File.Exists(boldPath) ? boldPath : null);
            }
        }
        return null;
    }

    static List<string> Folders()
    {
        var list = new List<string>();
        void Add(string? path)
        {
            if (!string.IsNullOrEmpty(path) && Directory.Exists(path) && !list.Contains(path)) list.Add(path);
        }
        Add(Environment.GetFolderPath(Environment.SpecialFolder.Fonts));
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        Add(string.IsNullOrEmpty(dataHome) ? Path.Combine(home, ".local", "share", "fonts") : Path.Combine(dataHome, "fonts"));
        Add(Path.Combine(home, ".fonts"));
        Add(Path.Combine(home, "Library", "Fonts"));
        Add("/usr/share/fonts");
        Add("/usr/local/share/fonts");
        Add("/System/Library/Fonts/Supplemental");
        Add("/System/Library/Fonts");
        Add("/Library/Fonts");
        var windows = Environment.GetEnvironmentVariable("WINDIR");
        if (!string.IsNullOrEmpty(windows)) Add(Path.Combine(windows, "Fonts"));
        return list;
    }

    static string? Search(string folder, string file)
    {
        var direct = Path.Combine(folder, file);
        if (File.Exists(direct)) return direct;
        try
        {
            var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MatchCasing = MatchCasing.CaseSensitive, MaxRecursionDepth = 4 };
            return Directory.EnumerateFiles(folder, file, options).FirstOrDefault();
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
