/*
 * Keeps the main menu's captions in step with the chosen language. Start turns the stored
 * identifier into an index, and the two arrow methods move that index round. Both ways end in
 * ApplyLanguage, which shows the language's name, hands its identifier to the settings and then
 * refills the captions from two text tables, one for the menu and one for the level names.
 */
using _Idioma;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.UI;

/// <summary>
/// The menu's language selector: the name between two arrows cycles English, Portuguese, Spanish.
/// A choice is stored at once and every caption of the menu, the level names included, follows it.
/// </summary>
public class MainMenuLanguageSettings : Component
{
    public TextLabel textProLanguage = null!;
    public IdiomaSetting MainMenu_Idiomas = null!;
    public string ID_MainMenu = "";
    public TextLabel textStart = null!;
    public string ID_Settings = "";
    public TextLabel textSettings = null!;
    public string ID_BtnBack = "";
    public TextLabel text_BtnBack = null!;
    public string ID_GraphicSettings = "";
    public TextLabel text_Graphics = null!;
    public string ID_Low = "";
    public TextLabel text_Low = null!;
    public string ID_Medium = "";
    public TextLabel text_Medium = null!;
    public string ID_High = "";
    public TextLabel text_High = null!;
    public IdiomaSetting levelSettingScritable = null!;
    public string ID_EasyLevel = "";
    public TextLabel text_EasyLevel = null!;
    public string ID_NormalLevel = "";
    public TextLabel text_NormalLevel = null!;
    public string ID_HardLevel = "";
    public TextLabel text_HardLevel = null!;
    public string ID_VeryHardLevel = "";
    public TextLabel text_VeryHardLevel = null!;
    public TextLabel text_MoreGames = null!;
    public string ID_MoreGames = "";
    // On the desktop the menu also has a way out of the game.
    public string ID_Quit = "";
    public TextLabel? text_Quit;
    /// <summary>
    /// Runs from 0 to 2 and is the key into languages; Start and StoredIdentifier must agree on
    /// which number means which language.
    /// </summary>
    public short indexLanguage;
    public Dictionary<int, string> languages;
    /// <summary>
    /// Start replaces whatever is assigned here; this instance supplies the identifiers and takes
    /// the choice, while captions come from the other two.
    /// </summary>
    public IdiomaSetting idiomaSetting = null!;

    public MainMenuLanguageSettings() => languages = new Dictionary<int, string>();

    protected override void Start()
    {
        languages[0] = "English";
        languages[1] = "Português";
        languages[2] = "Español";
        idiomaSetting = new IdiomaSetting();
        string stored = Settings.GetString(IdiomaSetting.SettingKey, "");
        // A stored value that matches neither the Portuguese nor the Spanish identifier gives 0,
        // English.
        indexLanguage = stored == idiomaSetting.ID_PT ? (short)1 : stored == idiomaSetting.ID_SP ? (short)2 : (short)0;
        ApplyLanguage();
        SetTexts();
        // This static destination is shared with SceneController.LoadThroughLoading, which may
        // have left another scene in it, so the menu sets it again at each start.
        LoadingGame.sceneLoad = IniciateGame.FirstGameplayScene;
    }

    /// <summary>The next language: English, Portuguese, Spanish, and round again.</summary>
    public void LG_increment()
    {
        indexLanguage = (short)((indexLanguage + 1) % 3);
        ApplyLanguage();
    }

    /// <summary>The previous language.</summary>
    public void LG_decrement()
    {
        // Adding 2 is one step back modulo 3: 0 becomes 2, and 2 becomes 1. Subtracting 1 would
        // turn 0 into -1, a key languages lacks, and the lookup would throw.
        indexLanguage = (short)((indexLanguage + 2) % 3);
        ApplyLanguage();
    }

    void ApplyLanguage()
    {
        textProLanguage.Text = languages[indexLanguage];
        // Comes before SetTexts because GetText receives only a text id, not the language.
        idiomaSetting.SetIDIOMA(StoredIdentifier(indexLanguage));
        SetTexts();
    }

    string StoredIdentifier(int index) => index switch
    {
        1 => idiomaSetting.ID_PT,
        2 => idiomaSetting.ID_SP,
        _ => idiomaSetting.ID_EG,
    };

    void SetTexts()
    {
        var menu = MainMenu_Idiomas;
        textStart.Text = menu.GetText(ID_MainMenu);
        textSettings.Text = menu.GetText(ID_Settings);
        text_BtnBack.Text = menu.GetText(ID_BtnBack);
        text_Graphics.Text = menu.GetText(ID_GraphicSettings);
        text_Low.Text = menu.GetText(ID_Low);
        text_Medium.Text = menu.GetText(ID_Medium);
        text_High.Text = menu.GetText(ID_High);
        text_MoreGames.Text = menu.GetText(ID_MoreGames);
        // The quit label may be absent, so only this caption is guarded.
        if (text_Quit != null) text_Quit.Text = menu.GetText(ID_Quit);
        var levels = levelSettingScritable;
        text_EasyLevel.Text = levels.GetText(ID_EasyLevel);
        text_NormalLevel.Text = levels.GetText(ID_NormalLevel);
        text_HardLevel.Text = levels.GetText(ID_HardLevel);
        text_VeryHardLevel.Text = levels.GetText(ID_VeryHardLevel);
    }
}
