using Vurko.Platform.Animation;

namespace Vurko.Game.Content.Scenes.Van;

/// <summary>
/// The van scene's own black: "FadeOut" lifts it, "FadeIn" lets it down. Shorter than the house's
/// fade, since the scene plays it five times slower to open and the drive is short.
/// </summary>
public static class VanFade
{
    public const float CoverSeconds = 1f;
    public const float UncoverSeconds = 0.7f;

    public static AnimatorController Create()
    {
        var controller = new AnimatorController("VanFade").AddTrigger("FadeIn").AddTrigger("FadeOut");
        var layer = controller.BaseLayer;
        layer.AddState("Covered", Alpha("Covered", AnimationCurve.Constant(0f, 1f, 1f)));
        var cover = layer.AddState("Cover", Alpha("Cover", AnimationCurve.EaseInOut(0f, 0f, CoverSeconds, 1f)));
        var uncover = layer.AddState("Uncover", Alpha("Uncover", AnimationCurve.EaseInOut(0f, 1f, UncoverSeconds, 0f)));
        var machine = layer.StateMachine;
        machine.AddAnyStateTransition(cover).AddCondition(AnimatorConditionMode.If, "FadeIn").WithDuration(0.1f).CanTransitionToSelf = false;
        machine.AddAnyStateTransition(uncover).AddCondition(AnimatorConditionMode.If, "FadeOut").WithDuration(0.1f).CanTransitionToSelf = false;
        return controller;
    }

    static AnimationClip Alpha(string name, AnimationCurve curve) =>
        new AnimationClip(name).SetCurve("", AnimatedProperty.ImageAlpha, curve);
}
