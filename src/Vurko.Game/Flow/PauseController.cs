using System.Globalization;
using _Idioma;
using Player;
using Vurko.Game;
using Vurko.Platform.Animation;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;
using Vurko.Platform.UI;

/// <summary>
/// The pause menu of a gameplay scene. Pausing stops the clock and the music, takes the controls
/// away and blurs the house behind the panel; continuing gives it all back, the controls a moment
/// after the panel has slid away. Its settings (look sensitivity, controls' opacity) last until the
/// scene is left.
/// </summary>
public class PauseController : Component
{
    public const string ShowState = "Show";
    public const string HideState = "Hide";
    public const float PanelSpeed = 1.4f;
    public const float HideDelay = 0.35f;

    public GameObject pauseUIObject = null!;
    public Animator animator = null!;
    public PostProcessProfile profile = null!;
    public DepthOfField depthOfField = null!;
    public Slider sliderSensitivity = null!;
    public TextLabel textProSensi = null!;
    public CanvasGroup canvasGroup = null!;
    public Slider sliderOpacity = null!;
    public TextLabel textProOpacity = null!;
    public PauseLanguage pauseLanguage = new();

    // What the controls were when the menu opened: a pause in a hiding place or at the game-over
    // screen must not hand the player a body they did not have.
    bool paused;
    bool controlsWereShown = true;
    bool moverWasOn = true;

    /// <summary>True from <see cref="Pause"/> until <see cref="UnPause"/>.</summary>
    public bool IsPaused => paused;

    /// <summary>The frame of the last pause or continue, so one key press cannot do both.</summary>
    public long ChangedFrame { get; private set; } = -1;

    protected override void Start()
    {
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.Speed = PanelSpeed;
        depthOfField = profile.GetSetting<DepthOfField>();
        depthOfField.Enabled = false;
        sliderSensitivity.OnValueChanged.AddListener(Slider_Sensitivity);
        sliderSensitivity.Value = PlayerController.Instance!.cameraSettings.Sensitivity;
        textProSensi.Text = sliderSensitivity.Value.ToString("N1", CultureInfo.CurrentCulture);
        pauseLanguage.Idioma();
    }

    /// <summary>Opens the menu and holds the game still.</summary>
    public void Pause()
    {
        // A pause while the panel is still sliding away keeps what was saved the first time.
        bool hiding = IsInvoking(nameof(Hide));
        CancelInvoke(nameof(Hide));
        if (!paused && !hiding && Alive(InputController.Instance))
        {
            controlsWereShown = InputController.Instance!.Controllers.ActiveSelf;
            moverWasOn = !Alive(PlayerController.Instance) || PlayerController.Instance!.Enabled;
        }
        paused = true;
        ChangedFrame = Time.FrameCount;
        GameTrace.Pause.Emit(true);
        depthOfField.Enabled = true;
        pauseUIObject.SetActive(true);
        animator.CrossFade(ShowState, 1f);
        if (Alive(InputController.Instance)) InputController.Instance!.ShowControls(false);
        if (Alive(MusicController.Instance)) MusicController.Instance!.PauseMusic(true);
        Time.TimeScale = 0f;
    }

    /// <summary>Closes the menu; the game runs again at once, the controls come back a moment later.</summary>
    public void UnPause()
    {
        paused = false;
        ChangedFrame = Time.FrameCount;
        GameTrace.Pause.Emit(false);
        Invoke(nameof(Hide), HideDelay);
        Time.TimeScale = 1f;
        if (Alive(MusicController.Instance)) MusicController.Instance!.PauseMusic(false);
        animator.CrossFade(HideState, 1f);
    }

    void Hide()
    {
        depthOfField.Enabled = false;
        pauseUIObject.SetActive(false);
        if (!Alive(InputController.Instance)) return;
        if (controlsWereShown && moverWasOn)
        {
            InputController.Instance!.ShowControls(true);
            return;
        }
        // Paused while hidden in a wardrobe, dead or in a close-up: back to exactly that.
        InputController.Instance!.Controllers.SetActive(controlsWereShown);
        if (Alive(PlayerController.Instance)) PlayerController.Instance!.Enabled = moverWasOn;
    }

    /// <summary>The look sensitivity, to one decimal.</summary>
    public void Slider_Sensitivity(float val)
    {
        var culture = CultureInfo.CurrentCulture;
        float rounded = float.Parse(val.ToString("N1", culture), NumberStyles.Float | NumberStyles.AllowThousands, culture);
        PlayerController.Instance!.cameraSettings.Sensitivity = rounded;
        textProSensi.Text = rounded.ToString(culture);
    }

    /// <summary>How strongly the on-screen controls show, as a percentage.</summary>
    public void Slider_OpacityControllers()
    {
        canvasGroup.Alpha = sliderOpacity.Value;
        textProOpacity.Text = (sliderOpacity.Value * 100f).ToString("N0", CultureInfo.CurrentCulture);
    }

    /// <summary>The menu's words, from the pause table.</summary>
    [Serializable]
    public class PauseLanguage
    {
        public IdiomaSetting idiomasPause = null!;
        public TextLabel textProPaused = null!;
        public string ID_Paused = "";
        public TextLabel textPro_continue = null!;
        public string ID_Continue = "";
        public TextLabel textPro_Setting = null!;
        public string ID_Setting = "";
        public TextLabel textPro_exitToMenu = null!;
        public string ID_ExitToMenu = "";
        public TextLabel textPro_MessageExit = null!;
        public string ID_MessageExit = "";
        public TextLabel textPro_Sim = null!;
        public string ID_Yes = "";
        public TextLabel textPro_No = null!;
        public string ID_No = "";
        public TextLabel textPro_BackButton = null!;
        public string ID_Back = "";
        public TextLabel textPro_opacity = null!;
        public string ID_Opacity = "";
        public TextLabel textPro_sensitivity = null!;
        public string ID_Sensi = "";

        public void Idioma()
        {
            _Main();
            _Setting();
        }

        public void _Main()
        {
            textProPaused.Text = idiomasPause.GetText(ID_Paused);
            textPro_continue.Text = idiomasPause.GetText(ID_Continue);
            textPro_Setting.Text = idiomasPause.GetText(ID_Setting);
            textPro_exitToMenu.Text = idiomasPause.GetText(ID_ExitToMenu);
            textPro_MessageExit.Text = idiomasPause.GetText(ID_MessageExit);
            textPro_Sim.Text = idiomasPause.GetText(ID_Yes);
            textPro_No.Text = idiomasPause.GetText(ID_No);
        }

        public void _Setting()
        {
            textPro_BackButton.Text = idiomasPause.GetText(ID_Back);
            textPro_opacity.Text = idiomasPause.GetText(ID_Opacity);
            textPro_sensitivity.Text = idiomasPause.GetText(ID_Sensi);
        }
    }
}
