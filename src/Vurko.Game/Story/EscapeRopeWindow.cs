using _Idioma;
using _Inventory;
using Doll;
using Interaction;
using Player;
using Vurko.Game;
using Vurko.Platform.Audio;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timeline;
using Vurko.Platform.Timing;

/// <summary>
/// The window the player ties the rope to: the rope goes out of the bag, the doll loses them, a
/// cut-scene shows the climb down, and just before it ends the screen goes black and the story
/// moves on to the next scene.
/// </summary>
public class EscapeRopeWindow : Component, IObjectInteractive
{
    /// <summary>How long before the cut-scene's end the change of scene begins.</summary>
    public const float LeadBeforeEnd = 0.1234f;

    public ItemScriptable ItemRope = null!;
    public GameObject RopeTired = null!;
    public GameObject DiedMan = null!;
    public GameObject PlayerObject = null!;
    public GameObject DollVurko = null!;
    public PlayableDirector timelinePlayer = null!;
    public AudioClip? clipAmarra;
    public IdiomaSetting idioma = null!;
    public string ID_Language = "";
    public bool CanPlay = true;

    AudioSource? audioSource;

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        timelinePlayer.ExtrapolationMode = DirectorWrapMode.Hold;
    }

    public void OnInteract()
    {
        if (!Inventory.Instance!.UseItem(ItemRope.ID))
        {
            MessageController.Instance?.ShowMessage(idioma.GetText(ID_Language));
            return;
        }
        GameTrace.Story.Emit("rope");
        audioSource?.PlayOneShot(clipAmarra);
        RopeTired.SetActive(true);
        DiedMan.SetActive(true);
        DollVurko.SetActive(false);
        InputController.Instance!.ShowControls(false);
        StartCoroutine(Escape());
    }

    protected override void Update()
    {
        if (!CanPlay || !timelinePlayer.IsPlaying) return;
        if (timelinePlayer.Time >= timelinePlayer.Duration - LeadBeforeEnd)
        {
            CanPlay = false;
            StartCoroutine(ChangeSceneEnumerator());
        }
    }

    /// <summary>Fades out and moves on; also for scene events that end the escape early.</summary>
    public void _ChangeScene() => StartCoroutine(ChangeSceneEnumerator());

    IEnumerator<Wait> Escape()
    {
        yield return Wait.Seconds(2f);
        PlayerObject.SetActive(false);
        timelinePlayer.GameObject.SetActive(true);
        timelinePlayer.Play();
        GameTrace.Story.Emit("escape");
        // A doll switched off keeps what it was doing: if it was chasing, the chase music gives way.
        if (DollVurko.GetComponent<DollIA>() is { IsFollowingPlayer: true }) MusicController.Instance?.PlayAmbientSound();
    }

    static IEnumerator<Wait> ChangeSceneEnumerator()
    {
        FadeScreenController.Instance?.FadeIn();
        yield return Wait.Seconds(5f);
        StoryScenes.SetDestination(StoryScenes.RopeEscape);
        StoryScenes.LoadLoadingScene();
    }
}
