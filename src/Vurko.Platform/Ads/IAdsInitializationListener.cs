namespace Vurko.Platform.Ads;

/// <summary>Hears how the network's start went. Called on the main thread, in a frame after the request.</summary>
public interface IAdsInitializationListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(AdsInitializationError reason, string message);
}
