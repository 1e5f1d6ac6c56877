using Vurko.Platform.Ads;

namespace Vurko.Game.Content.Ads;

/// <summary>Sets the game up with its own ad network: our placements, our cards, and how it should answer.</summary>
public static class OwnAds
{
    public static BuiltInAdNetwork Install(AdFill fill = AdFill.Fill)
    {
        var network = new BuiltInAdNetwork { Fill = fill, Presenter = new AdCardScreen() };
        network.DefinePlacement(AdSettings.InterstitialPlacement, AdKind.Interstitial);
        network.DefinePlacement(AdSettings.RewardedPlacement, AdKind.Rewarded);
        Advertisement.Network = network;
        return network;
    }
}
