/*
 * Builds a stick and a button that stand in for gamepad controls instead of calling the gallery
 * themselves. GalleryKeys.Update reads the virtual gamepad's south button beside the W key, so a
 * press on the wave button ends in the same Wave call.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Scenes.Gallery;

/// <summary>
/// The phone's controls, shown in every control mode here so they can be seen and tried with the
/// mouse: a stick bottom left that turns the doll, a button bottom right that makes her wave.
/// </summary>
public sealed record GalleryTouchControls(OnScreenStick Stick, OnScreenButton WaveButton)
{
    public const string StickPath = "<Gamepad>/leftStick";
    /// <summary>
    /// Has to name the button GalleryKeys reads as ButtonSouth, or the on-screen press no longer
    /// makes the doll wave.
    /// </summary>
    public const string WavePath = "<Gamepad>/buttonSouth";

    public static GalleryTouchControls Build(Scene scene, Transform canvas)
    {
        var icons = KitAssets.Shared;
        var stickBase = UiKit.Image(scene, "StickBase", canvas, new Vector2(0f, 0f), new Vector2(48f, 64f), new Vector2(200f, 200f),
            icons.Icon(KitAssets.StickBase), new Color(1f, 1f, 1f, 0.4f));
        // The base is only a picture; the knob on it carries the stick and takes the drag.
        stickBase.RaycastTarget = false;
        var knob = UiKit.Image(scene, "StickKnob", stickBase.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(92f, 92f),
            icons.Icon(KitAssets.StickKnob), new Color(1f, 1f, 1f, 0.75f));
        var stick = knob.GameObject.AddComponent(new OnScreenStick { ControlPath = StickPath, MovementRange = 60f });
        // Spans 24 to 60 from the bottom edge, just under the base that starts at 64.
        UiKit.Label(scene, "StickHint", canvas, new Vector2(0f, 0f), new Vector2(48f, 24f), new Vector2(200f, 36f),
            "drag: turn the doll", 20f, TextAnchor.MiddleCenter, GalleryLegend.Dim);

        // Anchored bottom right, so x is negative to move inward while y still rises from the
        // edge.
        var pad = UiKit.Image(scene, "WavePad", canvas, new Vector2(1f, 0f), new Vector2(-70f, 74f), new Vector2(150f, 150f),
            icons.Icon(KitAssets.ButtonBackground), new Color(0.42f, 0.1f, 0.08f, 0.85f));
        var wave = pad.GameObject.AddComponent(new OnScreenButton { ControlPath = WavePath });
        UiKit.Label(scene, "Label", pad.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130f, 50f), "WAVE", 28f,
            TextAnchor.MiddleCenter, GalleryLegend.Bone).Bold = true;
        // Shares the pad's offset and width to stay centred under it, and ends at 30 + 36 = 66,
        // below the pad's 74.
        UiKit.Label(scene, "WaveHint", canvas, new Vector2(1f, 0f), new Vector2(-70f, 30f), new Vector2(150f, 36f),
            "or W", 20f, TextAnchor.MiddleCenter, GalleryLegend.Dim);
        return new GalleryTouchControls(stick, wave);
    }
}
