/*
 * Builds a hidden keypad panel and hands back the parts its caller needs to bring it to life.
 * Nothing here reacts to a press: KeypadLock wires the buttons to a Password component and gives
 * it the display and the panel. One flag chooses between the door form, with a confirm button, and
 * the safe form, which has none and uses other title and key texts.
 */
using System.Globalization;
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Hud;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Puzzles;

/// <summary>
/// A keypad in close-up: a steel plate with a green display, the digits 1 to 9 and 0, erase and
/// (on a door's keypad) confirm, and the way back below it. On the desktop the number keys,
/// Backspace, Enter and Esc press the buttons. Hidden at rest.
/// </summary>
public sealed class KeypadScreen
{
    public required GameObject Panel { get; init; }
    public required TextLabel Title { get; init; }
    public required TextLabel Display { get; init; }
    /// <summary>
    /// Indexed by the digit itself, so Digits[7] is the 7 key; KeypadLock relies on this when it
    /// passes the index on as the number pressed.
    /// </summary>
    public required Button[] Digits { get; init; }
    public required Button Erase { get; init; }
    /// <summary>
    /// Null when built without confirm, so a caller must check it or know that it asked for the
    /// button.
    /// </summary>
    public required Button? Confirm { get; init; }
    public required Button Close { get; init; }

    public static KeypadScreen Build(Scene scene, string name, bool withConfirm)
    {
        var texts = PuzzleTexts.Table;
        var canvas = UiKit.Canvas(scene, name, sortOrder: 30);
        var root = PuzzleLook.Backdrop(scene, "Keypad", canvas.Transform);
        var middle = new Vector2(0.5f, 0.5f);

        var plate = UiKit.Image(scene, "Plate", root.Transform, middle, new Vector2(0f, 40f), new Vector2(600f, 840f), HudStyle.Plate, new Color(0.2f, 0.21f, 0.23f, 0.98f));
        // The plate and the glass are only backing, so neither takes pointer hits.
        plate.RaycastTarget = false;
        var title = UiKit.Label(scene, "Title", plate.Transform, middle, new Vector2(0f, 370f), new Vector2(560f, 60f),
            texts.GetText(withConfirm ? PuzzleTexts.KeypadTitle : PuzzleTexts.SafeTitle), 36f, TextAnchor.MiddleCenter, HudStyle.Bone);
        title.Bold = true;
        var glass = UiKit.Image(scene, "Glass", plate.Transform, middle, new Vector2(0f, 260f), new Vector2(500f, 130f), null, new Color(0.02f, 0.06f, 0.035f));
        glass.RaycastTarget = false;
        var display = UiKit.Label(scene, "Display", glass.Transform, middle, Vector2.Zero, new Vector2(480f, 120f), "", 92f, TextAnchor.MiddleCenter, PuzzleLook.Lcd);
        display.Bold = true;

        var key = new Color(0.09f, 0.09f, 0.1f, 0.98f);
        var digits = new Button[10];
        for (int d = 1; d <= 9; d++)
        {
            // Counting from d - 1 puts 1, 2 and 3 in the top row. For 6, 5 / 3 gives row 1 and 5 %
            // 3 gives column 2, so it sits at x 170, y -20.
            int row = (d - 1) / 3, column = (d - 1) % 3;
            digits[d] = PuzzleLook.Button(scene, "Digit" + d, plate.Transform, new Vector2((column - 1) * 170f, 110f - row * 130f), new Vector2(150f, 112f),
                d.ToString(CultureInfo.CurrentCulture), 64f, key, d.ToString(CultureInfo.InvariantCulture)).Button;
        }
        // Zero falls outside the loop's grid: it takes the middle of a fourth row, one more 130
        // step below 7 to 9 at -150.
        digits[0] = PuzzleLook.Button(scene, "Digit0", plate.Transform, new Vector2(0f, -280f), new Vector2(150f, 112f), "0", 64f, key, "0").Button;
        var erase = PuzzleLook.Button(scene, "Erase", plate.Transform, new Vector2(-170f, -280f), new Vector2(150f, 112f),
            texts.GetText(PuzzleTexts.Erase), 30f, new Color(0.32f, 0.08f, 0.06f, 0.98f), "backspace").Button;
        Button? confirm = null;
        if (withConfirm)
            confirm = PuzzleLook.Button(scene, "Confirm", plate.Transform, new Vector2(170f, -280f), new Vector2(150f, 112f),
                texts.GetText(PuzzleTexts.Confirm), 44f, new Color(0.08f, 0.26f, 0.1f, 0.98f), "enter").Button;

        // Parented to the root rather than the plate, whose lower edge is at 40 - 420 = -380; the
        // button's top edge at -398 clears it.
        var close = PuzzleLook.Button(scene, "Close", root.Transform, new Vector2(0f, -440f), new Vector2(360f, 84f),
            texts.GetText(PuzzleTexts.Close), 38f, new Color(0.16f, 0.05f, 0.05f, 0.95f), "escape").Button;
        UiKit.Label(scene, "Keys", root.Transform, middle, new Vector2(0f, -505f), new Vector2(1200f, 40f),
            texts.GetText(withConfirm ? PuzzleTexts.KeypadKeys : PuzzleTexts.SafeKeys), 26f, TextAnchor.MiddleCenter, HudStyle.Bone.WithAlpha(0.6f));

        // Hides the root but not its canvas; Panel is this same object, so activating it brings up
        // the whole close-up.
        root.GameObject.SetActive(false);
        return new KeypadScreen
        {
            Panel = root.GameObject,
            Title = title,
            Display = display,
            Digits = digits,
            Erase = erase,
            Confirm = confirm,
            Close = close,
        };
    }
}
