namespace Vurko.Platform.Ads;

/// <summary>Hears how a load went. Called on the main thread, in a frame after the request.</summary>
public interface IAdsLoadListener
{
    void OnAdLoaded(string placementId);

    void OnAdFailedToLoad(string placementId, AdsLoadError reason, string message);
}
