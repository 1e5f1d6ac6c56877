using System.Numerics;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Authoring;

/// <summary>What the on-screen controls hand to the player's input front and body.</summary>
public sealed class ControlsHud
{
    public required Canvas Canvas { get; init; }
    public required GameObject Controllers { get; init; }
    public required RectTransform StickKnob { get; init; }
    public required GameObject RunButton { get; init; }
    public required Image RunIcon { get; init; }
    public required Button CrouchButton { get; init; }
    public required Image CrouchIcon { get; init; }

    /// <summary>The stick bottom left, run and crouch bottom right, under one root the game hides and shows.</summary>
    public static ControlsHud Build(Scene scene)
    {
        var icons = KitAssets.Shared;
        var canvas = UiKit.Canvas(scene, "HUD", sortOrder: 10);
        var controllers = UiKit.Panel(scene, "Controllers", canvas.Transform);
        controllers.GameObject.AddComponent(new TouchOverlay());

        var bottomLeft = new Vector2(0f, 0f);
        var stickBase = UiKit.Image(scene, "StickBase", controllers.Transform, bottomLeft, new Vector2(110, 110), new Vector2(300, 300),
            icons.Icon(KitAssets.StickBase), new Color(1f, 1f, 1f, 0.35f));
        var knob = UiKit.Image(scene, "StickKnob", stickBase.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130, 130),
            icons.Icon(KitAssets.StickKnob), new Color(1f, 1f, 1f, 0.7f));

        var bottomRight = new Vector2(1f, 0f);
        var (run, runIcon) = UiKit.IconButton(scene, "Run", controllers.Transform, bottomRight, new Vector2(-120, 130), 190,
            icons.Icon(KitAssets.ButtonBackground), icons.Icon(KitAssets.RunIcon));
        var (crouch, crouchIcon) = UiKit.IconButton(scene, "Crouch", controllers.Transform, bottomRight, new Vector2(-340, 90), 150,
            icons.Icon(KitAssets.ButtonBackground), icons.Icon(KitAssets.StandIcon));
        // On the desktop, C (or the pad's right stick pressed in) presses the crouch button as a finger would.
        crouch.GameObject.AddComponent(new KeyShortcut { Key = "c", Slot = ControlSlots.Crouch, PadSlot = ControlSlots.PadCrouch });

        return new ControlsHud
        {
            Canvas = canvas,
            Controllers = controllers.GameObject,
            StickKnob = knob.RectTransform,
            RunButton = run.GameObject,
            RunIcon = runIcon,
            CrouchButton = crouch,
            CrouchIcon = crouchIcon,
        };
    }
}
