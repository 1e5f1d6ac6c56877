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
            lock (gate) return loaded ??= LoadFolder(Folder);
        }
    }

    /// <summary>Reads and checks every table now, so a broken file stops the start rather than a scene.</summary>
    public static void LoadAll() => _ = All;

    /// <summary>The table of that name. A name with no file is a mistake in the code, not in the content.</summary>
    public static IdiomaSetting Get(string name) =>
        All.TryGetValue(name, out var table)
            ? table
            : throw new KeyNotFoundException($"No text table '{name}' in {ContentFolder} (there are: {string.Join(", ", All.Keys)}).");

    /// <summary>Every *.json of a folder, in name order, as tables named after their files.</summary>
    public static IReadOnlyDictionary<string, IdiomaSetting> LoadFolder(string folder)
    {
        if (!Directory.Exists(folder)) throw new DirectoryNotFoundException($"The text tables are missing: no folder {folder}.");
        var tables = new SortedDictionary<string, IdiomaSetting>(StringComparer.Ordinal);
        foreach (var path in Directory.GetFiles(folder, "*.json").OrderBy(p => p, StringComparer.Ordinal))
        {
            string name = Path.GetFileNameWithoutExtension(path);
            tables[name] = TextTableReader.Parse($"{ContentFolder}/{Path.GetFileName(path)}", name, File.ReadAllBytes(path));
        }
        return tables;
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
