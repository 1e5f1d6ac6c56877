using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Hud;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Menu;

/// <summary>The menus' controls, each filling the area it is given: plates with words, lit switches, arrows, sliders.</summary>
public static class MenuWidgets
{
    /// <summary>A slider's knob is this wide, in canvas units; it is as tall as its slider.</summary>
    public const float KnobWidth = 46f;

    /// <summary>A plate with a caption that brightens under the pointer.</summary>
    public static (Button Button, TextLabel Label) TextButton(Scene scene, string name, RectTransform area, string text, float fontSize,
        Color? plate = null)
    {
        var image = Fill(scene, name, area, HudStyle.Plate, plate ?? MenuStyle.PlateRed);
        var button = image.GameObject.AddComponent(new Button { TargetGraphic = image, Colors = MenuStyle.Tints });
        var label = Caption(scene, image.RectTransform, text, fontSize, MenuStyle.Bone);
        return (button, label);
    }

    /// <summary>A switch: a dark plate that glows red while it is on, with its caption on it.</summary>
    public static (Toggle Toggle, TextLabel Label) Switch(Scene scene, string name, RectTransform area, string text, float fontSize)
    {
        var back = Fill(scene, name, area, HudStyle.Plate, MenuStyle.PlateDark);
        var lit = Fill(scene, "Lit", back.RectTransform, HudStyle.Plate, MenuStyle.Lit);
        lit.RaycastTarget = false;
        var toggle = back.GameObject.AddComponent(new Toggle { TargetGraphic = back, Graphic = lit, Colors = MenuStyle.Tints });
        var label = Caption(scene, back.RectTransform, text, fontSize, MenuStyle.Bone);
        return (toggle, label);
    }

    /// <summary>A round arrow button.</summary>
    public static Button Arrow(Scene scene, string name, RectTransform area, Sprite arrow)
    {
        var disc = Fill(scene, name, area, Kit.KitAssets.Shared.Icon(Kit.KitAssets.ButtonBackground), MenuStyle.PlateRed);
        disc.PreserveAspect = true;
        var icon = Fill(scene, "Icon", disc.RectTransform, arrow, MenuStyle.Bone);
        MenuLayout.Fit(icon.RectTransform, 0.3f, 0.3f, 0.7f, 0.7f);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        return disc.GameObject.AddComponent(new Button { TargetGraphic = disc, Colors = MenuStyle.Tints });
    }

    /// <summary>
    /// A slider across its area: a dark groove, a red fill up to the value and a bone knob. The
    /// knob's size is a share of the groove's height, so it too follows the window.
    /// </summary>
    public static Slider Slider(Scene scene, string name, RectTransform area, float min, float max)
    {
        var go = UiKit.Panel(scene, name, area.Transform);
        var groove = Fill(scene, "Groove", go, null, new Color(0.06f, 0.04f, 0.04f, 0.95f));
        MenuLayout.Fit(groove.RectTransform, 0f, 0.38f, 1f, 0.62f);
        var fillArea = UiKit.Panel(scene, "FillArea", groove.Transform);
        var fill = Fill(scene, "Fill", fillArea, null, MenuStyle.Lit);
        fill.RaycastTarget = false;
        var handleArea = UiKit.Panel(scene, "HandleArea", go.Transform);
        var knob = UiKit.Image(scene, "Knob", handleArea.Transform, MenuStyle.Middle, Vector2.Zero, Vector2.Zero,
            Kit.KitAssets.Shared.Icon(Kit.KitAssets.StickKnob), MenuStyle.Bone);
        knob.PreserveAspect = true;
        // Hung from the value's point along the track, as tall as the slider; the picture keeps it round.
        knob.RectTransform.AnchorMin = new Vector2(0f, 0f);
        knob.RectTransform.AnchorMax = new Vector2(0f, 1f);
        knob.RectTransform.SizeDelta = new Vector2(KnobWidth, 0f);
        var hit = go.GameObject.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0.001f) });
        return go.GameObject.AddComponent(new Slider
        {
            MinValue = min,
            MaxValue = max,
            FillRect = fill.RectTransform,
            HandleRect = knob.RectTransform,
            TargetGraphic = hit,
        });
    }

    /// <summary>A label filling its area.</summary>
    public static TextLabel Caption(Scene scene, RectTransform area, string text, float fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, string name = "Text")
    {
        var label = UiKit.Label(scene, name, area.Transform, MenuStyle.Middle, Vector2.Zero, Vector2.Zero, text, fontSize, alignment, color);
        label.RectTransform.Stretch();
        return label;
    }

    /// <summary>An image filling its area.</summary>
    public static Image Fill(Scene scene, string name, RectTransform area, Sprite? sprite, Color color)
    {
        var image = UiKit.Image(scene, name, area.Transform, MenuStyle.Middle, Vector2.Zero, Vector2.Zero, sprite, color);
        image.RectTransform.Stretch();
        return image;
    }

    /// <summary>Runs a scene event's calls when the button is clicked; they join the button's own wiring, where they can be listed.</summary>
    public static SceneEvent Wire(Button button, SceneEvent onClick)
    {
        button.OnClick.Calls.Append(onClick);
        return onClick;
    }
}
