using System.Numerics;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Physics;

/// <summary>
/// The player's body: an upright capsule moved by displacement. It slides along what it meets,
/// climbs steps up to <see cref="StepOffset"/>, treats slopes steeper than <see cref="SlopeLimit"/>
/// as walls and keeps <see cref="SkinWidth"/> between itself and the world. Rays, triggers and the
/// doll's sight see it as a capsule collider. Each collider a move touches is reported to the
/// object's <see cref="IControllerColliderHit"/> components after the move.
/// </summary>
public sealed class CharacterController : Collider
{
    Vector3 center;
    float radius = 0.5f;
    float height = 2f;
    float skinWidth = 0.08f;
    CharacterMotion? motion;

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

    /// <summary>Full height, both rounded ends included.</summary>
    public float Height
    {
        get => height;
        set { height = value; ShapeChanged(); }
    }

    /// <summary>The highest step, measured from the bottom of the capsule, that a move climbs.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The steepest walkable ground, in degrees; anything steeper is a wall.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>The gap the capsule keeps from what it touches.</summary>
    public float SkinWidth
    {
        get => skinWidth;
        set => skinWidth = MathF.Max(0.0001f, value);
    }

    /// <summary>True when the last move ended standing on something.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The last move's actual displacement over that frame's time.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>What the last move met.</summary>
    public CollisionSides CollisionSides { get; private set; }

    internal override float ContactSkin => skinWidth;

    /// <summary>
    /// Moves the capsule by the displacement, colliding and sliding. Does nothing while this
    /// component is disabled or its object is switched off.
    /// </summary>
    public CollisionSides Move(Vector3 displacement)
    {
        var world = World;
        if (world == null || !Enabled || !float.IsFinite(displacement.X + displacement.Y + displacement.Z)) return CollisionSides.None;
        world.SyncTransforms();
        motion ??= new CharacterMotion(this);
        var start = Proxy.Shape.Position;
        var flags = motion.Resolve(world, start, displacement, IsGrounded, out var end);
        var delta = end - start;
        if (delta != Vector3.Zero)
        {
            Transform.Position += delta;
            world.Refresh(this);
        }
        float dt = world.Scene.Engine.Clock.DeltaTime;
        Velocity = dt > 0f ? delta / dt : Vector3.Zero;
        CollisionSides = flags;
        IsGrounded = (flags & CollisionSides.Below) != 0;
        motion.ReportTouches(displacement);
        return flags;
    }

    internal override WorldShape PlaceShape()
    {
        // The body stays upright whatever the object's turn.
        var t = Transform;
        var s = Vector3.Abs(t.LossyScale);
        float r = radius * MathF.Max(s.X, s.Z);
        float halfLength = MathF.Max(0f, height * s.Y * 0.5f - r);
        return WorldShape.Capsule(t.TransformPoint(center), Quaternion.Identity, r, halfLength);
    }
}
