namespace Vurko.Platform.Storage;

/// <summary>The values of a store, shared by the file store and the in-memory one.</summary>
internal sealed class SettingsTable
{
    readonly Dictionary<string, SettingValue> values = new(StringComparer.Ordinal);

    public IEnumerable<KeyValuePair<string, SettingValue>> Entries => values;

    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(Check(key), out var v) && !v.IsText ? v.Number : defaultValue;

    public string GetString(string key, string defaultValue) =>
        values.TryGetValue(Check(key), out var v) && v.IsText ? v.Text! : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(Check(key));

    /// <summary>True when the table changed, so the file store writes only what is new.</summary>
    public bool Set(string key, SettingValue value)
    {
        Check(key);
        if (values.TryGetValue(key, out var old) && old == value) return false;
        values[key] = value;
        return true;
    }

    public bool Delete(string key) => values.Remove(Check(key));

    public bool Clear()
    {
        if (values.Count == 0) return false;
        values.Clear();
        return true;
    }

    static string Check(string key) => key ?? throw new ArgumentNullException(nameof(key));
}
