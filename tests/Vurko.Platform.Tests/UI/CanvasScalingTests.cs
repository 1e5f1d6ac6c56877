/*
 * Checks where elements land in window pixels when the canvas is scaled to windows of different
 * sizes. The tests build a canvas with one or more elements through UiScene, some with a given
 * window size, and compare ScreenRect with a rectangle worked out by hand. Positions are authored
 * in canvas units with y upwards, while screen rectangles start at the top left with y downwards,
 * so expected tops are found by subtracting.
 */
using System.Numerics;
using Vurko.Platform.Device;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Platform.Tests.UI;

public class CanvasScalingTests
{
    // Authored on 1920x1080, matching halfway between width and height on a log scale.
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1280, 720, 2f / 3f)]
    [InlineData(3840, 2160, 2f)]
    [InlineData(800, 600, 0.481125f)] // sqrt(800/1920 * 600/1080)
    public void The_canvas_scales_with_the_window(int width, int height, float scale)
    {
        RectTransform? box = null;
        using var ui = new UiScene(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            box = UiScene.Element(scene, canvas, "Box", new Vector2(100f, 50f), new Vector2(200f, 100f));
        }, width, height);

        var canvas = ui.Ui.Canvases[0];
        Assert.Equal(scale, canvas.ScaleFactor, 0.0001f);
        // The canvas is measured in its own units: 800 pixels at a scale of 0.481125 make it about
        // 1662.8 units wide.
        Assert.Equal(width / scale, canvas.Size.X, 0.1f);

        // Centred on the window, moved right and up by its anchored position; y grows downwards on the screen.
        RectAssert.Near(new UiRect(width / 2f, height / 2f - 100f * scale, 200f * scale, 100f * scale), box!.ScreenRect);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void Corner_anchors_keep_elements_on_their_corners(int width, int height)
    {
        RectTransform? stick = null, pause = null, backdrop = null;
        using var ui = new UiScene(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            stick = scene.CreateObject("Stick", canvas.Transform).AddComponent(new RectTransform())
                .Place(Vector2.Zero, new Vector2(40f, 40f), new Vector2(300f, 300f));
            pause = scene.CreateObject("Pause", canvas.Transform).AddComponent(new RectTransform())
                .Place(Vector2.One, new Vector2(-20f, -20f), new Vector2(100f, 100f));
            backdrop = scene.CreateObject("Backdrop", canvas.Transform).AddComponent(new RectTransform()).Stretch();
        }, width, height);
        float s = ui.Ui.Canvases[0].ScaleFactor;

        // Place sets the element's own matching corner against the anchor, so the stick's top is
        // 40 + 300 = 340 units above the window's bottom. The pause button likewise starts 20 +
        // 100 = 120 units from the right edge.
        RectAssert.Near(new UiRect(40f * s, height - 340f * s, 300f * s, 300f * s), stick!.ScreenRect);
        RectAssert.Near(new UiRect(width - 120f * s, 20f * s, 100f * s, 100f * s), pause!.ScreenRect);
        RectAssert.Near(new UiRect(0f, 0f, width, height), backdrop!.ScreenRect);
    }

    [Fact]
    public void A_scaled_panel_shrinks_its_children_about_its_pivot()
    {
        RectTransform? panel = null, child = null;
        using var ui = new UiScene(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            panel = UiScene.Element(scene, canvas, "Panel", Vector2.Zero, new Vector2(800f, 400f));
            child = scene.CreateObject("Corner", panel.Transform).AddComponent(new RectTransform())
                .Place(Vector2.One, Vector2.Zero, new Vector2(100f, 100f));
        });
        panel!.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        ui.Step();

        // Unscaled, the panel spans 560 to 1360 by 340 to 740; halved about its middle it spans
        // 760 to 1160 by 440 to 640. The child stays in the top right corner at 50 pixels, so its
        // left edge is 1160 - 50 = 1110.
        RectAssert.Near(new UiRect(760f, 440f, 400f, 200f), panel.ScreenRect);
        RectAssert.Near(new UiRect(1110f, 440f, 50f, 50f), child!.ScreenRect);
        Assert.Equal(new Vector2(0.5f, 0.5f), child.PixelsPerUnit);
    }

    [Fact]
    public void A_resized_window_is_laid_out_again_on_the_next_frame()
    {
        RectTransform? box = null;
        using var ui = new UiScene(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            box = UiScene.Element(scene, canvas, "Box", Vector2.Zero, new Vector2(200f, 100f));
        });
        // Screen holds the window size that the next step lays out against. The scale becomes 2/3,
        // so the box is 133.33 wide and starts at 640 - 66.67 = 573.33.
        Screen.Width = 1280;
        Screen.Height = 720;
        ui.Step();

        RectAssert.Near(new UiRect(573.33f, 326.67f, 133.33f, 66.67f), box!.ScreenRect);
    }

    [Fact]
    public void A_plain_holder_object_passes_its_parents_rectangle_on()
    {
        RectTransform? inner = null;
        using var ui = new UiScene(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            // Holder gets no RectTransform, so the stretched child below it has to fill the canvas
            // rectangle, here the whole window.
            var holder = scene.CreateObject("Holder", canvas.Transform);
            inner = scene.CreateObject("Inner", holder.Transform).AddComponent(new RectTransform()).Stretch();
        });

        RectAssert.Near(new UiRect(0f, 0f, 1920f, 1080f), inner!.ScreenRect);
    }
}
