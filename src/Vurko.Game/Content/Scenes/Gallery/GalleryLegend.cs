/*
 * Draws one row for each entry of a fixed table and returns the text of the first, which
 * GalleryKeys rewrites whenever the blur is switched. The table only describes the keys and binds
 * none of them. Its colours are also used by the control panel and the touch controls.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Scenes.Gallery;

/// <summary>The card in the top left corner that lists the gallery's keys.</summary>
public static class GalleryLegend
{
    /// <summary>
    /// Both the row's first text and the two texts GalleryKeys.ShowDepthOfField chooses between.
    /// </summary>
    public const string DepthOfFieldOff = "depth of field: off";
    public const string DepthOfFieldOn = "depth of field: ON";

    public static readonly Color Paper = new(0.02f, 0.02f, 0.025f, 0.66f);
    public static readonly Color Bone = new(0.9f, 0.86f, 0.78f);
    public static readonly Color Dim = new(0.66f, 0.62f, 0.56f);
    public static readonly Color Accent = new(0.86f, 0.3f, 0.2f);

    /// <summary>
    /// The depth of field entry must stay first, because Build returns the text of row 0. The range
    /// "1 - 8" is typed by hand and has to follow GalleryKeys.SoundKeys.
    /// </summary>
    static readonly (string Key, string Text)[] rows =
    {
        (GalleryKeys.DepthOfFieldKey, DepthOfFieldOff),
        ("1 - 8", "sounds on the gramophone"),
        (GalleryKeys.BurstKey, "burst of sparks"),
        (GalleryKeys.ReplayKey, "replay the music box"),
        (GalleryKeys.WaveKey, "the doll waves"),
        (GalleryKeys.OutlineKey, "outline on the key"),
        (GalleryKeys.TorchKey, "torch on and off"),
        ("F12", "screenshot"),
    };

    /// <summary>Builds the card; returns the line that tells whether the blur is on.</summary>
    public static TextLabel Build(Scene scene, Transform canvas)
    {
        const float rowHeight = 28f;
        const float firstRow = -62f;
        // firstRow is negative, hence the minus: eight rows give 62 + 28 * 8 + 16 = 302, so the
        // card grows with the table.
        var size = new Vector2(410f, -firstRow + rowHeight * rows.Length + 16f);
        var card = UiKit.Image(scene, "Legend", canvas, new Vector2(0f, 1f), new Vector2(24f, -24f), size, null, Paper);
        card.RaycastTarget = false;
        UiKit.Label(scene, "Title", card.Transform, new Vector2(0f, 1f), new Vector2(20f, -14f), new Vector2(370f, 40f),
            "THE GALLERY", 32f, TextAnchor.UpperLeft, Accent).Bold = true;

        TextLabel? dofLine = null;
        for (int i = 0; i < rows.Length; i++)
        {
            float y = firstRow - i * rowHeight;
            // The key constants are lower case for the keyboard lookup, so capitals are made only
            // for display.
            UiKit.Label(scene, "Key", card.Transform, new Vector2(0f, 1f), new Vector2(22f, y), new Vector2(76f, rowHeight),
                rows[i].Key.ToUpperInvariant(), 22f, TextAnchor.MiddleLeft, Bone).Bold = true;
            var text = UiKit.Label(scene, "Does", card.Transform, new Vector2(0f, 1f), new Vector2(100f, y), new Vector2(300f, rowHeight),
                rows[i].Text, 22f, TextAnchor.MiddleLeft, Dim);
            if (i == 0) dofLine = text;
        }
        // Not null as long as the table has a row, since the first pass sets it.
        return dofLine!;
    }
}
