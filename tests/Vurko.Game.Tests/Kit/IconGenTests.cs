/*
 * Checks the icons pixel by pixel: alpha carries the shape, while the colour is white throughout.
 * Sprites come by name from KitAssets or straight from IconGen, and are read as raw RGBA bytes, 0
 * to 255, or through GetPixel, where alpha runs from 0 to 1. The last test turns to the signed
 * polygon distance in Sdf, whose circle also serves here as a shape for FromDistance.
 */
using System.Numerics;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Tests.Kit;

public class IconGenTests
{
    /// <summary>
    /// Makes each listed icon a case of its own, so one added to KitAssets.IconNames is checked
    /// without a change here.
    /// </summary>
    public static TheoryData<string> IconNames => new(KitAssets.IconNames);

    [Theory]
    [MemberData(nameof(IconNames))]
    public void Icons_are_white_shapes_with_clear_corners_and_soft_edges(string name)
    {
        var sprite = new KitAssets().Icon(name);
        var t = sprite.Texture;
        Assert.Equal((0, 0, t.Width, t.Height), sprite.Rect);
        Assert.False(t.Repeat);
        int last = t.Width - 1;
        Assert.All(new[] { (0, 0), (last, 0), (0, last), (last, last) }, c => Assert.Equal(0f, t.GetPixel(c.Item1, c.Item2).A));

        int edge = 0;
        for (int i = 0; i < t.Rgba.Length; i += 4)
        {
            // Clear pixels must be white too, since smooth scaling can mix their colour into the
            // edge of the shape.
            Assert.True(t.Rgba[i] == 255 && t.Rgba[i + 1] == 255 && t.Rgba[i + 2] == 255, $"{name}: not white at {i / 4}");
            byte a = t.Rgba[i + 3];
            if (a > 0 && a < 255) edge++;
        }
        // Anti-aliased: there are partly covered pixels all round the shapes.
        Assert.True(edge > t.Width / 2, $"{name}: hard edges");
    }

    [Theory]
    [InlineData("hand")]
    [InlineData("run")]
    [InlineData("stand")]
    [InlineData("crouch")]
    [InlineData("torch")]
    [InlineData("inventory")]
    [InlineData("exit")]
    [InlineData("run.blocked")]
    [InlineData("pause")]
    [InlineData("close")]
    public void Symbols_are_solid_where_drawn(string name)
    {
        var t = new KitAssets().Icon(name).Texture;
        // Alpha is the byte at index 3, 7, 11 and so on; pixels partly covered do not count. In a
        // 128 x 128 picture the range below is 546 to 8192 pixels.
        int solid = t.Rgba.Where((a, i) => i % 4 == 3 && a == 255).Count();
        // A symbol covers a fair share of its square, but not all of it.
        Assert.InRange(solid, t.Width * t.Height / 30, t.Width * t.Height / 2);
    }

    [Fact]
    public void Pause_is_two_bars_with_a_gap()
    {
        var t = IconGen.Pause().Texture;
        Assert.Equal(0f, t.GetPixel(64, 64).A);
        Assert.Equal(1f, t.GetPixel(64 - 17, 64).A);
        Assert.Equal(1f, t.GetPixel(64 + 17, 64).A);
    }

    [Fact]
    public void Blocked_run_adds_a_slash_with_a_clear_channel_round_it()
    {
        var run = IconGen.Run().Texture;
        var blocked = IconGen.RunBlocked().Texture;
        // Along the slash (top-left to bottom-right) the blocked icon is solid.
        Assert.Equal(1f, blocked.GetPixel(30, 30).A);
        // The plain figure is clear at this pixel, so what is solid there in the blocked icon is
        // the slash.
        Assert.Equal(0f, run.GetPixel(30, 30).A);
        // Just beside the slash, on either side, the figure is cut back.
        int cut = 0;
        // Walks down the diagonal and looks at the pixels 5 across and 5 up or down from it: for k
        // = 40 these are (45, 35) and (35, 45). One counts if the plain figure covers it and the
        // blocked one leaves it fully clear.
        for (int k = 20; k < 108; k++)
        {
            if (run.GetPixel(k + 5, k - 5).A > 0.5f && blocked.GetPixel(k + 5, k - 5).A == 0f) cut++;
            if (run.GetPixel(k - 5, k + 5).A > 0.5f && blocked.GetPixel(k - 5, k + 5).A == 0f) cut++;
        }
        Assert.True(cut > 4);
    }

    [Fact]
    public void Icons_draw_at_any_size_from_the_same_shape()
    {
        var small = IconGen.FromDistance("dot", 32, p => Sdf.Circle(p, Vector2.Zero, 0.5f)).Texture;
        var big = IconGen.FromDistance("dot", 256, p => Sdf.Circle(p, Vector2.Zero, 0.5f)).Texture;
        Assert.Equal(1f, small.GetPixel(16, 16).A);
        Assert.Equal(0f, small.GetPixel(16, 2).A);
        // The radius is a quarter of the width at both sizes.
        Assert.Equal(1f, big.GetPixel(128, 128 - 60).A);
        // At 256 pixels the radius is 64, so 60 above the centre is inside and 68 is outside.
        Assert.Equal(0f, big.GetPixel(128, 128 - 68).A);
    }

    /// <summary>
    /// Negative inside, zero on the edge, positive outside: (0.5, 0.5) lies 0.5 from the nearest
    /// side of the square and gives -0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(2f, 0f, 1f)]
    [InlineData(0.5f, 0.5f, -0.5f)]
    public void Polygon_distance_is_signed_and_exact(float x, float y, float expected)
    {
        var square = new Vector2[] { new(-1, -1), new(1, -1), new(1, 1), new(-1, 1) };
        Assert.Equal(expected, Sdf.Polygon(new Vector2(x, y), square), 5);
        // The same corners in reverse order must give the same sign, so the winding does not
        // matter.
        Assert.Equal(expected, Sdf.Polygon(new Vector2(x, y), square.Reverse().ToArray()), 5);
    }
}
