using Vurko.Platform.Storage;

/// <summary>
/// The last chapter the player has reached (the house, the van, the fan building), kept so the
/// menu can offer to go on from its beginning. A new game opens the house again without losing
/// it: only reaching a chapter writes it.
/// </summary>
public static class Chapters
{
    public const string SettingKey = "Continue.Scene";
    public const int First = 2;
    public const int Last = 4;

    /// <summary>The chapter to continue from, or null when none has been reached (or the stored value is not one).</summary>
    public static int? Reached
    {
        get
        {
            int scene = Settings.GetInt(SettingKey, 0);
            return scene is >= First and <= Last ? scene : null;
        }
    }

    /// <summary>
    /// The player has arrived at a gameplay scene. The house, opened again by a new game, keeps a
    /// later chapter that was reached; any other arrival is the chapter to continue from.
    /// </summary>
    public static void Arrive(int scene)
    {
        if (scene is < First or > Last) return;
        if (scene == First && Reached is > First) return;
        Settings.SetInt(SettingKey, scene);
    }
}
