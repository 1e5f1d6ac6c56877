/*
 * Turns placed shapes into Jitter support primitives and runs ray, sweep, contact and overlap
 * tests on them. A primitive carries dimensions alone, so rotation and position are passed beside
 * it. Pair tests pick the concrete types in two stages: the first switch resolves one shape's
 * kind, then a generic helper resolves the other's. Capsule is the default branch of these
 * switches, so a new ShapeKind would be tested as a capsule until it gets its own case in each. No
 * state is kept between calls.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;
using static Vurko.Platform.Physics.JitterMath;

namespace Vurko.Platform.Physics;

/// <summary>
/// The exact geometry between placed shapes, done by Jitter's narrow phase (GJK, MPR/EPA and
/// conservative advancement) on its support primitives. Normals of pair tests point from a to b.
/// </summary>
internal static class Narrow
{
    static SupportPrimitives.Box BoxOf(in WorldShape s) => new(J(s.HalfExtents));
    static SupportPrimitives.Sphere SphereOf(in WorldShape s) => new(s.Radius);
    /// <summary>
    /// HalfLength covers the straight part without the round caps: radius 0.5 and half length 0.5
    /// make a capsule 2 units tall.
    /// </summary>
    static SupportPrimitives.Capsule CapsuleOf(in WorldShape s) => new(s.Radius, s.HalfLength);

    /// <summary>Ray against one shape; a ray that starts inside reports lambda 0 and no normal.</summary>
    public static bool RayCast(in WorldShape s, in JVector origin, in JVector direction, out float lambda, out JVector normal)
    {
        // Lambda counts in lengths of direction, which need not be normalized: with a direction 2
        // units long, lambda 1.5 is a hit 3 units from the origin.
        var q = J(s.Rotation);
        var p = J(s.Position);
        switch (s.Kind)
        {
            case ShapeKind.Box: return NarrowPhase.RayCast(BoxOf(s), q, p, origin, direction, out lambda, out normal);
            case ShapeKind.Sphere: return NarrowPhase.RayCast(SphereOf(s), q, p, origin, direction, out lambda, out normal);
            default: return NarrowPhase.RayCast(CapsuleOf(s), q, p, origin, direction, out lambda, out normal);
        }
    }

    /// <summary>
    /// A query shape swept along <paramref name="sweep"/> against a resting shape. Lambda is in
    /// units of the sweep vector; an overlap at the start reports lambda 0 and no normal.
    /// </summary>
    public static bool Sweep<TQ>(in TQ query, in JQuaternion queryRotation, in JVector queryPosition, in JVector sweep,
        in WorldShape target, out JVector pointA, out JVector pointB, out JVector normal, out float lambda)
        where TQ : ISupportMappable
    {
        var q = J(target.Rotation);
        var p = J(target.Position);
        // The target gets a zero sweep, so lambda measures the query's travel alone: a sweep of 4
        // units with lambda 0.25 touches after 1 unit.
        var still = JVector.Zero;
        switch (target.Kind)
        {
            case ShapeKind.Box: return NarrowPhase.Sweep(query, BoxOf(target), queryRotation, q, queryPosition, p, sweep, still, out pointA, out pointB, out normal, out lambda);
            case ShapeKind.Sphere: return NarrowPhase.Sweep(query, SphereOf(target), queryRotation, q, queryPosition, p, sweep, still, out pointA, out pointB, out normal, out lambda);
            default: return NarrowPhase.Sweep(query, CapsuleOf(target), queryRotation, q, queryPosition, p, sweep, still, out pointA, out pointB, out normal, out lambda);
        }
    }

    /// <summary>
    /// Resolves the moving shape's kind, then calls the generic overload, which resolves the
    /// target's. The out values are written on a miss too, so check the result before using them.
    /// </summary>
    public static bool Sweep(in WorldShape moving, Vector3 sweep, in WorldShape target, out Vector3 pointOnTarget, out Vector3 normal, out float lambda)
    {
        var q = J(moving.Rotation);
        var p = J(moving.Position);
        var d = J(sweep);
        bool hit;
        JVector pa, pb, n;
        switch (moving.Kind)
        {
            case ShapeKind.Box: hit = Sweep(BoxOf(moving), q, p, d, target, out pa, out pb, out n, out lambda); break;
            case ShapeKind.Sphere: hit = Sweep(SphereOf(moving), q, p, d, target, out pa, out pb, out n, out lambda); break;
            default: hit = Sweep(CapsuleOf(moving), q, p, d, target, out pa, out pb, out n, out lambda); break;
        }
        // The target was passed second, so its point is pb; the moving shape's own point is
        // dropped.
        pointOnTarget = V(pb);
        normal = V(n);
        return hit;
    }

    /// <summary>Signed penetration (positive when overlapping) with the deepest or closest points.</summary>
    public static bool Collide(in WorldShape a, in WorldShape b, out Vector3 pointA, out Vector3 pointB, out Vector3 normal, out float penetration)
    {
        // A gap gives a negative penetration, which lets ContactTracker ignore the returned bool
        // and apply its own margin. With no skin, solids 0.004 apart give -0.004 and pass its
        // -0.01 limit, while 0.02 apart gives -0.02 and is dropped.
        JVector pa, pb, n;
        bool ok;
        switch (a.Kind)
        {
            case ShapeKind.Box: ok = CollideWith(BoxOf(a), a, b, out pa, out pb, out n, out penetration); break;
            case ShapeKind.Sphere: ok = CollideWith(SphereOf(a), a, b, out pa, out pb, out n, out penetration); break;
            default: ok = CollideWith(CapsuleOf(a), a, b, out pa, out pb, out n, out penetration); break;
        }
        pointA = V(pa);
        pointB = V(pb);
        normal = V(n);
        return ok;
    }

    /// <summary>
    /// Second stage of Collide. The primitive sa must be built from the same a, since a still
    /// supplies the pose. Keeping a first and b second is what makes the normal point from a to b.
    /// </summary>
    static bool CollideWith<TA>(in TA sa, in WorldShape a, in WorldShape b, out JVector pa, out JVector pb, out JVector n, out float pen)
        where TA : ISupportMappable
    {
        var qa = J(a.Rotation);
        var qb = J(b.Rotation);
        var ta = J(a.Position);
        var tb = J(b.Position);
        switch (b.Kind)
        {
            case ShapeKind.Box: return NarrowPhase.Collision(sa, BoxOf(b), qa, qb, ta, tb, out pa, out pb, out n, out pen);
            case ShapeKind.Sphere: return NarrowPhase.Collision(sa, SphereOf(b), qa, qb, ta, tb, out pa, out pb, out n, out pen);
            default: return NarrowPhase.Collision(sa, CapsuleOf(b), qa, qb, ta, tb, out pa, out pb, out n, out pen);
        }
    }

    /// <summary>
    /// Answers yes or no without points or a normal, which is enough for trigger pairs, as they
    /// store none.
    /// </summary>
    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        switch (a.Kind)
        {
            case ShapeKind.Box: return OverlapWith(BoxOf(a), a, b);
            case ShapeKind.Sphere: return OverlapWith(SphereOf(a), a, b);
            default: return OverlapWith(CapsuleOf(a), a, b);
        }
    }

    static bool OverlapWith<TA>(in TA sa, in WorldShape a, in WorldShape b) where TA : ISupportMappable
    {
        var qa = J(a.Rotation);
        var qb = J(b.Rotation);
        var ta = J(a.Position);
        var tb = J(b.Position);
        switch (b.Kind)
        {
            case ShapeKind.Box: return NarrowPhase.Overlap(sa, BoxOf(b), qa, qb, ta, tb);
            case ShapeKind.Sphere: return NarrowPhase.Overlap(sa, SphereOf(b), qa, qb, ta, tb);
            default: return NarrowPhase.Overlap(sa, CapsuleOf(b), qa, qb, ta, tb);
        }
    }

    /// <summary>
    /// Compares the shape's world box with another box on three axes; one separated axis is enough
    /// to fail. Touching counts: a.Max.X of 1 against min.X of 1 passes. A rotated shape may pass
    /// without truly reaching the box, because its corners leave empty space inside Min and Max.
    /// </summary>
    public static bool BoundsOverlap(in WorldShape a, Vector3 min, Vector3 max) =>
        a.Min.X <= max.X && a.Max.X >= min.X &&
        a.Min.Y <= max.Y && a.Max.Y >= min.Y &&
        a.Min.Z <= max.Z && a.Max.Z >= min.Z;
}
