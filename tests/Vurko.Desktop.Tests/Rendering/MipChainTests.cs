/*
 * Pins down the byte layout that MipChain.Build returns: the levels of an RGBA picture end to end
 * in one array, largest first, with the level count handed back through the out parameter. One
 * test checks sizes alone on a blank picture, the other checks the averaged bytes.
 */
using Vurko.Desktop.Rendering;

namespace Vurko.Desktop.Tests.Rendering;

public class MipChainTests
{
    /// <summary>
    /// Sizes are width and height pairs, one pair per level. An odd side halves rounding down, so
    /// 45 gives 22 and 5 gives 2, and a side stops at 1 while the other goes on shrinking.
    /// </summary>
    [Theory]
    [InlineData(4, 4, new[] { 4, 4, 2, 2, 1, 1 })]
    [InlineData(640, 360, new[] { 640, 360, 320, 180, 160, 90, 80, 45, 40, 22, 20, 11, 10, 5, 5, 2, 2, 1, 1, 1 })]
    [InlineData(1, 3, new[] { 1, 3, 1, 1 })]
    public void Each_level_halves_the_one_before_down_to_one_pixel_as_the_card_reads_them(int width, int height, int[] sizes)
    {
        var chain = MipChain.Build(new byte[width * height * 4], width, height, out int levels);
        Assert.Equal(sizes.Length / 2, levels);
        int bytes = 0;
        // Four bytes a pixel, so 4x4 comes to (16 + 4 + 1) * 4 = 84.
        for (int i = 0; i < sizes.Length; i += 2) bytes += sizes[i] * sizes[i + 1] * 4;
        Assert.Equal(bytes, chain.Length);
    }

    [Fact]
    public void A_smaller_pixel_is_the_mean_of_the_block_it_covers_and_the_picture_itself_is_kept()
    {
        // 2x2 of one grey each, then the 1x1 level.
        byte[] rgba = { 0, 10, 200, 255, 100, 10, 200, 255, 0, 10, 0, 255, 100, 11, 0, 255 };
        var chain = MipChain.Build(rgba, 2, 2, out int levels);
        Assert.Equal(2, levels);
        Assert.Equal(rgba, chain[..16]);
        // Each channel is averaged by itself and the fraction dropped: green is (10 + 10 + 10 +
        // 11) / 4 = 10.25, kept as 10. The small level starts at byte 16, right after 2 * 2 * 4.
        Assert.Equal(new byte[] { 50, 10, 100, 255 }, chain[16..]);
    }
}
