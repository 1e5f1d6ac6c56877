using Vurko.Platform.Animation;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

/// <summary>The main menu's start: the menu fades out, and the loading screen takes the player to the house.</summary>
public class IniciateGame : Component
{
    public const string FadeState = "Fade";
    public const float FadeWait = 1.5f;
    public const int FirstGameplayScene = 2;

    public Animator animator = null!;
    public SceneController sceneController = null!;

    // The menu can be reached from a paused game, where time stands still.
    protected override void Start() => Time.TimeScale = 1f;

    public void StartGame() => StartCoroutine(Starting(FirstGameplayScene));

    /// <summary>Goes on from the beginning of the last chapter reached; with none, the house.</summary>
    public void ContinueGame() => StartCoroutine(Starting(Chapters.Reached ?? FirstGameplayScene));

    IEnumerator<Wait> Starting(int scene)
    {
        animator.CrossFade(FadeState, 1f);
        yield return Wait.Seconds(FadeWait);
        LoadingGame.sceneLoad = (short)scene;
        sceneController.LoadNewScene(SceneController.LoadingScene);
    }
}
