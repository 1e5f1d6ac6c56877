using System.Numerics;
using Vurko.Desktop.Rendering;
using Texture2D = Vurko.Platform.Rendering.Texture2D;

namespace Vurko.Desktop.Tests.Rendering;

// Every smooth picture of the world goes up at a power-of-two size and wraps, so the driver builds
// each shader once; a picture that should not wrap is held inside its edge by the shader instead.
public class WorldSamplingTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 4)]
    [InlineData(80, 128)]
    [InlineData(352, 512)]
    [InlineData(512, 512)]
    public void Sizes_go_up_to_the_next_power_of_two(int n, int expected) => Assert.Equal(expected, PowerOfTwo.AtLeast(n));

    [Fact]
    public void A_stretched_picture_keeps_its_edges_and_blends_between_them()
    {
        // Three pixels across, black, grey, white: stretched to four, the ends stay and the middle climbs.
        byte[] row = { 0, 0, 0, 255, 100, 100, 100, 255, 200, 200, 200, 255 };
        var wide = PowerOfTwo.Stretch(row, 3, 1, 4, 1);
        Assert.Equal(16, wide.Length);
        Assert.Equal(0, wide[0]);
        Assert.Equal(200, wide[12]);
        Assert.True(wide[0] < wide[4] && wide[4] < wide[8] && wide[8] < wide[12], string.Join(",", wide));
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(255, wide[i * 4 + 3]));
        // One colour stays that colour, at any size.
        var flat = Enumerable.Repeat(new byte[] { 30, 60, 90, 120 }, 5 * 3).SelectMany(p => p).ToArray();
        Assert.All(PowerOfTwo.Stretch(flat, 5, 3, 8, 4).Chunk(4), p => Assert.Equal(new byte[] { 30, 60, 90, 120 }, p));
    }

    [Fact]
    public void A_picture_that_does_not_repeat_is_held_half_a_texel_inside_its_card_size()
    {
        var world = new GpuTextures(oneSampling: true);
        var note = new Texture2D("note", 512, 352) { Repeat = false };
        Assert.Equal(new Vector4(0.5f / 512, 0.5f / 512, 1f - 0.5f / 512, 1f - 0.5f / 512), world.UvClamp(note));
        // Wallpaper repeats: its coordinates run free, and so do a missing picture's.
        var free = world.UvClamp(new Texture2D("wallpaper", 256, 256));
        Assert.True(free.X < -1000 && free.Z > 1000, free.ToString());
        Assert.Equal(free, world.UvClamp(null));
        // The interface's pictures keep their own sizes.
        Assert.Equal(new Vector4(0.5f / 512, 0.5f / 352, 1f - 0.5f / 512, 1f - 0.5f / 352), new GpuTextures().UvClamp(note));
    }
}
