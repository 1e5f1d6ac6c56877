using System.Numerics;
using System.Runtime.CompilerServices;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Content.Kit;

/// <summary>
/// White-on-transparent HUD icons drawn from signed distances, so they stay crisp at any size.
/// Shapes are laid out in a square from -1 to 1 with y up. Colour is white everywhere, even where
/// alpha is zero, so filtering never darkens the edges.
/// </summary>
public static class IconGen
{
    public const int DefaultSize = 128;

    /// <summary>Draws the inside of a distance field (negative inside, icon units) as an anti-aliased icon.</summary>
    public static Sprite FromDistance(string name, int size, Func<Vector2, float> distance) =>
        FromAlpha(name, size, (p, pixel) => Sdf.Coverage(distance(p), pixel));

    /// <summary>Draws an icon whose alpha at each point is given directly (soft fills, rings of several strengths).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Sprite FromAlpha(string name, int size, Func<Vector2, float, float> alpha)
    {
        var tex = new Texture2D(name, size, size) { Repeat = false, Smooth = true };
        var px = tex.Rgba;
        float pixel = 2f / size;
        for (int y = 0, i = 0; y < size; y++)
        {
            float py = 1f - (y + 0.5f) * pixel;
            for (int x = 0; x < size; x++, i += 4)
            {
                float a = alpha(new Vector2((x + 0.5f) * pixel - 1f, py), pixel);
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = Color.ToByte(a);
            }
        }
        return new Sprite(name, tex);
    }

    /// <summary>An open hand: something here can be used.</summary>
    public static Sprite Hand(int size = DefaultSize) => FromDistance("hand", size, p =>
    {
        float d = Sdf.Box(p, new Vector2(0.03f, -0.28f), new Vector2(0.34f, 0.3f), 0.14f);
        d = Sdf.Union(d, Sdf.Capsule(p, new Vector2(-0.26f, -0.1f), new Vector2(-0.3f, 0.5f), 0.078f));
        d = Sdf.Union(d, Sdf.Capsule(p, new Vector2(-0.07f, -0.05f), new Vector2(-0.08f, 0.7f), 0.08f));
        d = Sdf.Union(d, Sdf.Capsule(p, new Vector2(0.12f, -0.05f), new Vector2(0.13f, 0.62f), 0.078f));
        d = Sdf.Union(d, Sdf.Capsule(p, new Vector2(0.29f, -0.12f), new Vector2(0.33f, 0.4f), 0.072f));
        d = Sdf.Union(d, Sdf.Capsule(p, new Vector2(-0.28f, -0.38f), new Vector2(-0.62f, 0.0f), 0.085f));
        return Sdf.Union(d, Sdf.Box(p, new Vector2(0.03f, -0.74f), new Vector2(0.25f, 0.18f), 0.06f));
    });

    /// <summary>A running figure: running is allowed.</summary>
    public static Sprite Run(int size = DefaultSize) => FromDistance("run", size, RunFigure);

    /// <summary>The running figure struck through: running is blocked.</summary>
    public static Sprite RunBlocked(int size = DefaultSize) => FromDistance("run.blocked", size, p =>
    {
        var a = new Vector2(-0.78f, 0.78f);
        var b = new Vector2(0.78f, -0.78f);
        // Clear a channel round the slash so it reads against the figure.
        float figure = Sdf.Cut(RunFigure(p), Sdf.Capsule(p, a, b, 0.15f));
        return Sdf.Union(figure, Sdf.Capsule(p, a, b, 0.075f));
    });

    /// <summary>A standing figure: the player is upright.</summary>
    public static Sprite Stand(int size = DefaultSize) => FromDistance("stand", size, p =>
    {
        const float w = 0.075f;
        float d = Sdf.Circle(p, new Vector2(0f, 0.7f), 0.14f);
        d = Sdf.Union(d, Sdf.Capsule(p, new Vector2(0f, 0.42f), new Vector2(0f, -0.08f), 0.1f));
        d = Limb(p, d, new Vector2(-0.06f, 0.4f), new Vector2(-0.25f, 0.12f), new Vector2(-0.32f, -0.2f), w);
        d = Limb(p, d, new Vector2(0.06f, 0.4f), new Vector2(0.25f, 0.12f), new Vector2(0.32f, -0.2f), w);
        d = Limb(p, d, new Vector2(0f, -0.1f), new Vector2(-0.13f, -0.48f), new Vector2(-0.16f, -0.86f), w + 0.005f);
        return Limb(p, d, new Vector2(0f, -0.1f), new Vector2(0.13f, -0.48f), new Vector2(0.16f, -0.86f), w + 0.005f);
    });

    /// <summary>A crouching figure: the player is down low.</summary>
    public static Sprite Crouch(int size = DefaultSize) => FromDistance("crouch", size, p =>
    {
        const float w = 0.075f;
        float d = Sdf.Circle(p, new Vector2(0.2f, 0.3f), 0.14f);
        d = Sdf.Union(d, Sdf.Capsule(p, new Vector2(0.06f, 0.1f), new Vector2(-0.26f, -0.32f), 0.1f));
        d = Limb(p, d, new Vector2(0.04f, 0.06f), new Vector2(0.22f, -0.18f), new Vector2(0.4f, -0.34f), w);
        d = Limb(p, d, new Vector2(-0.26f, -0.34f), new Vector2(0.16f, -0.44f), new Vector2(0.08f, -0.86f), w + 0.005f);
        return Limb(p, d, new Vector2(-0.26f, -0.34f), new Vector2(-0.1f, -0.62f), new Vector2(-0.42f, -0.86f), w + 0.005f);
    });

    /// <summary>A torch with its beam: the flashlight switch.</summary>
    public static Sprite Torch(int size = DefaultSize) => FromDistance("torch", size, p =>
    {
        // Drawn pointing right, then turned to point up and to the right, a little larger than drawn.
        var q = Rotate(p, -0.5f) * 0.9f + new Vector2(0.08f, 0f);
        float d = Sdf.Box(q, new Vector2(-0.36f, 0f), new Vector2(0.36f, 0.14f), 0.06f);
        ReadOnlySpan<Vector2> head = stackalloc Vector2[] { new(-0.02f, 0.15f), new(0.3f, 0.28f), new(0.3f, -0.28f), new(-0.02f, -0.15f) };
        d = Sdf.Union(d, Sdf.Polygon(q, head) - 0.02f);
        d = Sdf.Union(d, Sdf.Box(q, new Vector2(-0.3f, 0.15f), new Vector2(0.08f, 0.06f), 0.03f));
        // Grip rings cut into the body.
        d = Sdf.Cut(d, Sdf.Box(q, new Vector2(-0.52f, 0f), new Vector2(0.02f, 0.2f)));
        d = Sdf.Cut(d, Sdf.Box(q, new Vector2(-0.6f, 0f), new Vector2(0.02f, 0.2f)));
        d = Sdf.Union(d, Sdf.Capsule(q, new Vector2(0.46f, 0f), new Vector2(0.84f, 0f), 0.045f));
        d = Sdf.Union(d, Sdf.Capsule(q, new Vector2(0.44f, 0.24f), new Vector2(0.74f, 0.5f), 0.045f));
        return Sdf.Union(d, Sdf.Capsule(q, new Vector2(0.44f, -0.24f), new Vector2(0.74f, -0.5f), 0.045f));
    });

    /// <summary>A satchel with a handle and a buckle: the inventory.</summary>
    public static Sprite Inventory(int size = DefaultSize) => FromDistance("inventory", size, p =>
    {
        float body = Sdf.Box(p, new Vector2(0f, -0.22f), new Vector2(0.66f, 0.52f), 0.16f);
        float handle = Sdf.Outline(Sdf.Circle(p, new Vector2(0f, 0.3f), 0.28f), 0.12f);
        handle = Sdf.Intersect(handle, 0.3f - p.Y);
        float d = Sdf.Union(body, handle);
        // The flap's lower edge and the buckle on it.
        d = Sdf.Cut(d, Sdf.Capsule(p, new Vector2(-0.8f, 0.02f), new Vector2(0.8f, 0.02f), 0.035f));
        float buckle = Sdf.Box(p, new Vector2(0f, 0.02f), new Vector2(0.13f, 0.14f), 0.04f);
        d = Sdf.Cut(d, buckle - 0.05f);
        d = Sdf.Union(d, Sdf.Cut(buckle, Sdf.Box(p, new Vector2(0f, 0.02f), new Vector2(0.05f, 0.06f), 0.02f)));
        return d;
    });

    /// <summary>Two bars: pause.</summary>
    public static Sprite Pause(int size = DefaultSize) => FromDistance("pause", size, p =>
        Sdf.Union(
            Sdf.Box(p, new Vector2(-0.27f, 0f), new Vector2(0.15f, 0.62f), 0.07f),
            Sdf.Box(p, new Vector2(0.27f, 0f), new Vector2(0.15f, 0.62f), 0.07f)));

    /// <summary>An arrow leaving through a door frame: exit.</summary>
    public static Sprite Exit(int size = DefaultSize) => FromDistance("exit", size, p =>
    {
        float frame = Sdf.Outline(Sdf.Box(p, new Vector2(-0.28f, 0f), new Vector2(0.46f, 0.74f), 0.08f), 0.12f);
        frame = Sdf.Cut(frame, Sdf.Box(p, new Vector2(0.2f, 0f), new Vector2(0.2f, 0.34f)));
        float d = Sdf.Union(frame, Sdf.Capsule(p, new Vector2(-0.3f, 0f), new Vector2(0.6f, 0f), 0.075f));
        ReadOnlySpan<Vector2> head = stackalloc Vector2[] { new(0.88f, 0f), new(0.52f, 0.32f), new(0.52f, -0.32f) };
        return Sdf.Union(d, Sdf.Polygon(p, head) - 0.03f);
    });

    /// <summary>A cross: close this screen.</summary>
    public static Sprite Close(int size = DefaultSize) => FromDistance("close", size, p =>
        Sdf.Union(
            Sdf.Capsule(p, new Vector2(-0.6f, -0.6f), new Vector2(0.6f, 0.6f), 0.11f),
            Sdf.Capsule(p, new Vector2(-0.6f, 0.6f), new Vector2(0.6f, -0.6f), 0.11f)));

    /// <summary>The on-screen stick's base: a faint disc inside a clear ring.</summary>
    public static Sprite StickBase(int size = DefaultSize) => FromAlpha("stick.base", size, (p, pixel) =>
    {
        float d = Sdf.Circle(p, Vector2.Zero, 0.9f);
        float ring = Sdf.Coverage(Sdf.Outline(d, 0.07f), pixel);
        float fill = Sdf.Coverage(d, pixel) * (0.12f + 0.1f * p.Length());
        return MathF.Max(ring * 0.8f, fill);
    });

    /// <summary>The on-screen stick's knob: a solid disc, lighter towards its rim.</summary>
    public static Sprite StickKnob(int size = DefaultSize) => FromAlpha("stick.knob", size, (p, pixel) =>
    {
        float d = Sdf.Circle(p, Vector2.Zero, 0.9f);
        float fill = Sdf.Coverage(d, pixel) * (0.5f + 0.25f * p.Length());
        float rim = Sdf.Coverage(Sdf.Outline(d + 0.04f, 0.06f), pixel);
        return MathF.Max(fill, rim * 0.95f);
    });

    /// <summary>A button's background: a soft-edged round pad that icons sit on.</summary>
    public static Sprite ButtonBackground(int size = DefaultSize) => FromAlpha("button", size, (p, pixel) =>
    {
        float d = Sdf.Circle(p, Vector2.Zero, 0.92f);
        // A feathered edge a few pixels wide, so the pad sits softly on the scene.
        float soft = Math.Clamp(-d / 0.1f, 0f, 1f);
        float rim = Sdf.Coverage(Sdf.Outline(d + 0.06f, 0.04f), pixel);
        return MathF.Max(soft * 0.3f, rim * 0.45f * soft);
    });

    static float RunFigure(Vector2 p)
    {
        const float w = 0.075f;
        float d = Sdf.Circle(p, new Vector2(0.26f, 0.7f), 0.14f);
        d = Sdf.Union(d, Sdf.Capsule(p, new Vector2(0.14f, 0.44f), new Vector2(-0.04f, -0.04f), 0.1f));
        d = Limb(p, d, new Vector2(0.12f, 0.38f), new Vector2(0.36f, 0.2f), new Vector2(0.56f, 0.36f), w);
        d = Limb(p, d, new Vector2(0.12f, 0.38f), new Vector2(-0.12f, 0.22f), new Vector2(-0.3f, 0.02f), w);
        d = Limb(p, d, new Vector2(-0.04f, -0.06f), new Vector2(0.3f, -0.26f), new Vector2(0.28f, -0.68f), w + 0.005f);
        return Limb(p, d, new Vector2(-0.04f, -0.06f), new Vector2(-0.2f, -0.44f), new Vector2(-0.58f, -0.5f), w + 0.005f);
    }

    // An arm or leg bent at its middle joint, added to the figure so far.
    static float Limb(Vector2 p, float d, Vector2 root, Vector2 joint, Vector2 end, float radius) =>
        Sdf.Union(d, Sdf.Union(Sdf.Capsule(p, root, joint, radius), Sdf.Capsule(p, joint, end, radius)));

    static Vector2 Rotate(Vector2 p, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(c * p.X - s * p.Y, s * p.X + c * p.Y);
    }
}
