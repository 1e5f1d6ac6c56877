using _Inventory;
using Vurko.Game;
using Vurko.Platform.Audio;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;
using Vurko.Platform.UI;

namespace Player;

/// <summary>
/// The player's lives. A stab from the doll takes one a moment later and splashes blood over the
/// view; the last one ends the game: the player drops, the controls go, the revive offer starts
/// loading, and the game-over screen fades in.
/// </summary>
public class Health : Component
{
    public int LifeCount = 3;
    public int LifeCountLevel = 3;
    public GameObject BloodObject = null!;
    public float speedEffect = 0.04f;
    public float timeShow = 1.2f;
    public float max = 0.75f;
    public float valueIncrementAlfha = 0.05f;
    public GameObject UIObject = null!;
    public CanvasGroup canvasGroup = null!;
    public GameObject UIBackGround = null!;
    public AudioSource audioSource = null!;
    public AudioClip? clipFallDie;
    public Wait Wait_delayAlphaUI;
    public PlayerController playerController = null!;
    public bool IsBlood;

    public delegate void OnDamage();

    /// <summary>Told after every life lost; each hiding place lets the player out.</summary>
    public event OnDamage? onDamage;

    static readonly Vurko.Platform.EngineLocal<Health> instance = new();


    public static Health? Instance

    {

        get => instance.Value;

        set => instance.Value = value;

    }

    Image bloodImage = null!;
    Coroutine? bloodEffect;
    Coroutine? gameOverIn;
    Coroutine? gameOverOut;

    protected override void Awake()
    {
        if (Alive(Instance) && Instance != this)
        {
            Destroy(this);
            return;
        }
        Instance = this;
    }

    protected override void Start()
    {
        Wait_delayAlphaUI = Wait.Seconds(0.05f);
        playerController = GetComponent<PlayerController>()!;
        bloodImage = BloodObject.GetComponentInChildren<Image>(includeInactive: true)!;
    }

    /// <summary>The doll's stab landed; the life goes a quarter of a second later.</summary>
    public void Damage() => StartCoroutine(DamageSequence());

    IEnumerator<Wait> DamageSequence()
    {
        yield return Wait.Seconds(0.25f);
        if (LifeCount <= 0) yield break;
        LifeCount -= 1;
        GameTrace.LifeLost.Emit(LifeCount);
        // One splash at a time, also while the first is still waiting to show.
        if (!IsBlood && (bloodEffect == null || bloodEffect.IsDone)) bloodEffect = StartCoroutine(BloodEffect());
        onDamage?.Invoke();
        if (LifeCount != 0) yield break;

        GameTrace.GameOver.Emit();
        // Scenes without the game's flow (a test room) still let the player die.
        if (Alive(GameManager.Instance)) GameManager.Instance!.IsGameOver = true;
        if (Alive(Inventory.Instance)) Inventory.Instance!.Show(false);
        InputController.Instance!.ShowControls(false);
        // The fall starts from standing height.
        if (playerController.IsCrouched) playerController.StartCoroutine(playerController._ICrouch());
        GetComponent<PlayerAnimation>()!.Die();
        // A fade-out left from an earlier game over would pull this screen down again.
        StopCoroutine(gameOverOut);
        gameOverIn = StartCoroutine(ShowGameOver());
        if (Alive(ADS.Instance)) ADS.Instance!.LoadingRevive(false);
    }

    IEnumerator<Wait> BloodEffect()
    {
        yield return Wait.Seconds(0.3f);
        BloodObject.SetActive(true);
        IsBlood = true;
        var color = bloodImage.Color;
        float alpha = 0f;
        bloodImage.Color = color.WithAlpha(alpha);
        while (true)
        {
            alpha += valueIncrementAlfha;
            bloodImage.Color = color.WithAlpha(alpha);
            if (alpha >= max)
            {
                bloodEffect = StartCoroutine(BloodExit());
                yield break;
            }
            yield return Wait.Seconds(speedEffect);
        }
    }

    IEnumerator<Wait> BloodExit()
    {
        yield return Wait.Seconds(timeShow);
        // It does not fade: it is simply gone.
        bloodImage.Color = bloodImage.Color.WithAlpha(0f);
        BloodObject.SetActive(false);
        IsBlood = false;
    }

    IEnumerator<Wait> ShowGameOver()
    {
        yield return Wait.Seconds(2f);
        UIBackGround.SetActive(true);
        UIObject.SetActive(true);
        canvasGroup.Interactable = false;
        if (Alive(MusicController.Instance)) MusicController.Instance!.SoundGameOver();
        while (true)
        {
            canvasGroup.Alpha += 0.05f;
            // Its buttons answer only once it is fully there.
            if (canvasGroup.Alpha >= 1f)
            {
                canvasGroup.Interactable = true;
                yield break;
            }
            yield return Wait_delayAlphaUI;
        }
    }

    /// <summary>
    /// Bound in the scene: fades the game-over screen away. While that screen is still on its way
    /// (its two seconds' wait or its fade-in) the dead player needs it, with its revive and menu
    /// buttons, so it comes all the same and the call is let go.
    /// </summary>
    public void HideUIGameOver()
    {
        if (gameOverIn is { IsDone: false }) return;
        StopCoroutine(gameOverOut);
        gameOverOut = StartCoroutine(HideGameOverFade());
    }

    IEnumerator<Wait> HideGameOverFade()
    {
        while (true)
        {
            canvasGroup.Alpha -= 0.05f;
            if (canvasGroup.Alpha <= 0f)
            {
                canvasGroup.Interactable = false;
                UIBackGround.SetActive(false);
                yield break;
            }
            yield return Wait_delayAlphaUI;
        }
    }

    /// <summary>The revive lifts the game-over screen and the blood at once.</summary>
    public void HideGameOver()
    {
        // A splash or a fade-in still running would otherwise come back over the revived player.
        StopCoroutine(bloodEffect);
        StopCoroutine(gameOverIn);
        UIObject.SetActive(false);
        canvasGroup.Interactable = false;
        canvasGroup.Alpha = 0f;
        IsBlood = false;
        BloodObject.SetActive(false);
    }

    /// <summary>Bound in the scene to the moment the body hits the floor.</summary>
    public void FallDieSound() => audioSource.PlayOneShot(clipFallDie);
}
