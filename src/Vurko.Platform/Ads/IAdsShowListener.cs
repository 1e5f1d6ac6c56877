namespace Vurko.Platform.Ads;

/// <summary>Hears what happens to an ad asked to be shown. Called on the main thread, in a frame after it happened.</summary>
public interface IAdsShowListener
{
    void OnShowFailure(string placementId, AdsShowError reason, string message);

    void OnShowStart(string placementId);

    void OnShowClick(string placementId);

    void OnShowComplete(string placementId, AdsShowCompletionState state);
}
