/*
 * Checks the generated textures by measuring their pixels instead of comparing them with stored
 * pictures. The theories over TextureNames run through the kit's list, so a name added there is
 * tested too, while the others call TextureGen and Noise directly with fixed sizes and seeds. The
 * seam test rests on the three difference helpers at the end, which give an average colour step
 * between two rows or columns.
 */
using Vurko.Game.Content.Kit;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Tests.Kit;

public class TextureGenTests
{
    public static TheoryData<string> TextureNames => new(KitAssets.TextureNames);

    [Theory]
    [MemberData(nameof(TextureNames))]
    public void Every_kit_texture_is_made_the_same_from_the_same_seed_and_is_not_flat(string name)
    {
        // Two separate instances, because asking one twice could end up comparing a texture with
        // itself.
        var a = new KitAssets().Texture(name);
        var b = new KitAssets().Texture(name);
        Assert.Equal(a.Rgba, b.Rgba);
        Assert.Equal(a.Width * a.Height * 4, a.Rgba.Length);

        // Some real variation in brightness where the texture is visible.
        double sum = 0, sumSq = 0;
        int seen = 0;
        for (int i = 0; i < a.Rgba.Length; i += 4)
        {
            // Fully clear pixels are left out, so their hidden colour can't pass for variation. If
            // none is visible, the mean is 0/0, which is NaN, and the brightness check fails.
            if (a.Rgba[i + 3] == 0) continue;
            double l = (a.Rgba[i] + a.Rgba[i + 1] + a.Rgba[i + 2]) / 3.0;
            sum += l;
            sumSq += l * l;
            seen++;
        }
        double mean = sum / seen;
        // This is the standard deviation of brightness on the 0 to 255 scale. Equal halves of 100
        // and 110 give 5 and pass; 100 and 106 give 3 and fail.
        Assert.True(Math.Sqrt(sumSq / seen - mean * mean) > 4.0, $"{name} is nearly uniform");
        // A repeating texture must be opaque in every pixel.
        if (a.Repeat) Assert.True(a.Rgba.Where((_, i) => i % 4 == 3).All(alpha => alpha == 255), $"{name} has holes");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Another_seed_gives_another_picture(int kind)
    {
        // Only the seed differs between the two calls, so a generator that ignored it would fail.
        Func<int, Texture2D> make = kind == 1 ? seed => TextureGen.Wallpaper(128, seed) : seed => TextureGen.Stain(64, seed, StainKind.Blood);
        Assert.NotEqual(make(1).Rgba, make(2).Rgba);
    }

    [Theory]
    [MemberData(nameof(TextureNames))]
    public void Tiling_textures_show_no_seam_where_they_wrap(string name)
    {
        var t = new KitAssets().Texture(name);
        // Textures that don't repeat have no wrap to check, so their case passes here.
        if (!t.Repeat) return;
        // Across the wrap, neighbouring pixels should differ no more than neighbours inside do.
        double inside = 0;
        int rows = 0;
        // Samples every fifth pair of neighbouring rows, stopping before the pair that wraps. The
        // average says how much this texture normally changes from row to row.
        for (int y = 1; y < t.Height - 1; y += 5, rows++) inside += RowDifference(t, y, y + 1);
        // The wrap may differ by twice the usual step plus 0.02, which leaves room for textures
        // that are almost flat. A usual step of 0.03 allows 0.08.
        Assert.True(RowDifference(t, t.Height - 1, 0) <= 2 * inside / rows + 0.02, $"{name} has a seam top to bottom");
        double insideCols = 0;
        int cols = 0;
        for (int x = 1; x < t.Width - 1; x += 5, cols++) insideCols += ColumnDifference(t, x, x + 1);
        Assert.True(ColumnDifference(t, t.Width - 1, 0) <= 2 * insideCols / cols + 0.02, $"{name} has a seam side to side");
    }

    [Theory]
    [InlineData(StainKind.Blood)]
    [InlineData(StainKind.Damp)]
    public void Stains_sit_on_a_clear_background(StainKind kind)
    {
        var t = TextureGen.Stain(128, 5, kind);
        Assert.False(t.Repeat);
        Assert.Equal(0f, t.GetPixel(0, 0).A);
        Assert.Equal(0f, t.GetPixel(127, 0).A);
        Assert.Equal(0f, t.GetPixel(0, 127).A);
        Assert.True(t.GetPixel(64, 52).A > 0.15f);
    }

    [Fact]
    public void Torch_cookie_is_bright_in_the_middle_and_black_at_the_rim()
    {
        var t = TextureGen.SpotCookie(128, 3);
        Assert.False(t.Repeat);
        Assert.True(t.GetPixel(64, 64).R > 0.9f);
        // The rim is tested at the middle of two sides, since a beam that is too wide would touch
        // the edge there before it reached the corners.
        Assert.Equal(0f, t.GetPixel(0, 64).R);
        Assert.Equal(0f, t.GetPixel(64, 127).R);
        Assert.Equal(0f, t.GetPixel(0, 0).A);
        // The beam falls off from the middle towards the reflector ring.
        Assert.True(t.GetPixel(64 + 28, 64).R < t.GetPixel(64, 64).R);
    }

    [Fact]
    public void Stamp_blends_by_alpha_and_wraps_round_the_edges()
    {
        var target = new Texture2D("wall", 4, 4);
        var decal = new Texture2D("mark", 2, 2);
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 2; x++)
                decal.SetPixel(x, y, new Color(1f, 1f, 1f, x == 0 ? 1f : 0.5f));
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++)
                target.SetPixel(x, y, Color.Black);

        // Placed at (3, 3) on a 4 by 4 target, the 2 by 2 decal covers columns 3 and 0 and rows 3
        // and 0. Its opaque column falls on column 3 and its half-clear one on column 0.
        TextureGen.Stamp(target, decal, 3, 3);

        Assert.Equal(255, target.Rgba[(3 * 4 + 3) * 4]);
        Assert.Equal(255, target.Rgba[(0 * 4 + 3) * 4]);
        // Half white over black is 127.5, and the range allows for rounding when alpha is stored
        // and when it is blended.
        Assert.InRange(target.Rgba[(3 * 4 + 0) * 4], 126, 129);
        Assert.InRange(target.Rgba[(0 * 4 + 0) * 4], 126, 129);
        Assert.Equal(0, target.Rgba[(1 * 4 + 1) * 4]);
        // Sixteen SetPixel calls and one Stamp leave the version at 1, so it does not count pixel
        // writes.
        Assert.Equal(1, target.Version);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(3, 6)]
    public void Periodic_noise_repeats_after_its_period(int periodX, int periodY)
    {
        for (int k = 0; k < 50; k++)
        {
            // The samples run from -7 to about 28.8 in x and from -3 to about 17.4 in y, so they
            // include negative coordinates and cross several periods.
            float x = k * 0.731f - 7f, y = k * 0.417f - 3f;
            float v = Noise.Fractal(x, y, periodX, periodY, 9, 4);
            Assert.Equal(v, Noise.Fractal(x + periodX, y, periodX, periodY, 9, 4), 4);
            Assert.Equal(v, Noise.Fractal(x, y - periodY, periodX, periodY, 9, 4), 4);
            Assert.InRange(v, 0f, 1f);
        }
    }

    static double RowDifference(Texture2D t, int a, int b)
    {
        double s = 0;
        for (int x = 0; x < t.Width; x++) s += PixelDifference(t.GetPixel(x, a), t.GetPixel(x, b));
        // Dividing by the width keeps the result independent of the texture's size, so the fixed
        // 0.02 margin means the same for each.
        return s / t.Width;
    }

    static double ColumnDifference(Texture2D t, int a, int b)
    {
        double s = 0;
        for (int y = 0; y < t.Height; y++) s += PixelDifference(t.GetPixel(a, y), t.GetPixel(b, y));
        return s / t.Height;
    }

    /// <summary>
    /// Adds up the three colour channels, giving 0 to 3 for channels between 0 and 1. Alpha is not
    /// compared.
    /// </summary>
    static double PixelDifference(Color p, Color q) => Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B);
}
