using _Idioma;
using Vurko.Platform.Device;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;
using Vurko.Platform.UI;

/// <summary>
/// A short warning when the player asks for the revive ad while the device has no internet. It shows
/// for a fixed time from the first press; presses while it is up neither restart nor extend it.
/// </summary>
public class WarningConnection : Component
{
    public const float ShowSeconds = 2.5f;

    public GameObject MessageObjectConnection = null!;
    public TextLabel textPro = null!;
    public IdiomaSetting idioma = null!;
    public string ID_Language = "";

    static readonly Vurko.Platform.EngineLocal<WarningConnection> instance = new();


    public static WarningConnection? Instance

    {

        get => instance.Value;

        set => instance.Value = value;

    }

    public bool IsShowing;

    protected override void Awake()
    {
        if (!Alive(Instance)) Instance = this;
        else if (Instance != this) Destroy(this);
        // Set once: a change of language during the scene is seen at the next scene.
        textPro.Text = idioma.GetText(ID_Language);
    }

    // Gone with its scene: nothing reaches it through the singleton any more.
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Shows the warning when neither mobile data nor a local network reaches the internet.</summary>
    public void CheckConnection()
    {
        if (Reachability.Current == NetworkReachability.NotReachable && !IsShowing) StartCoroutine(ShowWarning());
    }

    IEnumerator<Wait> ShowWarning()
    {
        IsShowing = true;
        MessageObjectConnection.SetActive(true);
        yield return Wait.Seconds(ShowSeconds);
        MessageObjectConnection.SetActive(false);
        IsShowing = false;
    }
}
