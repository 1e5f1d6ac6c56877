using System.Numerics;
using Jitter2.LinearMath;

namespace Vurko.Platform.Physics;

/// <summary>Conversions between our vectors and Jitter's; they share the same layout and rotation rule.</summary>
internal static class JitterMath
{
    public static JVector J(Vector3 v) => new(v.X, v.Y, v.Z);

    public static JQuaternion J(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Vector3 V(in JVector v) => new(v.X, v.Y, v.Z);

    public static JBoundingBox Box(Vector3 min, Vector3 max) => new(J(min), J(max));
}
