using System.Numerics;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Content.Hud;

/// <summary>
/// The look of the player's HUD: bone-white words on bands of near-black, edged with dried red.
/// The soft shapes are drawn once and shared.
/// </summary>
public static class HudStyle
{
    public static readonly Color Bone = new(0.9f, 0.86f, 0.78f);
    public static readonly Color Ink = new(0.03f, 0.012f, 0.012f);
    public static readonly Color DriedBlood = new(0.46f, 0.05f, 0.04f);
    public static readonly Color Frame = new(0.7f, 0.64f, 0.56f, 0.9f);

    static readonly Lazy<Sprite> band = new(() => IconGen.FromAlpha("hud.band", 128, (p, _) =>
        0.8f * Fade(MathF.Abs(p.X), 0.55f) * Fade(MathF.Abs(p.Y), 0.7f)));

    static readonly Lazy<Sprite> rule = new(() => IconGen.FromAlpha("hud.rule", 128, (p, _) =>
        Fade(MathF.Abs(p.X), 0.3f)));

    static readonly Lazy<Sprite> vignette = new(() => IconGen.FromAlpha("hud.vignette", 128, (p, _) =>
        Math.Clamp(0.55f + 0.45f * (p.Length() - 0.35f), 0f, 1f)));

    static readonly Lazy<Sprite> slot = new(() => IconGen.FromAlpha("hud.slot", 128, (p, pixel) =>
    {
        float d = Sdf.Box(p, Vector2.Zero, new Vector2(0.9f, 0.9f), 0.14f);
        float edge = Sdf.Coverage(Sdf.Outline(d + 0.03f, 0.05f), pixel);
        // A faint hollow inside the frame, darker towards its middle, like a box lined with felt.
        float inside = Sdf.Coverage(d, pixel) * (0.22f - 0.08f * (1f - p.Length() / 1.3f));
        return MathF.Max(edge, inside);
    }));

    static readonly Lazy<Sprite> plate = new(() => IconGen.FromAlpha("hud.plate", 128, (p, pixel) =>
    {
        float d = Sdf.Box(p, Vector2.Zero, new Vector2(0.94f, 0.8f), 0.3f);
        float edge = Sdf.Coverage(Sdf.Outline(d + 0.04f, 0.05f), pixel);
        return MathF.Max(edge * 0.9f, Sdf.Coverage(d, pixel) * 0.6f);
    }));

    /// <summary>A soft dark band, fading out at both ends: under a line of text.</summary>
    public static Sprite Band => band.Value;

    /// <summary>A thin line fading out at both ends.</summary>
    public static Sprite Rule => rule.Value;

    /// <summary>Clear in the middle, dark at the edges of the screen.</summary>
    public static Sprite Vignette => vignette.Value;

    /// <summary>An inventory slot: a thin rounded frame round a faint hollow.</summary>
    public static Sprite Slot => slot.Value;

    /// <summary>A rounded plate for a text button.</summary>
    public static Sprite Plate => plate.Value;

    // 1 up to where the fade begins, then smoothly down to 0 at the edge.
    static float Fade(float t, float start)
    {
        float k = Math.Clamp((1f - t) / (1f - start), 0f, 1f);
        return k * k * (3f - 2f * k);
    }
}
