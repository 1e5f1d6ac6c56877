/*
 * Builds the game over screen once, hidden, and returns the handles needed to show, word and wire
 * it. Build makes a panel with a CanvasGroup, puts the background, title and decorations under it,
 * and gets both buttons from TextButton. No click handlers are attached and nothing is animated
 * here; that is left to whoever holds the returned object.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Hud;

/// <summary>
/// What the player sees after the last stab: the view sinks into near-black under a blood-marked
/// title, with the way back (the revive) and the way out (the main menu).
/// The words are set by the texts; the screen itself starts hidden and transparent.
/// </summary>
public sealed class GameOverScreen
{
    public required GameObject Background { get; init; }
    public required GameObject Panel { get; init; }
    public required CanvasGroup Group { get; init; }
    public required TextLabel Title { get; init; }
    public required Button ReviveButton { get; init; }
    public required TextLabel ReviveLabel { get; init; }
    public required Button MenuButton { get; init; }
    public required TextLabel MenuLabel { get; init; }

    public static GameOverScreen Build(Scene scene, Transform parent)
    {
        var panel = UiKit.Panel(scene, "GameOver", parent);
        // The screen is held back in three ways: zero alpha, no interaction and, at the end of
        // Build, an inactive panel. Showing it means undoing all three.
        var group = panel.GameObject.AddComponent(new CanvasGroup { Alpha = 0f, Interactable = false });

        // Inside the group, so hiding the screen hides it too, whoever hides what.
        var background = UiKit.Panel(scene, "GameOverBackground", panel.Transform);
        background.GameObject.AddComponent(new Image { Color = new Color(0.03f, 0.005f, 0.005f, 0.8f) });
        // The zero size is only a placeholder, since Stretch then fits the image to the
        // background.
        var vignette = UiKit.Image(scene, "Vignette", background.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, HudStyle.Vignette, Color.Black);
        vignette.RectTransform.Stretch();
        vignette.RaycastTarget = false;
        // The background has its own switch, so activating Panel alone leaves the view behind the
        // title undimmed; Background must be activated too.
        background.GameObject.SetActive(false);

        var middle = new Vector2(0.5f, 0.5f);
        var splash = UiKit.Image(scene, "Splash", panel.Transform, middle, new Vector2(0f, 150f), new Vector2(980f, 720f),
            new Sprite("stain.blood", KitAssets.Shared.Texture(KitAssets.BloodStain)), new Color(1f, 1f, 1f, 0.9f));
        // Decorations give up raycasts so that they can't take a press meant for a button.
        splash.RaycastTarget = false;
        var title = UiKit.Label(scene, "Title", panel.Transform, middle, new Vector2(0f, 210f), new Vector2(1400f, 180f), "GAME OVER", 132f,
            TextAnchor.MiddleCenter, HudStyle.Bone);
        title.Bold = true;
        var rule = UiKit.Image(scene, "Rule", panel.Transform, middle, new Vector2(0f, 105f), new Vector2(820f, 4f), HudStyle.Rule, HudStyle.DriedBlood);
        rule.RaycastTarget = false;

        // Offsets are from the middle of the screen. At 110 high, the buttons cover -115 to -5 and
        // -265 to -155, which leaves 40 between them and keeps Revive clear of the rule at 105.
        var (revive, reviveLabel) = TextButton(scene, "Revive", panel.Transform, new Vector2(0f, -60f), "REVIVE", new Color(0.3f, 0.04f, 0.04f, 0.95f));
        var (menu, menuLabel) = TextButton(scene, "MainMenu", panel.Transform, new Vector2(0f, -210f), "MAIN MENU", new Color(0.12f, 0.05f, 0.05f, 0.95f));

        panel.GameObject.SetActive(false);
        return new GameOverScreen
        {
            Background = background.GameObject,
            Panel = panel.GameObject,
            Group = group,
            Title = title,
            ReviveButton = revive,
            ReviveLabel = reviveLabel,
            MenuButton = menu,
            MenuLabel = menuLabel,
        };
    }

    /// <summary>
    /// The plate is both the button's graphic and the parent of its text, and unlike the
    /// decorations it keeps its raycast setting. The label is 40 narrower and 20 lower than the
    /// plate, and is returned so that the default wording can be replaced.
    /// </summary>
    static (Button, TextLabel) TextButton(Scene scene, string name, Transform parent, Vector2 position, string text, Color plateColor)
    {
        var plate = UiKit.Image(scene, name, parent, new Vector2(0.5f, 0.5f), position, new Vector2(520f, 110f), HudStyle.Plate, plateColor);
        var button = plate.GameObject.AddComponent(new Button { TargetGraphic = plate });
        var label = UiKit.Label(scene, "Text", plate.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(480f, 90f), text, 46f,
            TextAnchor.MiddleCenter, HudStyle.Bone);
        label.Bold = true;
        return (button, label);
    }
}
