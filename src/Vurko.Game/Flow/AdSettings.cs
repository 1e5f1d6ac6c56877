using Vurko.Platform.Storage;

/// <summary>
/// The ad network's identifier for this game. It is read from the stored settings, so another
/// network account needs no new build; the value here is the built-in network's.
/// </summary>
public static class AdSettings
{
    public const string GameIdKey = "Ads.GameId";
    public const string DefaultGameId = "4096173";

    /// <summary>The placement IDs the game asks for, as the network knows them.</summary>
    public const string InterstitialPlacement = "Interstitial_Android";
    public const string RewardedPlacement = "Rewarded_Android";

    public static string GameId => Settings.GetString(GameIdKey, DefaultGameId);
}
