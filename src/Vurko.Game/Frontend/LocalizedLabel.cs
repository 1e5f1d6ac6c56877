using _Idioma;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.UI;

/// <summary>A caption that says its text ID in the player's language, and follows a change of language at once.</summary>
public class LocalizedLabel : Component
{
    public TextLabel label = null!;
    public IdiomaSetting table = null!;
    public string ID = "";

    string? shownIn;

    protected override void OnEnable() => Refresh();

    // Runs while the game is held too: the menus under a pause still follow the language.
    protected override void Update()
    {
        if (!string.Equals(shownIn, Settings.GetString(IdiomaSetting.SettingKey), StringComparison.Ordinal)) Refresh();
    }

    /// <summary>Says the text again, for a caption whose ID has changed.</summary>
    public void Refresh()
    {
        shownIn = Settings.GetString(IdiomaSetting.SettingKey);
        if (label != null && table != null) label.Text = table.GetText(ID);
    }
}
