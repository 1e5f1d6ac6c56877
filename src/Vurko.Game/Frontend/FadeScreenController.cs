using Player;
using Vurko.Game;
using Vurko.Platform.Animation;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

/// <summary>
/// The black that covers and uncovers the screen. While it moves the player is held still; two
/// seconds after a fade starts the controls always come back.
/// </summary>
public class FadeScreenController : Component
{
    public const string CoverTrigger = "FadeIn";
    public const string UncoverTrigger = "FadeOut";
    public const float ControlsBack = 2f;

    public Animator anim = null!;

    static readonly Vurko.Platform.EngineLocal<FadeScreenController> instance = new();


    public static FadeScreenController? Instance

    {

        get => instance.Value;

        set => instance.Value = value;

    }

    protected override void Awake()
    {
        if (Alive(Instance) && Instance != this)
        {
            Destroy(this);
            return;
        }
        Instance = this;
    }

    // Every scene opens out of the black.
    protected override void Start() => FadeOut();

    /// <summary>Covers the screen.</summary>
    public void FadeIn() => StartCoroutine(Fade(CoverTrigger, "cover"));

    /// <summary>Uncovers the screen.</summary>
    public void FadeOut() => StartCoroutine(Fade(UncoverTrigger, "uncover"));

    /// <summary>1 plays the fades as made; 0.2 five times slower, until set again.</summary>
    public void AnimatorSpeed(float SpeedAnimation) => anim.Speed = SpeedAnimation;

    IEnumerator<Wait> Fade(string trigger, string action)
    {
        GameTrace.Fade.Emit(action);
        // A screen with no player (a menu) only fades.
        bool player = Alive(InputController.Instance);
        if (player) InputController.Instance!.ShowControls(false);
        anim.SetTrigger(trigger);
        yield return Wait.Seconds(ControlsBack);
        if (player && Alive(InputController.Instance)) InputController.Instance!.ShowControls(true);
    }
}
