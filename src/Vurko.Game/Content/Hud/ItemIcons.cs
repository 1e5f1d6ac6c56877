/*
 * Draws each item as a signed distance function, negative inside the shape, which IconGen samples
 * into a 128-pixel sprite. Every public method follows the same path: an optional turn of the
 * sample point through Rotate, parts joined with Union and carved with Cut, then Stained to write
 * the colour and light. Order matters inside a shape, because a Cut removes only what was joined
 * before it and a later Union can fill the hole again. The medallions share Rim so that their
 * edges match.
 */
using System.Numerics;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Content.Hud;

/// <summary>
/// The pictures of the items in the inventory's frames, drawn from distances like the HUD icons
/// and then stained in the item's own colour, lit from the top left so they read as objects.
/// Shapes sit in a square from -1 to 1 with y up.
/// </summary>
public static class ItemIcons
{
    public const int Size = 128;

    public static Sprite Key(string name, Color tint) => Stained(IconGen.FromDistance(name, Size, p =>
    {
        // Turning the sample point by -45 degrees turns the drawing by +45, so the shaft, laid
        // along +x, points to the upper right. The factor 1.05 enlarges the coordinates and so
        // shrinks the key by about 5 percent.
        var q = Rotate(p, -MathF.PI / 4f) * 1.05f;
        float bow = Sdf.Outline(Sdf.Circle(q, new Vector2(-0.5f, 0f), 0.26f), 0.13f);
        // An old door key: a second, thinner ring inside the bow.
        bow = Sdf.Union(bow, Sdf.Outline(Sdf.Circle(q, new Vector2(-0.5f, 0f), 0.1f), 0.05f));
        // Centre and half size: the shaft runs from 0.14 - 0.42 = -0.28 to 0.56. The two teeth
        // below hang from y = 0 and so overlap it, leaving no seam.
        float d = Sdf.Union(bow, Sdf.Box(q, new Vector2(0.14f, 0f), new Vector2(0.42f, 0.055f), 0.02f));
        d = Sdf.Union(d, Sdf.Box(q, new Vector2(0.46f, -0.12f), new Vector2(0.06f, 0.12f), 0.015f));
        d = Sdf.Union(d, Sdf.Box(q, new Vector2(0.3f, -0.1f), new Vector2(0.04f, 0.09f), 0.015f));
        return Sdf.Union(d, Sdf.Box(q, new Vector2(-0.17f, 0f), new Vector2(0.05f, 0.1f), 0.02f));
    }), tint);

    public static Sprite SunMedallion(string name, Color tint) => Stained(IconGen.FromDistance(name, Size, p =>
    {
        float d = Rim(p);
        d = Sdf.Union(d, Sdf.Circle(p, Vector2.Zero, 0.26f));
        // Ten rays, 36 degrees apart, long for even i and short for odd. The count has to stay
        // even, or two long rays would meet where the circle closes.
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Rays start at 0.36 with radius 0.04, so they reach in to 0.32 and leave a gap of
            // 0.06 around the disc of radius 0.26.
            d = Sdf.Union(d, Sdf.Capsule(p, dir * 0.36f, dir * (i % 2 == 0 ? 0.6f : 0.5f), 0.04f));
        }
        return d;
    }), tint);

    public static Sprite MoonMedallion(string name, Color tint) => Stained(IconGen.FromDistance(name, Size, p =>
    {
        // The second circle is shifted up and to the right, so what remains is a crescent that is
        // thick at the lower left.
        float crescent = Sdf.Cut(Sdf.Circle(p, new Vector2(-0.06f, 0f), 0.5f), Sdf.Circle(p, new Vector2(0.16f, 0.12f), 0.42f));
        // The moon's closed eye, the only face in the house that sleeps.
        float eye = Sdf.Capsule(p, new Vector2(-0.36f, 0.02f), new Vector2(-0.22f, -0.04f), 0.025f);
        // The eye is cut from the crescent alone, before the rim is joined.
        return Sdf.Union(Rim(p), Sdf.Cut(crescent, eye));
    }), tint);

    public static Sprite Stone(string name, Color tint) => Stained(IconGen.FromDistance(name, Size, p =>
    {
        // Outline from the left corner, over the flat top, to the point at the bottom. The facet
        // lines below repeat some of these corners as literals, so moving a corner means moving
        // its lines too.
        ReadOnlySpan<Vector2> gem = stackalloc Vector2[] { new(-0.62f, 0.22f), new(-0.34f, 0.56f), new(0.34f, 0.56f), new(0.62f, 0.22f), new(0f, -0.72f) };
        float d = Sdf.Polygon(p, gem);
        // Facet lines cut into the gem.
        const float cut = 0.022f;
        d = Sdf.Cut(d, Sdf.Capsule(p, new Vector2(-0.62f, 0.22f), new Vector2(0.62f, 0.22f), cut));
        d = Sdf.Cut(d, Sdf.Capsule(p, new Vector2(-0.16f, 0.56f), new Vector2(-0.3f, 0.22f), cut));
        d = Sdf.Cut(d, Sdf.Capsule(p, new Vector2(0.16f, 0.56f), new Vector2(0.3f, 0.22f), cut));
        d = Sdf.Cut(d, Sdf.Capsule(p, new Vector2(-0.3f, 0.22f), new Vector2(0f, -0.72f), cut));
        return Sdf.Cut(d, Sdf.Capsule(p, new Vector2(0.3f, 0.22f), new Vector2(0f, -0.72f), cut));
    }), tint);

    public static Sprite Fuse(string name, Color tint) => Stained(IconGen.FromDistance(name, Size, p =>
    {
        // A positive angle for the sample point turns the drawing clockwise, so the right end of
        // the fuse tilts down by 30 degrees.
        var q = Rotate(p, MathF.PI / 6f);
        float glass = Sdf.Outline(Sdf.Box(q, Vector2.Zero, new Vector2(0.4f, 0.2f), 0.06f), 0.07f);
        // The caps begin at 0.52 - 0.14 = 0.38, just inside the glass that ends at 0.4 and level
        // with the ends of the wire, so all the parts connect.
        float d = Sdf.Union(glass, Sdf.Box(q, new Vector2(-0.52f, 0f), new Vector2(0.14f, 0.26f), 0.05f));
        d = Sdf.Union(d, Sdf.Box(q, new Vector2(0.52f, 0f), new Vector2(0.14f, 0.26f), 0.05f));
        // The thin wire inside, with the kink where it would burn through.
        d = Sdf.Union(d, Sdf.Capsule(q, new Vector2(-0.38f, 0f), new Vector2(-0.05f, 0f), 0.025f));
        d = Sdf.Union(d, Sdf.Capsule(q, new Vector2(-0.05f, 0f), new Vector2(0.05f, 0.08f), 0.025f));
        return Sdf.Union(d, Sdf.Capsule(q, new Vector2(0.05f, 0.08f), new Vector2(0.38f, 0f), 0.025f));
    }), tint);

    public static Sprite WireCutter(string name, Color tint) => Stained(IconGen.FromDistance(name, Size, p =>
    {
        var q = Rotate(p, -0.35f);
        float d = Sdf.Circle(q, new Vector2(0f, 0.22f), 0.1f);
        // The two handles mirror each other in x and start close to the pivot, so its disc covers
        // the joint.
        d = Sdf.Union(d, Sdf.Capsule(q, new Vector2(-0.04f, 0.18f), new Vector2(-0.4f, -0.8f), 0.085f));
        d = Sdf.Union(d, Sdf.Capsule(q, new Vector2(0.04f, 0.18f), new Vector2(0.4f, -0.8f), 0.085f));
        // The jaws: two short curved blades closing to a point.
        d = Sdf.Union(d, Sdf.Capsule(q, new Vector2(-0.03f, 0.24f), new Vector2(-0.12f, 0.52f), 0.07f));
        d = Sdf.Union(d, Sdf.Capsule(q, new Vector2(-0.12f, 0.52f), new Vector2(-0.01f, 0.8f), 0.05f));
        d = Sdf.Union(d, Sdf.Capsule(q, new Vector2(0.03f, 0.24f), new Vector2(0.12f, 0.52f), 0.07f));
        d = Sdf.Union(d, Sdf.Capsule(q, new Vector2(0.12f, 0.52f), new Vector2(0.01f, 0.8f), 0.05f));
        // The pivot hole comes last: the handles and jaws run over its centre and would fill a
        // hole cut earlier.
        return Sdf.Cut(d, Sdf.Circle(q, new Vector2(0f, 0.22f), 0.035f));
    }), tint);

    public static Sprite Screwdriver(string name, Color tint) => Stained(IconGen.FromDistance(name, Size, p =>
    {
        var q = Rotate(p, -MathF.PI / 4f);
        float d = Sdf.Box(q, new Vector2(-0.5f, 0f), new Vector2(0.32f, 0.15f), 0.1f);
        // The grooves are centred on the handle's edges at y = 0.15 and -0.15, so only the inner
        // half of each, 0.025 deep, bites into the handle.
        d = Sdf.Cut(d, Sdf.Box(q, new Vector2(-0.5f, 0.15f), new Vector2(0.24f, 0.025f)));
        d = Sdf.Cut(d, Sdf.Box(q, new Vector2(-0.5f, -0.15f), new Vector2(0.24f, 0.025f)));
        d = Sdf.Union(d, Sdf.Box(q, new Vector2(0.3f, 0f), new Vector2(0.5f, 0.045f)));
        // The blade starts at 0.78, inside the shaft that ends at 0.8, and is wider than it: half
        // height 0.08 against 0.045.
        return Sdf.Union(d, Sdf.Box(q, new Vector2(0.82f, 0f), new Vector2(0.04f, 0.08f), 0.01f));
    }), tint);

    public static Sprite Hand(string name, Color tint) => Stained(IconGen.FromDistance(name, Size, p =>
    {
        float d = Sdf.Box(p, new Vector2(0.03f, -0.2f), new Vector2(0.32f, 0.3f), 0.13f);
        // Four fingers, each starting below the palm's top edge at y = 0.1 so that it joins
        // without a gap; the thumb and the wrist follow.
        d = Sdf.Union(d, Sdf.Capsule(p, new Vector2(-0.24f, -0.04f), new Vector2(-0.3f, 0.52f), 0.075f));
        d = Sdf.Union(d, Sdf.Capsule(p, new Vector2(-0.06f, 0f), new Vector2(-0.08f, 0.7f), 0.078f));
        d = Sdf.Union(d, Sdf.Capsule(p, new Vector2(0.12f, 0f), new Vector2(0.16f, 0.6f), 0.075f));
        d = Sdf.Union(d, Sdf.Capsule(p, new Vector2(0.28f, -0.06f), new Vector2(0.38f, 0.36f), 0.068f));
        d = Sdf.Union(d, Sdf.Capsule(p, new Vector2(-0.26f, -0.32f), new Vector2(-0.6f, 0.04f), 0.08f));
        d = Sdf.Union(d, Sdf.Box(p, new Vector2(0.03f, -0.6f), new Vector2(0.22f, 0.16f), 0.04f));
        // Torn off at the wrist, with a drop falling from it.
        ReadOnlySpan<Vector2> tear = stackalloc Vector2[]
        {
            new(-0.4f, -0.72f), new(-0.2f, -0.66f), new(-0.08f, -0.74f), new(0.06f, -0.65f), new(0.2f, -0.73f), new(0.4f, -0.66f), new(0.4f, -1f), new(-0.4f, -1f),
        };
        // The polygon's jagged upper edge becomes the torn outline, and its body down to y = -1
        // removes the rest of the wrist.
        d = Sdf.Cut(d, Sdf.Polygon(p, tear));
        // Joined after the cut because the drop lies at y = -0.88, inside the area just removed;
        // joined earlier, it would vanish.
        return Sdf.Union(d, Sdf.Circle(p, new Vector2(0.05f, -0.88f), 0.05f));
    }), tint);

    public static Sprite Ballerina(string name, Color tint) => Stained(IconGen.FromDistance(name, Size, p =>
    {
        float d = Sdf.Circle(p, new Vector2(0f, 0.6f), 0.11f);
        d = Sdf.Union(d, Sdf.Capsule(p, new Vector2(0f, 0.44f), new Vector2(0f, 0.08f), 0.07f));
        // Arms joined above the head, as it turns on its box.
        d = Sdf.Union(d, Sdf.Capsule(p, new Vector2(-0.04f, 0.4f), new Vector2(-0.24f, 0.62f), 0.035f));
        d = Sdf.Union(d, Sdf.Capsule(p, new Vector2(-0.24f, 0.62f), new Vector2(-0.04f, 0.84f), 0.035f));
        d = Sdf.Union(d, Sdf.Capsule(p, new Vector2(0.04f, 0.4f), new Vector2(0.24f, 0.62f), 0.035f));
        d = Sdf.Union(d, Sdf.Capsule(p, new Vector2(0.24f, 0.62f), new Vector2(0.04f, 0.84f), 0.035f));
        ReadOnlySpan<Vector2> tutu = stackalloc Vector2[] { new(-0.5f, 0f), new(-0.14f, 0.18f), new(0.14f, 0.18f), new(0.5f, 0f), new(0.2f, -0.06f), new(-0.2f, -0.06f) };
        d = Sdf.Union(d, Sdf.Polygon(p, tutu));
        // The standing leg ends at y = -0.66 with radius 0.04, reaching the top of the base at
        // -0.68. The next two capsules bend the other leg out and back to it.
        d = Sdf.Union(d, Sdf.Capsule(p, new Vector2(0f, -0.04f), new Vector2(0.02f, -0.66f), 0.04f));
        d = Sdf.Union(d, Sdf.Capsule(p, new Vector2(0.02f, -0.08f), new Vector2(0.24f, -0.32f), 0.04f));
        d = Sdf.Union(d, Sdf.Capsule(p, new Vector2(0.24f, -0.32f), new Vector2(0.04f, -0.44f), 0.035f));
        return Sdf.Union(d, Sdf.Box(p, new Vector2(0f, -0.76f), new Vector2(0.34f, 0.08f), 0.06f));
    }), tint);

    public static Sprite Torch(string name, Color tint) => Stained(IconGen.FromDistance(name, Size, p =>
    {
        var q = Rotate(p, -MathF.PI / 5f);
        float d = Sdf.Box(q, new Vector2(-0.22f, 0f), new Vector2(0.46f, 0.14f), 0.05f);
        ReadOnlySpan<Vector2> head = stackalloc Vector2[] { new(0.2f, 0.15f), new(0.62f, 0.3f), new(0.62f, -0.3f), new(0.2f, -0.15f) };
        // Subtracting 0.02 from a distance grows the shape by that much and rounds its corners.
        d = Sdf.Union(d, Sdf.Polygon(q, head) - 0.02f);
        // The grown head ends at x = 0.64 and this box starts at 0.62, so it takes a shallow 0.02
        // off the front and leaves the rim standing beyond y = 0.2 and -0.2.
        d = Sdf.Cut(d, Sdf.Box(q, new Vector2(0.66f, 0f), new Vector2(0.04f, 0.2f)));
        d = Sdf.Cut(d, Sdf.Box(q, new Vector2(-0.5f, 0f), new Vector2(0.02f, 0.2f)));
        return Sdf.Union(d, Sdf.Box(q, new Vector2(-0.05f, 0.15f), new Vector2(0.08f, 0.05f), 0.02f));
    }), tint);

    public static Sprite Rope(string name, Color tint) => Stained(IconGen.FromDistance(name, Size, p =>
    {
        // Shared centre of the three rings and of the polar coordinates used for the notches. The
        // loose end starts at distance 0.6 from it, on the outer ring.
        var c = new Vector2(-0.1f, 0.1f);
        float d = Sdf.Outline(Sdf.Circle(p, c, 0.6f), 0.15f);
        d = Sdf.Union(d, Sdf.Outline(Sdf.Circle(p, c, 0.41f), 0.15f));
        d = Sdf.Union(d, Sdf.Outline(Sdf.Circle(p, c, 0.22f), 0.14f));
        // The loose end hangs out of the coil.
        d = Sdf.Union(d, Sdf.Capsule(p, new Vector2(0.38f, -0.26f), new Vector2(0.66f, -0.8f), 0.07f));
        // Slanted notches across the strands, so it reads as twisted hemp and not as rings.
        float r = (p - c).Length();
        float a = MathF.Atan2(p.Y - c.Y, p.X - c.X);
        // The absolute sine gives 18 notches per turn, and the term in r shifts them with the
        // radius, which makes them slant. The factor 9 must stay whole, or the pattern breaks
        // where Atan2 jumps from pi to -pi.
        float twist = MathF.Abs(MathF.Sin(a * 9f + r * 14f));
        float along = MathF.Abs(MathF.Sin((p.X + p.Y) * 16f));
        // Angles suit the coil only; beyond radius 0.7 there is just the loose end, which gets
        // diagonal stripes instead.
        float notch = r < 0.7f ? twist : along;
        // Cuts where the value is negative, that is where notch is below 0.012 / 0.09, about 0.13,
        // so only thin lines near the sine's zeros are removed.
        return Sdf.Cut(d, notch * 0.09f - 0.012f);
    }), tint);

    /// <summary>The medallions' raised edge.</summary>
    static float Rim(Vector2 p) => Sdf.Outline(Sdf.Circle(p, Vector2.Zero, 0.8f), 0.1f);

    // Colours the drawn icon; the top left catches the light, the bottom right falls into shadow.
    static Sprite Stained(Sprite icon, Color tint)
    {
        // Works on the icon's own texture and returns the same sprite. Only red, green and blue
        // are written; the fourth byte, alpha, keeps the drawn shape.
        var tex = icon.Texture;
        var px = tex.Rgba;
        for (int y = 0, i = 0; y < tex.Height; y++)
        {
            for (int x = 0; x < tex.Width; x++, i += 4)
            {
                // Falls along the diagonal from 1.12 in the first pixel through 0.92 in the middle
                // to about 0.72 in the last. The product with 0.4f comes first, which keeps the
                // division in floats; dividing the integer sums on their own would give 0
                // everywhere.
                float light = 1.12f - 0.4f * (x + y) / (tex.Width + tex.Height);
                px[i] = Color.ToByte(tint.R * light);
                px[i + 1] = Color.ToByte(tint.G * light);
                px[i + 2] = Color.ToByte(tint.B * light);
            }
        }
        // Has to follow the loop, so that the change is announced once all the pixels are written.
        tex.MarkChanged();
        return icon;
    }

    /// <summary>
    /// Turns a point counterclockwise with y up. Callers apply it to the sample point, so the drawn
    /// shape turns the other way.
    /// </summary>
    static Vector2 Rotate(Vector2 p, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(c * p.X - s * p.Y, s * p.X + c * p.Y);
    }
}
