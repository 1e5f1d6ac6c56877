using _Idioma;

namespace Vurko.Game.Content.Texts;

/// <summary>
/// The game's text tables, one JSON file each under Content/Texts beside the program. They are read
/// and checked once, before the first scene is built; a broken file stops the start with the file
/// and the line that broke it.
/// </summary>
public static class TextTables
{
    /// <summary>Item names, keyed by each item's ID.</summary>
    public const string Items = "Items";

    /// <summary>The inventory panel's caption, its exit button and the full-inventory notice.</summary>
    public const string Inventory = "Inventory";

    /// <summary>What locks, sockets and machines say when the player lacks what they want.</summary>
    public const string Hints = "Hints";

    /// <summary>What the house whispers when the player walks into a message volume.</summary>
    public const string Messages = "Messages";

    /// <summary>The story's own words: the van's skip button and the credits screen.</summary>
    public const string Story = "Story";

    /// <summary>The game-over screen: its title, the revive offer and its waits, the way back to the menu.</summary>
    public const string GameOver = "GameOver";

    /// <summary>Where the tables sit in the content folder, as error messages name them.</summary>
    public const string ContentFolder = "Content/Texts";

    static readonly object gate = new();
    static IReadOnlyDictionary<string, IdiomaSetting>? loaded;

    /// <summary>The folder beside the program that the build copies the tables into.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Content", "Texts");

    /// <summary>Every table by name, read on first use.</summary>
    public static IReadOnlyDictionary<string, IdiomaSetting> All
    {
        get
        {
            lock (gate) return loaded ??= LoadFolder(Folder, BuiltTables());
        }
    }

    /// <summary>Reads and checks every table now, so a broken file stops the start rather than a scene.</summary>
    public static void LoadAll() => _ = All;

    /// <summary>The table of that name. A name with no file is a mistake in the code, not in the content.</summary>
    public static IdiomaSetting Get(string name) =>
        All.TryGetValue(name, out var table)
            ? table
            : throw new KeyNotFoundException($"No text table '{name}' in {ContentFolder} (there are: {string.Join(", ", All.Keys)}).");

    /// <summary>
    /// Every *.json of a folder, in name order, as tables named after their files. Each of
    /// <paramref name="expected"/> must be among them. Any fault (a missing folder or file, one that
    /// cannot be read, a broken row) is a <see cref="TextTableException"/> naming the file.
    /// </summary>
    public static IReadOnlyDictionary<string, IdiomaSetting> LoadFolder(string folder, IEnumerable<string>? expected = null)
    {
        if (!Directory.Exists(folder)) throw new TextTableException(ContentFolder, $"the folder of text tables is missing (looked for {folder})");
        var tables = new SortedDictionary<string, IdiomaSetting>(StringComparer.Ordinal);
        string[] paths;
        try
        {
            paths = Directory.GetFiles(folder, "*.json").OrderBy(p => p, StringComparer.Ordinal).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new TextTableException(ContentFolder, "the folder cannot be read: " + e.Message, e);
        }
        foreach (var path in paths)
        {
            string name = Path.GetFileNameWithoutExtension(path);
            string file = $"{ContentFolder}/{Path.GetFileName(path)}";
            tables[name] = TextTableReader.Parse(file, name, ReadTable(file, path));
        }
        foreach (var name in expected ?? [])
        {
            if (!tables.ContainsKey(name)) throw new TextTableException($"{ContentFolder}/{name}.json", "the table is missing");
        }
        return tables;
    }

    /// <summary>The tables this build was made with: every one must be beside the program.</summary>
    public static IReadOnlyList<string> BuiltTables()
    {
        using var stream = typeof(TextTables).Assembly.GetManifestResourceStream("Vurko.TextTables.txt");
        if (stream == null) return [];
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    // Tables are small; one far larger than any of ours is not a table.
    const int MaxTableBytes = 4 * 1024 * 1024;

    static byte[] ReadTable(string file, string path)
    {
        // A pipe in a table's place would hold the start for ever.
        if (Vurko.Platform.Storage.NativeFiles.KindOf(path) is { } kind && kind != "file")
            throw new TextTableException(file, $"it is a {kind}, not a file");
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.CanSeek && stream.Length > MaxTableBytes) throw new TextTableException(file, $"the file is larger than {MaxTableBytes / (1024 * 1024)} MB");
            var bytes = new byte[stream.CanSeek ? stream.Length : 0];
            stream.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new TextTableException(file, "the file cannot be read: " + e.Message.ReplaceLineEndings(" "), e);
        }
    }

    /// <summary>
    /// Every distinct character of every table, ascending: the glyphs the interface's font must
    /// hold. The host loads these beside its own set, so no word of ours ever draws as a box.
    /// </summary>
    public static int[] AllCodepoints()
    {
        var set = new SortedSet<int>();
        foreach (var table in All.Values)
        {
            foreach (var row in table.Rows)
            {
                Add(set, row.Portugues);
                Add(set, row.English);
                Add(set, row.Espanish);
            }
        }
        return set.ToArray();
    }

    /// <summary>
    /// The characters our texts may use: printable ASCII, the Latin-1 letters (accents, ç, ñ), and
    /// ¿ ¡ « » – — … ’ “ ”. The interface's font draws every one of them.
    /// </summary>
    public static bool IsDrawable(int codepoint) =>
        codepoint is >= 0x20 and <= 0x7E
        || (codepoint is >= 0xC0 and <= 0xFF && codepoint != 0xD7 && codepoint != 0xF7)
        || codepoint is 0xBF or 0xA1 or 0xAB or 0xBB or 0x2013 or 0x2014 or 0x2026 or 0x2019 or 0x201C or 0x201D;

    static void Add(SortedSet<int> set, string text)
    {
        foreach (var rune in text.EnumerateRunes()) set.Add(rune.Value);
    }
}
