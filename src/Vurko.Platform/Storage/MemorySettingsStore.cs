/*
 * Passes each call to one SettingsTable under a single lock, so calls from several threads run one
 * at a time. Nothing reaches the disk, and the values last only as long as the instance.
 */
namespace Vurko.Platform.Storage;

/// <summary>Settings kept only in memory: the default behind <see cref="Settings"/>, and the tests' store.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    readonly SettingsTable table = new();
    readonly object gate = new();

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate) return table.GetInt(key, defaultValue);
    }

    public void SetInt(string key, int value)
    {
        lock (gate) table.Set(key, SettingValue.Of(value));
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate) return table.GetString(key, defaultValue);
    }

    public void SetString(string key, string value)
    {
        // SettingValue marks an int by a null Text, so a null string let through would be stored
        // as the number 0.
        ArgumentNullException.ThrowIfNull(value);
        lock (gate) table.Set(key, SettingValue.Of(value));
    }

    public bool HasKey(string key)
    {
        lock (gate) return table.HasKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (gate) table.Delete(key);
    }

    public void DeleteAll()
    {
        lock (gate) table.Clear();
    }
}
