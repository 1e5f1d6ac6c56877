using Doll;
using Player;
using Vurko.Game;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

/// <summary>
/// Holds whether the game is over and brings the player back after a rewarded ad: the game-over
/// screen lifts behind a slow fade, the player and the doll return to their respawn points, the
/// lives are refilled to the level's count and the ambient music comes back. It must not sit on the
/// player or the doll, which are switched off and on during the revive.
/// </summary>
public class GameManager : Component
{
    public GameObject PlayerObject = null!;
    public Transform targetPlayerRespawner = null!;
    public DollIA Vurko_IA = null!;
    public Transform transRespawnerVurko = null!;
    public bool IsGameOver;

    static readonly Vurko.Platform.EngineLocal<GameManager> instance = new();


    public static GameManager? Instance

    {

        get => instance.Value;

        set => instance.Value = value;

    }

    protected override void Awake()
    {
        if (!Alive(Instance)) Instance = this;
        else if (Instance != this) Destroy(this);
        IsGameOver = false;
    }

    // Gone with its scene: nothing reaches it through the singleton any more.
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Bound in the scene: later revives bring the player back here.</summary>
    public void SetNewTargetRespawnerPlayerPosition(Transform NewTransform) => targetPlayerRespawner = NewTransform;

    /// <summary>Brings the player back. It asks nothing: started while the game is not over, it still respawns and refills.</summary>
    public void Revive()
    {
        GameTrace.Revive.Emit();
        StartCoroutine(ReviveSequence());
    }

    IEnumerator<Wait> ReviveSequence()
    {
        Health.Instance!.HideGameOver();
        var fade = FadeScreenController.Instance!;
        // The black lifts slowly while the player is moved behind it.
        fade.AnimatorSpeed(0.2f);
        fade.FadeOut();
        yield return Wait.Seconds(1f);

        PlayerAnimation.Instance!.IsDie = false;
        // Off, moved, on again: the body is set down at the point rather than pushed there; its facing stays.
        PlayerObject.SetActive(false);
        PlayerObject.Transform.Position = targetPlayerRespawner.Position;
        PlayerObject.SetActive(true);
        Health.Instance.LifeCount = Health.Instance.LifeCountLevel;

        // Switching the doll off also ends the pause it may be waiting out. A scene without the doll
        // (the playground) revives the player alone.
        if (Alive(Vurko_IA))
        {
            Vurko_IA.GameObject.SetActive(false);
            Vurko_IA.Transform.Position = transRespawnerVurko.Position;
            Vurko_IA.GameObject.SetActive(true);
            Vurko_IA.ResetSettings();
            Vurko_IA.SetPathToGo();
        }

        MusicController.Instance!.PlayAmbientSound();
        fade.AnimatorSpeed(1f);
        IsGameOver = false;
    }
}
