namespace Vurko.Platform.Storage;

/// <summary>
/// The game's stored settings. The engine installs the store kept in the user's folder; until then an
/// in-memory one stands in, so tests never touch the player's file.
/// </summary>
public static class Settings
{
    static ISettingsStore store => EngineState.Now.Settings;

    /// <summary>The current engine's store; setting it makes every option read again.</summary>
    public static ISettingsStore Store
    {
        get => store;
        set => EngineState.Now.Settings = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => store.SetInt(key, value);

    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => store.SetString(key, value);

    public static bool HasKey(string key) => store.HasKey(key);

    public static void DeleteKey(string key) => store.DeleteKey(key);

    public static void DeleteAll() => store.DeleteAll();

    /// <summary>Every change is already on disk; kept so a menu that saves explicitly reads naturally.</summary>
    public static void Save() { }
}
