using Vurko.Platform.Diagnostics;
using Vurko.Platform.Storage;

namespace _Idioma;

/// <summary>
/// One table of the game's words: rows of an ID and the same text in Portuguese, English and
/// Spanish. The language is never held here: every lookup reads the stored "Idioma" again, so a
/// choice made in the menu reaches the next message at once.
/// </summary>
public sealed class IdiomaSetting
{
    /// <summary>The stored setting that holds the player's language.</summary>
    public const string SettingKey = "Idioma";

    /// <summary>One row of a table.</summary>
    [Serializable]
    public sealed class Languages
    {
        public string ID = "";
        public string Portugues = "";
        public string English = "";
        public string Espanish = "";
    }

    readonly Languages[] languages;

    public readonly string ID_PT;
    public readonly string ID_EG;
    public readonly string ID_SP;

    // IDs already reported missing, so a label asked every frame warns once and allocates nothing after.
    readonly HashSet<string> missingWarned = new(StringComparer.Ordinal);
    bool unknownLanguageWarned;

    /// <summary>An empty table: the main menu's, good only for its identifiers and <see cref="SetIDIOMA"/>.</summary>
    public IdiomaSetting() : this("", Array.Empty<Languages>())
    {
    }

    public IdiomaSetting(string name, IEnumerable<Languages> rows)
    {
        ID_PT = "Portugues";
        ID_EG = "Ingles";
        ID_SP = "Espanhol";
        Name = name;
        languages = rows.ToArray();
    }

    /// <summary>The table's name (its file's name), for warnings.</summary>
    public string Name { get; }

    /// <summary>The rows in authored order; the first one is the fallback for an unknown ID.</summary>
    public IReadOnlyList<Languages> Rows => languages;

    /// <summary>The text of that ID in the stored language; never fails.</summary>
    public string GetText(string _ID)
    {
        bool matched = false;
        foreach (var row in languages)
        {
            if (!string.Equals(row.ID, _ID, StringComparison.Ordinal)) continue;
            matched = true;
            // Read again for every matching row: nothing about the language is cached.
            string idioma = Settings.GetString(SettingKey, ID_PT);
            if (idioma == ID_PT) return row.Portugues;
            if (idioma == ID_EG) return row.English;
            if (idioma == ID_SP) return row.Espanish;
            if (!unknownLanguageWarned)
            {
                unknownLanguageWarned = true;
                Log.Warn($"text table '{Name}': the stored language '{idioma}' is none of ours; showing the first row's English");
            }
        }
        if (languages.Length == 0) return "";
        if (!matched && WarnMissing(_ID ?? "")) Log.Warn($"text table '{Name}' has no row '{_ID}'; showing its first row's English");
        return languages[0].English;
    }

    // One table serves every engine of the program, and engines may run side by side.
    bool WarnMissing(string id)
    {
        lock (missingWarned) return missingWarned.Add(id);
    }

    /// <summary>Stores one of the three identifiers as the player's language; anything else is ignored.</summary>
    public void SetIDIOMA(string idioma)
    {
        if (idioma == ID_PT || idioma == ID_EG || idioma == ID_SP) Settings.SetString(SettingKey, idioma);
    }
}
