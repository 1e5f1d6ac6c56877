using System.Numerics;

namespace Vurko.Platform.Navigation;

/// <summary>
/// A box seen from above: its centre and the three half axes laid flat on the ground plan. A
/// box upright on the floor flattens to a turned rectangle; a tilted one to a six-sided shape.
/// Overlap tests separate along the world axes and across each flattened axis.
/// </summary>
internal readonly struct Footprint
{
    const float Degenerate = 1e-6f;

    readonly Vector2 center;
    readonly Vector2 g0, g1, g2;
    readonly Vector2 reach;

    public Footprint(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half)
    {
        this.center = new Vector2(center.X, center.Z);
        g0 = new Vector2(axisX.X, axisX.Z) * half.X;
        g1 = new Vector2(axisY.X, axisY.Z) * half.Y;
        g2 = new Vector2(axisZ.X, axisZ.Z) * half.Z;
        reach = Vector2.Abs(g0) + Vector2.Abs(g1) + Vector2.Abs(g2);
    }

    /// <summary>True when the square of half side <paramref name="half"/> around <paramref name="p"/> overlaps the footprint.</summary>
    public bool Overlaps(Vector2 p, float half)
    {
        var d = p - center;
        if (MathF.Abs(d.X) > reach.X + half || MathF.Abs(d.Y) > reach.Y + half) return false;
        return Within(d, g0, half, 0f) && Within(d, g1, half, 0f) && Within(d, g2, half, 0f);
    }

    /// <summary>True when <paramref name="p"/> lies within <paramref name="margin"/> of the footprint (corners squared off).</summary>
    public bool Contains(Vector2 p, float margin)
    {
        var d = p - center;
        if (MathF.Abs(d.X) > reach.X + margin || MathF.Abs(d.Y) > reach.Y + margin) return false;
        return Within(d, g0, 0f, margin) && Within(d, g1, 0f, margin) && Within(d, g2, 0f, margin);
    }

    // Separation across one flattened axis: project on its perpendicular.
    bool Within(Vector2 d, Vector2 axis, float squareHalf, float margin)
    {
        if (axis.LengthSquared() < Degenerate) return true;
        var n = new Vector2(-axis.Y, axis.X);
        float r = MathF.Abs(Vector2.Dot(n, g0)) + MathF.Abs(Vector2.Dot(n, g1)) + MathF.Abs(Vector2.Dot(n, g2))
            + squareHalf * (MathF.Abs(n.X) + MathF.Abs(n.Y)) + margin * n.Length();
        return MathF.Abs(Vector2.Dot(n, d)) <= r;
    }
}
