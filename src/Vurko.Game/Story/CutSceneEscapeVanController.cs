using Vurko.Game;
using Vurko.Platform.Animation;
using Vurko.Platform.Audio;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timeline;
using Vurko.Platform.Timing;
using Vurko.Platform.UI;

/// <summary>
/// The escape by van: the night comes slowly out of the black, the van drives along its own right
/// until it crashes through a door, and the story goes on in the next scene. After four seconds
/// the player may skip the drive.
/// </summary>
public class CutSceneEscapeVanController : Component
{
    public const float SkipShowsAfter = 4f;

    public float Speed = 9f;
    public bool Move = true;
    public PlayableDirector timelinePlayer = null!;
    public Canvas canvas = null!;
    public Button BtnSkip = null!;
    public AudioSource audioMoveCar = null!;
    public AudioSource audioSource = null!;
    public AudioClip? clipMoveCar;
    public AudioClip? clipHit;
    public Animator animFade = null!;

    protected override void Start()
    {
        animFade.Speed = 0.2f;
        animFade.SetTrigger("FadeOut");
        Invoke(nameof(ShowSkipButton), SkipShowsAfter);
        audioSource.PlayOneShot(clipMoveCar);
    }

    protected override void Update()
    {
        if (!Move) return;
        Transform.Position += Transform.Right * (Speed * Time.DeltaTime);
    }

    public void PlayCutScene() => timelinePlayer.Play();

    void ShowSkipButton() => BtnSkip.GameObject.SetActive(true);

    public void SkipCutScene() => StartCoroutine(I_Skip());

    public void HitDoor() => StartCoroutine(ITrashCar());

    IEnumerator<Wait> ITrashCar()
    {
        GameTrace.Story.Emit("van.crash");
        Move = false;
        canvas.Enabled = true;
        audioMoveCar.Stop();
        audioSource.PlayOneShot(clipHit);
        yield return Wait.Seconds(3f);
        NextScene();
    }

    IEnumerator<Wait> I_Skip()
    {
        GameTrace.Story.Emit("van.skip");
        animFade.Speed = 1f;
        animFade.SetTrigger("FadeIn");
        BtnSkip.Interactable = false;
        yield return Wait.Seconds(2f);
        NextScene();
    }

    // The loading scene is asked for first; the destination, set in the same frame, still reaches it.
    static void NextScene()
    {
        StoryScenes.LoadLoadingScene();
        StoryScenes.SetDestination(StoryScenes.FanBuilding);
    }
}
