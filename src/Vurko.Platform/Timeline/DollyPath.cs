using System.Numerics;

namespace Vurko.Platform.Timeline;

/// <summary>
/// A camera track: world waypoints joined by straight lines or a smooth curve, measured by
/// distance along it. The distance table is built when the waypoints are set, so looking a point
/// up each frame is a binary search.
/// </summary>
public sealed class DollyPath
{
    const int StepsPerCurvedSegment = 24;
    Vector3[] points = Array.Empty<Vector3>();
    float[] distances = Array.Empty<float>();
    float[] parameters = Array.Empty<float>();

    public DollyPath(IEnumerable<Vector3> waypoints, DollyPathInterpolation interpolation = DollyPathInterpolation.CatmullRom, bool looped = false)
    {
        Interpolation = interpolation;
        Looped = looped;
        SetWaypoints(waypoints);
    }

    public IReadOnlyList<Vector3> Waypoints => points;

    public DollyPathInterpolation Interpolation { get; private set; }

    /// <summary>The last waypoint joins back to the first.</summary>
    public bool Looped { get; private set; }

    public float Length { get; private set; }

    int SegmentCount => points.Length < 2 ? 0 : Looped ? points.Length : points.Length - 1;

    public void SetWaypoints(IEnumerable<Vector3> waypoints)
    {
        points = waypoints.ToArray();
        int segments = SegmentCount;
        int steps = Interpolation == DollyPathInterpolation.Linear ? 1 : StepsPerCurvedSegment;
        int samples = segments * steps + 1;
        distances = new float[samples];
        parameters = new float[samples];
        float total = 0f;
        var previous = points.Length > 0 ? points[0] : Vector3.Zero;
        for (int i = 1; i < samples; i++)
        {
            float u = (float)i / steps;
            var p = PointAt(u);
            total += Vector3.Distance(previous, p);
            distances[i] = total;
            parameters[i] = u;
            previous = p;
        }
        Length = total;
    }

    /// <summary>A distance brought onto the path: wrapped round when looped, clamped to its ends otherwise.</summary>
    public float ClampDistance(float distance)
    {
        if (Length <= 0f) return 0f;
        if (Looped) return distance - MathF.Floor(distance / Length) * Length;
        return Math.Clamp(distance, 0f, Length);
    }

    public Vector3 EvaluatePosition(float distance) => points.Length == 0 ? Vector3.Zero : PointAt(ParameterAt(distance));

    /// <summary>The direction of travel at a distance (unit length; zero on a path of one point).</summary>
    public Vector3 EvaluateTangent(float distance)
    {
        if (points.Length < 2) return Vector3.Zero;
        var t = TangentAt(ParameterAt(distance));
        return t.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(t);
    }

    /// <summary>The curve parameter at a distance: segment index plus the share of the way through it.</summary>
    float ParameterAt(float distance)
    {
        if (distances.Length < 2) return 0f;
        float d = ClampDistance(distance);
        int lo = 0, hi = distances.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (distances[mid] <= d) lo = mid;
            else hi = mid;
        }
        float span = distances[hi] - distances[lo];
        float s = span <= 0f ? 0f : (d - distances[lo]) / span;
        return parameters[lo] + (parameters[hi] - parameters[lo]) * s;
    }

    Vector3 PointAt(float u)
    {
        Segment(u, out int i, out float s);
        var p1 = Point(i);
        var p2 = Point(i + 1);
        if (Interpolation == DollyPathInterpolation.Linear) return Vector3.Lerp(p1, p2, s);
        var p0 = Point(i - 1);
        var p3 = Point(i + 2);
        float s2 = s * s, s3 = s2 * s;
        return 0.5f * (2f * p1 + (p2 - p0) * s + (2f * p0 - 5f * p1 + 4f * p2 - p3) * s2 + (3f * p1 - p0 - 3f * p2 + p3) * s3);
    }

    Vector3 TangentAt(float u)
    {
        Segment(u, out int i, out float s);
        var p1 = Point(i);
        var p2 = Point(i + 1);
        if (Interpolation == DollyPathInterpolation.Linear) return p2 - p1;
        var p0 = Point(i - 1);
        var p3 = Point(i + 2);
        return 0.5f * ((p2 - p0) + 2f * (2f * p0 - 5f * p1 + 4f * p2 - p3) * s + 3f * (3f * p1 - p0 - 3f * p2 + p3) * s * s);
    }

    void Segment(float u, out int index, out float s)
    {
        int segments = SegmentCount;
        if (segments == 0)
        {
            index = 0;
            s = 0f;
            return;
        }
        index = Math.Clamp((int)MathF.Floor(u), 0, segments - 1);
        s = Math.Clamp(u - index, 0f, 1f);
    }

    /// <summary>A waypoint by index; past the ends of an open path the end segments are mirrored so the curve leaves them straight.</summary>
    Vector3 Point(int i)
    {
        int n = points.Length;
        if (n == 1) return points[0];
        if (Looped) return points[((i % n) + n) % n];
        if (i < 0) return 2f * points[0] - points[1];
        if (i >= n) return 2f * points[n - 1] - points[n - 2];
        return points[i];
    }
}
