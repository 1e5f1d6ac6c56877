using Vurko.Platform.Animation;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Hud;

/// <summary>The pause panel coming in out of the dark and going back: its group's alpha, and the card rising a little.</summary>
public static class PauseAnimation
{
    public const float Seconds = 0.4f;

    /// <summary>How far below its place the card starts, in canvas units.</summary>
    public const float Rise = 60f;

    public static AnimatorController Create(string cardPath)
    {
        var controller = new AnimatorController("Pause");
        var layer = controller.BaseLayer;
        // Hide first: the panel rests hidden until the first pause.
        layer.AddState(PauseController.HideState, new AnimationClip("Hide")
            .SetCurve("", UiAnimatedProperty.CanvasGroupAlpha, AnimationCurve.EaseInOut(0f, 1f, Seconds, 0f))
            .SetCurve(cardPath, UiAnimatedProperty.AnchoredPositionY, AnimationCurve.EaseInOut(0f, 0f, Seconds, -Rise)));
        layer.AddState(PauseController.ShowState, new AnimationClip("Show")
            .SetCurve("", UiAnimatedProperty.CanvasGroupAlpha, AnimationCurve.EaseInOut(0f, 0f, Seconds, 1f))
            .SetCurve(cardPath, UiAnimatedProperty.AnchoredPositionY, AnimationCurve.EaseInOut(0f, -Rise, Seconds, 0f)));
        return controller;
    }
}
