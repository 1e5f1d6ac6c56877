/*
 * Describes a capsule in the object's space and places it in the world: setters store a value and
 * call ShapeChanged, and PlaceShape derives the shape from the fields and the transform.
 */
using System.Numerics;

namespace Vurko.Platform.Physics;

/// <summary>
/// A capsule: a cylinder with a half sphere at each end. <see cref="Height"/> counts the ends;
/// <see cref="Direction"/> picks the object's axis it runs along (0 x, 1 y, 2 z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>
    /// The unturned capsule runs along y; this turns +y onto +x, and AlongZ turns it onto +z.
    /// </summary>
    static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
    static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    Vector3 center;
    float radius = 0.5f;
    float height = 2f;
    int direction = 1;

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

    public float Height
    {
        get => height;
        set { height = value; ShapeChanged(); }
    }

    public int Direction
    {
        get => direction;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule runs along axis 0, 1 or 2.");
            direction = value;
            ShapeChanged();
        }
    }

    internal override WorldShape PlaceShape()
    {
        var t = Transform;
        var s = Vector3.Abs(t.LossyScale);
        float along, across;
        Quaternion axis;
        // The section must stay round, so the larger cross scale wins: scale (1, 1, 3) along y
        // makes radius 0.5 into 1.5.
        switch (direction)
        {
            case 0: along = s.X; across = MathF.Max(s.Y, s.Z); axis = AlongX; break;
            case 2: along = s.Z; across = MathF.Max(s.X, s.Y); axis = AlongZ; break;
            default: along = s.Y; across = MathF.Max(s.X, s.Z); axis = Quaternion.Identity; break;
        }
        float r = radius * across;
        // Half the straight part: height 2 and radius 0.5 unscaled give 0.5. Ends that use up the
        // height leave a sphere, not a negative length.
        float halfLength = MathF.Max(0f, height * along * 0.5f - r);
        // The axis turn applies first, then the object's rotation.
        return WorldShape.Capsule(t.TransformPoint(center), t.Rotation * axis, r, halfLength);
    }
}
