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
        Assert.All(Enumerable.Range(0, icon.Texture.Width * icon.Texture.Height), i => Assert.Equal(0, icon.Texture.Rgba[i * 4 + 3]));
        Assert.False(KitAssets.HasTexture("no such texture"));
        Assert.True(KitAssets.HasIcon(KitAssets.RunBlockedIcon));
    }
}
