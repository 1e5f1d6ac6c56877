namespace Vurko.Platform.Storage;

/// <summary>
/// The lock two running copies of the game take before touching settings.json, so one never reads
/// the file halfway through the other's save or removes the other's temporary file. The system
/// drops it with the process, so a killed game never leaves it stuck.
/// </summary>
internal static class SettingsLock
{
    public const string FileName = "settings.json.lock";

    /// <summary>Longer than any save takes; a copy that held it longer than this has hung.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    /// <summary>Waits for the lock; throws <see cref="IOException"/> when another copy keeps it past <paramref name="patience"/>.</summary>
    /// <param name="busy">Told each time the lock was found taken, before waiting a little.</param>
    public static FileStream Take(string folder, TimeSpan patience, Action? busy = null)
    {
        string path = Path.Combine(folder, FileName);
        var deadline = DateTime.UtcNow + patience;
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline && !Directory.Exists(path))
            {
                busy?.Invoke();
                Thread.Sleep(5);
            }
        }
    }
}
