/*
 * Builds the on-screen captions for sounds and hands them to one SoundCaptions component, which is
 * what callers keep. Build lays out a canvas, an area and equal rows, then fills each row with a
 * plate that carries an arrow and a label. The plates start hidden, and nothing here shows them
 * again.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Menu;
using Vurko.Game.Content.Texts;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Hud;

/// <summary>Three caption lines low in the middle of the view, under the messages, each with its arrow.</summary>
public static class CaptionPanel
{
    public const string Table = "Captions";
    public const int Lines = 3;
    public const int SortOrder = 45;

    /// <summary>
    /// Drawn on the first Build and reused afterwards. SoundCaptions gets the bare array, so
    /// position alone tells the directions apart: left, right, ahead, behind. Keep that order.
    /// </summary>
    static readonly Lazy<Sprite[]> arrows = new(() => new[]
    {
        Arrow("caption.left", new Vector2(0.6f, 0.7f), new Vector2(-0.7f, 0f), new Vector2(0.6f, -0.7f)),
        Arrow("caption.right", new Vector2(-0.6f, 0.7f), new Vector2(0.7f, 0f), new Vector2(-0.6f, -0.7f)),
        Arrow("caption.ahead", new Vector2(-0.7f, -0.6f), new Vector2(0f, 0.7f), new Vector2(0.7f, -0.6f)),
        Arrow("caption.behind", new Vector2(-0.7f, 0.6f), new Vector2(0f, -0.7f), new Vector2(0.7f, 0.6f)),
    });

    static Sprite Arrow(string name, Vector2 a, Vector2 b, Vector2 c) =>
        IconGen.FromDistance(name, 64, p => Sdf.Polygon(p, stackalloc Vector2[] { a, b, c }));

    public static SoundCaptions Build(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "Captions", SortOrder);
        var area = MenuLayout.Area(scene, "CaptionArea", canvas.Transform, 0.3f, 0.06f, 0.7f, 0.235f);
        var slots = MenuLayout.Rows(scene, "CaptionLine", area.Transform, Lines, 0.06f);
        // The component lives on an object of its own, so switching plates off doesn't switch it
        // off.
        var captions = scene.CreateObject("SoundCaptions").AddComponent(new SoundCaptions
        {
            words = TextTables.Get(Table),
            sideArrows = arrows.Value,
        });
        foreach (var slot in slots)
        {
            var plate = MenuWidgets.Fill(scene, "Plate", slot, HudStyle.Band, new Color(0f, 0f, 0f, 0.72f));
            plate.RaycastTarget = false;
            var arrow = MenuWidgets.Fill(scene, "Arrow", MenuLayout.Area(scene, "ArrowArea", plate.RectTransform.Transform, 0.05f, 0.15f, 0.13f, 0.85f), null, HudStyle.Bone);
            arrow.PreserveAspect = true;
            arrow.RaycastTarget = false;
            var label = MenuWidgets.Caption(scene, MenuLayout.Area(scene, "TextArea", plate.RectTransform.Transform, 0.14f, 0f, 0.95f, 1f), "", 34f, HudStyle.Bone);
            label.RaycastTarget = false;
            // The three lists grow together, one entry per row, so the same index finds the plate,
            // label and arrow of one line.
            captions.lines.Add(plate.GameObject);
            captions.labels.Add(label);
            captions.arrows.Add(arrow);
            // Arrow and label sit under the plate, so this hides the whole line.
            plate.GameObject.SetActive(false);
        }
        return captions;
    }
}
