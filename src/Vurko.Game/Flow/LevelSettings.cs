using System.Diagnostics.CodeAnalysis;
using Vurko.Platform.Diagnostics;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;

namespace Level;

/// <summary>Reads and writes the stored difficulty level, 0 (easy) to 3 (very hard). The menu's level buttons call <see cref="SetLevel"/>.</summary>
public class LevelSettings : Component
{
    public const string SettingKey = "Level";
    public const int Hardest = 3;

    /// <summary>Stores a level from 0 to 3; anything else is ignored and the stored level stays.</summary>
    [SuppressMessage("Performance", "CA1822", Justification = "The menu's level buttons bind to it, and bindings call methods of a component.")]
    public void SetLevel(int level)
    {
        if (level >= 0 && level <= Hardest) Settings.SetInt(SettingKey, level);
    }

    /// <summary>
    /// The stored level; 0 on a first run. A level that is not one of the four (written by hand, or
    /// by an older build) plays as easy, with one warning.
    /// </summary>
    [SuppressMessage("Performance", "CA1822", Justification = "Derived components ask their own level settings.")]
    protected int GetLevel()
    {
        if (!Settings.HasKey(SettingKey)) return 0;
        int level = Settings.GetInt(SettingKey, int.MinValue);
        if (level >= 0 && level <= Hardest) return level;
        string stored = level == int.MinValue ? Settings.GetString(SettingKey) : level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Log.WarnOnce("level:" + stored, $"the stored difficulty \"{SettingKey}\" is '{stored}', not 0 to {Hardest}; playing at 0");
        return 0;
    }
}
