using System.Text.Encodings.Web;
using System.Text.Json;
using Vurko.Platform.Diagnostics;

namespace Vurko.Platform.Storage;

/// <summary>
/// Settings kept in <c>settings.json</c> in a folder. Every change is written at once and atomically
/// (a temporary file flushed to disk, then moved over the old one), so a crash or a power cut leaves
/// either the old settings or the new ones, never half a file.
/// </summary>
public sealed class SettingsStore : ISettingsStore
{
    public const string FileName = "settings.json";
    public const string BadFileName = "settings.json.bad";
    const string TempPattern = "settings.json.*.tmp";

    readonly SettingsTable table = new();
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

    public void SetInt(string key, int value)
    {
        lock (gate)
        {
            if (table.Set(key, SettingValue.Of(value))) Save();
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate) return table.GetString(key, defaultValue);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        lock (gate)
        {
            if (table.Set(key, SettingValue.Of(value))) Save();
        }
    }

    public bool HasKey(string key)
    {
        lock (gate) return table.HasKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            if (table.Delete(key)) Save();
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            if (table.Clear()) Save();
        }
    }

    void Load()
    {
        RemoveLeftoverTemporaries();
        if (!File.Exists(FilePath)) return;
        try
        {
            Read(File.ReadAllBytes(FilePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            table.Clear();
            SetAside(e.Message);
        }
    }

    void Read(byte[] bytes)
    {
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        var json = bytes.AsMemory();
        if (json.Span.StartsWith(bom)) json = json[bom.Length..];
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("the file is not a JSON object");
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            var value = entry.Value;
            if (value.ValueKind == JsonValueKind.String)
                table.Set(entry.Name, SettingValue.Of(value.GetString()!));
            else if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number))
                table.Set(entry.Name, SettingValue.Of(number));
            else
                throw new InvalidDataException($"\"{entry.Name}\" is neither an int nor a string");
        }
    }

    // The player's broken file is kept for a bug report; the game goes on from defaults.
    void SetAside(string reason)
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
        log(OneLine($"[vurko] warning: settings file {FilePath} is unreadable ({reason}); {outcome}; starting from defaults."));
    }

    void Save()
    {
        string temp = Path.Combine(Folder, $"settings.json.{Guid.NewGuid():N}.tmp");
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, WriterOptions))
                {
                    writer.WriteStartObject();
                    foreach (var (key, value) in table.Entries)
                    {
                        if (value.IsText) writer.WriteString(key, value.Text);
                        else writer.WriteNumber(key, value.Number);
                    }
                    writer.WriteEndObject();
                }
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            log(OneLine($"[vurko] warning: settings could not be saved to {FilePath} ({e.Message}); they are kept until the game closes."));
        }
    }

    // A temporary file left by a killed game was never finished; the settings file beside it is the truth.
    void RemoveLeftoverTemporaries()
    {
        if (!Directory.Exists(Folder)) return;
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
