/*
 * Builds the title menu in one pass and hands back its pieces as a MenuScreen. Build lays out a
 * main page and a graphics page over the same area and swaps them by switching their objects on
 * and off, while the components that do the work sit on a separate object that page changes do not
 * touch. Buttons reach those components through SceneEvents, so each component has to exist before
 * its button is wired. Most captions start empty, and their labels go to the language component
 * near the end, once both pages are built.
 */
using System.Numerics;
using Level;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Menu;
using Vurko.Platform.Animation;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Scenes.Menu;

/// <summary>
/// The title screen over the nursery: the name in dried blood, start, the four levels, the
/// language between its arrows, settings and quit down the left; our other games in the bottom
/// right; the graphics page behind the settings button.
/// </summary>
public sealed class MenuScreen
{
    /// <summary>
    /// Build leaves SettingsPage switched off, and MainPage as well when the brightness check is
    /// due, so neither page can be assumed visible after the build.
    /// </summary>
    public required GameObject MainPage { get; init; }
    public required GameObject SettingsPage { get; init; }
    public required Button StartButton { get; init; }
    public required Button ContinueButton { get; init; }
    public required Button OptionsButton { get; init; }
    public required OptionsScreen Options { get; init; }
    public required MenuFocus Focus { get; init; }
    public required Button PreviousLanguage { get; init; }
    public required Button NextLanguage { get; init; }
    public required TextLabel LanguageLabel { get; init; }
    /// <summary>
    /// In the order of the level numbers: the toggle at index i calls SetLevel(i).
    /// </summary>
    public required IReadOnlyList<Toggle> Levels { get; init; }
    /// <summary>
    /// Low, medium and high, at the indexes compared with QualitySettings.Level.
    /// </summary>
    public required IReadOnlyList<Toggle> Quality { get; init; }
    public required Button SettingsButton { get; init; }
    public required Button BackButton { get; init; }
    public required Button QuitButton { get; init; }
    public required Button ChannelButton { get; init; }
    /// <summary>
    /// Counted from 0 like GameNames, though the button at index i asks LinkScript for game i + 1.
    /// </summary>
    public required IReadOnlyList<Button> GameButtons { get; init; }
    public required Image Fade { get; init; }
    public required Animator FadeAnimator { get; init; }
    public required IniciateGame Starter { get; init; }
    public required MainMenuLanguageSettings Language { get; init; }
    public required GraphicScript Graphics { get; init; }
    public required LinkScript Links { get; init; }
    public required LevelSettings LevelSettings { get; init; }

    /// <summary>Short names of our four other games, in the order of their store links.</summary>
    public static readonly string[] GameNames = { "Lighthouse", "Cellar", "Last Tram", "Masks" };

    /// <summary>
    /// Needs a scene only; MainMenuScene calls it after the stage is built. The steps depend on one
    /// another: components first, then the widgets that call them, then the components that need
    /// finished widgets, such as the starter, the graphics and the language.
    /// </summary>
    public static MenuScreen Build(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "Menu");
        var root = canvas.Transform;
        var shade = MenuWidgets.Fill(scene, "Shade", MenuLayout.Area(scene, "ShadeArea", root, 0f, 0f, 0.6f, 1f), MenuStyle.Shade, Color.Black);
        // The shade covers the left 60 percent of the canvas and the vignette all of it, so both
        // are taken out of pointer hits or they could swallow clicks meant for the buttons.
        shade.RaycastTarget = false;
        var vignette = MenuWidgets.Fill(scene, "Vignette", canvas.RectTransform, HudStyle.Vignette, new Color(0f, 0f, 0f, 0.6f));
        vignette.RaycastTarget = false;

        // Kept apart from the pages, so hiding a page does not switch off the logic its buttons
        // rely on.
        var flow = scene.CreateObject("MainMenu");
        var sceneController = flow.AddComponent(new SceneController());
        var levels = flow.AddComponent(new LevelSettings());
        var quit = flow.AddComponent(new QuitGame());
        var links = flow.AddComponent(new LinkScript());

        // ---- the main page ----
        var main = MenuLayout.Area(scene, "MainPage", root, 0.05f, 0.05f, 0.37f, 0.95f);
        Title(scene, MenuLayout.Area(scene, "TitleArea", main.Transform, 0f, 0.76f, 1f, 1f));
        // The four numbers are left, bottom, right and top as fractions of the parent, counted
        // from the bottom left. The main page spans 0.05 to 0.95 of the canvas height, so 0.63 to
        // 0.74 here comes to about 0.617 to 0.716 of the canvas. The caption is empty because the
        // label goes to the language component below.
        var (start, startLabel) = MenuWidgets.TextButton(scene, "Start", MenuLayout.Area(scene, "StartArea", main.Transform, 0.06f, 0.63f, 0.94f, 0.74f), "", 64f);
        startLabel.Bold = true;
        // Enter chooses whatever the focus is on, the start when nothing else has been lit.
        start.GameObject.AddComponent(new KeyShortcut { GamepadButton = "start" });
        var (continueButton, continueLabel) = MenuWidgets.TextButton(scene, "Continue",
            MenuLayout.Area(scene, "ContinueArea", main.Transform, 0.16f, 0.555f, 0.84f, 0.615f), "", 36f);
        // This caption and the Options one take their words from OptionsScreen.Words and are not
        // among the labels given to the language component.
        OptionsScreen.Localize(continueLabel, OptionsScreen.Words, "Continue");
        // Offered only once a chapter has been reached.
        continueButton.GameObject.SetActive(Chapters.Reached != null);

        var levelRow = MenuLayout.Columns(scene, "Level", MenuLayout.Area(scene, "LevelRow", main.Transform, 0f, 0.47f, 1f, 0.53f).Transform, 4, 0.025f);
        var levelToggles = new List<Toggle>();
        var levelLabels = new List<TextLabel>();
        // The group sits on the columns' shared parent. With switching off disallowed, pressing
        // the lit level leaves it lit, so a level stays chosen.
        var levelGroup = levelRow[0].Transform.Parent!.GameObject.AddComponent(new ToggleGroup { AllowSwitchOff = false });
        // With nothing stored this gives 0, which lights the first level.
        int stored = Settings.GetInt(LevelSettings.SettingKey, 0);
        for (int i = 0; i < levelRow.Length; i++)
        {
            var (toggle, label) = MenuWidgets.Switch(scene, "Switch", levelRow[i], "", 25f);
            // Set silently, and before the group and the listener are attached, so showing the
            // stored level does not count as choosing it again.
            toggle.SetIsOnWithoutNotify(i == stored);
            toggle.Group = levelGroup;
            // The level number is passed as an argument and not captured: a lambda that used i
            // directly would share the one loop variable and see 4 by the time of a click.
            var choose = new SceneEvent().Add(levels, nameof(LevelSettings.SetLevel), i, static (l, level) => l.SetLevel(level));
            toggle.OnValueChanged.AddListener(on =>
            {
                // A change of level reports twice, once for the toggle going out and once for the
                // one lighting up. Going from level 0 to level 2, toggle 0 sends false and is
                // ignored, then only toggle 2 leads to SetLevel(2).
                if (on) choose.Invoke();
            });
            levelToggles.Add(toggle);
            // Kept in level order, because the language component pairs the label at index i with
            // MenuTexts.LevelIds[i].
            levelLabels.Add(label);
        }

        var languageRow = MenuLayout.Area(scene, "LanguageRow", main.Transform, 0.1f, 0.385f, 0.9f, 0.45f);
        // The arrows take 16 percent of the row at either end and the language name the 68 percent
        // between. They are wired only near the end of Build, when the language component exists.
        var previous = MenuWidgets.Arrow(scene, "Previous", MenuLayout.Area(scene, "PreviousArea", languageRow.Transform, 0f, 0f, 0.16f, 1f), MenuStyle.ArrowLeft);
        var languageLabel = MenuWidgets.Caption(scene, MenuLayout.Area(scene, "LanguageArea", languageRow.Transform, 0.16f, 0f, 0.84f, 1f), "", 40f, MenuStyle.Bone);
        var next = MenuWidgets.Arrow(scene, "Next", MenuLayout.Area(scene, "NextArea", languageRow.Transform, 0.84f, 0f, 1f, 1f), MenuStyle.ArrowRight);

        // Leads to the graphics page built below, whereas the next button opens the separate
        // OptionsScreen.
        var (settings, settingsLabel) = MenuWidgets.TextButton(scene, "Settings", MenuLayout.Area(scene, "SettingsArea", main.Transform, 0.16f, 0.295f, 0.84f, 0.36f), "", 38f, MenuStyle.PlateDark);
        var (optionsButton, optionsLabel) = MenuWidgets.TextButton(scene, "OptionsButton", MenuLayout.Area(scene, "OptionsArea", main.Transform, 0.16f, 0.215f, 0.84f, 0.28f), "", 38f, MenuStyle.PlateDark);
        OptionsScreen.Localize(optionsLabel, OptionsScreen.Words, "Options");
        var (quitButton, quitLabel) = MenuWidgets.TextButton(scene, "Quit", MenuLayout.Area(scene, "QuitArea", main.Transform, 0.16f, 0.135f, 0.84f, 0.2f), "", 38f, MenuStyle.PlateDark);
        MenuWidgets.Wire(quitButton, new SceneEvent().Add(quit, nameof(QuitGame.Quit), static q => q.Quit()));

        // ---- the settings page ----
        var settingsPage = MenuLayout.Area(scene, "SettingsPage", root, 0.05f, 0.05f, 0.37f, 0.95f);
        var graphicsTitle = MenuWidgets.Caption(scene, MenuLayout.Area(scene, "GraphicsTitle", settingsPage.Transform, 0f, 0.6f, 1f, 0.68f), "", 50f, MenuStyle.Bone);
        graphicsTitle.Bold = true;
        var qualityRow = MenuLayout.Columns(scene, "Quality", MenuLayout.Area(scene, "QualityRow", settingsPage.Transform, 0.04f, 0.5f, 0.96f, 0.57f).Transform, 3, 0.03f);
        // One group for the three switches, also handed to GraphicScript further down.
        var qualityGroup = qualityRow[0].Transform.Parent!.GameObject.AddComponent(new ToggleGroup());
        var quality = new List<Toggle>();
        var qualityLabels = new List<TextLabel>();
        for (int i = 0; i < qualityRow.Length; i++)
        {
            var (toggle, label) = MenuWidgets.Switch(scene, "Switch", qualityRow[i], "", 30f);
            // Lit on the level in force when the menu opens; the choice itself is not kept.
            toggle.SetIsOnWithoutNotify(i == QualitySettings.Level);
            // The order matters: GraphicScript takes indexes 0, 1 and 2 as low, medium and high.
            quality.Add(toggle);
            qualityLabels.Add(label);
        }
        var (back, backLabel) = MenuWidgets.TextButton(scene, "Back", MenuLayout.Area(scene, "BackArea", settingsPage.Transform, 0.16f, 0.3f, 0.84f, 0.375f), "", 38f, MenuStyle.PlateDark);
        // The shortcut sits on the Back button itself, so it belongs to the settings page and is
        // hidden along with it.
        back.GameObject.AddComponent(new KeyShortcut { Key = "escape" });
        // Both pages fill the same area, so each event hides one page as it shows the other; doing
        // only half would leave them overlapping or the space empty.
        MenuWidgets.Wire(settings, new SceneEvent().SetActive(main.GameObject, false).SetActive(settingsPage.GameObject, true));
        MenuWidgets.Wire(back, new SceneEvent().SetActive(settingsPage.GameObject, false).SetActive(main.GameObject, true));
        // Switched off only after it is filled; its labels can still be handed to the language
        // component while it is hidden.
        settingsPage.GameObject.SetActive(false);

        // ---- our other games ----
        var more = MenuLayout.Area(scene, "MoreGames", root, 0.62f, 0.04f, 0.97f, 0.19f);
        var moreLabel = MenuWidgets.Caption(scene, MenuLayout.Area(scene, "MoreGamesCaption", more.Transform, 0f, 0.64f, 1f, 1f), "", 30f, MenuStyle.Ash,
            TextAnchor.MiddleRight);
        // Five columns: the channel link takes the first and the four games the rest.
        var tiles = MenuLayout.Columns(scene, "Tile", MenuLayout.Area(scene, "Tiles", more.Transform, 0f, 0f, 1f, 0.6f).Transform, 5, 0.04f);
        // The empty name makes LinkTile drop the caption space and draw a larger red mark.
        var channel = LinkTile(scene, tiles[0], "", MenuStyle.Play);
        MenuWidgets.Wire(channel, new SceneEvent().Add(links, nameof(LinkScript.GoToYoutube), static l => l.GoToYoutube()));
        var games = new List<Button>();
        for (int i = 0; i < 4; i++)
        {
            var tile = LinkTile(scene, tiles[i + 1], GameNames[i], GameCovers.For(i));
            // Names and covers count from 0, the links from 1, and the tiles are shifted by one
            // for the channel. For i = 2 that is tiles[3], "Last Tram", cover 2 and GotToGame(3).
            MenuWidgets.Wire(tile, new SceneEvent().Add(links, nameof(LinkScript.GotToGame), i + 1, static (l, index) => l.GotToGame(index)));
            games.Add(tile);
        }

        // ---- the options, and the brightness screen on the very first start ----
        var options = OptionsScreen.Build(scene, root, new SceneEvent().SetActive(main.GameObject, true));
        // The event given to OptionsScreen above switches the main page on again, which makes it
        // the counterpart of this opening.
        MenuWidgets.Wire(optionsButton, options.Opening(main.GameObject));
        var mainFocus = main.GameObject.AddComponent(new MenuFocus());
        var focusable = new List<(Selectable, GameObject)>();
        // Array order is the order handed to MenuFocus, with start at the head. Each button is
        // paired with its own focus mark; the level switches and language arrows are not in the
        // list.
        foreach (var item in new Button[] { start, continueButton, settings, optionsButton, quitButton })
            focusable.Add((item, OptionsScreen.FocusMark(scene, item.RectTransform)));
        mainFocus.SetItems(focusable);
        // Has to follow the building of both the main page and the options, since it hides the one
        // and opens a screen of the other.
        if (BrightnessCheck.Due)
        {
            main.GameObject.SetActive(false);
            options.Brightness.OpenAlone();
        }

        // ---- the black that ends the menu ----
        var fade = MenuWidgets.Fill(scene, "Fade", canvas.RectTransform, null, new Color(0f, 0f, 0f, 0f));
        // The fade covers the whole canvas from the start at zero alpha, so it must let the
        // pointer through or the menu beneath could not be clicked.
        fade.RaycastTarget = false;
        // MenuFade's curves have an empty path, meaning the animator's own object, so the animator
        // has to sit on the image. The idle state holds alpha at 0 and the fade state takes it to
        // 1 in 1.2 seconds.
        var fadeAnimator = fade.GameObject.AddComponent(new Animator { Controller = MenuFade.Create() });

        // Made this late because it needs the fade's animator, which is why start and continue are
        // wired here and not where they are created.
        var starter = flow.AddComponent(new IniciateGame { animator = fadeAnimator, sceneController = sceneController });
        MenuWidgets.Wire(start, new SceneEvent().Add(starter, nameof(IniciateGame.StartGame), static s => s.StartGame()));
        MenuWidgets.Wire(continueButton, new SceneEvent().Add(starter, nameof(IniciateGame.ContinueGame), static s => s.ContinueGame()));
        var graphics = flow.AddComponent(new GraphicScript
        {
            toggleGroup = qualityGroup,
            toggleLow = quality[0],
            toggleMedium = quality[1],
            toggleHigh = quality[2],
        });
        // Each label is paired with the id of its text. A new caption needs both halves here, or a
        // Localize call of its own, because the buttons are created with empty text.
        var language = flow.AddComponent(new MainMenuLanguageSettings
        {
            textProLanguage = languageLabel,
            MainMenu_Idiomas = MenuTexts.MainMenu,
            ID_MainMenu = MenuTexts.Start,
            textStart = startLabel,
            ID_Settings = MenuTexts.Settings,
            textSettings = settingsLabel,
            ID_BtnBack = MenuTexts.Back,
            text_BtnBack = backLabel,
            ID_GraphicSettings = MenuTexts.Graphics,
            text_Graphics = graphicsTitle,
            ID_Low = MenuTexts.Low,
            text_Low = qualityLabels[0],
            ID_Medium = MenuTexts.Medium,
            text_Medium = qualityLabels[1],
            ID_High = MenuTexts.High,
            text_High = qualityLabels[2],
            levelSettingScritable = MenuTexts.Levels,
            ID_EasyLevel = MenuTexts.LevelIds[0],
            text_EasyLevel = levelLabels[0],
            ID_NormalLevel = MenuTexts.LevelIds[1],
            text_NormalLevel = levelLabels[1],
            ID_HardLevel = MenuTexts.LevelIds[2],
            text_HardLevel = levelLabels[2],
            ID_VeryHardLevel = MenuTexts.LevelIds[3],
            text_VeryHardLevel = levelLabels[3],
            text_MoreGames = moreLabel,
            ID_MoreGames = MenuTexts.MoreGames,
            ID_Quit = MenuTexts.Quit,
            text_Quit = quitLabel,
        });
        MenuWidgets.Wire(previous, new SceneEvent().Add(language, nameof(MainMenuLanguageSettings.LG_decrement), static l => l.LG_decrement()));
        MenuWidgets.Wire(next, new SceneEvent().Add(language, nameof(MainMenuLanguageSettings.LG_increment), static l => l.LG_increment()));

        // These are the live objects, not copies. The members are required, so leaving one out
        // here does not compile.
        return new MenuScreen
        {
            MainPage = main.GameObject,
            SettingsPage = settingsPage.GameObject,
            StartButton = start,
            ContinueButton = continueButton,
            OptionsButton = optionsButton,
            Options = options,
            Focus = mainFocus,
            PreviousLanguage = previous,
            NextLanguage = next,
            LanguageLabel = languageLabel,
            Levels = levelToggles,
            Quality = quality,
            SettingsButton = settings,
            BackButton = back,
            QuitButton = quitButton,
            ChannelButton = channel,
            GameButtons = games,
            Fade = fade,
            FadeAnimator = fadeAnimator,
            Starter = starter,
            Language = language,
            Graphics = graphics,
            Links = links,
            LevelSettings = levels,
        };
    }

    // The name, in red over a splash of old blood.
    static void Title(Scene scene, RectTransform area)
    {
        // Added to the area ahead of the caption so that the name lies over it.
        var splash = MenuWidgets.Fill(scene, "Splash", area, new Sprite("stain.blood", KitAssets.Shared.Texture(KitAssets.BloodStain)),
            new Color(0.5f, 0.04f, 0.03f, 0.8f));
        splash.PreserveAspect = true;
        splash.RaycastTarget = false;
        var title = MenuWidgets.Caption(scene, area, "VURKO", 160f, MenuStyle.Blood, name: "Title");
        title.Bold = true;
        // Without wrapping, the large name stays on one line even where it is wider than its
        // narrow area.
        title.Wrap = false;
    }

    // A dark tile with the game's mark and, under it, its short name.
    static Button LinkTile(Scene scene, RectTransform area, string name, Sprite icon)
    {
        var (button, label) = MenuWidgets.TextButton(scene, "Link", area, name, 17f, MenuStyle.PlateDark);
        // An empty name decides the look as well as the layout: red for the channel, ash for a
        // game.
        var mark = MenuWidgets.Fill(scene, "Icon", button.RectTransform, icon, name.Length == 0 ? MenuStyle.Blood : MenuStyle.Ash);
        mark.PreserveAspect = true;
        mark.RaycastTarget = false;
        if (name.Length == 0)
        {
            // No caption to make room for, so the mark is centred, taking half the tile's width
            // and 60 percent of its height.
            MenuLayout.Fit(mark.RectTransform, 0.25f, 0.2f, 0.75f, 0.8f);
            return button;
        }
        // Mark and name meet at 0.34 of the tile's height; move both values together or they
        // overlap or gape.
        MenuLayout.Fit(mark.RectTransform, 0.2f, 0.34f, 0.8f, 0.9f);
        MenuLayout.Fit(label.RectTransform, 0f, 0.02f, 1f, 0.34f);
        return button;
    }
}
