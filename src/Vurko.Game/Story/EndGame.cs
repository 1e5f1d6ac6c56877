/*
 * Runs the ending as a single timed coroutine. GeneratorFan.ButtonOpenStair reaches it through
 * Instance and calls DieVurko once the fan is running and the doll is on the stair. The coroutine
 * calls back into GeneratorFan to open the stair, hides the player and the live doll, then starts
 * the timeline and swaps the falling model for the torn one. The waits add up, so changing one
 * shifts all that follows it.
 */
using _Generator;
using _Idioma;
using Player;
using Vurko.Game;
using Vurko.Platform.Audio;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timeline;
using Vurko.Platform.Timing;
using Vurko.Platform.UI;

/// <summary>
/// The end of Vurko: the stair opens under the doll, it falls into the running fan and is torn
/// apart, and the cut-scene runs on into the credits, whose music starts a little after.
/// </summary>
public class EndGame : Component
{
    public const float CreditsMusicDelay = 4f;

    public GameObject vurkoGamePlayer = null!;
    public PlayableDirector timelinePlayer = null!;
    public GameObject VurkoFallDieParent = null!;
    public GameObject VurkoFalling = null!;
    public GameObject VurkoExplosionModel = null!;
    public GameObject BloodMachineFan = null!;
    public ParticleSystem particleSystemExplosionBlood = null!;
    public AudioSource audioSourceMusicCredits = null!;
    public IdiomaSetting idioma = null!;
    public string ID_Creditos = "";
    public TextLabel textPro_Creditos = null!;
    public string ID_MainMenu = "";
    public TextLabel textPro_MainMenu = null!;
    public string ID_RateGame = "";
    public TextLabel textPro_RateGame = null!;

    static readonly Vurko.Platform.EngineLocal<EndGame> instance = new();


    public static EndGame? Instance

    {

        get => instance.Value;

        set => instance.Value = value;

    }

    protected override void Awake()
    {
        // A second live copy removes itself and leaves the first registered; a destroyed one does
        // not block its successor.
        if (Alive(Instance) && Instance != this)
        {
            Destroy(this);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        // A rejected duplicate also ends up here, and the comparison keeps it from clearing the
        // survivor's registration.
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        textPro_Creditos.Text = idioma.GetText(ID_Creditos);
        textPro_MainMenu.Text = idioma.GetText(ID_MainMenu);
        textPro_RateGame.Text = idioma.GetText(ID_RateGame);
    }

    public void DieVurko() => StartCoroutine(I_DieVurko());

    IEnumerator<Wait> I_DieVurko()
    {
        GameTrace.Story.Emit("ending");
        FadeScreenController.Instance?.FadeIn();
        yield return Wait.Seconds(0.25f);
        FadeScreenController.Instance?.FadeOut();
        yield return Wait.Seconds(0.3f);
        // Reached 0.55 s after the start. Unlike the preview in GeneratorFan, nothing here sets
        // the stair closed again.
        GeneratorFan.Instance?._OpenStair();
        MusicController.Instance?.audioSource.Stop();
        vurkoGamePlayer.SetActive(false);
        InputController.Instance?.ShowControls(false);
        PlayerController.Instance?.GameObject.SetActive(false);
        VurkoFallDieParent.SetActive(true);
        yield return Wait.Seconds(0.7f);
        timelinePlayer.ExtrapolationMode = DirectorWrapMode.Hold;
        timelinePlayer.Play();
        // Counted from Play, so the swap lands 0.3 s into the timeline; retiming that animation
        // means changing this wait too.
        yield return Wait.Seconds(0.3f);
        GameTrace.Story.Emit("shredded");
        VurkoFalling.SetActive(false);
        VurkoExplosionModel.SetActive(true);
        BloodMachineFan.SetActive(true);
        particleSystemExplosionBlood.Play();
        audioSourceMusicCredits.PlayDelayed(CreditsMusicDelay);
    }
}
