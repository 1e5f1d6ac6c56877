/*
 * Tests boxes and spheres against six inward-facing planes taken from a world-to-clip matrix, and
 * rejects a shape only when it lies wholly behind one plane, so one near a corner of the view can
 * pass unseen.
 */
using System.Numerics;
using Vurko.Platform.Rendering;

namespace Vurko.Desktop.Rendering;

/// <summary>The six planes of a view, for skipping what cannot be seen.</summary>
internal struct Frustum
{
    Vector4 p0, p1, p2, p3, p4, p5;

    /// <summary>From a world-to-clip matrix in row-vector form.</summary>
    public static Frustum FromViewProjection(in Matrix4x4 m)
    {
        // With row vectors, clip x is the point (x, y, z, 1) dotted with column one, so -w <= x <=
        // w becomes c4 + c1 >= 0 and c4 - c1 >= 0.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            p0 = Normalize(c4 + c1),
            p1 = Normalize(c4 - c1),
            p2 = Normalize(c4 + c2),
            p3 = Normalize(c4 - c2),
            p4 = Normalize(c4 + c3),
            p5 = Normalize(c4 - c3),
        };
    }

    /// <summary>
    /// Unit normals make Dist a true distance, comparable with a radius; a near-zero normal is left
    /// undivided.
    /// </summary>
    static Vector4 Normalize(Vector4 p)
    {
        float len = new Vector3(p.X, p.Y, p.Z).Length();
        return len > 1e-12f ? p / len : p;
    }

    public readonly bool Intersects(in Bounds b) =>
        Inside(p0, b) && Inside(p1, b) && Inside(p2, b) && Inside(p3, b) && Inside(p4, b) && Inside(p5, b);

    /// <summary>
    /// With radius 2, a centre 1.5 behind a plane passes, as -1.5 &gt; -2; at exactly 2 it fails.
    /// </summary>
    public readonly bool Intersects(Vector3 center, float radius) =>
        Dist(p0, center) > -radius && Dist(p1, center) > -radius && Dist(p2, center) > -radius &&
        Dist(p3, center) > -radius && Dist(p4, center) > -radius && Dist(p5, center) > -radius;

    static float Dist(Vector4 p, Vector3 c) => p.X * c.X + p.Y * c.Y + p.Z * c.Z + p.W;

    /// <summary>
    /// If even this corner is behind the plane, the whole box is; touching counts as inside.
    /// </summary>
    static bool Inside(Vector4 p, in Bounds b)
    {
        // The box corner furthest along the plane's normal.
        float x = p.X >= 0 ? b.Max.X : b.Min.X;
        float y = p.Y >= 0 ? b.Max.Y : b.Min.Y;
        float z = p.Z >= 0 ? b.Max.Z : b.Min.Z;
        return p.X * x + p.Y * y + p.Z * z + p.W >= 0f;
    }
}
