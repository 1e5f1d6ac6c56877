/*
 * Places a local centre and radius in the world as a sphere, which PhysicsWorld asks for when it
 * registers or refreshes the collider.
 */
using System.Numerics;

namespace Vurko.Platform.Physics;

/// <summary>A sphere; the largest axis of the object's scale scales its radius.</summary>
public sealed class SphereCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    internal override WorldShape PlaceShape()
    {
        var t = Transform;
        // Mirrored axes count by size: scale (1, -3, 2) turns radius 0.5 into 1.5.
        var s = Vector3.Abs(t.LossyScale);
        return WorldShape.Sphere(t.TransformPoint(center), radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
