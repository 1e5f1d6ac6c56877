namespace Vurko.Platform.Ads;

/// <summary>A load of the built-in network on its way.</summary>
internal struct PendingLoad
{
    public string PlacementId;
    public IAdsLoadListener? Listener;
    public double Remaining;
}
