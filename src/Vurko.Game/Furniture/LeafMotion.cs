using System.Numerics;

namespace _Door;

/// <summary>
/// How a hinged leaf and a drawer move toward where they should be: a fixed number of degrees
/// (or metres) a second, so a door swings in the same time at any frame rate, and exactly onto
/// the target at the end, so it settles and stays there.
/// </summary>
public static class LeafMotion
{
    const float Rad2Deg = 57.29578f;

    /// <summary>True once a leaf is as close to its target as the turn snaps to.</summary>
    public static bool IsAt(Quaternion current, Quaternion target) => MathF.Min(MathF.Abs(Quaternion.Dot(current, target)), 1f) > 0.999999f;

    /// <summary>One frame of a leaf's turn: at most <paramref name="maxDegrees"/> along the shortest arc.</summary>
    public static Quaternion RotateToward(Quaternion current, Quaternion target, float maxDegrees)
    {
        if (IsAt(current, target)) return target;
        float d = MathF.Abs(Quaternion.Dot(current, target));
        float theta = 2f * MathF.Acos(d) * Rad2Deg;
        if (theta == 0f) return target;
        return SlerpUnclamped(current, target, MathF.Min(1f, maxDegrees / theta));
    }

    /// <summary>One frame of a drawer's slide: at most <paramref name="step"/> along the straight line.</summary>
    public static Vector3 MoveToward(Vector3 current, Vector3 target, float step)
    {
        var delta = target - current;
        float sq = delta.LengthSquared();
        if (sq == 0f || (step >= 0f && sq <= step * step)) return target;
        return current + delta / MathF.Sqrt(sq) * step;
    }

    // The fraction is never above 1 here; a negative speed turns the leaf the other way, as it would unclamped.
    static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        float cos = Quaternion.Dot(a, b);
        if (cos < 0f)
        {
            b = -b;
            cos = -cos;
        }
        if (cos > 0.9995f) return Quaternion.Normalize(Quaternion.Lerp(a, b, t));
        float angle = MathF.Acos(cos);
        float sin = MathF.Sin(angle);
        float wa = MathF.Sin((1f - t) * angle) / sin;
        float wb = MathF.Sin(t * angle) / sin;
        return new Quaternion(a.X * wa + b.X * wb, a.Y * wa + b.Y * wb, a.Z * wa + b.Z * wb, a.W * wa + b.W * wb);
    }
}
