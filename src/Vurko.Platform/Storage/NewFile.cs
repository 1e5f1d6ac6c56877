namespace Vurko.Platform.Storage;

/// <summary>Makes a file under a name no other file has, so a new picture never replaces an older one.</summary>
public static class NewFile
{
    /// <summary>
    /// Creates <c>STEM.EXT</c> in the folder, or <c>STEM-2.EXT</c>, <c>STEM-3.EXT</c> ... when taken, empty,
    /// and returns its path. Made on disk at once, so a second press in the same second, or another
    /// copy of the game, cannot take the same name.
    /// </summary>
    public static string Reserve(string folder, string stem, string extension)
    {
        for (int n = 1; ; n++)
        {
            string path = Path.Combine(folder, n == 1 ? $"{stem}{extension}" : $"{stem}-{n}{extension}");
            try
            {
                using (new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None)) { }
                return path;
            }
            catch (IOException) when (Path.Exists(path) && n < 100_000)
            {
                // Taken: try the next number.
            }
        }
    }
}
