using Player;
using Vurko.Platform.Animation;

namespace Vurko.Game.Content.Player;

/// <summary>
/// How the player's head moves: a slow breath standing still, a bob with every stride, and the fall
/// to the floor when the last life goes. Made anew for each scene, so the step the footsteps add to
/// the walk clip at run time never piles up.
/// </summary>
public sealed record BodyAnimation(AnimatorController Controller, AnimationClip Walk)
{
    /// <summary>The node between the camera holder and the camera that the animation moves.</summary>
    public const string HeadPath = "CameraHolder/Head";

    public const string WalkState = "Walk";
    public const string DieState = "Die";

    /// <summary>The layer that holds the head still for players who turn the bob or the sway off.</summary>
    public const string SteadyLayer = "Steady";

    /// <summary>One stride per cycle; the foot lands at the step event.</summary>
    public const float StrideSeconds = 0.5f;

    /// <summary>Where the body lies, below standing eye height.</summary>
    public const float FallDepth = 1.38f;

    /// <summary>When the body hits the floor, for the thud.</summary>
    public const float FloorHit = 0.86f;

    public static BodyAnimation Create()
    {
        var controller = new AnimatorController("PlayerBody")
            .AddBool(PlayerAnimation.IsMoveParameter)
            .AddTrigger(PlayerAnimation.DieTrigger);
        var layer = controller.BaseLayer;

        var idle = layer.AddState(PlayerAnimation.StandingState, Breath());
        var walkClip = Stride();
        var walk = layer.AddState(WalkState, walkClip);
        var die = layer.AddState(DieState, Fall());

        idle.AddTransition(walk).AddCondition(AnimatorConditionMode.If, PlayerAnimation.IsMoveParameter).WithDuration(0.15f);
        walk.AddTransition(idle).AddCondition(AnimatorConditionMode.IfNot, PlayerAnimation.IsMoveParameter).WithDuration(0.25f);
        var fall = layer.StateMachine.AddAnyStateTransition(die).AddCondition(AnimatorConditionMode.If, PlayerAnimation.DieTrigger).WithDuration(0.1f);
        fall.CanTransitionToSelf = false;

        // Over everything, at the weight the options give it: the head at rest.
        controller.AddLayer(SteadyLayer).AddState("Still", Still());
        return new BodyAnimation(controller, walkClip);
    }

    static AnimationClip Still() => new AnimationClip("Still", loop: true) { Length = 1f }
        .SetCurve(HeadPath, AnimatedProperty.LocalPositionY, AnimationCurve.Constant(0f, 1f, 0f))
        .SetCurve(HeadPath, AnimatedProperty.LocalRotationX, AnimationCurve.Constant(0f, 1f, 0f))
        .SetCurve(HeadPath, AnimatedProperty.LocalRotationZ, AnimationCurve.Constant(0f, 1f, 0f));

    // Barely there: the chest rising and falling while the player stands and listens.
    static AnimationClip Breath() => new AnimationClip("Breath", loop: true) { Length = 3.6f }
        .SetCurve(HeadPath, AnimatedProperty.LocalPositionY, AnimationCurve.Smooth((0f, 0f), (1.6f, 0.007f), (3.6f, 0f)))
        .SetCurve(HeadPath, AnimatedProperty.LocalRotationX, AnimationCurve.Smooth((0f, 0f), (1.6f, -0.35f), (3.6f, 0f)));

    // The head sinks and nods as the foot lands, and rises again before the next.
    static AnimationClip Stride() => new AnimationClip("Walk", loop: true) { Length = StrideSeconds }
        .SetCurve(HeadPath, AnimatedProperty.LocalPositionY, AnimationCurve.Smooth((0f, 0f), (0.3f, -0.045f), (StrideSeconds, 0f)))
        .SetCurve(HeadPath, AnimatedProperty.LocalRotationX, AnimationCurve.Smooth((0f, 0f), (0.32f, 0.9f), (StrideSeconds, 0f)))
        .SetCurve(HeadPath, AnimatedProperty.LocalRotationZ, AnimationCurve.Smooth((0f, 0f), (0.15f, 0.5f), (0.35f, -0.5f), (StrideSeconds, 0f)));

    // Knees give, the body tips to the side and hits the boards, the head rolling over to rest on the floor.
    static AnimationClip Fall()
    {
        var clip = new AnimationClip("Die", loop: false) { Length = 1.5f };
        clip.SetCurve(HeadPath, AnimatedProperty.LocalPositionY, AnimationCurve.Smooth(
            (0f, 0f), (0.3f, -0.2f), (FloorHit, -FallDepth), (0.98f, -FallDepth + 0.05f), (1.12f, -FallDepth)));
        clip.SetCurve(HeadPath, AnimatedProperty.LocalPositionX, AnimationCurve.Smooth(
            (0f, 0f), (0.3f, 0.04f), (FloorHit, 0.32f), (1.12f, 0.35f)));
        clip.SetCurve(HeadPath, AnimatedProperty.LocalRotationZ, AnimationCurve.Smooth(
            (0f, 0f), (0.3f, -6f), (FloorHit, -74f), (0.98f, -70f), (1.25f, -78f)));
        clip.SetCurve(HeadPath, AnimatedProperty.LocalRotationX, AnimationCurve.Smooth(
            (0f, 0f), (0.3f, 14f), (FloorHit, 4f), (1.5f, -6f)));
        clip.AddEvent(new AnimationEvent { Time = FloorHit, FunctionName = nameof(Health.FallDieSound) });
        return clip;
    }
}
