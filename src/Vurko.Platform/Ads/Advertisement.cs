namespace Vurko.Platform.Ads;

/// <summary>
/// The game's one door to the ad network. The program installs the network it wants; until then a
/// built-in network that knows no placements stands in, and every load fails.
/// </summary>
public static class Advertisement
{
    static IAdNetwork network => EngineState.Now.Ads;

    /// <summary>The current engine's network.</summary>
    public static IAdNetwork Network
    {
        get => network;
        set => EngineState.Now.Ads = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static bool IsInitialized => network.IsInitialized;

    /// <summary>An ad covers the screen: the host frees the pointer so its buttons can be clicked.</summary>
    public static bool IsShowing => network.IsShowing;

    public static void Initialize(string gameId, bool testMode, IAdsInitializationListener? listener) =>
        network.Initialize(gameId, testMode, listener);

    public static void Load(string placementId, IAdsLoadListener? listener) => network.Load(placementId, listener);

    public static void Show(string placementId, IAdsShowListener? listener) => network.Show(placementId, listener);
}
