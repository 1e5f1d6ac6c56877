using Vurko.Platform.Animation;

namespace Vurko.Game.Content.Hud;

/// <summary>
/// The black of the screen fade: "FadeIn" draws it over the view, "FadeOut" lifts it. A scene
/// starts covered.
/// </summary>
public static class FadeAnimation
{
    public const string CoveredState = "Covered";
    public const string CoverState = "Cover";
    public const string UncoverState = "Uncover";

    /// <summary>Seconds the black takes to come down at speed 1.</summary>
    public const float CoverSeconds = 1f;

    /// <summary>Seconds the black takes to lift at speed 1; the revive plays it five times slower.</summary>
    public const float UncoverSeconds = 1.6f;

    public static AnimatorController Create()
    {
        var controller = new AnimatorController("Fade")
            .AddTrigger(FadeScreenController.CoverTrigger)
            .AddTrigger(FadeScreenController.UncoverTrigger);
        var layer = controller.BaseLayer;
        layer.AddState(CoveredState, Alpha("Covered", AnimationCurve.Constant(0f, 1f, 1f)));
        var cover = layer.AddState(CoverState, Alpha("Cover", AnimationCurve.EaseInOut(0f, 0f, CoverSeconds, 1f)));
        // Slow out of the dark at first, as eyes get used to it.
        var uncover = layer.AddState(UncoverState, Alpha("Uncover", AnimationCurve.Smooth((0f, 1f), (UncoverSeconds * 0.4f, 0.8f), (UncoverSeconds, 0f))));

        var machine = layer.StateMachine;
        var down = machine.AddAnyStateTransition(cover).AddCondition(AnimatorConditionMode.If, FadeScreenController.CoverTrigger).WithDuration(0.25f);
        down.CanTransitionToSelf = false;
        var up = machine.AddAnyStateTransition(uncover).AddCondition(AnimatorConditionMode.If, FadeScreenController.UncoverTrigger).WithDuration(0.25f);
        up.CanTransitionToSelf = false;
        return controller;
    }

    static AnimationClip Alpha(string name, AnimationCurve curve) =>
        new AnimationClip(name).SetCurve("", AnimatedProperty.ImageAlpha, curve);
}
