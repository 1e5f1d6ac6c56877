using Vurko.Game.Content;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Sounds;

namespace Vurko.Game.Tests.Kit;

public class AssetWarmUpTests
{
    [Fact]
    public void The_house_slowest_needs_lead_and_the_credits_music_comes_last()
    {
        var names = AssetWarmUp.Jobs().Select(j => j.Name).ToList();
        // The music pieces and the blood over the view take longest and the house asks for them.
        Assert.Equal(new[] { "snd." + SoundNames.MusicAmbient, "snd." + SoundNames.MusicChase, "blood" }, names.Take(3));
        // The house's floors and walls come before the surfaces only some rooms use.
        Assert.True(names.IndexOf("tex." + KitAssets.Planks) < names.IndexOf("tex." + KitAssets.Rust));
        Assert.True(names.IndexOf("tex." + KitAssets.Wallpaper) < names.IndexOf("tex." + KitAssets.TorchCookie));
        Assert.Equal("snd." + SoundNames.MusicCredits, names[^1]);
    }

    [Fact]
    public void Every_asset_is_made_once()
    {
        var names = AssetWarmUp.Jobs().Select(j => j.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        var expected = KitAssets.TextureNames.Select(n => "tex." + n)
            .Concat(KitAssets.IconNames.Select(n => "icon." + n))
            .Concat(SoundLibrary.Names.Select(n => "snd." + n));
        Assert.Empty(expected.Except(names));
    }
}
