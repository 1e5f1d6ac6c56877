using Vurko.Platform.Animation;

namespace Vurko.Game.Content.Player;

/// <summary>
/// The hand working the torch's switch: a small lift and a thumb's click when it comes on, a dip
/// as it goes dark and is lowered.
/// </summary>
public static class TorchAnimation
{
    public const string IsOn = "IsOn";

    /// <summary>The node between the torch and its model and beam that the hand moves.</summary>
    public const string GripPath = "Grip";

    public const string HeldState = "Held";
    public const string OnState = "On";
    public const string OffState = "Off";

    public static AnimatorController Create()
    {
        var controller = new AnimatorController("Torch").AddBool(IsOn);
        var layer = controller.BaseLayer;
        // The pose the torch was made in, until the switch is first worked.
        var held = layer.AddState(HeldState);
        var on = layer.AddState(OnState, SwitchOn());
        var off = layer.AddState(OffState, SwitchOff());
        held.AddTransition(on).AddCondition(AnimatorConditionMode.If, IsOn).WithDuration(0.05f);
        held.AddTransition(off).AddCondition(AnimatorConditionMode.IfNot, IsOn).WithDuration(0.05f);
        off.AddTransition(on).AddCondition(AnimatorConditionMode.If, IsOn).WithDuration(0.08f);
        on.AddTransition(off).AddCondition(AnimatorConditionMode.IfNot, IsOn).WithDuration(0.08f);
        return controller;
    }

    // Up into the view with a flick as the thumb presses, then settled where it is held.
    static AnimationClip SwitchOn() => new AnimationClip("TorchOn") { Length = 0.45f }
        .SetCurve(GripPath, AnimatedProperty.LocalPositionY, AnimationCurve.Smooth((0f, -0.05f), (0.16f, 0.012f), (0.45f, 0f)))
        .SetCurve(GripPath, AnimatedProperty.LocalPositionZ, AnimationCurve.Smooth((0f, -0.03f), (0.16f, 0.004f), (0.45f, 0f)))
        .SetCurve(GripPath, AnimatedProperty.LocalRotationX, AnimationCurve.Smooth((0f, 14f), (0.1f, -3f), (0.18f, 1.5f), (0.45f, 0f)));

    // A click, then the torch sinks out of the view.
    static AnimationClip SwitchOff() => new AnimationClip("TorchOff") { Length = 0.45f }
        .SetCurve(GripPath, AnimatedProperty.LocalPositionY, AnimationCurve.Smooth((0f, 0f), (0.08f, 0.006f), (0.45f, -0.05f)))
        .SetCurve(GripPath, AnimatedProperty.LocalPositionZ, AnimationCurve.Smooth((0f, 0f), (0.45f, -0.03f)))
        .SetCurve(GripPath, AnimatedProperty.LocalRotationX, AnimationCurve.Smooth((0f, 0f), (0.08f, -2.5f), (0.45f, 14f)));
}
