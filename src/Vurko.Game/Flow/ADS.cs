using _Idioma;
using Vurko.Game;
using Vurko.Platform.Ads;
using Vurko.Platform.Device;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

/// <summary>
/// The game's side of the ad network. It starts the network when its scene opens and shows an
/// interstitial once the network is ready; on the game-over screen it runs the revive offer: the
/// button waits, disabled, while a rewarded ad loads, and a rewarded ad shown to its end or skipped
/// brings the player back.
/// </summary>
public class ADS : Component, IAdsInitializationListener, IAdsLoadListener, IAdsShowListener
{
    public Button BtnRevive = null!;
    public TextLabel textPro_Revive = null!;
    public IdiomaSetting Idioma = null!;
    public string ID_Revive = "";
    public string ID_Loading = "";
    public string GoogleID = AdSettings.GameId;
    public string Interstitial_ID = AdSettings.InterstitialPlacement;
    public string Rewarded_ID = AdSettings.RewardedPlacement;

    static readonly Vurko.Platform.EngineLocal<ADS> instance = new();


    public static ADS? Instance

    {

        get => instance.Value;

        set => instance.Value = value;

    }

    protected override void Awake()
    {
        if (!Alive(Instance)) Instance = this;
        else if (Instance != this) Destroy(this);
        bool testMode = BuildInfo.IsDevelopment;
        GameTrace.Ad.Emit("init", "", testMode ? "test" : "live");
        Advertisement.Initialize(GoogleID, testMode, this);
    }

    // Gone with its scene: nothing reaches it through the singleton any more.
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Loads the interstitial and shows it at once: the network plays it as soon as it has it.</summary>
    public void ShowInterstitial()
    {
        Request("load", Interstitial_ID);
        Advertisement.Load(Interstitial_ID, this);
        Request("show", Interstitial_ID);
        Advertisement.Show(Interstitial_ID, this);
    }

    /// <summary>The revive button: loads and shows the rewarded ad, and warns when there is no internet.</summary>
    public void ShowRewarded()
    {
        Request("load", Rewarded_ID);
        Advertisement.Load(Rewarded_ID, this);
        Request("show", Rewarded_ID);
        Advertisement.Show(Rewarded_ID, this);
        WarningConnection.Instance!.CheckConnection();
    }

    /// <summary>False: fetch a rewarded ad and hold the button while it comes. True: the ad is here, the button is live.</summary>
    public void LoadingRevive(bool _Revive)
    {
        if (_Revive)
        {
            textPro_Revive.Text = Idioma.GetText(ID_Revive);
            BtnRevive.Interactable = true;
            return;
        }
        Request("load", Rewarded_ID);
        Advertisement.Load(Rewarded_ID, this);
        textPro_Revive.Text = Idioma.GetText(ID_Loading);
        BtnRevive.Interactable = false;
    }

    public void OnInitializationComplete() => ShowInterstitial();

    // Nothing the network gets wrong is the player's business: no message, no retry.
    public void OnInitializationFailed(AdsInitializationError reason, string message) => Failed("", reason.ToString());

    public void OnAdLoaded(string placementId)
    {
        GameTrace.Ad.Emit("loaded", placementId, "");
        if (placementId == Rewarded_ID) LoadingRevive(true);
    }

    public void OnAdFailedToLoad(string placementId, AdsLoadError reason, string message) => Failed(placementId, reason.ToString());

    public void OnShowComplete(string placementId, AdsShowCompletionState state)
    {
        GameTrace.Ad.Emit("complete", placementId, state.ToString());
        // Skipped or watched, the player gets the revive.
        if (placementId == Rewarded_ID) GameManager.Instance!.Revive();
    }

    public void OnShowFailure(string placementId, AdsShowError reason, string message) => Failed(placementId, reason.ToString());

    public void OnShowStart(string placementId) { }

    public void OnShowClick(string placementId) { }

    static void Request(string action, string placementId) =>
        GameTrace.Ad.Emit(action, placementId, "");

    static void Failed(string placementId, string error) =>
        GameTrace.Ad.Emit("failed", placementId, error);
}
