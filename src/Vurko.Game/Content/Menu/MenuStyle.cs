using System.Numerics;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Rendering;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Menu;

/// <summary>
/// The look of the menus: bone-white words on plates of dried blood and soot that brighten under
/// the pointer, the chosen switch lit red.
/// </summary>
public static class MenuStyle
{
    public static readonly Color Bone = new(0.92f, 0.88f, 0.8f);
    public static readonly Color Ash = new(0.62f, 0.58f, 0.54f);
    public static readonly Color Blood = new(0.62f, 0.06f, 0.05f);
    public static readonly Color PlateRed = new(0.36f, 0.05f, 0.04f, 0.95f);
    public static readonly Color PlateDark = new(0.1f, 0.07f, 0.07f, 0.92f);
    public static readonly Color Lit = new(0.72f, 0.1f, 0.07f, 1f);

    /// <summary>Dim at rest, full under the pointer, darker while pressed.</summary>
    public static ColorBlock Tints => new(new Color(0.74f, 0.74f, 0.74f), Color.White, new Color(0.55f, 0.55f, 0.55f), new Color(0.5f, 0.5f, 0.5f, 0.5f));

    static readonly Lazy<Sprite> shade = new(() => IconGen.FromAlpha("menu.shade", 128, (p, _) =>
    {
        // Dark on the left where the words stand, clear towards the middle of the picture.
        float x = (p.X + 1f) * 0.5f;
        return Math.Clamp(0.92f - x * x * 0.95f, 0f, 1f);
    }));

    static readonly Lazy<Sprite> arrow = new(() => Triangle("menu.arrow", new Vector2(-0.42f, 0.72f), new Vector2(0.62f, 0f), new Vector2(-0.42f, -0.72f)));

    static readonly Lazy<Sprite> arrowLeft = new(() => Triangle("menu.arrow.left", new Vector2(0.42f, 0.72f), new Vector2(-0.62f, 0f), new Vector2(0.42f, -0.72f)));

    static readonly Lazy<Sprite> play = new(() => Triangle("menu.play", new Vector2(-0.34f, 0.5f), new Vector2(0.5f, 0f), new Vector2(-0.34f, -0.5f)));

    static Sprite Triangle(string name, Vector2 a, Vector2 b, Vector2 c) =>
        IconGen.FromDistance(name, 64, p => Sdf.Polygon(p, stackalloc Vector2[] { a, b, c }));

    /// <summary>Shadow on the left of the screen, behind the menu's column.</summary>
    public static Sprite Shade => shade.Value;

    public static Sprite ArrowRight => arrow.Value;

    public static Sprite ArrowLeft => arrowLeft.Value;

    /// <summary>The play mark of the video channel's tile.</summary>
    public static Sprite Play => play.Value;

    public static Vector2 Middle => new(0.5f, 0.5f);
}
