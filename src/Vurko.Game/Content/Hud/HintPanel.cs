using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Menu;
using Vurko.Game.Content.Texts;
using Vurko.Platform.Input;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Hud;

/// <summary>
/// The hints for the device in use: the interact key under the hand, the line that names an
/// action's control the first time it can be done, and, among the touch controls, the interact
/// button that presses the gamepad's east button as the action set expects.
/// </summary>
public sealed class HintPanel
{
    public const string Table = "Prompts";

    public required TextLabel HandKey { get; init; }
    public required ActionHints Hints { get; init; }
    public required Button InteractButton { get; init; }

    public static HintPanel Build(Scene scene, GameplayCast cast)
    {
        var hand = cast.Hud.Hand;
        var handKey = MenuWidgets.Caption(scene, MenuLayout.Area(scene, "HandKeyArea", hand.Transform, -0.5f, -0.62f, 1.5f, -0.04f), "", 30f, HudStyle.Bone,
            name: "HandKey");
        handKey.Bold = true;
        // On the canvas, not the hand: the probe shows and hides the hand, the key is ready either way.
        cast.Hud.Canvas.GameObject.AddComponent(new HandKeyLabel { label = handKey });

        var canvas = cast.Hud.Canvas;
        var plate = MenuWidgets.Fill(scene, "Hint", MenuLayout.Area(scene, "HintArea", canvas.Transform, 0.36f, 0.6f, 0.64f, 0.655f), HudStyle.Band,
            new Color(0f, 0f, 0f, 0.7f));
        plate.RaycastTarget = false;
        var line = MenuWidgets.Caption(scene, plate.RectTransform, "", 30f, HudStyle.Bone);
        var hints = canvas.GameObject.AddComponent(new ActionHints
        {
            label = line,
            panel = plate.GameObject,
            words = TextTables.Get(Table),
            hand = hand,
            torchButton = cast.Kit.Torch.Button.Button.GameObject,
            inventory = cast.Hud.Inventory,
        });
        plate.GameObject.SetActive(false);
        canvas.GameObject.AddComponent(new DeviceInUse());

        // Drawn with the other touch controls only: a hand to press, above the crouch button.
        var controllers = cast.Controls.Controllers.Transform;
        var (interact, _) = UiKit.IconButton(scene, "Interact", controllers, new System.Numerics.Vector2(1f, 0f), new System.Numerics.Vector2(-340f, 280f), 150f,
            KitAssets.Shared.Icon(KitAssets.ButtonBackground), KitAssets.Shared.Icon(KitAssets.HandIcon));
        interact.GameObject.AddComponent(new OnScreenButton { ControlPath = "<Gamepad>/buttoneast" });
        return new HintPanel { HandKey = handKey, Hints = hints, InteractButton = interact };
    }
}
