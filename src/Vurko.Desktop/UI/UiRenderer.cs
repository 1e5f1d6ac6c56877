using System.Numerics;
using Raylib_cs;
using Vurko.Desktop.Rendering;
using Vurko.Platform.Device;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;
using Color = Vurko.Platform.Rendering.Color;
using Image = Vurko.Platform.UI.Image;

namespace Vurko.Desktop.UI;

/// <summary>
/// Draws the scene's interface over the world: every canvas in sort order, each element after its
/// parent and earlier siblings. Images and labels draw as the platform laid them out; a slider,
/// toggle or on-screen control with no graphics of its own gets a plain default look.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    readonly GpuTextures textures = new();
    readonly TextDrawer text;
    long frame;

    public UiRenderer(UiFonts fonts) => text = new TextDrawer(fonts);

    public UiRenderer() : this(UiFonts.Shared) { }

    /// <summary>Once a frame, after the world, in window pixels.</summary>
    public void Draw(Scene scene, int width, int height)
    {
        frame++;
        var ui = scene.FindSystem<UiSystem>();
        if (ui == null) return;
        if (ui.Preload.Count > 0) Residency.Preload(ui.Preload, textures, frame);
        // A window resized since the frame's layout is laid out again, so nothing is drawn stretched.
        if (ui.ScreenWidth != width || ui.ScreenHeight != height)
        {
            Screen.Width = width;
            Screen.Height = height;
            ui.Layout();
        }
        var canvases = ui.Canvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            var elements = canvases[c].Elements;
            for (int i = 0; i < elements.Count; i++) DrawElement(elements[i]);
        }
        text.Sweep(frame);
        textures.Sweep(frame);
    }

    void DrawElement(RectTransform element)
    {
        if (element.InTouchOverlay && !TouchOverlay.Visible) return;
        switch (element.Graphic)
        {
            case Image image when image.IsVisible:
                DrawImage(image);
                break;
            case TextLabel label when label.IsVisible:
                text.Draw(label, frame);
                break;
        }
        switch (element.Widget)
        {
            case Slider slider when slider.IsActiveAndEnabled && slider.FillRect == null && slider.HandleRect == null:
                DefaultLooks.Slider(element, slider);
                break;
            case Toggle toggle when toggle.IsActiveAndEnabled && toggle.Graphic == null:
                DefaultLooks.Toggle(element, toggle);
                break;
            case OnScreenControl control when control.IsActiveAndEnabled && element.Graphic == null:
                DefaultLooks.Pad(element);
                break;
        }
    }

    void DrawImage(Image image)
    {
        var quad = image.GetQuad();
        if (quad.IsEmpty) return;
        var tint = UiColors.ToRaylib(image.DrawColor);
        var dest = new Rectangle(quad.Rect.X, quad.Rect.Y, quad.Rect.Width, quad.Rect.Height);
        var sprite = image.Sprite;
        if (sprite == null)
        {
            Raylib.DrawRectangleRec(dest, tint);
            return;
        }
        var gpu = textures.Get(sprite.Texture, frame);
        var r = sprite.Rect;
        var source = new Rectangle(
            r.X + quad.UvMin.X * r.W,
            r.Y + quad.UvMin.Y * r.H,
            (quad.UvMax.X - quad.UvMin.X) * r.W,
            (quad.UvMax.Y - quad.UvMin.Y) * r.H);
        Raylib.DrawTexturePro(gpu, source, dest, Vector2.Zero, 0f, tint);
    }

    public void Dispose() => textures.Dispose();
}
