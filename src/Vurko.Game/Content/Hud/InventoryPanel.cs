/*
 * Builds the inventory overlay's object tree under a given parent and hands back the pieces that
 * other code drives. Build works from the backdrop up: darkening, caption, a centred row of frames
 * made by Slot, then the exit button. All the texts start blank and the root is switched off
 * before the panel is returned, so a caller fills in the words and pictures and then activates
 * Panel.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Hud;

/// <summary>
/// The open inventory: the view darkened, a caption, a row of empty slot frames (each with its
/// "Item" picture and "TextItem" name) and a button back to the house. Hidden at rest.
/// </summary>
public sealed class InventoryPanel
{
    public const int SlotCount = 4;

    public required GameObject Panel { get; init; }
    /// <summary>
    /// The frames in row order, index 0 first. Each entry is only the frame; its picture and name
    /// are its children "Item" and "TextItem".
    /// </summary>
    public required List<Image> Slots { get; init; }
    public required TextLabel Caption { get; init; }
    public required Button ExitButton { get; init; }
    public required TextLabel ExitLabel { get; init; }

    public static InventoryPanel Build(Scene scene, Transform parent, int slotCount = SlotCount)
    {
        var root = UiKit.Panel(scene, "InventoryPanel", parent);
        // The dark backdrop also keeps a press on the panel from reaching the house behind it.
        root.GameObject.AddComponent(new Image { Color = Color.Black.WithAlpha(0.72f) });
        // Size and position are zero here because Stretch on the next line sets the rectangle
        // instead.
        var vignette = UiKit.Image(scene, "Vignette", root.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, HudStyle.Vignette, Color.Black);
        vignette.RectTransform.Stretch();
        vignette.RaycastTarget = false;

        var top = new Vector2(0.5f, 1f);
        var caption = UiKit.Label(scene, "Caption", root.Transform, top, new Vector2(0f, -190f), new Vector2(1000f, 96f), "", 64f, TextAnchor.MiddleCenter, HudStyle.Bone);
        caption.Bold = true;
        var rule = UiKit.Image(scene, "Rule", root.Transform, top, new Vector2(0f, -300f), new Vector2(700f, 3f), HudStyle.Rule, HudStyle.DriedBlood);
        rule.RaycastTarget = false;

        var cell = new Vector2(250f, 250f);
        const float spacing = 44f;
        var row = UiKit.Panel(scene, "Slots", root.Transform);
        // The row is sized to fit its frames exactly, with gaps only between them: 4 slots give 4
        // * 250 + 3 * 44 = 1132 units. StackLayout gets the same cell and spacing, so change them
        // together.
        row.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(slotCount * cell.X + (slotCount - 1) * spacing, cell.Y));
        row.GameObject.AddComponent(new StackLayout { CellSize = cell, Spacing = spacing });

        var slots = new List<Image>(slotCount);
        for (int i = 0; i < slotCount; i++) slots.Add(Slot(scene, row.Transform, i, cell));

        var bottom = new Vector2(0.5f, 0f);
        var plate = UiKit.Image(scene, "Exit", root.Transform, bottom, new Vector2(0f, 180f), new Vector2(380f, 96f), HudStyle.Plate, new Color(0.16f, 0.05f, 0.05f, 0.95f));
        // The plate keeps its raycast setting, unlike the decorations, since it is the button's
        // target graphic.
        var exit = plate.GameObject.AddComponent(new Button { TargetGraphic = plate });
        var exitLabel = UiKit.Label(scene, "Text", plate.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(340f, 80f), "", 40f, TextAnchor.MiddleCenter, HudStyle.Bone);

        root.GameObject.SetActive(false);
        return new InventoryPanel { Panel = root.GameObject, Slots = slots, Caption = caption, ExitButton = exit, ExitLabel = exitLabel };
    }

    // An empty frame: its picture switched off, its name blank.
    static Image Slot(Scene scene, Transform row, int index, Vector2 cell)
    {
        var frame = UiKit.Image(scene, "Slot" + index, row, new Vector2(0.5f, 0.5f), Vector2.Zero, cell, HudStyle.Slot, HudStyle.Frame);
        frame.RaycastTarget = false;
        // There is no sprite yet, so the object stays inactive below until an item is put in the
        // slot.
        var picture = UiKit.Image(scene, "Item", frame.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 8f), new Vector2(170f, 170f), null);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.GameObject.SetActive(false);
        // Anchored to the frame's bottom edge and moved down, so the name sits under the frame;
        // UpperCenter makes a wrapped second line grow downwards.
        UiKit.Label(scene, "TextItem", frame.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -100f), new Vector2(300f, 84f), "", 30f, TextAnchor.UpperCenter, HudStyle.Bone)
            .Wrap = true;
        return frame;
    }
}
