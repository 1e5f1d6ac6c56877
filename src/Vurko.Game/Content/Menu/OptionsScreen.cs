/*
 * Builds the options screen once as a tree of scene objects and hands back a record of the parts.
 * Build lays out the card, the tabs and the four tab pages, then calls BindingsPage twice for the
 * keyboard and gamepad pages, and lastly makes the brightness screen beside them. Control runs
 * through scene events: each button calls OptionsPages, OptionRow, a binding row, KeysReset or
 * BrightnessCheck. The shared state is in the lists of OptionsPages, which are matched by index,
 * so the order in which pages are added decides which page a button opens.
 */
using _Idioma;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Texts;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Menu;

/// <summary>
/// The options screen, the same from the main menu and the pause menu: four tabs (controls,
/// display, audio, accessibility), a page of lines under each, the way back, and the brightness
/// screen. Every line stores its option the moment it changes.
/// </summary>
public sealed class OptionsScreen
{
    public const string Table = "Options";
    /// <summary>
    /// Each tab page is cut into this many slots however few it fills, so lines are equally tall on
    /// the four tabs. The fullest page, Display, uses six: five options and the Calibrate button.
    /// An eighth line would index past the end of the slot array and throw.
    /// </summary>
    public const int LinesPerPage = 7;
    /// <summary>
    /// The position here is the page number passed to OptionsPages.Show and the case number in
    /// Build's switch, so reordering the IDs means reordering the cases. Each ID also serves as an
    /// object name and as a text ID in the table. The length, 4, is the number of the keys page,
    /// and 5 that of the pad page.
    /// </summary>
    public static readonly string[] TabIds = { "Controls", "Display", "Audio", "Access" };

    // The window modes in the order the row steps through them, and their words in the table.
    static readonly int[] WindowModes = [PlayerOptions.Windowed, PlayerOptions.Fullscreen, PlayerOptions.Borderless];
    /// <summary>
    /// Matched to WindowModes by index: a mode added or moved there needs its word added or moved
    /// here.
    /// </summary>
    static readonly string[] WindowModeWords = ["Windowed", "Fullscreen", "Borderless"];

    // Only "no cap" has a word; the caps show their numbers.
    static readonly string[] FrameCapWords = ["NoCap", "", "", "", ""];

    /// <summary>
    /// Switching this object shows or hides the whole screen. Main and Calibration are siblings
    /// inside its card, and Build leaves Main on and Calibration off.
    /// </summary>
    public required GameObject Root { get; init; }
    public required GameObject Main { get; init; }
    public required GameObject Calibration { get; init; }
    public required OptionsPages Pages { get; init; }
    public required MenuFocus Focus { get; init; }
    public required MenuFocus CalibrationFocus { get; init; }
    /// <summary>
    /// In the order of TabIds. The keys and pad pages have no tab; they are reached from buttons on
    /// the Controls page.
    /// </summary>
    public required IReadOnlyList<Button> Tabs { get; init; }
    /// <summary>
    /// Keyed by the option's Key, not by its text ID. The brightness screen's own line is not in
    /// here, so the Brightness entry is the line on the Display page.
    /// </summary>
    public required IReadOnlyDictionary<string, OptionRow> Rows { get; init; }
    /// <summary>
    /// One row for each slot of ControlSlots.Keyboard, in the same order; PadBindings does the same
    /// for ControlSlots.Gamepad.
    /// </summary>
    public required IReadOnlyList<BindingRow> Bindings { get; init; }
    public required Button ResetKeys { get; init; }
    public required IReadOnlyList<PadBindingRow> PadBindings { get; init; }
    public required Button ResetPad { get; init; }
    public required Button Back { get; init; }
    public required Button CalibrateButton { get; init; }
    public required Button Done { get; init; }
    public required BrightnessCheck Brightness { get; init; }
    public required Image DimHand { get; init; }

    public static IdiomaSetting Words => TextTables.Get(Table);

    /// <summary>
    /// Builds the screen, hidden, over the share of <paramref name="parent"/> given; its way back hides it
    /// and runs <paramref name="onClose"/> (the caller shows its own page again).
    /// </summary>
    public static OptionsScreen Build(Scene scene, Transform parent, SceneEvent onClose, float left = 0.18f, float right = 0.82f)
    {
        // Read once, so the labels and rows built below share one table.
        var words = Words;
        var root = MenuLayout.Area(scene, "Options", parent, 0f, 0f, 1f, 1f);
        // Keeps the pointer off what lies under the screen.
        MenuWidgets.Fill(scene, "Dim", root, null, new Color(0f, 0f, 0f, 0.55f));
        // The shares 0.05 and 0.95, like left and right, come back in the rectangle of the black
        // backdrop below, which undoes them to reach the screen's edges. Change them together.
        var card = MenuLayout.Area(scene, "Card", root.Transform, left, 0.05f, right, 0.95f);
        MenuWidgets.Fill(scene, "CardPlate", card, null, new Color(0.045f, 0.03f, 0.03f, 0.94f)).RaycastTarget = false;

        var main = MenuLayout.Area(scene, "Main", card.Transform, 0f, 0f, 1f, 1f);
        var title = Localized(scene, MenuLayout.Area(scene, "TitleArea", main.Transform, 0.05f, 0.88f, 0.95f, 0.98f), words, "Options", 60f, MenuStyle.Blood);
        title.Bold = true;

        var flow = main.GameObject;
        var focus = flow.AddComponent(new MenuFocus());
        var pages = flow.AddComponent(new OptionsPages { focus = focus });

        // Four columns with a gap of 0.02 give a step of 1.02 / 4 = 0.255 and a width of 0.235, so
        // the tabs start at 0, 0.255, 0.51 and 0.765 and the last one ends exactly at 1.
        var tabColumns = MenuLayout.Columns(scene, "Tab", MenuLayout.Area(scene, "Tabs", main.Transform, 0.04f, 0.77f, 0.96f, 0.86f).Transform, TabIds.Length, 0.02f);
        var tabs = new List<Button>();
        for (int i = 0; i < TabIds.Length; i++)
        {
            // The caption starts blank because Localize fills it in at once from the table.
            var (tab, label) = MenuWidgets.TextButton(scene, TabIds[i], tabColumns[i], "", 30f, MenuStyle.PlateDark);
            Localize(label, words, TabIds[i]);
            var light = MenuWidgets.Fill(scene, "Shown", MenuLayout.Area(scene, "ShownArea", tab.RectTransform.Transform, 0.08f, 0f, 0.92f, 0.08f), null, MenuStyle.Blood);
            light.RaycastTarget = false;
            tab.GameObject.AddComponent(new TabSideways { pages = pages });
            // The page number travels as an argument of the event. A lambda capturing i would see
            // the loop's final value, 4, from every tab, since a for loop has a single variable
            // for all its passes.
            MenuWidgets.Wire(tab, new SceneEvent().Add(pages, nameof(OptionsPages.Show), i, static (p, page) => p.Show(page)));
            // Tabs, lights and marks are three lists with one index, so each pass must add exactly
            // one entry to each.
            pages.tabs.Add(tab);
            pages.tabLights.Add(light);
            pages.tabMarks.Add(FocusMark(scene, tab.RectTransform));
            tabs.Add(tab);
        }

        var rows = new Dictionary<string, OptionRow>(StringComparer.Ordinal);
        var pageArea = MenuLayout.Area(scene, "PageArea", main.Transform, 0.05f, 0.15f, 0.95f, 0.75f);
        // Set in case 1 of the switch below, which always runs because TabIds has four entries.
        // The brightness check needs the button after the loop, hence the variable out here.
        Button calibrate = null!;
        for (int p = 0; p < TabIds.Length; p++)
        {
            var page = MenuLayout.Area(scene, TabIds[p] + "Page", pageArea.Transform, 0f, 0f, 1f, 1f);
            // Seven rows with a gap of 0.02 give a step of about 0.146 and a height of about
            // 0.126; the first row touches the top of the page and the seventh ends at its bottom.
            var slots = MenuLayout.Rows(scene, "Line", page.Transform, LinesPerPage, 0.02f);
            var lines = new List<(Selectable, GameObject)>();
            int n = 0;
            // Takes the next free slot and records the line for focus, so the order of calls is
            // the order on the page and in the focus list. Buttons placed by hand below must take
            // their slot with the same n++ and add themselves to lines, or they would overlap a
            // line or be missing from that list.
            void Line(string id, IntOption option, int step = 1, int[]? choices = null, string[]? choiceIds = null)
            {
                var row = OptionLine(scene, slots[n++], words, id, option, step, choices, choiceIds);
                rows[option.Key] = row.Row;
                lines.Add((row.Button, row.Mark));
            }
            switch (p)
            {
                case 0:
                    Line("MouseSensitivity", PlayerOptions.MouseSensitivity, 5);
                    Line("InvertLook", PlayerOptions.InvertLook);
                    Line("PadSensitivity", PlayerOptions.GamepadSensitivity, 5);
                    var (keysButton, keysLabel) = MenuWidgets.TextButton(scene, "Keys", slots[n++], "", 32f, MenuStyle.PlateDark);
                    Localize(keysLabel, words, "Bindings");
                    // Page 4, the first one after the tabs: the keys page, added by the first
                    // BindingsPage call below. Inside the static lambda p is the OptionsPages, not
                    // the loop's page number.
                    MenuWidgets.Wire(keysButton, new SceneEvent().Add(pages, nameof(OptionsPages.Show), TabIds.Length, static (p, page) => p.Show(page)));
                    lines.Add((keysButton, FocusMark(scene, keysButton.RectTransform)));
                    var (padButton, padLabel) = MenuWidgets.TextButton(scene, "Pad", slots[n++], "", 32f, MenuStyle.PlateDark);
                    Localize(padLabel, words, "PadBindings");
                    // Page 5, the pad page, added by the second BindingsPage call.
                    MenuWidgets.Wire(padButton, new SceneEvent().Add(pages, nameof(OptionsPages.Show), TabIds.Length + 1, static (p, page) => p.Show(page)));
                    lines.Add((padButton, FocusMark(scene, padButton.RectTransform)));
                    break;
                case 1:
                    Line("WindowMode", PlayerOptions.WindowMode, 1,
                        WindowModes, WindowModeWords);
                    Line("Vsync", PlayerOptions.Vsync);
                    Line("FrameCap", PlayerOptions.FrameCap, 1, PlayerOptions.FrameCaps, FrameCapWords);
                    Line("FieldOfView", PlayerOptions.FieldOfView, 5);
                    Line("Brightness", PlayerOptions.Brightness, 5);
                    var (button, label) = MenuWidgets.TextButton(scene, "Calibrate", slots[n++], "", 32f, MenuStyle.PlateDark);
                    Localize(label, words, "Calibrate");
                    // Kept for later: its click is wired after the loop, once the BrightnessCheck
                    // it calls exists.
                    calibrate = button;
                    lines.Add((button, FocusMark(scene, button.RectTransform)));
                    break;
                case 2:
                    Line("Master", PlayerOptions.MasterVolume, 10);
                    Line("Music", PlayerOptions.MusicVolume, 10);
                    Line("Effects", PlayerOptions.EffectsVolume, 10);
                    Line("MuteUnfocused", PlayerOptions.MuteUnfocused);
                    break;
                // Page 3, Access. A fifth tab ID without a case of its own would land here too and
                // get these same lines.
                default:
                    Line("Captions", PlayerOptions.Captions);
                    Line("HeadBob", PlayerOptions.HeadBob);
                    Line("CameraSway", PlayerOptions.CameraSway);
                    Line("ReducedFlashing", PlayerOptions.ReducedFlashing);
                    Line("LargeText", PlayerOptions.LargeText);
                    break;
            }
            // Added once per pass, so the index in both lists equals p. The six pages cover the
            // same PageArea, and Build switches none of them off itself.
            pages.pages.Add(page.GameObject);
            pages.lines.Add(lines);
        }

        // Must come after the loop and before the pad's call: each call appends one page, which
        // makes this one number 4 and the next number 5, as the Keys and Pad buttons expect.
        var bindingRows = BindingsPage(scene, pageArea.Transform, words, pages, focus, "KeysPage", ControlSlots.Keyboard,
            static (slot, value, answer, words, focus) => new BindingRow { slot = slot, valueLabel = value, answer = answer, words = words, focus = focus },
            static r => r.Listen());
        var padRows = BindingsPage(scene, pageArea.Transform, words, pages, focus, "PadPage", ControlSlots.Gamepad,
            static (slot, value, answer, words, focus) => new PadBindingRow { slot = slot, valueLabel = value, answer = answer, words = words, focus = focus },
            static r => r.Listen());

        var (back, backLabel) = MenuWidgets.TextButton(scene, "Back", MenuLayout.Area(scene, "BackArea", main.Transform, 0.32f, 0.03f, 0.68f, 0.12f), "", 38f);
        Localize(backLabel, words, "Back");
        focus.back = back;
        // Held apart from the pages' lines because the one Back button stands outside PageArea and
        // serves all six pages.
        pages.backItem = (back, FocusMark(scene, back.RectTransform));
        // Hiding the screen comes first in the list, then the caller's own calls.
        pages.close = new SceneEvent().SetActive(root.GameObject, false).Append(onClose);
        // The click goes to OptionsPages.Back rather than straight to the close event, which
        // leaves it to the pages what going back means.
        MenuWidgets.Wire(back, new SceneEvent().Add(pages, nameof(OptionsPages.Back), static p => p.Back()));

        // ---- the brightness screen ----
        var calibration = MenuLayout.Area(scene, "Brightness", card.Transform, 0f, 0f, 1f, 1f);
        // Fractions outside 0 to 1 reach beyond the card. With left 0.18 and right 0.82 the card
        // is 0.64 wide, so the black runs from -0.18 / 0.64 = -0.281 to 0.82 / 0.64 = 1.281
        // across, and from -0.056 to 1.056 in height, which is the whole of the root. This needs
        // right to be greater than left.
        var black = MenuWidgets.Fill(scene, "Black", calibration, null, Color.Black);
        // The black reaches past the card to the whole screen, so nothing but the hand is seen.
        MenuLayout.Fit(black.RectTransform, -left / (right - left), -0.05f / 0.9f, (1f - left) / (right - left), 0.95f / 0.9f);
        var hand = MenuWidgets.Fill(scene, "DimHand", MenuLayout.Area(scene, "HandArea", calibration.Transform, 0.35f, 0.45f, 0.65f, 0.85f),
            KitAssets.Shared.Icon(KitAssets.HandIcon), new Color(0.05f, 0.05f, 0.05f));
        hand.PreserveAspect = true;
        hand.RaycastTarget = false;
        calibration.GameObject.AddComponent(new BrightnessPreview { hand = hand, black = black });
        var help = Localized(scene, MenuLayout.Area(scene, "HelpArea", calibration.Transform, 0.05f, 0.33f, 0.95f, 0.43f), words, "BrightnessHelp", 34f, MenuStyle.Ash);
        help.Wrap = true;
        // A second row on the same option as the Display page's Brightness line, with the same
        // step of 5. It is made by OptionLine directly, so it does not replace that line in rows.
        var brightness = OptionLine(scene, MenuLayout.Area(scene, "BrightnessLine", calibration.Transform, 0.1f, 0.2f, 0.9f, 0.29f), words, "Brightness",
            PlayerOptions.Brightness, 5, null, null);
        var (done, doneLabel) = MenuWidgets.TextButton(scene, "Done", MenuLayout.Area(scene, "DoneArea", calibration.Transform, 0.32f, 0.04f, 0.68f, 0.13f), "", 38f);
        Localize(doneLabel, words, "Done");
        // Done is both the back item and the entry item here, though the brightness line stands
        // first in the list of items.
        var calibrationFocus = calibration.GameObject.AddComponent(new MenuFocus { back = done, enter = done });
        calibrationFocus.SetItems(new (Selectable, GameObject)[] { (brightness.Button, brightness.Mark), (done, FocusMark(scene, done.RectTransform)) });

        // Made this late because it needs the calibrate button and both sub-screens. It also gets
        // the caller's onClose, the same event that the pages' close ends with.
        var check = flow.AddComponent(new BrightnessCheck { calibration = calibration.GameObject, options = main.GameObject, screen = root.GameObject, onClose = onClose, focus = focus, openedFrom = calibrate });
        MenuWidgets.Wire(calibrate, new SceneEvent().Add(check, nameof(BrightnessCheck.OpenFromOptions), static c => c.OpenFromOptions()));
        MenuWidgets.Wire(done, new SceneEvent().Add(check, nameof(BrightnessCheck.Done), static c => c.Done()));
        // Calibration is switched off on its own, so that turning the root on later shows Main
        // without the black screen over it.
        calibration.GameObject.SetActive(false);
        root.GameObject.SetActive(false);

        return new OptionsScreen
        {
            Root = root.GameObject,
            Main = main.GameObject,
            Calibration = calibration.GameObject,
            Pages = pages,
            Focus = focus,
            CalibrationFocus = calibrationFocus,
            Tabs = tabs,
            Rows = rows,
            Bindings = bindingRows.Rows,
            ResetKeys = bindingRows.Reset,
            PadBindings = padRows.Rows,
            ResetPad = padRows.Reset,
            Back = back,
            CalibrateButton = calibrate,
            Done = done,
            Brightness = check,
            DimHand = hand,
        };
    }

    // A page past the tabs (the keys, the pad): a line for each control the player can move, the way
    // back to the shipped ones, and the line that answers when a control was already taken.
    static (List<TRow> Rows, Button Reset) BindingsPage<TRow>(Scene scene, Transform area, IdiomaSetting words, OptionsPages pages, MenuFocus focus,
        string name, IReadOnlyList<Vurko.Platform.Input.BindingSlot> bindable,
        Func<Vurko.Platform.Input.BindingSlot, TextLabel, TextLabel, IdiomaSetting, MenuFocus, TRow> makeRow, Action<TRow> listen)
        where TRow : Component
    {
        var page = MenuLayout.Area(scene, name, area, 0f, 0f, 1f, 1f);
        // The extra line is for the reset button. If the keyboard had 12 slots and the pad 8, both
        // pages would be cut into 13 lines; the pad's reset would take the ninth and the last four
        // would stay empty.
        int count = bindable.Count;
        // The pad's fewer lines keep the keys' line height.
        int lineCount = Math.Max(count, ControlSlots.Keyboard.Count) + 1;
        var slots = MenuLayout.Rows(scene, "Key", MenuLayout.Area(scene, "KeyLines", page.Transform, 0f, 0.1f, 1f, 1f).Transform, lineCount, 0.012f);
        // One label shared by the page's rows and its reset button, so a later message takes the
        // place of an earlier one. It lies below the lines, which start at 0.1 of the page's
        // height.
        var answer = MenuWidgets.Caption(scene, MenuLayout.Area(scene, "AnswerArea", page.Transform, 0f, 0f, 1f, 0.09f), "", 26f, MenuStyle.Ash, name: "Answer");
        var lines = new List<(Selectable, GameObject)>();
        var rows = new List<TRow>();
        for (int i = 0; i < count; i++)
        {
            var slot = bindable[i];
            var (button, caption) = MenuWidgets.TextButton(scene, slot.Name, slots[i], "", 24f, MenuStyle.PlateDark);
            MenuLayout.Fit(caption.RectTransform, 0.04f, 0f, 0.55f, 1f);
            caption.Alignment = TextAnchor.MiddleLeft;
            Localize(caption, words, ControlSlots.TextId(slot));
            var value = MenuWidgets.Caption(scene, MenuLayout.Area(scene, "ValueArea", button.RectTransform.Transform, 0.55f, 0f, 0.96f, 1f), "", 24f, MenuStyle.Bone,
                TextAnchor.MiddleRight, "Value");
            value.Bold = true;
            // The row type is chosen by the caller's makeRow, and its listening method comes in as
            // a delegate too, so the two row types need share no more than Component.
            var row = button.GameObject.AddComponent(makeRow(slot, value, answer, words, focus));
            // The delegate is passed as the event's argument, which keeps the lambda static and
            // free of captures.
            MenuWidgets.Wire(button, new SceneEvent().Add(row, "Listen", listen, static (r, l) => l(r)));
            rows.Add(row);
            lines.Add((button, FocusMark(scene, button.RectTransform)));
        }
        // The slot straight after the last control. It exists even for an empty list, because
        // lineCount is at least count + 1.
        var (reset, resetLabel) = MenuWidgets.TextButton(scene, "ResetKeys", slots[count], "", 24f);
        Localize(resetLabel, words, "Reset");
        // Given this page's slots alone, so the reset button of one device is not handed the
        // other's controls.
        var resetter = reset.GameObject.AddComponent(new KeysReset { answer = answer, slots = bindable });
        MenuWidgets.Wire(reset, new SceneEvent().Add(resetter, nameof(KeysReset.ResetAll), static r => r.ResetAll()));
        lines.Add((reset, FocusMark(scene, reset.RectTransform)));
        // Page and lines are added together to keep the two lists matched; the position they get
        // here is the number that opens the page.
        pages.pages.Add(page.GameObject);
        pages.lines.Add(lines);
        return (rows, reset);
    }

    /// <summary>The event that opens the screen on its first page, hiding the caller's page.</summary>
    public SceneEvent Opening(GameObject callerPage) => new SceneEvent().SetActive(callerPage, false).SetActive(Root, true);

    // A line: the name on the left, the value between its arrows on the right. A click on the line
    // moves the value on; the arrows move it either way.
    static (Button Button, OptionRow Row, GameObject Mark) OptionLine(Scene scene, RectTransform area, IdiomaSetting words, string id, IntOption option,
        int step, int[]? choices, string[]? choiceIds)
    {
        var (button, caption) = MenuWidgets.TextButton(scene, id, area, "", 32f, MenuStyle.PlateDark);
        // The line is divided by width: name 0.04 to 0.58, left arrow 0.6 to 0.66, value 0.66 to
        // 0.9, right arrow 0.9 to 0.96. Widening one part means moving its neighbours.
        MenuLayout.Fit(caption.RectTransform, 0.04f, 0f, 0.58f, 1f);
        caption.Alignment = TextAnchor.MiddleLeft;
        Localize(caption, words, id);
        var value = MenuWidgets.Caption(scene, MenuLayout.Area(scene, "ValueArea", button.RectTransform.Transform, 0.66f, 0f, 0.9f, 1f), "", 32f, MenuStyle.Bone, name: "Value");
        value.Bold = true;
        var less = MenuWidgets.Arrow(scene, "Less", MenuLayout.Area(scene, "LessArea", button.RectTransform.Transform, 0.6f, 0.12f, 0.66f, 0.88f), MenuStyle.ArrowLeft);
        var more = MenuWidgets.Arrow(scene, "More", MenuLayout.Area(scene, "MoreArea", button.RectTransform.Transform, 0.9f, 0.12f, 0.96f, 0.88f), MenuStyle.ArrowRight);
        // Missing choices become empty arrays, so the row is never handed null; an empty array
        // marks an option without a list of its own.
        var row = button.GameObject.AddComponent(new OptionRow
        {
            option = option,
            valueLabel = value,
            words = words,
            step = step,
            choices = choices ?? Array.Empty<int>(),
            choiceIds = choiceIds ?? Array.Empty<string>(),
        });
        // The events carry just the direction, 1 or -1, while the step and the choices stay with
        // the row. The line itself and its right arrow make the same call.
        MenuWidgets.Wire(button, new SceneEvent().Add(row, nameof(OptionRow.Step), 1, static (r, d) => r.Step(d)));
        MenuWidgets.Wire(less, new SceneEvent().Add(row, nameof(OptionRow.Step), -1, static (r, d) => r.Step(d)));
        MenuWidgets.Wire(more, new SceneEvent().Add(row, nameof(OptionRow.Step), 1, static (r, d) => r.Step(d)));
        return (button, row, FocusMark(scene, button.RectTransform));
    }

    /// <summary>The lit frame of the focused item: a pale glow over it and a red bar on its left edge.</summary>
    public static GameObject FocusMark(Scene scene, RectTransform item)
    {
        // Added after the item's captions and arrows and stretched over them, so it must not take
        // the pointer, or it would stand between the player and the button.
        var mark = MenuWidgets.Fill(scene, "Focus", item, HudStyle.Plate, new Color(0.92f, 0.88f, 0.8f, 0.16f));
        mark.RaycastTarget = false;
        var bar = MenuWidgets.Fill(scene, "Bar", MenuLayout.Area(scene, "BarArea", mark.RectTransform.Transform, 0f, 0.1f, 0.012f, 0.9f), null, MenuStyle.Bone);
        bar.RaycastTarget = false;
        // Starts off; the caller passes the returned object on with its item, so that the focus
        // code can switch it.
        mark.GameObject.SetActive(false);
        return mark.GameObject;
    }

    static TextLabel Localized(Scene scene, RectTransform area, IdiomaSetting words, string id, float size, Color color)
    {
        var label = MenuWidgets.Caption(scene, area, "", size, color);
        Localize(label, words, id);
        return label;
    }

    /// <summary>Makes a caption say that text ID in the player's language, now and after a change of language.</summary>
    public static void Localize(TextLabel label, IdiomaSetting words, string id)
    {
        // Refresh runs at once, so the blank caption has its words before the screen is first
        // shown.
        label.GameObject.AddComponent(new LocalizedLabel { label = label, table = words, ID = id }).Refresh();
    }
}
