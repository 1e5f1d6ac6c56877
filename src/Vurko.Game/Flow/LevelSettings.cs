using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;

namespace Level;

/// <summary>Reads and writes the stored difficulty level, 0 (easy) to 3 (very hard). The menu's level buttons call <see cref="SetLevel"/>.</summary>
public class LevelSettings : Component
{
    public const string SettingKey = "Level";
    public const int Hardest = 3;

    /// <summary>Stores a level from 0 to 3; anything else is ignored and the stored level stays.</summary>
    public void SetLevel(int level)
    {
        if (level >= 0 && level <= Hardest) Settings.SetInt(SettingKey, level);
    }

    /// <summary>The stored level; 0 on a first run.</summary>
    protected int GetLevel() => Settings.GetInt(SettingKey, 0);
}
