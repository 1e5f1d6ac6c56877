using System.Text.Encodings.Web;
using System.Text.Json;
using Vurko.Platform.Diagnostics;

namespace Vurko.Platform.Storage;

/// <summary>
/// Settings kept in <c>settings.json</c> in a folder. Every change is written at once and atomically
/// (a temporary file flushed to disk, moved over the old one, the folder flushed), so a crash or a
/// power cut leaves either the old settings or the new ones, never half a file. A save writes only
/// the keys this copy of the game changed over what the file holds now, under a lock, so two copies
/// running side by side never undo each other's choices.
/// </summary>
public sealed class SettingsStore : ISettingsStore
{
    public const string FileName = "settings.json";
    public const string BadFileName = "settings.json.bad";
    public const string LockFileName = SettingsLock.FileName;
    const string TempPattern = "settings.json.*.tmp";

    readonly SettingsTable table = new();
    // This copy's changes not yet on disk: a value set, or null for a key deleted.
    readonly Dictionary<string, SettingValue?> changes = new(StringComparer.Ordinal);
    bool clearedAll;
    readonly Action<string> log;
    readonly object gate = new();

    /// <param name="folder">Where settings.json lives; made on the first write.</param>
    /// <param name="log">Where the one line about a broken or unwritable file goes; the engine log (standard error) by default.</param>
    public SettingsStore(string folder, Action<string>? log = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        this.log = log ?? (line => Log.Sink(line));
        Load();
    }

    public string Folder { get; }

    /// <summary>How long a save waits for the other copy to let go of the lock.</summary>
    internal TimeSpan LockPatience { get; set; } = SettingsLock.Patience;

    /// <summary>Told each time a save or a load finds the other copy holding the lock.</summary>
    internal Action? LockBusy { get; set; }

    public string FilePath { get; }

    /// <summary>
    /// The user's config folder: <c>$XDG_CONFIG_HOME/vurko</c>, else <c>~/.config/vurko</c>; the platform's own
    /// application data folder on Windows and macOS.
    /// </summary>
    public static string DefaultFolder()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Vurko");
        // On the Mac .NET's ApplicationData is ~/.config; the Mac's own place is Application Support.
        if (OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Vurko");
        return XdgFolder(Environment.GetEnvironmentVariable);
    }

    internal static string XdgFolder(Func<string, string?> environment)
    {
        // A relative XDG_CONFIG_HOME is invalid and must be ignored.
        var xdg = environment("XDG_CONFIG_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "vurko");
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".config", "vurko");
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate) return table.GetInt(key, defaultValue);
    }

    public void SetInt(string key, int value) => Change(key, SettingValue.Of(value));

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate) return table.GetString(key, defaultValue);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Change(key, SettingValue.Of(value));
    }

    public bool HasKey(string key)
    {
        lock (gate) return table.HasKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            // Deleted on disk too, even when only the other copy had it.
            table.Delete(key);
            changes[key] = null;
            Save();
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            table.Clear();
            changes.Clear();
            clearedAll = true;
            Save();
        }
    }

    // Saved even when this copy already held the value: the other copy may have written another since.
    void Change(string key, SettingValue value)
    {
        lock (gate)
        {
            table.Set(key, value);
            changes[key] = value;
            Save();
        }
    }

    void Load()
    {
        if (!Directory.Exists(Folder)) return;
        FileStream? held = null;
        try
        {
            held = SettingsLock.Take(Folder, LockPatience, LockBusy);
            RemoveLeftoverTemporaries();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder we may not write in still holds settings we may read.
        }
        try
        {
            var read = SettingsFileReader.Read(FilePath);
            if (read.Unreadable != null)
            {
                SetAside(read.Unreadable, "starting from defaults");
                return;
            }
            foreach (var (key, value) in read.Values) table.Set(key, value);
            if (read.Dropped.Count > 0)
            {
                string keys = string.Join(", ", read.Dropped.Select(k => $"\"{k}\""));
                log(OneLine($"[vurko] warning: settings file {FilePath}: {keys} is neither a whole number nor text; left out, the default is used."));
            }
        }
        finally
        {
            held?.Dispose();
        }
    }

    // The player's broken file is kept for a bug report; the game goes on from defaults.
    void SetAside(string reason, string then)
    {
        string outcome;
        try
        {
            File.Move(FilePath, Path.Combine(Folder, BadFileName), overwrite: true);
            outcome = $"moved aside as {BadFileName}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            outcome = $"could not be moved aside ({e.Message})";
        }
        log(OneLine($"[vurko] warning: settings file {FilePath} is unreadable ({reason}); {outcome}; {then}."));
    }

    void Save()
    {
        string temp = Path.Combine(Folder, $"settings.json.{Guid.NewGuid():N}.tmp");
        try
        {
            Directory.CreateDirectory(Folder);
            using var held = SettingsLock.Take(Folder, LockPatience, LockBusy);
            var merged = Merge();
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, WriterOptions))
                {
                    writer.WriteStartObject();
                    foreach (var (key, value) in merged)
                    {
                        if (value.IsText) writer.WriteString(key, value.Text);
                        else writer.WriteNumber(key, value.Number);
                    }
                    writer.WriteEndObject();
                }
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
            NativeFiles.FlushFolder(Folder);
            changes.Clear();
            clearedAll = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            log(OneLine($"[vurko] warning: settings could not be saved to {FilePath} ({e.Message}); they are kept until the game closes."));
        }
    }

    /// <summary>What the file holds now, with this copy's changes laid over it.</summary>
    Dictionary<string, SettingValue> Merge()
    {
        var read = SettingsFileReader.Read(FilePath);
        if (read.Unreadable != null)
        {
            SetAside(read.Unreadable, "writing this game's settings anew");
            read.Values.Clear();
        }
        var merged = clearedAll ? new Dictionary<string, SettingValue>(StringComparer.Ordinal) : read.Values;
        foreach (var (key, value) in changes)
        {
            if (value is { } v) merged[key] = v;
            else merged.Remove(key);
        }
        return merged;
    }

    // A temporary file left by a killed game was never finished; the settings file beside it is the truth.
    void RemoveLeftoverTemporaries()
    {
        try
        {
            foreach (var file in Directory.EnumerateFiles(Folder, TempPattern)) TryDelete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    static string OneLine(string text) => text.ReplaceLineEndings(" ");

    static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // Accented names stay readable in the file; it is never served to a browser.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };
}
