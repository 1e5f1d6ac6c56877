using System.Numerics;

namespace Vurko.Platform.Navigation;

/// <summary>One solid collider placed in the world, as the bake sees it.</summary>
internal readonly struct NavSolid
{
    const float Straight = 1f - 1e-5f;

    NavSolid(NavSolidKind kind, Vector3 min, Vector3 max, Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half)
    {
        Kind = kind;
        Min = min;
        Max = max;
        Center = center;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        Half = half;
    }

    public NavSolidKind Kind { get; }

    /// <summary>The world box around the solid.</summary>
    public Vector3 Min { get; }

    public Vector3 Max { get; }

    public Vector3 Center { get; }

    public Vector3 AxisX { get; }

    public Vector3 AxisY { get; }

    public Vector3 AxisZ { get; }

    public Vector3 Half { get; }

    public Footprint Footprint => new(Center, AxisX, AxisY, AxisZ, Half);

    /// <summary>A box centred at <paramref name="center"/>, turned by <paramref name="rotation"/>, with half sizes along its own axes.</summary>
    public static NavSolid Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        half = Vector3.Abs(half);
        var ax = Vector3.Transform(Vector3.UnitX, rotation);
        var ay = Vector3.Transform(Vector3.UnitY, rotation);
        var az = Vector3.Transform(Vector3.UnitZ, rotation);
        var e = Vector3.Abs(ax) * half.X + Vector3.Abs(ay) * half.Y + Vector3.Abs(az) * half.Z;
        var kind = Aligned(ax) && Aligned(ay) && Aligned(az) ? NavSolidKind.AlignedBox
            : Upright(ax) || Upright(ay) || Upright(az) ? NavSolidKind.UprightBox
            : NavSolidKind.TiltedBox;
        return new NavSolid(kind, center - e, center + e, center, ax, ay, az, half);
    }

    /// <summary>A round shape (sphere, capsule) by its box; nothing stands on its top.</summary>
    public static NavSolid Rounded(Vector3 min, Vector3 max)
    {
        var center = (min + max) * 0.5f;
        return new NavSolid(NavSolidKind.Rounded, min, max, center, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, (max - min) * 0.5f);
    }

    /// <summary>
    /// Where the vertical line through (x, z) enters and leaves a tilted box, and whether the face it
    /// leaves by is flat enough to stand on.
    /// </summary>
    public bool VerticalSpan(float x, float z, float minUpward, out float bottom, out float top, out bool standable)
    {
        bottom = float.NegativeInfinity;
        top = float.PositiveInfinity;
        standable = false;
        var o = new Vector3(x - Center.X, -Center.Y, z - Center.Z);
        float exitSlope = 0f;
        if (!Slab(Vector3.Dot(o, AxisX), AxisX.Y, Half.X, ref bottom, ref top, ref exitSlope)) return false;
        if (!Slab(Vector3.Dot(o, AxisY), AxisY.Y, Half.Y, ref bottom, ref top, ref exitSlope)) return false;
        if (!Slab(Vector3.Dot(o, AxisZ), AxisZ.Y, Half.Z, ref bottom, ref top, ref exitSlope)) return false;
        if (bottom > top) return false;
        standable = exitSlope >= minUpward;
        return true;
    }

    // The line's parameter is the world height, so each pair of faces cuts an interval of heights.
    static bool Slab(float origin, float rate, float half, ref float bottom, ref float top, ref float exitSlope)
    {
        if (MathF.Abs(rate) < 1e-7f) return MathF.Abs(origin) <= half;
        float t1 = (-half - origin) / rate, t2 = (half - origin) / rate;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > bottom) bottom = t1;
        if (t2 < top)
        {
            top = t2;
            exitSlope = MathF.Abs(rate);
        }
        return true;
    }

    static bool Aligned(Vector3 axis) => MathF.Max(MathF.Abs(axis.X), MathF.Max(MathF.Abs(axis.Y), MathF.Abs(axis.Z))) > Straight;

    static bool Upright(Vector3 axis) => MathF.Abs(axis.Y) > Straight;
}
