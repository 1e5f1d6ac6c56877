using System.Numerics;
using System.Runtime.InteropServices;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Content.Kit;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// A point of a turned profile: distance from the y axis, height, and the outward normal in the
    /// (radius, height) plane.
    /// </summary>
    readonly record struct ProfilePoint(float Radius, float Y, float NormalR, float NormalY);

    /// <summary>An upright cylinder about the y axis, centred on the origin, with both ends closed.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24, float tile = 1f, string name = "cylinder") =>
        Cone(radius, height, segments, radius, tile, name);

    /// <summary>
    /// An upright cone about the y axis, base at -height/2, tip at +height/2. A top radius above zero
    /// makes a cut cone (a lamp shade, a bucket).
    /// </summary>
    public static Mesh Cone(float radius, float height, int segments = 24, float topRadius = 0f, float tile = 1f, string name = "cone")
    {
        segments = Math.Max(3, segments);
        float top = height * 0.5f, bottom = -height * 0.5f;
        var slope = Vector2.Normalize(new Vector2(height, radius - topRadius));
        var b = new MeshBuilder();
        if (topRadius > 0f)
            b.AddLatheBand(stackalloc[] { new ProfilePoint(0f, top, 0f, 1f), new ProfilePoint(topRadius, top, 0f, 1f) }, segments, tile, planar: true);
        b.AddLatheBand(stackalloc[] { new ProfilePoint(topRadius, top, slope.X, slope.Y), new ProfilePoint(radius, bottom, slope.X, slope.Y) }, segments, tile, planar: false);
        b.AddLatheBand(stackalloc[] { new ProfilePoint(radius, bottom, 0f, -1f), new ProfilePoint(0f, bottom, 0f, -1f) }, segments, tile, planar: true);
        return b.ToMesh(name);
    }

    /// <summary>A sphere centred on the origin; rings run from pole to pole.</summary>
    public static Mesh Sphere(float radius, int segments = 24, int rings = 16, float tile = 1f, string name = "sphere") =>
        Capsule(radius, 2f * radius, segments, rings, tile, name);

    /// <summary>An upright capsule about the y axis, centred on the origin; height counts the round ends.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 24, int rings = 16, float tile = 1f, string name = "capsule")
    {
        segments = Math.Max(3, segments);
        int half = Math.Max(1, rings / 2);
        float straight = MathF.Max(0f, height * 0.5f - radius);
        int count = straight > 0f ? 2 * half + 2 : 2 * half + 1;
        Span<ProfilePoint> rows = count <= 256 ? stackalloc ProfilePoint[count] : new ProfilePoint[count];
        int k = 0;
        for (int j = 0; j <= half; j++) rows[k++] = SpherePoint(radius, MathF.PI * 0.5f * j / half, straight, j == 0, false);
        for (int j = straight > 0f ? 0 : 1; j <= half; j++)
            rows[k++] = SpherePoint(radius, MathF.PI * 0.5f * (1f + (float)j / half), -straight, false, j == half);
        var b = new MeshBuilder();
        b.AddLatheBand(rows, segments, tile, planar: false);
        return b.ToMesh(name);
    }

    /// <summary>A ring lying flat in the xz plane around the y axis (a rope coil, a door knocker, a wreath).</summary>
    public static Mesh Torus(float ringRadius, float tubeRadius, int segments = 32, int tubeSegments = 12, float tile = 1f, string name = "torus")
    {
        segments = Math.Max(3, segments);
        tubeSegments = Math.Max(3, tubeSegments);
        Span<ProfilePoint> rows = tubeSegments < 256 ? stackalloc ProfilePoint[tubeSegments + 1] : new ProfilePoint[tubeSegments + 1];
        for (int k = 0; k <= tubeSegments; k++)
        {
            // From the top of the tube outward and down, so the profile keeps the outside on its left.
            float psi = MathF.PI * 0.5f - 2f * MathF.PI * k / tubeSegments;
            float c = MathF.Cos(psi), s = MathF.Sin(psi);
            rows[k] = new ProfilePoint(ringRadius + tubeRadius * c, tubeRadius * s, c, s);
        }
        var b = new MeshBuilder();
        b.AddLatheBand(rows, segments, tile, planar: false);
        return b.ToMesh(name);
    }

    /// <summary>
    /// Turns a profile about the y axis, as on a lathe (table legs, vases, the doll's body). Points are
    /// (radius, height) from top to bottom. Smooth shades across gentle bends but keeps a hard edge where
    /// the profile turns sharply (more than 50 degrees); otherwise every span is flat.
    /// </summary>
    public static Mesh Lathe(ReadOnlySpan<Vector2> profile, int segments = 24, bool smooth = true, float tile = 1f, string name = "lathe")
    {
        if (profile.Length < 2) throw new ArgumentException("a lathe profile needs at least two points", nameof(profile));
        segments = Math.Max(3, segments);
        float crease = smooth ? MathF.Cos(50f * MathF.PI / 180f) : 2f;
        var b = new MeshBuilder();
        var band = new List<ProfilePoint>(profile.Length);
        var before = SpanNormal(profile[0], profile[1]);
        band.Add(new ProfilePoint(profile[0].X, profile[0].Y, before.X, before.Y));
        for (int i = 1; i < profile.Length; i++)
        {
            var p = profile[i];
            if (i == profile.Length - 1)
            {
                band.Add(new ProfilePoint(p.X, p.Y, before.X, before.Y));
                break;
            }
            var after = SpanNormal(p, profile[i + 1]);
            if (Vector2.Dot(before, after) >= crease)
            {
                var n = Vector2.Normalize(before + after);
                band.Add(new ProfilePoint(p.X, p.Y, n.X, n.Y));
            }
            else
            {
                // A hard edge: finish this band here and start the next one with its own normal.
                band.Add(new ProfilePoint(p.X, p.Y, before.X, before.Y));
                b.AddLatheBand(CollectionsMarshal.AsSpan(band), segments, tile, planar: false);
                band.Clear();
                band.Add(new ProfilePoint(p.X, p.Y, after.X, after.Y));
            }
            before = after;
        }
        b.AddLatheBand(CollectionsMarshal.AsSpan(band), segments, tile, planar: false);
        return b.ToMesh(name);
    }

    // Walking down the profile, the outside lies to the left: (-dy, dr).
    static Vector2 SpanNormal(Vector2 from, Vector2 to)
    {
        var d = to - from;
        var n = new Vector2(-d.Y, d.X);
        return n.LengthSquared() > 1e-12f ? Vector2.Normalize(n) : Vector2.Zero;
    }

    static ProfilePoint SpherePoint(float radius, float phi, float yOffset, bool topPole, bool bottomPole)
    {
        float s = topPole || bottomPole ? 0f : MathF.Sin(phi);
        float c = topPole ? 1f : bottomPole ? -1f : MathF.Cos(phi);
        return new ProfilePoint(radius * s, yOffset + radius * c, s, c);
    }

    /// <summary>
    /// Revolves connected profile rows about y. Seen from outside, rows run downward and the turn angle
    /// runs to the right, so each quad's corners go top-left, top-right, bottom-right, bottom-left.
    /// Rows on the axis get their columns half a step round, so a cone's tip shades along its own face.
    /// </summary>
    void AddLatheBand(ReadOnlySpan<ProfilePoint> rows, int segments, float tile, bool planar)
    {
        float maxRadius = 0f;
        for (int k = 0; k < rows.Length; k++) maxRadius = MathF.Max(maxRadius, rows[k].Radius);
        // A whole number of repeats round the circumference keeps the seam invisible.
        float uRepeats = MathF.Max(1f, MathF.Round(2f * MathF.PI * maxRadius / tile));
        int first = VertexCount;
        float v = 0f;
        for (int k = 0; k < rows.Length; k++)
        {
            var row = rows[k];
            if (k > 0) v += new Vector2(row.Radius - rows[k - 1].Radius, row.Y - rows[k - 1].Y).Length() / tile;
            float offset = row.Radius <= 1e-7f ? 0.5f : 0f;
            for (int i = 0; i <= segments; i++)
            {
                float t = (i + offset) / segments;
                float a = 2f * MathF.PI * t;
                float ca = MathF.Cos(a), sa = MathF.Sin(a);
                var p = new Vector3(row.Radius * ca, row.Y, row.Radius * sa);
                var n = new Vector3(row.NormalR * ca, row.NormalY, row.NormalR * sa);
                // Caps look down on the texture like a table top: u along x, v along -z.
                var uv = planar ? new Vector2(p.X / tile, -p.Z / tile) : new Vector2(t * uRepeats, v);
                AddVertex(p, n, uv);
            }
        }
        int stride = segments + 1;
        for (int k = 0; k + 1 < rows.Length; k++)
        {
            bool topOnAxis = rows[k].Radius <= 1e-7f;
            bool bottomOnAxis = rows[k + 1].Radius <= 1e-7f;
            if (topOnAxis && bottomOnAxis) continue;
            for (int i = 0; i < segments; i++)
            {
                int tl = first + k * stride + i, tr = tl + 1;
                int bl = tl + stride, br = bl + 1;
                if (topOnAxis) AddTriangle(tl, br, bl);
                else if (bottomOnAxis) AddTriangle(tl, tr, br);
                else AddQuad(tl, tr, br, bl);
            }
        }
    }
}
