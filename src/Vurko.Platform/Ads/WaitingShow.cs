namespace Vurko.Platform.Ads;

/// <summary>A show asked for while its placement was still loading: it starts when the load lands.</summary>
internal readonly record struct WaitingShow(string PlacementId, IAdsShowListener? Listener);
