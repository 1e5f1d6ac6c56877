using System.Numerics;
using System.Runtime.CompilerServices;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Hud;

/// <summary>
/// The blood over the view after a stab: the edges of the screen run dark red and splashes hang
/// from the corners, dripping down. The middle stays clear enough to see the way out.
/// </summary>
public static class BloodOverlay
{
    // Wider than tall, like the screen, so the splashes stay round.
    const int Width = 1024;
    const int Height = 576;

    // Where the splashes sit (centre in texture units), how big they are, and which way they face.
    static readonly (float X, float Y, float Scale, bool Flip, int Seed)[] splashes =
    {
        (0.06f, 0.06f, 0.42f, false, 301),
        (0.95f, 0.04f, 0.36f, true, 302),
        (0.0f, 0.58f, 0.28f, false, 303),
        (1.0f, 0.46f, 0.3f, true, 304),
        (0.13f, 0.98f, 0.24f, true, 305),
        (0.88f, 0.97f, 0.26f, false, 306),
    };

    // Painted once (or read back from the asset cache), at the latest when the first HUD is built.
    static readonly Lazy<Sprite> sprite = new(() => new Sprite("blood.overlay", AssetCache.ReadTexture("blood.overlay") ?? Painted()));

    public static Sprite Sprite => AssetTimeline.Value("blood", sprite);

    /// <summary>The blood if it is painted already; never waits for it.</summary>
    public static Sprite? Made => sprite.IsValueCreated ? sprite.Value : null;

    /// <summary>A full-screen image, switched off until a stab lands; its alpha is what the wound animates.</summary>
    public static Image Build(Scene scene, Transform parent)
    {
        var go = scene.CreateObject("Blood", parent);
        go.Layer = GameLayers.UI;
        RectTransform.Of(go).Stretch();
        var image = go.AddComponent(new Image { Sprite = Sprite, Color = Color.White.WithAlpha(0f), RaycastTarget = false });
        go.SetActive(false);
        return image;
    }

    static Texture2D Painted()
    {
        var tex = Paint();
        AssetCache.WriteTexture(tex);
        return tex;
    }

    static Texture2D Paint()
    {
        var tex = new Texture2D("blood.overlay", Width, Height) { Repeat = false, Smooth = true };
        var stains = new Texture2D[splashes.Length];
        for (int i = 0; i < stains.Length; i++) stains[i] = TextureGen.Stain(512, splashes[i].Seed, StainKind.Blood, new Color(0.4f, 0.01f, 0.015f));
        var rim = new Color(0.2f, 0.0f, 0.008f);
        const float aspect = (float)Height / Width;
        var px = tex.Rgba;
        Parallel.For(0, Height, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (y) =>
        {
            float v = (y + 0.5f) / Height;
            for (int x = 0; x < Width; x++)
            {
                float u = (x + 0.5f) / Width;
                // The vignette: clear in the middle, thick at the corners.
                float d = new Vector2((u - 0.5f) * 2f, (v - 0.5f) * 2f).Length();
                float k = Math.Clamp((d - 0.6f) / 0.8f, 0f, 1f);
                float a = k * k * (3f - 2f * k);
                var c = rim;
                for (int s = 0; s < splashes.Length; s++)
                {
                    var (sx, sy, scale, flip, _) = splashes[s];
                    float lu = (u - sx) / scale + 0.5f, lv = (v - sy) / (scale / aspect) + 0.38f;
                    if (flip) lu = 1f - lu;
                    if (lu < 0f || lu >= 1f || lv < 0f || lv >= 1f) continue;
                    var sc = Sample(stains[s], lu, lv);
                    if (sc.A <= 0f) continue;
                    // Laid over what is there, alpha and all.
                    float outA = sc.A + a * (1f - sc.A);
                    c = new Color(
                        (sc.R * sc.A + c.R * a * (1f - sc.A)) / outA,
                        (sc.G * sc.A + c.G * a * (1f - sc.A)) / outA,
                        (sc.B * sc.A + c.B * a * (1f - sc.A)) / outA);
                    a = outA;
                }
                int i = (y * Width + x) * 4;
                px[i] = Color.ToByte(c.R);
                px[i + 1] = Color.ToByte(c.G);
                px[i + 2] = Color.ToByte(c.B);
                px[i + 3] = Color.ToByte(a);
            }
        });
        return tex;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Color Sample(Texture2D t, float u, float v)
    {
        float fx = u * t.Width - 0.5f, fy = v * t.Height - 0.5f;
        int x0 = Math.Clamp((int)MathF.Floor(fx), 0, t.Width - 1), y0 = Math.Clamp((int)MathF.Floor(fy), 0, t.Height - 1);
        int x1 = Math.Min(x0 + 1, t.Width - 1), y1 = Math.Min(y0 + 1, t.Height - 1);
        float tx = Math.Clamp(fx - x0, 0f, 1f), ty = Math.Clamp(fy - y0, 0f, 1f);
        var top = Color.Lerp(t.GetPixel(x0, y0), t.GetPixel(x1, y0), tx);
        var bottom = Color.Lerp(t.GetPixel(x0, y1), t.GetPixel(x1, y1), tx);
        return Color.Lerp(top, bottom, ty);
    }
}
