/*
 * Checks how KitAssets hands out textures and icons: the same object for the same name, a
 * substitute for an unknown name, and a promised texture that is filled in later. Promise goes two
 * ways: with Promising set it returns an empty texture that FinishAll fills, otherwise it makes
 * the texture before returning it.
 */
using Vurko.Game.Content.Kit;

namespace Vurko.Game.Tests.Kit;

public class KitAssetsTests
{
    [Fact]
    public void Assets_are_made_once_and_shared()
    {
        var kit = new KitAssets();
        var wall = kit.Texture(KitAssets.Wallpaper);
        Assert.Same(wall, kit.Texture(KitAssets.Wallpaper));
        Assert.Equal(KitAssets.Wallpaper, wall.Name);
        var hand = kit.Icon(KitAssets.HandIcon);
        Assert.Same(hand, kit.Icon(KitAssets.HandIcon));
        Assert.Equal(KitAssets.HandIcon, hand.Name);
        Assert.Same(KitAssets.Shared, KitAssets.Shared);
    }

    [Fact]
    public void Unknown_names_fall_back_instead_of_failing()
    {
        var kit = new KitAssets();
        var texture = kit.Texture("no such texture");
        Assert.Equal(8, texture.Width);
        Assert.Same(texture, kit.Texture("no such texture"));
        var icon = kit.Icon("no such icon");
        // The substitute icon has alpha 0 in each pixel, so it draws nothing.
        Assert.All(Enumerable.Range(0, icon.Texture.Width * icon.Texture.Height), i => Assert.Equal(0, icon.Texture.Rgba[i * 4 + 3]));
        Assert.False(KitAssets.HasTexture("no such texture"));
        Assert.True(KitAssets.HasIcon(KitAssets.RunBlockedIcon));
    }

    [Theory]
    [InlineData(KitAssets.Planks)]
    [InlineData(KitAssets.TorchCookie)]
    public void A_texture_taken_before_it_is_made_is_filled_in_with_the_same_pixels(string name)
    {
        var kit = new KitAssets { Promising = true };
        var taken = kit.Promise(name);
        // Handed out at once, empty, at its full size.
        Assert.Null(kit.MadeTexture(name));
        // IndexOfAnyExcept gives -1 when no byte differs from 0, so a result below 0 means an
        // empty picture.
        Assert.True(taken.Rgba.AsSpan().IndexOfAnyExcept((byte)0) < 0);
        kit.FinishAll();
        var made = new KitAssets().Texture(name);
        // The pixels go into the object already handed out; a new object would leave earlier
        // takers holding the empty one.
        Assert.Same(taken, kit.Texture(name));
        Assert.Same(taken, kit.MadeTexture(name));
        Assert.Equal(name, taken.Name);
        Assert.Equal((made.Width, made.Height, made.Repeat, made.Smooth), (taken.Width, taken.Height, taken.Repeat, taken.Smooth));
        Assert.Equal(made.Rgba, taken.Rgba);
        // Filled after it was handed out: the host puts it up again.
        Assert.NotEqual(0, taken.Version);
        Assert.Same(taken, kit.Promise(name));
    }

    [Fact]
    public void Without_a_scene_change_that_waits_for_it_a_texture_is_made_before_it_is_handed_out()
    {
        var kit = new KitAssets();
        var tex = kit.Promise(KitAssets.Fabric);
        Assert.Same(tex, kit.MadeTexture(KitAssets.Fabric));
        // One byte other than 0 is enough to tell it from an empty promise.
        Assert.Contains(tex.Rgba, b => b != 0);
    }
}
