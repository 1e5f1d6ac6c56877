/*
 * Draws the four ad pictures in code, pixel by pixel. Each public method gives Paint a texture
 * name and a shading function; Paint calls that function at the centre of each pixel and stores
 * the colour as bytes. A shading function starts from a background colour and lays shapes on it
 * through Over and Glow, so the order of its lines is the order of depth. Rows are shaded on
 * several threads at once, so a shading function may use only its arguments and fixed values.
 * Nothing is kept here: each call paints a new texture, and AdCard holds on to the result.
 */
using System.Numerics;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Content.Ads;

/// <summary>
/// The pictures of the ad cards, one little scene from each of the "other games" they promote.
/// Each comes out the same every time. Points are given with y up, x from 0 to the aspect ratio.
/// </summary>
public static class AdPictures
{
    /// <summary>
    /// AdCardScreen shows the picture at 1152 by 648, 1.8 times this size both ways, so a change of
    /// ratio here would stretch it there.
    /// </summary>
    public const int Width = 640;
    public const int Height = 360;

    /// <summary>
    /// 640 / 360 is about 1.78, the right edge in scene units. Most shapes stand at fixed x values
    /// and do not move if this changes.
    /// </summary>
    const float Aspect = Width / (float)Height;

    /// <summary>Night on a still lake: a moon, its broken reflection and a rowing boat with a lantern.</summary>
    public static Texture2D LanternLake() => Paint("ad.lantern-lake", (p, px) =>
    {
        const float horizon = 0.42f;
        var moon = new Vector2(1.32f, 0.78f);
        var lantern = new Vector2(0.62f, 0.36f);
        Color c;
        if (p.Y > horizon)
        {
            c = Color.Lerp(new Color(0.09f, 0.11f, 0.22f), new Color(0.015f, 0.02f, 0.07f), (p.Y - horizon) / (1f - horizon));
            // Stars sit in cells 1/260 of the height wide, about 1.4 pixels, and only cells whose
            // hash passes 0.996 light up. The glow, moon and hills come later, so they lie over
            // the stars.
            if (Noise.Hash01((int)(p.X * 260f), (int)(p.Y * 260f), 3) > 0.996f) c = Color.Lerp(c, Color.White, 0.8f);
            c = Glow(c, p, moon, 0.34f, new Color(0.55f, 0.6f, 0.8f), 0.35f);
            c = Over(c, new Color(0.93f, 0.92f, 0.82f), Sdf.Coverage(Sdf.Circle(p, moon, 0.075f), px));
            // Hills on the far shore.
            float hill = horizon + 0.05f + 0.035f * MathF.Sin(p.X * 5.1f) + 0.02f * MathF.Sin(p.X * 13f + 1f);
            // The height above or below the hill line, counted in pixels, becomes coverage: 0.5 on
            // the line itself, full half a pixel under it, none half a pixel over it.
            c = Over(c, new Color(0.02f, 0.03f, 0.05f), Math.Clamp((hill - p.Y) / px + 0.5f, 0f, 1f));
        }
        else
        {
            float depth = (horizon - p.Y) / horizon;
            c = Color.Lerp(new Color(0.05f, 0.07f, 0.15f), new Color(0.01f, 0.015f, 0.04f), depth);
            // Sampled 15 times more densely in y than in x, so the noise stretches into flat
            // streaks like small waves.
            float ripple = Noise.Value(p.X * 6f, p.Y * 90f, 64, 512, 7);
            // A bell curve around the moon's x, widening from 0.06 at the horizon to 0.16 at the
            // bottom edge. Only ripples above 0.45 show it, which breaks it into glints.
            float column = MathF.Exp(-MathF.Pow((p.X - moon.X) / (0.06f + 0.1f * depth), 2f));
            c = Color.Lerp(c, new Color(0.8f, 0.82f, 0.75f), column * MathF.Max(0f, ripple - 0.45f) * 1.6f);
            // The lantern's reflection fades out at a depth of one third, at y = 0.28.
            float lanternColumn = MathF.Exp(-MathF.Pow((p.X - lantern.X) / 0.05f, 2f)) * MathF.Max(0f, 1f - depth * 3f);
            c = Color.Lerp(c, new Color(1f, 0.6f, 0.2f), lanternColumn * MathF.Max(0f, ripple - 0.4f));
        }
        // Added before the boat and rower, so they stay dark outlines against the light.
        c = Glow(c, p, lantern, 0.22f, new Color(1f, 0.62f, 0.22f), 0.8f);
        Span<Vector2> hull = stackalloc Vector2[] { new(0.38f, 0.4f), new(0.86f, 0.4f), new(0.8f, 0.33f), new(0.44f, 0.33f) };
        var dark = new Color(0.02f, 0.015f, 0.015f);
        c = Over(c, dark, Sdf.Coverage(Sdf.Polygon(p, hull), px));
        c = Over(c, dark, Sdf.Coverage(Sdf.Capsule(p, new Vector2(0.55f, 0.4f), new Vector2(0.5f, 0.5f), 0.022f), px));
        c = Over(c, dark, Sdf.Coverage(Sdf.Circle(p, new Vector2(0.5f, 0.53f), 0.028f), px));
        c = Over(c, dark, Sdf.Coverage(Sdf.Capsule(p, new Vector2(0.46f, 0.47f), new Vector2(0.32f, 0.3f), 0.008f), px));
        c = Over(c, dark, Sdf.Coverage(Sdf.Capsule(p, new Vector2(0.62f, 0.4f), new Vector2(0.62f, 0.33f + 0.12f), 0.006f), px));
        return Over(c, new Color(1f, 0.85f, 0.45f), Sdf.Coverage(Sdf.Box(p, lantern + new Vector2(0f, 0.06f), new Vector2(0.018f, 0.026f), 0.006f), px));
    });

    /// <summary>A row of tin soldiers marching over a nursery floor.</summary>
    public static Texture2D TinSoldiers() => Paint("ad.tin-soldiers", (p, px) =>
    {
        const float floorLine = 0.38f;
        Color c;
        if (p.Y > floorLine)
        {
            bool stripe = ((int)(p.X * 18f) & 1) == 0;
            c = stripe ? new Color(0.62f, 0.74f, 0.72f) : new Color(0.7f, 0.8f, 0.76f);
            c = Color.Lerp(c, new Color(0.35f, 0.4f, 0.42f), (p.Y - floorLine) * 0.6f);
        }
        else
        {
            // Boards seen from above at a slant: narrower towards the wall.
            float depth = floorLine - p.Y + 0.05f;
            // Dividing by depth makes the boards fan out from the middle. The 0.05 added to depth
            // keeps the divisor above zero at the wall. A board is depth / 1.5 wide: about 0.03 at
            // the wall and 0.29 at the bottom edge.
            float u = (p.X - Aspect * 0.5f) / depth;
            // Floor, not a plain cast: u is negative left of the middle, and a cast rounds towards
            // zero, which would join the two middle boards into one of double width.
            bool board = ((int)MathF.Floor(u * 1.5f) & 1) == 0;
            c = board ? new Color(0.55f, 0.36f, 0.2f) : new Color(0.48f, 0.3f, 0.16f);
            c *= 0.75f + 0.25f * Noise.Value(u * 4f, p.Y * 40f, 64, 64, 11);
        }
        for (int i = 0; i < 5; i++)
        {
            // Soldiers stand 0.29 apart, more than the 0.22 width that Soldier paints in, so they
            // never overlap.
            float x = 0.28f + i * 0.29f;
            float baseY = 0.2f + 0.02f * (i & 1);
            c = Soldier(c, p, px, new Vector2(x, baseY), i % 2 == 0 ? new Color(0.72f, 0.1f, 0.09f) : new Color(0.12f, 0.22f, 0.55f));
        }
        return c;
    });

    /// <summary>A moth drawn to a candle flame in the dark.</summary>
    public static Texture2D MothAndCandle() => Paint("ad.moth-candle", (p, px) =>
    {
        var flame = new Vector2(Aspect * 0.5f, 0.62f);
        var c = new Color(0.02f, 0.012f, 0.01f);
        c = Glow(c, p, flame, 0.75f, new Color(0.55f, 0.28f, 0.08f), 0.7f);
        c = Over(c, new Color(0.86f, 0.8f, 0.66f), Sdf.Coverage(Sdf.Box(p, new Vector2(flame.X, 0.26f), new Vector2(0.09f, 0.26f), 0.02f), px));
        // Wax runs down the side facing the light.
        c = Over(c, new Color(0.95f, 0.9f, 0.78f), Sdf.Coverage(Sdf.Capsule(p, new Vector2(flame.X - 0.05f, 0.5f), new Vector2(flame.X - 0.05f, 0.36f), 0.018f), px));
        c = Over(c, new Color(0.1f, 0.08f, 0.06f), Sdf.Coverage(Sdf.Capsule(p, new Vector2(flame.X, 0.52f), new Vector2(flame.X, 0.56f), 0.006f), px));
        // The flame's shapes are joined as distances before coverage is taken, so they share one
        // soft edge without seams.
        float drop = Sdf.Union(Sdf.Circle(p, flame, 0.045f), Sdf.Capsule(p, flame, flame + new Vector2(0f, 0.1f), 0.012f));
        drop = Sdf.Union(drop, Sdf.Circle(p, flame + new Vector2(0f, 0.035f), 0.035f));
        c = Over(c, new Color(1f, 0.72f, 0.25f), Sdf.Coverage(drop, px));
        c = Over(c, new Color(1f, 0.97f, 0.8f), Sdf.Coverage(Sdf.Circle(p, flame + new Vector2(0f, 0.01f), 0.02f), px));
        var moth = new Vector2(0.5f, 0.74f);
        var wing = new Color(0.62f, 0.55f, 0.45f);
        c = Over(c, wing, Sdf.Coverage(Sdf.Circle(p, moth + new Vector2(-0.07f, 0.03f), 0.07f), px));
        c = Over(c, wing, Sdf.Coverage(Sdf.Circle(p, moth + new Vector2(0.07f, 0.03f), 0.07f), px));
        c = Over(c, wing * 0.85f, Sdf.Coverage(Sdf.Circle(p, moth + new Vector2(-0.05f, -0.05f), 0.045f), px));
        c = Over(c, wing * 0.85f, Sdf.Coverage(Sdf.Circle(p, moth + new Vector2(0.05f, -0.05f), 0.045f), px));
        return Over(c, new Color(0.25f, 0.2f, 0.15f), Sdf.Coverage(Sdf.Capsule(p, moth + new Vector2(0f, 0.07f), moth - new Vector2(0f, 0.08f), 0.016f), px));
    });

    /// <summary>An old valve radio on an attic shelf, sending rings into the dark.</summary>
    public static Texture2D AtticRadio() => Paint("ad.attic-radio", (p, px) =>
    {
        float plank = p.Y * 9f;
        // The noise row depends on the plank's whole number, so the tone jumps from plank to plank
        // but varies smoothly along each.
        var c = Color.Lerp(new Color(0.22f, 0.14f, 0.08f), new Color(0.3f, 0.2f, 0.11f), Noise.Value(p.X * 3f, MathF.Floor(plank) * 7f, 32, 128, 5));
        if (plank - MathF.Floor(plank) < 0.06f) c *= 0.5f;
        c *= 0.8f + 0.2f * Noise.Fractal(p.X * 24f, p.Y * 3f, 256, 32, 9, 3);
        var radio = new Vector2(0.72f, 0.45f);
        for (int i = 1; i <= 3; i++)
        {
            float ring = Sdf.Outline(Sdf.Circle(p, radio + new Vector2(0.25f, 0.05f), 0.12f * i + 0.08f), 0.012f);
            // Zero up to x = 1.04 and full from 1.09, so the rings show only to the right of the
            // cabinet. They also fade outwards, to 0.75, 0.5 and 0.25.
            float rightOnly = Math.Clamp((p.X - radio.X - 0.32f) * 20f, 0f, 1f);
            c = Over(c, new Color(0.95f, 0.8f, 0.45f), Sdf.Coverage(ring, px) * rightOnly * (1f - 0.25f * i));
        }
        c = Over(c, new Color(0.1f, 0.06f, 0.04f), Sdf.Coverage(Sdf.Box(p, new Vector2(0.72f, 0.14f), new Vector2(0.7f, 0.025f)), px));
        c = Over(c, new Color(0.42f, 0.22f, 0.1f), Sdf.Coverage(Sdf.Box(p, radio, new Vector2(0.3f, 0.28f), 0.1f), px));
        float grill = Sdf.Circle(p, radio + new Vector2(-0.1f, 0.02f), 0.15f);
        // Bands 1/90 high, 4 pixels each; the grill's circle cuts them to shape.
        bool slat = ((int)(p.Y * 90f) & 1) == 0;
        c = Over(c, slat ? new Color(0.16f, 0.1f, 0.06f) : new Color(0.55f, 0.45f, 0.3f), Sdf.Coverage(grill, px));
        var dial = radio + new Vector2(0.17f, 0.06f);
        c = Over(c, new Color(0.92f, 0.84f, 0.6f), Sdf.Coverage(Sdf.Circle(p, dial, 0.07f), px));
        c = Over(c, new Color(0.6f, 0.1f, 0.05f), Sdf.Coverage(Sdf.Capsule(p, dial, dial + new Vector2(0.035f, 0.05f), 0.006f), px));
        c = Over(c, new Color(0.2f, 0.12f, 0.08f), Sdf.Coverage(Sdf.Circle(p, radio + new Vector2(0.17f, -0.14f), 0.03f), px));
        // Last, so that the light falls on the cabinet and needle as well as the dial.
        return Glow(c, p, dial, 0.16f, new Color(1f, 0.8f, 0.4f), 0.25f);
    });

    static Color Soldier(Color c, Vector2 p, float px, Vector2 feet, Color coat)
    {
        // Skips pixels outside the figure's bounds, x from -0.08 to 0.14 and y from -0.04 to 0.45
        // around the feet. A part added beyond them would be cut off, so widen them with it,
        // keeping the width under the soldiers' spacing.
        if (MathF.Abs(p.X - feet.X - 0.03f) > 0.11f || p.Y < feet.Y - 0.04f || p.Y > feet.Y + 0.45f) return c;
        var trousers = new Color(0.1f, 0.1f, 0.12f);
        var gold = new Color(0.9f, 0.72f, 0.25f);
        c = Over(c, new Color(0f, 0f, 0f), 0.35f * Sdf.Coverage(Sdf.Box(p, feet + new Vector2(0.03f, -0.01f), new Vector2(0.07f, 0.012f), 0.01f), px));
        c = Over(c, trousers, Sdf.Coverage(Sdf.Box(p, feet + new Vector2(-0.022f, 0.06f), new Vector2(0.016f, 0.06f), 0.005f), px));
        c = Over(c, trousers, Sdf.Coverage(Sdf.Box(p, feet + new Vector2(0.022f, 0.06f), new Vector2(0.016f, 0.06f), 0.005f), px));
        c = Over(c, coat, Sdf.Coverage(Sdf.Box(p, feet + new Vector2(0f, 0.18f), new Vector2(0.05f, 0.07f), 0.012f), px));
        c = Over(c, gold, Sdf.Coverage(Sdf.Box(p, feet + new Vector2(0f, 0.125f), new Vector2(0.05f, 0.008f)), px));
        c = Over(c, new Color(0.95f, 0.78f, 0.66f), Sdf.Coverage(Sdf.Circle(p, feet + new Vector2(0f, 0.29f), 0.035f), px));
        c = Over(c, new Color(0.05f, 0.05f, 0.06f), Sdf.Coverage(Sdf.Box(p, feet + new Vector2(0f, 0.36f), new Vector2(0.032f, 0.05f), 0.01f), px));
        c = Over(c, gold, Sdf.Coverage(Sdf.Circle(p, feet + new Vector2(0f, 0.36f), 0.01f), px));
        return Over(c, new Color(0.3f, 0.3f, 0.32f), Sdf.Coverage(Sdf.Capsule(p, feet + new Vector2(0.06f, 0.1f), feet + new Vector2(0.06f, 0.42f), 0.006f), px));
    }

    /// <summary>
    /// Coverage is the share of the pixel the shape fills: 0 leaves the colour beneath, 1 replaces
    /// it, and edge values mix the two.
    /// </summary>
    static Color Over(Color under, Color over, float coverage) => coverage <= 0f ? under : Color.Lerp(under, over, coverage);

    /// <summary>
    /// Adds light instead of mixing it in, so what lies beneath stays visible and only brightens.
    /// The radius must be above zero.
    /// </summary>
    static Color Glow(Color under, Vector2 p, Vector2 centre, float radius, Color light, float strength)
    {
        float d = Vector2.Distance(p, centre) / radius;
        if (d >= 1f) return under;
        // Squared, so the light fades to nothing at the radius without a visible rim. Halfway out
        // with strength 0.8, k is 0.5 * 0.5 * 0.8 = 0.2.
        float k = (1f - d) * (1f - d) * strength;
        return new Color(under.R + light.R * k, under.G + light.G * k, under.B + light.B * k, under.A);
    }

    static Texture2D Paint(string name, Func<Vector2, float, Color> shade)
    {
        var tex = new Texture2D(name, Width, Height) { Repeat = false, Smooth = true };
        var rgba = tex.Rgba;
        // The height of one pixel in scene units. It serves both axes, which keeps circles round,
        // and goes to the shading function as the width of soft edges.
        float pixel = 1f / Height;
        // Every pixel is a pure function of its place, so rows can be drawn side by side.
        Parallel.For(0, Height, y =>
        {
            // Row 0 is the top of the picture while scene y points up, so it is turned over: row 0
            // gives y of about 0.9986, row 359 about 0.0014.
            float py = 1f - (y + 0.5f) * pixel;
            // Each row writes only its own Width * 4 bytes, so the threads never touch the same
            // ones.
            for (int x = 0, i = y * Width * 4; x < Width; x++, i += 4)
            {
                var c = shade(new Vector2((x + 0.5f) * pixel, py), pixel);
                rgba[i] = Color.ToByte(c.R);
                rgba[i + 1] = Color.ToByte(c.G);
                rgba[i + 2] = Color.ToByte(c.B);
                // Opaque whatever alpha the blending and scaling left in the colour.
                rgba[i + 3] = 255;
            }
        });
        // Parallel.For returns only once every row is done, so the caller gets a finished picture.
        return tex;
    }
}
