namespace Vurko.Platform.Ads;

/// <summary>
/// An ad network as the game sees it: start it once with the game's identifier, then load and show
/// placements by their IDs. Every answer comes back later, through the listener given with the request.
/// </summary>
public interface IAdNetwork
{
    bool IsInitialized { get; }

    /// <summary>An ad covers the screen.</summary>
    bool IsShowing { get; }

    void Initialize(string gameId, bool testMode, IAdsInitializationListener? listener);

    void Load(string placementId, IAdsLoadListener? listener);

    void Show(string placementId, IAdsShowListener? listener);
}
