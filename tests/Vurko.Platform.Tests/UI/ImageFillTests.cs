/*
 * Checks the quad an Image works out for drawing: the part of its slot that is covered and the
 * texture coordinates that go with it. Most tests need no scene, since GetQuad can be handed a
 * rectangle directly; the loading bar test calls it without one, and the image then uses its own
 * place on the canvas.
 */
using System.Numerics;
using Vurko.Platform.Rendering;
using Vurko.Platform.UI;

namespace Vurko.Platform.Tests.UI;

public class ImageFillTests
{
    static readonly UiRect Bar = new(100f, 50f, 400f, 20f);

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(1.4f, 1f)]
    [InlineData(-0.2f, 0f)]
    public void A_horizontal_fill_shows_the_left_part_of_the_bar(float amount, float shown)
    {
        // The amount is clamped when read back, so 1.4 shows the whole bar. At 0.5 the quad is 200
        // wide and UvMax.X is 0.5: the picture is cut off, not squeezed.
        var image = new Image { Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = amount };

        var quad = image.GetQuad(Bar);

        Assert.Equal(shown, image.FillAmount);
        RectAssert.Near(new UiRect(100f, 50f, 400f * shown, 20f), quad.Rect);
        Assert.Equal(Vector2.Zero, quad.UvMin);
        Assert.Equal(new Vector2(shown, 1f), quad.UvMax);
    }

    [Fact]
    public void A_vertical_fill_grows_up_from_the_bottom()
    {
        var image = new Image { Type = ImageType.Filled, FillMethod = FillMethod.Vertical, FillAmount = 0.25f };

        var quad = image.GetQuad(new UiRect(0f, 0f, 10f, 100f));

        // A quarter of 100 leaves the bottom 25, so the top moves to 75. UvMin.Y follows to 0.75,
        // as texture coordinates run downwards like the screen.
        RectAssert.Near(new UiRect(0f, 75f, 10f, 25f), quad.Rect);
        Assert.Equal(new Vector2(0f, 0.75f), quad.UvMin);
    }

    [Fact]
    public void A_simple_image_ignores_its_fill_amount()
    {
        var image = new Image { FillAmount = 0.3f };

        Assert.Equal(new ImageQuad(Bar, Vector2.Zero, Vector2.One), image.GetQuad(Bar));
    }

    [Theory]
    [InlineData(64, 32, 100f, 150f, 200f, 100f)] // wide sprite in a square slot: full width, centred vertically
    [InlineData(32, 64, 150f, 100f, 100f, 200f)] // tall sprite: full height, centred sideways
    [InlineData(64, 64, 100f, 100f, 200f, 200f)]
    public void Preserve_aspect_fits_the_sprite_inside_the_slot(int w, int h, float x, float y, float width, float height)
    {
        var sprite = new Sprite("key", new Texture2D("key", w, h));
        var image = new Image { Sprite = sprite, PreserveAspect = true };

        // The smaller of the two ratios decides. For 64 x 32 in 200 x 200 that is 200 / 64 =
        // 3.125, giving 200 x 100 and 50 left over above and below.
        var quad = image.GetQuad(new UiRect(100f, 100f, 200f, 200f));

        RectAssert.Near(new UiRect(x, y, width, height), quad.Rect);
    }

    [Fact]
    public void Preserve_aspect_and_fill_together_fill_the_fitted_picture()
    {
        var sprite = new Sprite("bar", new Texture2D("bar", 100, 10));
        var image = new Image { Sprite = sprite, PreserveAspect = true, Type = ImageType.Filled, FillAmount = 0.5f };

        var quad = image.GetQuad(new UiRect(0f, 0f, 200f, 200f));

        // Fitting comes first: 100 x 10 becomes 200 x 20, centred at y 90. The fill then halves
        // that width, not the slot's.
        RectAssert.Near(new UiRect(0f, 90f, 100f, 20f), quad.Rect);
    }

    [Fact]
    public void The_loading_bar_fills_as_the_scene_loads()
    {
        Image? bar = null;
        using var ui = new UiScene(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            bar = UiScene.Image(scene, canvas, "Loading", Vector2.Zero, new Vector2(1000f, 40f));
            bar.Type = ImageType.Filled;
        });
        bar!.FillAmount = 0.45f / 0.9f;

        var quad = bar.GetQuad();

        // The full bar starts at 960 - 500 = 460; half of its 1000 units is shown.
        RectAssert.Near(new UiRect(460f, 520f, 500f, 40f), quad.Rect);
    }
}
