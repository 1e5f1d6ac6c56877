/*
 * Builds a full-screen note once, leaves it switched off, and returns handles to what changes
 * later. A lock writes into Caption and Code; Code itself is transparent, and a ScrawledLabel
 * links it to the picture that shows the handwriting. Showing or hiding goes through Panel, which
 * is the backdrop and not the canvas.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Hud;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Puzzles;

/// <summary>
/// A note held up to the eyes: the torn page, a caption in a careful hand, the code scrawled large
/// and a line under it. The caption and the code are labels a lock fills; the code draws as
/// handwriting. Hidden at rest.
/// </summary>
public sealed class NoteScreen
{
    public required GameObject Panel { get; init; }
    public required TextLabel Caption { get; init; }
    public required TextLabel Code { get; init; }
    public required Button Close { get; init; }

    public static NoteScreen Build(Scene scene, string name)
    {
        var texts = PuzzleTexts.Table;
        var canvas = UiKit.Canvas(scene, name, sortOrder: 30);
        var root = PuzzleLook.Backdrop(scene, "Note", canvas.Transform);
        var middle = new Vector2(0.5f, 0.5f);

        var page = UiKit.Image(scene, "Page", root.Transform, middle, new Vector2(0f, 40f), new Vector2(1000f, 688f), PuzzleLook.PaperSprite("note.page"));
        // The page and the writing ignore presses, leaving them to the backdrop behind, which
        // blocks the house.
        page.RaycastTarget = false;
        var caption = UiKit.Label(scene, "Caption", page.Transform, middle, new Vector2(40f, 190f), new Vector2(820f, 80f), "", 50f, TextAnchor.MiddleLeft, PuzzleLook.Ink);
        // Clear colour keeps the typed text unseen; a visible colour would print the code a second
        // time under the scrawl.
        var code = UiKit.Label(scene, "Code", page.Transform, middle, new Vector2(0f, -20f), new Vector2(800f, 300f), "", 10f, TextAnchor.MiddleCenter, Color.Clear);
        // The 512 by 192 texture has the same 8:3 shape as the 800 by 300 picture, so strokes are
        // not stretched. It is named after the screen and made per note, unlike the shared paper.
        var writing = UiKit.Image(scene, "Writing", page.Transform, middle, new Vector2(10f, -20f), new Vector2(800f, 300f),
            new Sprite(name + ".writing", new Texture2D(name + ".writing", 512, 192) { Repeat = false }));
        writing.RaycastTarget = false;
        writing.GameObject.AddComponent(new ScrawledLabel { Label = code, Picture = writing, Ink = PuzzleLook.Ink.WithAlpha(0.9f) });
        UiKit.Label(scene, "Line", page.Transform, middle, new Vector2(40f, -225f), new Vector2(820f, 60f), texts.GetText(PuzzleTexts.NoteLine), 34f,
            TextAnchor.MiddleLeft, PuzzleLook.Ink.WithAlpha(0.8f));

        // Placed under the backdrop, not the page, so it sits below the paper's lower edge at
        // -304. Click calls are left for the caller to bind.
        var close = PuzzleLook.Button(scene, "Close", root.Transform, new Vector2(0f, -400f), new Vector2(360f, 84f),
            texts.GetText(PuzzleTexts.Close), 38f, new Color(0.16f, 0.05f, 0.05f, 0.95f), "escape").Button;
        UiKit.Label(scene, "Keys", root.Transform, middle, new Vector2(0f, -465f), new Vector2(800f, 40f),
            texts.GetText(PuzzleTexts.NoteKeys), 26f, TextAnchor.MiddleCenter, HudStyle.Bone.WithAlpha(0.6f));

        root.GameObject.SetActive(false);
        return new NoteScreen { Panel = root.GameObject, Caption = caption, Code = code, Close = close };
    }
}
