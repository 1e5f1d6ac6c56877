using Vurko.Platform.Animation;
using Vurko.Platform.Scenes;

namespace Player;

/// <summary>
/// The body's walk and run bob from the input, and the fall when the last life is gone.
/// </summary>
public class PlayerAnimation : Component
{
    public const string IsMoveParameter = "IsMove";
    public const string DieTrigger = "Die";
    public const string StandingState = "Idle";

    public Animator anim = null!;
    public bool IsDie;

    static readonly Vurko.Platform.EngineLocal<PlayerAnimation> instance = new();


    public static PlayerAnimation? Instance

    {

        get => instance.Value;

        set => instance.Value = value;

    }

    // Still on the floor from the last death; the revive clears IsDie and the body gets up.
    bool lying;

    protected override void Awake()
    {
        if (Alive(Instance) && Instance != this)
        {
            Destroy(this);
            return;
        }
        Instance = this;
    }

    protected override void Update()
    {
        if (IsDie) return;
        if (lying)
        {
            lying = false;
            anim.Play(StandingState);
        }
        var player = PlayerController.Instance!;
        if (player.IsCrouched) return;

        var input = InputController.Instance!;
        // A frozen body (hiding, close-ups, fades) does not walk, even with a key held.
        if (!player.Enabled)
        {
            Walk(false, 1f);
        }
        else if (input.GetMoveAxis().Length() != 0f)
        {
            Walk(true, 1f);
        }
        else if (input.GetRun())
        {
            // Run alone pushes the body straight ahead, faster than a walk.
            Walk(true, 1.5f);
        }
        else
        {
            Walk(false, 1f);
        }
    }

    void Walk(bool moving, float speed)
    {
        anim.SetBool(IsMoveParameter, moving);
        anim.Speed = speed;
    }

    /// <summary>The player drops to the floor; the walk is no longer driven until the revive.</summary>
    public void Die()
    {
        anim.SetTrigger(DieTrigger);
        IsDie = true;
        lying = true;
    }
}
