using Vurko.Platform.Animation;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Scenes.Menu;

/// <summary>The black that comes down over the menu once the player has pressed start.</summary>
public static class MenuFade
{
    public const string IdleState = "Idle";

    /// <summary>How long the idle state's cycle is, which the start's cross-fade lasts.</summary>
    public const float IdleSeconds = 0.5f;

    public const float FadeSeconds = 1.2f;

    public static AnimatorController Create()
    {
        var controller = new AnimatorController("MenuFade");
        var layer = controller.BaseLayer;
        layer.AddState(IdleState, Alpha("Idle", AnimationCurve.Constant(0f, IdleSeconds, 0f)));
        layer.AddState(IniciateGame.FadeState, Alpha("Fade", AnimationCurve.EaseInOut(0f, 0f, FadeSeconds, 1f)));
        return controller;
    }

    static AnimationClip Alpha(string name, AnimationCurve curve) =>
        new AnimationClip(name).SetCurve("", UiAnimatedProperty.ImageAlpha, curve);
}
