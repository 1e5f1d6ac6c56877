/*
 * Builds the card row by row and ties each widget directly to what it controls: the lamp, the
 * quality level, the outline, the gallery's keys or the timeline. Starting states are read from
 * those objects, and from then on listeners carry each change back to them. The finished record
 * hands the widgets to the scene, which gives the outline switch to GalleryKeys, so the O key and
 * a click take the same path. Positions are fixed offsets from the card's top left corner, so a
 * new row means moving the ones below it and enlarging the card.
 */
using System.Globalization;
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timeline;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Scenes.Gallery;

/// <summary>
/// The card in the top right corner with one of every widget: the lamp's dimmer, the quality
/// switches, the outline switch, the burst and replay buttons, a locked button and the music box's
/// progress bar. The whole card sits in a slightly faded group.
/// </summary>
public sealed record GalleryControlPanel(
    CanvasGroup Group, Slider Dimmer, ToggleGroup Quality, IReadOnlyList<Toggle> QualityToggles, Toggle OutlineSwitch,
    Button BurstButton, Button ReplayButton, Button LockedButton, Image TimelineFill)
{
    static readonly Color Ember = new(0.9f, 0.62f, 0.3f);
    static readonly Color ButtonRed = new(0.42f, 0.08f, 0.06f, 1f);

    /// <summary>
    /// Height of a caption, a switch and the slider, and also the width of the slider's knob.
    /// </summary>
    const float Row = 28f;

    /// <summary>
    /// The keys object must exist first, because the buttons bind to it here; its OutlineToggle can
    /// be filled in only afterwards, from the returned record.
    /// </summary>
    public static GalleryControlPanel Build(Scene scene, Transform canvas, Light lamp, Outline outline, GalleryKeys keys,
        PlayableDirector timeline)
    {
        // Hung from the canvas's top right corner, so the negative offset moves the card 24 inward
        // on both axes.
        var card = UiKit.Image(scene, "Controls", canvas, new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(470f, 284f), null, GalleryLegend.Paper);
        var group = card.GameObject.AddComponent(new CanvasGroup { Alpha = 0.94f });
        var t = card.Transform;
        UiKit.Label(scene, "Title", t, new Vector2(0f, 1f), new Vector2(20f, -14f), new Vector2(430f, 40f), "CONTROLS", 32f,
            TextAnchor.UpperLeft, GalleryLegend.Accent).Bold = true;

        // Left empty because Dim writes the text, including the first one.
        var dimmerCaption = Caption(scene, t, -62f, "");
        var dimmer = DimmerSlider(scene, t, new Vector2(150f, -62f));
        void Dim(float v)
        {
            lamp.Intensity = v;
            dimmerCaption.Text = "Lamp  " + v.ToString("0.0", CultureInfo.InvariantCulture);
        }
        dimmer.OnValueChanged.AddListener(Dim);
        // The slider takes the lamp's own intensity without raising its event, so Dim is then
        // called by hand to fill the caption. A lamp at 3 reads "Lamp  3.0", with a point in any
        // locale.
        dimmer.SetValueWithoutNotify(lamp.Intensity);
        Dim(dimmer.Value);

        Caption(scene, t, -98f, "Quality");
        var quality = card.GameObject.AddComponent(new ToggleGroup());
        var switches = new List<Toggle>();
        // Both arrays are indexed by the quality level itself, so levels must stay within 0 to 2;
        // a fourth would run off the end. Each switch starts 6 after the last one ends: 150 + 80 +
        // 6 = 236, and 236 + 110 + 6 = 352.
        float[] lefts = { 150f, 236f, 352f };
        float[] widths = { 80f, 110f, 80f };
        for (int level = QualitySettings.Lowest; level <= QualitySettings.Highest; level++)
        {
            var s = Switch(scene, t, new Vector2(lefts[level], -98f), new Vector2(widths[level], Row), QualitySettings.Names[level]);
            // Set before the switch joins the group and before its listener exists, so showing the
            // current level does not set it again.
            s.SetIsOnWithoutNotify(level == QualitySettings.Level);
            s.Group = quality;
            // A for loop has one variable for all its passes, so a listener holding level itself
            // would see the value left after the loop, one past Highest.
            int chosen = level;
            s.OnValueChanged.AddListener(on =>
            {
                // A switch going off is ignored; the level comes only from the one that went on.
                if (on) QualitySettings.SetQualityLevel(chosen);
            });
            switches.Add(s);
        }

        Caption(scene, t, -134f, "Outline");
        var outlineSwitch = Switch(scene, t, new Vector2(150f, -134f), new Vector2(150f, Row), "on the key");
        outlineSwitch.SetIsOnWithoutNotify(outline.Enabled);
        // GalleryKeys flips this switch rather than the outline, so the tick and the outline stay
        // in step whichever way it is changed.
        outlineSwitch.OnValueChanged.AddListener(on => outline.Enabled = on);

        // Buttons are 138 wide and placed 148 apart, at 18, 166 and 314, which leaves 10 between
        // them.
        var burstButton = TextButton(scene, t, new Vector2(18f, -176f), "BURST  B");
        burstButton.OnClick.Calls.Add(keys, nameof(GalleryKeys.FireBurst), k => k.FireBurst());
        // GalleryKeys.Update does not read B or R; the keys work through these shortcuts, and
        // reading them there too would act twice on one press.
        burstButton.GameObject.AddComponent(new KeyShortcut { Key = GalleryKeys.BurstKey });
        var replayButton = TextButton(scene, t, new Vector2(166f, -176f), "REPLAY  R");
        replayButton.OnClick.Calls.Add(keys, nameof(GalleryKeys.ReplayTimeline), k => k.ReplayTimeline());
        replayButton.GameObject.AddComponent(new KeyShortcut { Key = GalleryKeys.ReplayKey });
        // A group that is not interactable locks what is in it, and fades it.
        var lockedArea = UiKit.Panel(scene, "LockedArea", t);
        lockedArea.GameObject.AddComponent(new CanvasGroup { Interactable = false, Alpha = 0.7f });
        var locked = TextButton(scene, lockedArea.Transform, new Vector2(314f, -176f), "LOCKED");

        Caption(scene, t, -240f, "Music box");
        var bar = UiKit.Image(scene, "TimelineTrack", t, new Vector2(0f, 1f), new Vector2(150f, -246f), new Vector2(300f, 16f), null,
            new Color(0.16f, 0.15f, 0.15f, 0.95f));
        // As long as the track, 300, since a horizontally filled image shows a share of its full
        // width instead of being resized.
        var fill = UiKit.Image(scene, "TimelineFill", bar.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(300f, 16f), null, Ember);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        card.GameObject.AddComponent(new TimelineBar { Director = timeline, Fill = fill });

        return new GalleryControlPanel(group, dimmer, quality, switches, outlineSwitch, burstButton, replayButton, locked, fill);
    }

    /// <summary>
    /// Ends at 20 + 126 = 146, just short of the widgets that start at 150; y is negative because
    /// rows run down from the card's top.
    /// </summary>
    static TextLabel Caption(Scene scene, Transform parent, float y, string text) =>
        UiKit.Label(scene, "Caption", parent, new Vector2(0f, 1f), new Vector2(20f, y), new Vector2(126f, Row), text, 22f,
            TextAnchor.MiddleLeft, GalleryLegend.Bone);

    /// <summary>A slider drawn from our own pieces: a dark track, a warm fill up to the value, and a round knob.</summary>
    static Slider DimmerSlider(Scene scene, Transform parent, Vector2 at)
    {
        // From 150 the slider reaches 440, leaving 30 of the 470 wide card free for the knob's
        // overhang.
        const float width = 290f;
        var go = scene.CreateObject("Dimmer", parent);
        go.Layer = GameLayers.UI;
        RectTransform.Of(go).Place(new Vector2(0f, 1f), at, new Vector2(width, Row));
        var back = UiKit.Image(scene, "Track", go.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(width, 10f), null, new Color(0.16f, 0.15f, 0.15f, 0.95f));
        var fillArea = UiKit.Panel(scene, "FillArea", back.Transform);
        var fill = UiKit.Image(scene, "Fill", fillArea.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, null, Ember);
        fill.RectTransform.Stretch();
        fill.RaycastTarget = false;
        var handleArea = UiKit.Panel(scene, "HandleArea", go.Transform);
        var handle = UiKit.Image(scene, "Handle", handleArea.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero,
            KitAssets.Shared.Icon(KitAssets.StickKnob), GalleryLegend.Bone);
        // A centred pivot puts the knob's middle, not its edge, on the value.
        handle.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        handle.RectTransform.SizeDelta = new Vector2(Row, 0f);
        handle.PreserveAspect = true;
        return go.AddComponent(new Slider
        {
            MinValue = 0f,
            MaxValue = 6f,
            FillRect = fill.RectTransform,
            HandleRect = handle.RectTransform,
            TargetGraphic = handle,
        });
    }

    /// <summary>A switch with the host's plain tick box and a word beside it.</summary>
    static Toggle Switch(Scene scene, Transform parent, Vector2 at, Vector2 size, string text)
    {
        var go = scene.CreateObject("Switch", parent);
        go.Layer = GameLayers.UI;
        RectTransform.Of(go).Place(new Vector2(0f, 1f), at, size);
        // Keeps a square as high as the switch free for the tick box, plus a gap of 8. A switch of
        // 80 by 28 puts its word at 36 with 44 left for it.
        var label = UiKit.Label(scene, "Label", go.Transform, new Vector2(0f, 0.5f), new Vector2(size.Y + 8f, 0f), new Vector2(size.X - size.Y - 8f, size.Y),
            text, 20f, TextAnchor.MiddleLeft, GalleryLegend.Bone);
        label.RaycastTarget = false;
        return go.AddComponent(new Toggle());
    }

    /// <summary>
    /// Attaches no click call; the caller adds one where the button should act, and the locked
    /// button gets none.
    /// </summary>
    static Button TextButton(Scene scene, Transform parent, Vector2 at, string text)
    {
        var plate = UiKit.Image(scene, "Button", parent, new Vector2(0f, 1f), at, new Vector2(138f, 46f), HudStyle.Plate, ButtonRed);
        UiKit.Label(scene, "Label", plate.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130f, 40f), text, 20f,
            TextAnchor.MiddleCenter, GalleryLegend.Bone).Bold = true;
        return plate.GameObject.AddComponent(new Button { TargetGraphic = plate });
    }
}
