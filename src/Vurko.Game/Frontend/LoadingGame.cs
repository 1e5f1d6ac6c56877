using System.Globalization;
using _Idioma;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;
using Vurko.Platform.UI;

/// <summary>
/// The loading screen: it holds for a few seconds whatever happens, then builds the scene that was
/// asked for in the background, with a bar and a percentage that follow the work.
/// </summary>
public class LoadingGame : Component
{
    /// <summary>The loading screen always shows this long before anything loads.</summary>
    public const float HoldSeconds = 4f;

    /// <summary>A background load reports this once its data is in; only the switch remains.</summary>
    public const float DataIn = 0.9f;

    public Image imageLoading = null!;
    public TextLabel textPro = null!;
    public IdiomaSetting idioma = null!;
    public TextLabel textPro_Loading = null!;
    public string ID_Loading = "";

    /// <summary>The scene the loading screen goes on to; whoever asks for the loading screen sets it.</summary>
    public static short sceneLoad
    {
        get => destination.Value;
        set => destination.Value = value;
    }

    static readonly Vurko.Platform.EngineLocal<short> destination = new();

    string word = "";
    int shownPercent = -1;

    protected override void Start()
    {
        // Leaving a paused game for the menu comes through here with the clock stopped.
        Time.TimeScale = 1f;
        imageLoading.Type = ImageType.Filled;
        imageLoading.FillMethod = FillMethod.Horizontal;
        word = idioma.GetText(ID_Loading);
        textPro_Loading.Text = word + ": 0";
        StartCoroutine(Loading());
    }

    IEnumerator<Wait> Loading()
    {
        yield return Wait.Seconds(HoldSeconds);
        var load = SceneManager.LoadSceneAsync(sceneLoad);
        while (!load.IsDone)
        {
            Show(load.Progress);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>The bar and the percentage for a load progress of 0 to 0.9.</summary>
    internal void Show(float progress)
    {
        float f = Math.Clamp(progress / DataIn, 0f, 1f);
        imageLoading.FillAmount = f;
        // The words change only when the number does, so a long load makes no garbage.
        int percent = (int)MathF.Round(f * 100f, MidpointRounding.AwayFromZero);
        if (percent == shownPercent) return;
        shownPercent = percent;
        textPro.Text = word + ": " + (f * 100f).ToString("N0", CultureInfo.CurrentCulture);
    }
}
