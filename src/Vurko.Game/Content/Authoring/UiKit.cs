/*
 * Creates screen elements in code, each as a new scene object with its layout set before its
 * graphic is added. A canvas comes first, as the root that panels, images and labels are parented
 * under, directly or through one another. IconButton is built from two calls to Image, so a change
 * to Image reaches buttons too.
 */
using System.Numerics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Authoring;

/// <summary>Small helpers for the screens: a canvas, images, labels and buttons placed by anchor.</summary>
public static class UiKit
{
    public static Canvas Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var go = scene.CreateObject(name);
        // The other helpers here set this same layer on their own objects, so change it in all of
        // them together.
        go.Layer = 5;
        var canvas = go.AddComponent(new Canvas { SortOrder = sortOrder });
        canvas.RectTransform.Stretch();
        return canvas;
    }

    /// <summary>An empty element that fills its parent: a root for a group of widgets.</summary>
    public static RectTransform Panel(Scene scene, string name, Transform parent)
    {
        var go = scene.CreateObject(name, parent);
        go.Layer = 5;
        return RectTransform.Of(go).Stretch();
    }

    /// <summary>
    /// The position is an offset from the anchor, so an anchor of (0.5, 0.5) with a zero offset
    /// centres the image in its parent. Without a colour the tint is white, which leaves the
    /// sprite's own colours as they are.
    /// </summary>
    public static Image Image(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        Sprite? sprite, Color? color = null)
    {
        var go = scene.CreateObject(name, parent);
        go.Layer = 5;
        RectTransform.Of(go).Place(anchor, position, size);
        return go.AddComponent(new Image { Sprite = sprite, Color = color ?? Color.White });
    }

    /// <summary>
    /// Placed the same way as an image; the size is the box that the alignment works within, apart
    /// from the font size.
    /// </summary>
    public static TextLabel Label(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        string text, float fontSize, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var go = scene.CreateObject(name, parent);
        go.Layer = 5;
        RectTransform.Of(go).Place(anchor, position, size);
        return go.AddComponent(new TextLabel { Text = text, FontSize = fontSize, Alignment = alignment, Color = color ?? Color.White });
    }

    /// <summary>A round button: a dark disc with an icon on it. The icon image is returned beside the button.</summary>
    public static (Button Button, Image Icon) IconButton(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 position,
        float size, Sprite background, Sprite icon)
    {
        var bg = Image(scene, name, parent, anchor, position, new Vector2(size, size), background, new Color(0.08f, 0.08f, 0.09f, 0.55f));
        var button = bg.GameObject.AddComponent(new Button { TargetGraphic = bg });
        // Centred on the disc at 62% of its size: a button of 100 gets an icon box of 62.
        var iconImage = Image(scene, "Icon", bg.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.62f, size * 0.62f), icon,
            new Color(0.92f, 0.9f, 0.86f, 0.95f));
        // Lets presses pass through the icon to the disc behind it, which carries the button.
        iconImage.RaycastTarget = false;
        iconImage.PreserveAspect = true;
        return (button, iconImage);
    }
}
