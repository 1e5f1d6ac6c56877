/*
 * Lets Jitter's dynamic tree hold a collider by giving it a box to sort by and forwarding ray and
 * sweep tests to Narrow. These read the pose stored by the last Place call, so a moved transform
 * stays unseen until Place runs again.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;
using static Vurko.Platform.Physics.JitterMath;

namespace Vurko.Platform.Physics;

/// <summary>A collider's entry in Jitter's dynamic tree: its placed shape and its box.</summary>
internal sealed class ColliderProxy : IDynamicTreeProxy, IRayCastable, ISweepTestable
{
    JBoundingBox box;

    public ColliderProxy(Collider owner) => Owner = owner;

    public Collider Owner { get; }

    public WorldShape Shape;

    public bool InTree;

    public int NodePtr { get; set; }

    public int SetIndex { get; set; } = -1;

    // Nothing here is simulated, so the tree never grows boxes for speed.
    public JVector Velocity => JVector.Zero;

    public JBoundingBox WorldBoundingBox => box;

    /// <summary>
    /// Sets shape and box together; assigning Shape alone would leave the tree's box describing the
    /// old pose.
    /// </summary>
    public void Place(in WorldShape shape)
    {
        Shape = shape;
        box = Box(shape.Min, shape.Max);
    }

    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda) =>
        Narrow.RayCast(Shape, origin, direction, out lambda, out normal);

    /// <summary>
    /// The query goes first and this shape second, so pointB lies on this collider.
    /// </summary>
    public bool Sweep<T>(in T support, in JQuaternion orientation, in JVector position, in JVector sweep,
        out JVector pointA, out JVector pointB, out JVector normal, out float lambda) where T : ISupportMappable =>
        Narrow.Sweep(support, orientation, position, sweep, Shape, out pointA, out pointB, out normal, out lambda);
}
