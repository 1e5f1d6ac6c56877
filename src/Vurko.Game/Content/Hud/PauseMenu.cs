/*
 * Assembles the whole pause menu in code: a button among the on-screen controls, and a separate
 * canvas with a dimmed panel, a card and its pages. Build creates the widgets first, then the
 * animator and options screen, then the PauseController that receives references to them, and last
 * the button events, which need that controller. Going between pages is only a matter of switching
 * objects on and off, so each event hides one object and shows its counterpart. Labels are created
 * blank, and most get their text keys through the controller's PauseLanguage.
 */
using System.Globalization;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Menu;
using Vurko.Game.Content.Scenes.Menu;
using Vurko.Platform.Animation;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Hud;

/// <summary>
/// The pause menu of a gameplay scene: the pause button among the on-screen controls, Esc, Start
/// and a lost focus, and the card over the blurred house with continue, settings and the way out
/// to the menu (asked twice), and the settings page with its two sliders.
/// </summary>
public sealed class PauseMenu
{
    public const int SortOrder = 60;
    /// <summary>
    /// Limits of the sensitivity slider. The lower one is above zero, so the slider cannot be
    /// dragged down to no sensitivity at all.
    /// </summary>
    public const float SensitivityMin = 0.1f;
    public const float SensitivityMax = 3f;

    public required PauseController Controller { get; init; }
    public required PauseShortcut Shortcut { get; init; }
    public required Button PauseButton { get; init; }
    public required GameObject Panel { get; init; }
    public required GameObject MainPage { get; init; }
    public required GameObject Confirm { get; init; }
    public required GameObject SettingsPage { get; init; }
    public required Button ContinueButton { get; init; }
    public required Button OptionsButton { get; init; }
    public required OptionsScreen Options { get; init; }
    public required Button SettingsButton { get; init; }
    public required Button ExitButton { get; init; }
    public required Button YesButton { get; init; }
    public required Button NoButton { get; init; }
    public required Button BackButton { get; init; }
    public required Slider Sensitivity { get; init; }
    public required Slider Opacity { get; init; }
    public required TextLabel SensitivityValue { get; init; }
    public required TextLabel OpacityValue { get; init; }

    /// <summary>
    /// Returns with the panel inactive, the main page chosen and the question and settings page
    /// hidden, so the first pause opens on the buttons.
    /// </summary>
    public static PauseMenu Build(Scene scene, ControlsHud controls)
    {
        // Placed under the same object as the CanvasGroup fetched next, so the button belongs to
        // the group whose opacity the player adjusts.
        var (pauseButton, _) = UiKit.IconButton(scene, "Pause", controls.Controllers.Transform, new System.Numerics.Vector2(0f, 1f),
            new System.Numerics.Vector2(110f, -110f), 120f, KitAssets.Shared.Icon(KitAssets.ButtonBackground), KitAssets.Shared.Icon(KitAssets.PauseIcon));
        // An existing group is reused, which keeps the alpha it already has; a new one is added
        // only if there is none. That alpha becomes the opacity slider's starting value further
        // down.
        var controlsGroup = controls.Controllers.GetComponent<CanvasGroup>() ?? controls.Controllers.AddComponent(new CanvasGroup());

        var canvas = UiKit.Canvas(scene, "Pause", SortOrder);
        var panel = UiKit.Panel(scene, "PausePanel", canvas.Transform);
        // Alpha 0 matches the last frame of the Hide clip, so the panel starts out in its hidden
        // look.
        panel.GameObject.AddComponent(new CanvasGroup { Alpha = 0f });
        // Dims the blurred house and keeps the pointer off the controls underneath.
        MenuWidgets.Fill(scene, "Dim", panel, HudStyle.Vignette, new Color(0f, 0f, 0f, 0.7f));
        // The numbers are left, bottom, right and top as fractions of the parent: the middle 32
        // percent of the width and 72 percent of the height. The name "Card" is also the path
        // given to PauseAnimation, so rename both together.
        var card = MenuLayout.Area(scene, "Card", panel.Transform, 0.34f, 0.14f, 0.66f, 0.86f);
        MenuWidgets.Fill(scene, "CardPlate", card, HudStyle.Plate, new Color(0.05f, 0.03f, 0.03f, 0.94f)).RaycastTarget = false;
        var title = MenuWidgets.Caption(scene, MenuLayout.Area(scene, "TitleArea", card.Transform, 0.05f, 0.8f, 0.95f, 0.95f), "", 68f, MenuStyle.Blood);
        title.Bold = true;

        // The main page: three buttons, or in their place the question before leaving.
        var main = MenuLayout.Area(scene, "MainPage", card.Transform, 0.1f, 0.06f, 0.9f, 0.78f);
        // Fills the main page completely, as the question does below; the exit and No events make
        // sure that only one of the two is shown.
        var buttons = MenuLayout.Area(scene, "Buttons", main.Transform, 0f, 0f, 1f, 1f);
        // The row count must cover the highest index used below, rows[3]. A further button needs a
        // larger count.
        var rows = MenuLayout.Rows(scene, "Row", buttons.Transform, 4, 0.08f);
        var (cont, contLabel) = MenuWidgets.TextButton(scene, "Continue", rows[0], "", 44f);
        var (settings, settingsLabel) = MenuWidgets.TextButton(scene, "Settings", rows[1], "", 40f, MenuStyle.PlateDark);
        var (exit, exitLabel) = MenuWidgets.TextButton(scene, "ExitToMenu", rows[2], "", 40f, MenuStyle.PlateDark);
        // Esc and Start are also bound to No and Back. The three buttons live on objects that are
        // shown in turn, so the key means one step back on each page.
        cont.GameObject.AddComponent(new KeyShortcut { Key = "escape", GamepadButton = "start" });
        var (optionsButton, optionsLabel) = MenuWidgets.TextButton(scene, "OptionsButton", rows[3], "", 40f, MenuStyle.PlateDark);
        // This label gets its words from the options screen's own table, which is why it does not
        // appear in the PauseLanguage block.
        OptionsScreen.Localize(optionsLabel, OptionsScreen.Words, "Options");

        var confirm = MenuLayout.Area(scene, "Confirm", main.Transform, 0f, 0f, 1f, 1f);
        var question = MenuWidgets.Caption(scene, MenuLayout.Area(scene, "QuestionArea", confirm.Transform, 0f, 0.45f, 1f, 0.95f), "", 38f, MenuStyle.Bone);
        question.Wrap = true;
        var answers = MenuLayout.Columns(scene, "Answer", MenuLayout.Area(scene, "Answers", confirm.Transform, 0f, 0.22f, 1f, 0.38f).Transform, 2, 0.08f);
        var (yes, yesLabel) = MenuWidgets.TextButton(scene, "Yes", answers[0], "", 40f);
        var (no, noLabel) = MenuWidgets.TextButton(scene, "No", answers[1], "", 40f, MenuStyle.PlateDark);
        no.GameObject.AddComponent(new KeyShortcut { Key = "escape", GamepadButton = "start" });
        // Hidden at first, since the buttons occupy the same area.
        confirm.GameObject.SetActive(false);

        // The settings page: the two sliders with their words and values, and the way back.
        var settingsPage = MenuLayout.Area(scene, "SettingsPage", card.Transform, 0.1f, 0.06f, 0.9f, 0.78f);
        // Each row is 0.3 of the page high: this one covers 0.62 to 0.92, opacity covers 0.3 to
        // 0.6, and Back ends at 0.17, so none overlap.
        var (sensitivity, sensitivityValue, sensitivityLabel) = SliderRow(scene, settingsPage.Transform, "Sensitivity", 0.62f, SensitivityMin, SensitivityMax);
        var (opacity, opacityValue, opacityLabel) = SliderRow(scene, settingsPage.Transform, "Opacity", 0.3f, 0f, 1f);
        var (back, backLabel) = MenuWidgets.TextButton(scene, "Back", MenuLayout.Area(scene, "BackArea", settingsPage.Transform, 0.2f, 0f, 0.8f, 0.17f), "", 38f, MenuStyle.PlateDark);
        back.GameObject.AddComponent(new KeyShortcut { Key = "escape", GamepadButton = "start" });
        settingsPage.GameObject.SetActive(false);
        // The authored opacity of the controls: fully shown, until the player turns them down.
        opacity.SetValueWithoutNotify(controlsGroup.Alpha);
        // The slider was set without notifying, so its text is written by hand here. It is a whole
        // percentage without a sign: alpha 1 gives "100", 0.5 gives "50".
        opacityValue.Text = (controlsGroup.Alpha * 100f).ToString("N0", CultureInfo.CurrentCulture);

        var animator = panel.GameObject.AddComponent(new Animator { Controller = PauseAnimation.Create("Card") });
        // Starts Hide on layer 0 at normalized time 1, its end, where alpha is 0 and the card sits
        // 60 units low. Starting at 0 would play the fade-out from a fully visible panel.
        animator.Play(PauseController.HideState, 0, 1f);
        // The scene's own post-processing profile, handed to the controller below. Only the lens
        // values are set here; nothing in this method switches the blur on.
        var profile = RenderWorld.Of(scene).PostProcess;
        // A close focus on a long, open lens: everything past arm's length goes soft.
        profile.DepthOfField.FocusDistance = 0.3f;
        profile.DepthOfField.Aperture = 1.4f;
        profile.DepthOfField.FocalLength = 85f;

        // The game's options over the blurred house, back to the card when done.
        var options = OptionsScreen.Build(scene, panel.Transform, new SceneEvent().SetActive(card.GameObject, true), 0.2f, 0.8f);
        MenuWidgets.Wire(optionsButton, options.Opening(card.GameObject));
        // Attached to the buttons' object, so it is switched off with them while the question is
        // shown.
        var pauseFocus = buttons.GameObject.AddComponent(new MenuFocus());
        var focusable = new List<(Selectable, GameObject)>();
        // The array's order is the order of the focus list and matches the rows from top to
        // bottom; each button is paired with its own focus mark.
        foreach (var item in new[] { cont, settings, exit, optionsButton }) focusable.Add((item, OptionsScreen.FocusMark(scene, item.RectTransform)));
        pauseFocus.SetItems(focusable);

        // A separate object, not a child of the panel: the panel is switched off while the game
        // runs, and the controller and shortcut must stay active to start a pause.
        var flow = scene.CreateObject("PauseMenu");
        var sceneController = flow.AddComponent(new SceneController());
        // Each ID string is the key for the label beside it in MenuTexts.Pause. A new label needs
        // both a reference and a key here, because the widgets themselves were created with empty
        // text.
        var controller = flow.AddComponent(new PauseController
        {
            pauseUIObject = panel.GameObject,
            animator = animator,
            profile = profile,
            sliderSensitivity = sensitivity,
            textProSensi = sensitivityValue,
            canvasGroup = controlsGroup,
            sliderOpacity = opacity,
            textProOpacity = opacityValue,
            pauseLanguage = new PauseController.PauseLanguage
            {
                idiomasPause = MenuTexts.Pause,
                textProPaused = title,
                ID_Paused = "Paused",
                textPro_continue = contLabel,
                ID_Continue = "Continue",
                textPro_Setting = settingsLabel,
                ID_Setting = "Setting",
                textPro_exitToMenu = exitLabel,
                ID_ExitToMenu = "ExitToMenu",
                textPro_MessageExit = question,
                ID_MessageExit = "MessageExit",
                textPro_Sim = yesLabel,
                ID_Yes = "Yes",
                textPro_No = noLabel,
                ID_No = "No",
                textPro_BackButton = backLabel,
                ID_Back = "Back",
                textPro_opacity = opacityLabel,
                ID_Opacity = "Opacity",
                textPro_sensitivity = sensitivityLabel,
                ID_Sensi = "Sensi",
            },
        });
        var shortcut = flow.AddComponent(new PauseShortcut { pause = controller });
        // Switched off only after everything under it has been built and the animator has been put
        // into its hidden pose.
        panel.GameObject.SetActive(false);

        MenuWidgets.Wire(pauseButton, new SceneEvent().Add(controller, nameof(PauseController.Pause), static p => p.Pause()));
        MenuWidgets.Wire(cont, new SceneEvent().Add(controller, nameof(PauseController.UnPause), static p => p.UnPause()));
        MenuWidgets.Wire(settings, new SceneEvent().SetActive(main.GameObject, false).SetActive(settingsPage.GameObject, true));
        MenuWidgets.Wire(back, new SceneEvent().SetActive(settingsPage.GameObject, false).SetActive(main.GameObject, true));
        // Leaves nothing yet: it swaps the buttons for the question. The scene changes only
        // through Yes.
        MenuWidgets.Wire(exit, new SceneEvent().SetActive(buttons.GameObject, false).SetActive(confirm.GameObject, true));
        MenuWidgets.Wire(no, new SceneEvent().SetActive(confirm.GameObject, false).SetActive(buttons.GameObject, true));
        // The scene index travels as the event's argument, which lets the lambda be static and
        // capture nothing.
        MenuWidgets.Wire(yes, new SceneEvent().Add(sceneController, nameof(SceneController.LoadThroughLoading), MainMenuScene.Index,
            static (s, index) => s.LoadThroughLoading(index)));
        var opacityChanged = new SceneEvent().Add(controller, nameof(PauseController.Slider_OpacityControllers), static p => p.Slider_OpacityControllers());
        // The new value is dropped because the controller holds the slider and its method takes no
        // argument. The event is built once and reused for each change.
        opacity.OnValueChanged.AddListener(_ => opacityChanged.Invoke());

        return new PauseMenu
        {
            Controller = controller,
            Shortcut = shortcut,
            PauseButton = pauseButton,
            Panel = panel.GameObject,
            MainPage = main.GameObject,
            Confirm = confirm.GameObject,
            SettingsPage = settingsPage.GameObject,
            ContinueButton = cont,
            OptionsButton = optionsButton,
            Options = options,
            SettingsButton = settings,
            ExitButton = exit,
            YesButton = yes,
            NoButton = no,
            BackButton = back,
            Sensitivity = sensitivity,
            Opacity = opacity,
            SensitivityValue = sensitivityValue,
            OpacityValue = opacityValue,
        };
    }

    // A caption on the left, the value on the right, the slider under both.
    static (Slider Slider, TextLabel Value, TextLabel Caption) SliderRow(Scene scene, Transform page, string name, float bottom, float min, float max)
    {
        // The bottom edge is a fraction of the page and the height is fixed at 0.3, so callers
        // must keep bottom at 0.7 or less to stay inside it.
        var row = MenuLayout.Area(scene, name, page, 0f, bottom, 1f, bottom + 0.3f);
        var caption = MenuWidgets.Caption(scene, MenuLayout.Area(scene, "CaptionArea", row.Transform, 0f, 0.5f, 0.75f, 1f), "", 34f, MenuStyle.Bone,
            TextAnchor.MiddleLeft);
        var value = MenuWidgets.Caption(scene, MenuLayout.Area(scene, "ValueArea", row.Transform, 0.75f, 0.5f, 1f, 1f), "", 34f, MenuStyle.Bone,
            TextAnchor.MiddleRight);
        value.Bold = true;
        // Uses 0.05 to 0.45 of the row, which leaves a small gap under the texts in the upper
        // half. Only the limits are set here; the starting value and its text are left to the
        // caller.
        var slider = MenuWidgets.Slider(scene, "Slider", MenuLayout.Area(scene, "SliderArea", row.Transform, 0f, 0.05f, 1f, 0.45f), min, max);
        return (slider, value, caption);
    }
}
