using Vurko.Game.Content.Authoring;
using Vurko.Platform.Animation;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Hud;

/// <summary>The full-screen black of a gameplay scene, above everything else, with its fade controller.</summary>
public sealed class FadeScreen
{
    public const int SortOrder = 100;

    public required Image Image { get; init; }
    public required Animator Animator { get; init; }
    public required FadeScreenController Controller { get; init; }

    public static FadeScreen Build(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "Fade", SortOrder);
        var go = scene.CreateObject("FadeScreen", canvas.Transform);
        go.Layer = GameLayers.UI;
        RectTransform.Of(go).Stretch();
        // Black from the first frame; it never takes a press meant for the screens below.
        var image = go.AddComponent(new Image { Color = Color.Black, RaycastTarget = false });
        var animator = go.AddComponent(new Animator { Controller = FadeAnimation.Create() });
        var controller = go.AddComponent(new FadeScreenController { anim = animator });
        return new FadeScreen { Image = image, Animator = animator, Controller = controller };
    }
}
