using Vurko.Platform.Storage;

namespace Vurko.Desktop.CommandLine;

/// <summary>
/// Checks the files the command line names before the game starts: every file to be written can be,
/// and no file is both read and written (a replay recorded over itself would be emptied before it
/// is read). What is wrong is one line naming the option, the path and why.
/// </summary>
public static class LaunchPaths
{
    public static string? Check(LaunchOptions options)
    {
        var outputs = new List<(string Option, string Path)>();
        if (options.TracePath != null) outputs.Add(("--trace", options.TracePath));
        if (options.RecordPath != null) outputs.Add(("--record", options.RecordPath));
        if (options.ScreenshotPath != null) outputs.Add(("--screenshot", options.ScreenshotPath));
        if (options.AudioOutPath != null) outputs.Add(("--audio-out", options.AudioOutPath));
        var all = new List<(string Option, string Path)>(outputs);
        if (options.ReplayPath != null) all.Insert(0, ("--replay", options.ReplayPath));

        foreach (var (option, path) in all)
        {
            if (Full(path) == null) return $"{option} {LaunchOptionsParser.Shown(path)}: not a path this system can use";
        }
        for (int i = 0; i < all.Count; i++)
        {
            for (int j = i + 1; j < all.Count; j++)
            {
                if (SameFile(all[i].Path, all[j].Path))
                    return $"{all[j].Option} {LaunchOptionsParser.Shown(all[j].Path)}: the same file as {all[i].Option}; one file cannot be both";
            }
        }
        foreach (var (option, path) in outputs)
        {
            if (Unwritable(path) is { } why) return $"{option} {LaunchOptionsParser.Shown(path)}: {OneLine(why)}";
        }
        return null;
    }

    static string? Full(string path)
    {
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }

    /// <summary>The same file under two names: the same path once links are followed, or the same file on disk.</summary>
    static bool SameFile(string a, string b)
    {
        string fullA = Resolved(Full(a)!), fullB = Resolved(Full(b)!);
        if (string.Equals(fullA, fullB, OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase)) return true;
        return NativeFiles.IdentityOf(fullA) is { } idA && NativeFiles.IdentityOf(fullB) is { } idB && idA == idB;
    }

    static string Resolved(string full)
    {
        try
        {
            return new FileInfo(full).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? full;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return full;
        }
    }

    /// <summary>Why the game could not write the file, or null when it can.</summary>
    static string? Unwritable(string path)
    {
        string full = Full(path)!;
        if (Directory.Exists(full)) return "it is a folder; name a file";
        string? folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder))
        {
            if (File.Exists(folder)) return $"{folder} is a file, not a folder";
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"its folder cannot be made ({OneLine(e.Message)})";
            }
        }
        string? kind = NativeFiles.KindOf(full);
        // A pipe opened to be written waits for its reader; it is the reader's business.
        if (kind == "pipe") return null;
        try
        {
            if (File.Exists(full))
            {
                using var _ = new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            }
            else
            {
                using var _ = new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it cannot be written ({OneLine(e.Message)})";
        }
        return null;
    }

    static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
