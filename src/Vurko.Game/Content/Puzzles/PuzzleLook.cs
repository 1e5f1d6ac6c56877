using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Puzzles;

/// <summary>The close-ups' shared pieces: a darkened view behind them, plated buttons, and the paper of the notes.</summary>
public static class PuzzleLook
{
    public static readonly Color Ink = new(0.1f, 0.11f, 0.26f);
    public static readonly Color Lcd = new(0.5f, 1f, 0.58f);

    static readonly Lazy<Texture2D> paper = new(() => Paper(512, 352));

    /// <summary>The notes' paper if it is made already; never waits for it.</summary>
    public static Texture2D? MadePaper => paper.IsValueCreated ? paper.Value : null;

    /// <summary>The whole screen darkened, catching every press so none reaches the house behind.</summary>
    public static RectTransform Backdrop(Scene scene, string name, Transform parent)
    {
        var root = UiKit.Panel(scene, name, parent);
        root.GameObject.AddComponent(new Image { Color = Color.Black.WithAlpha(0.74f) });
        var vignette = UiKit.Image(scene, "Vignette", root.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, HudStyle.Vignette, Color.Black);
        vignette.RectTransform.Stretch();
        vignette.RaycastTarget = false;
        return root;
    }

    /// <summary>A plated button with a word or a digit on it, pressed by <paramref name="key"/> on the desktop.</summary>
    public static (Button Button, TextLabel Label) Button(Scene scene, string name, Transform parent, Vector2 position, Vector2 size,
        string text, float fontSize, Color plate, string key)
    {
        var image = UiKit.Image(scene, name, parent, new Vector2(0.5f, 0.5f), position, size, HudStyle.Plate, plate);
        var button = image.GameObject.AddComponent(new Button { TargetGraphic = image });
        var label = UiKit.Label(scene, "Text", image.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, size - new Vector2(20f, 10f), text, fontSize,
            TextAnchor.MiddleCenter, HudStyle.Bone);
        label.Bold = true;
        image.GameObject.AddComponent(new KeyShortcut { Key = key });
        return (button, label);
    }

    /// <summary>A torn page of an exercise book: yellowed, ruled, folded once, with a coffee ring.</summary>
    public static Sprite PaperSprite(string name) => new(name, AssetTimeline.Value("paper", paper));

    static Texture2D Paper(int w, int h)
    {
        var tex = new Texture2D("note.paper", w, h) { Repeat = false };
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float u = x / (float)w, v = y / (float)h;
                float grain = Noise.Fractal(u * 16f, v * 11f, 16, 11, 71, 4);
                float edge = MathF.Min(MathF.Min(u, 1f - u) * 1.45f, MathF.Min(v, 1f - v) * 2f);
                float age = Math.Clamp(1f - edge * 4f, 0f, 1f);
                var c = Color.Lerp(new Color(0.88f, 0.84f, 0.72f) * (0.93f + 0.08f * grain), new Color(0.62f, 0.5f, 0.3f), age * 0.6f);
                // Faint blue lines and the red margin.
                float line = (v * 11f) % 1f;
                if (v > 0.14f && line < 0.025f) c = Color.Lerp(c, new Color(0.45f, 0.55f, 0.75f), 0.45f);
                if (MathF.Abs(u - 0.1f) < 0.0025f) c = Color.Lerp(c, new Color(0.8f, 0.3f, 0.3f), 0.55f);
                // The fold across the middle.
                float fold = MathF.Abs(u - 0.52f);
                if (fold < 0.01f) c *= 0.92f + 0.8f * fold;
                // A ring where a cup once stood.
                float ring = MathF.Abs(Vector2.Distance(new Vector2(u * 1.45f, v), new Vector2(1.2f, 0.78f)) - 0.13f);
                if (ring < 0.012f) c = Color.Lerp(c, new Color(0.55f, 0.4f, 0.25f), 0.35f * (1f - ring / 0.012f));
                // Torn along the top.
                float tear = 0.02f + 0.02f * Noise.Value(u * 40f, 0f, 40, 1, 9);
                float a = v < tear ? 0f : 1f;
                tex.SetPixel(x, y, c.WithAlpha(a));
            }
        }
        tex.MarkChanged();
        return tex;
    }
}
