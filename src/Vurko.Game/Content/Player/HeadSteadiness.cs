using Player;
using Vurko.Platform.Animation;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;

namespace Vurko.Game.Content.Player;

/// <summary>
/// Holds the head still for a player who turns the walk's bob or the standing sway off, so the view
/// moves only when the player moves it. The fall at the end still plays whatever is chosen.
/// </summary>
public sealed class HeadSteadiness : Component
{
    public Animator animator = null!;

    int layer = -1;

    protected override void Start() => layer = animator.GetLayerIndex(BodyAnimation.SteadyLayer);

    protected override void Update()
    {
        if (layer < 0) return;
        var state = animator.GetCurrentAnimatorStateInfo(0);
        float still;
        if (state.IsName(BodyAnimation.DieState)) still = 0f;
        else if (state.IsName(BodyAnimation.WalkState)) still = PlayerOptions.HeadBob.IsOn ? 0f : 1f;
        else still = PlayerOptions.CameraSway.IsOn ? 0f : 1f;
        animator.SetLayerWeight(layer, still);
    }
}
