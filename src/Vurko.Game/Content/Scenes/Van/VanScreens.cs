using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Texts;
using Vurko.Platform.Animation;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Scenes.Van;

/// <summary>The van scene's screens: its own black that lifts slowly, the skip button, and the dark that closes in at the crash.</summary>
public sealed class VanScreens
{
    public required Animator Fade { get; init; }
    public required Button Skip { get; init; }
    public required Canvas Crash { get; init; }

    public static VanScreens Build(Scene scene)
    {
        var crash = UiKit.Canvas(scene, "CrashCanvas", 40);
        // Dark pressing in from the edges, with a red bruise of a flash at the centre.
        UiKit.Panel(scene, "Shock", crash.Transform).GameObject.AddComponent(new Image
        {
            Sprite = IconGen.FromAlpha("crash.vignette", 128, (p, _) => MathF.Min(1f, MathF.Pow(p.Length() / 1.3f, 2.2f) * 1.6f)),
            Color = new Color(0.02f, 0f, 0f, 0.96f),
            RaycastTarget = false,
        });
        crash.Enabled = false;

        var ui = UiKit.Canvas(scene, "SkipCanvas", 60);
        var skipImage = UiKit.Image(scene, "Skip", ui.Transform, new Vector2(1f, 0f), new Vector2(-170f, 90f), new Vector2(240f, 84f), null, new Color(0.05f, 0.05f, 0.06f, 0.6f));
        var skip = skipImage.GameObject.AddComponent(new Button { TargetGraphic = skipImage });
        var label = UiKit.Label(scene, "Label", skipImage.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240f, 84f),
            TextTables.Get(TextTables.Story).GetText("Skip") + "  >>", 36f, color: new Color(0.92f, 0.9f, 0.86f));
        label.RaycastTarget = false;
        // On the desktop the space bar (or the pad's south button) skips too.
        skip.GameObject.AddComponent(new KeyShortcut { Key = "space", GamepadButton = "buttonSouth" });
        skip.GameObject.SetActive(false);

        var fadeCanvas = UiKit.Canvas(scene, "VanFade", FadeScreen.SortOrder);
        var black = UiKit.Panel(scene, "Black", fadeCanvas.Transform).GameObject;
        black.AddComponent(new Image { Color = Color.Black, RaycastTarget = false });
        var fade = black.AddComponent(new Animator { Controller = VanFade.Create() });
        return new VanScreens { Fade = fade, Skip = skip, Crash = crash };
    }
}
