using System.Numerics;

namespace Vurko.Platform.Physics;

/// <summary>
/// A collider's convex shape placed in the world: a box, a sphere, or a capsule whose straight
/// part runs along its local y axis.
/// </summary>
internal struct WorldShape
{
    // Jitter refuses flat shapes; a zero-thickness box still blocks at this thickness.
    const float MinExtent = 1e-4f;

    public ShapeKind Kind;
    public Vector3 Position;
    public Quaternion Rotation;
    public Vector3 HalfExtents;
    public float Radius;
    public float HalfLength;
    public Vector3 Min;
    public Vector3 Max;

    public static WorldShape Box(Vector3 position, Quaternion rotation, Vector3 halfExtents)
    {
        var s = new WorldShape
        {
            Kind = ShapeKind.Box,
            Position = position,
            Rotation = rotation,
            HalfExtents = Vector3.Max(Vector3.Abs(halfExtents), new Vector3(MinExtent)),
        };
        // Extent of a turned box along each world axis: |R| times the half extents.
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var h = s.HalfExtents;
        var e = new Vector3(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
            MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
        s.Min = position - e;
        s.Max = position + e;
        return s;
    }

    public static WorldShape Sphere(Vector3 position, float radius)
    {
        radius = MathF.Max(MathF.Abs(radius), MinExtent);
        return new WorldShape
        {
            Kind = ShapeKind.Sphere,
            Position = position,
            Rotation = Quaternion.Identity,
            Radius = radius,
            Min = position - new Vector3(radius),
            Max = position + new Vector3(radius),
        };
    }

    public static WorldShape Capsule(Vector3 position, Quaternion rotation, float radius, float halfLength)
    {
        radius = MathF.Max(MathF.Abs(radius), MinExtent);
        halfLength = MathF.Max(halfLength, 0f);
        var axis = Vector3.Transform(Vector3.UnitY, rotation);
        var e = Vector3.Abs(axis) * halfLength + new Vector3(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Capsule,
            Position = position,
            Rotation = rotation,
            Radius = radius,
            HalfLength = halfLength,
            Min = position - e,
            Max = position + e,
        };
    }

    public readonly Bounds ToBounds() => Bounds.FromMinMax(Min, Max);
}
