namespace Vurko.Platform.Animation;

/// <summary>
/// A float over time through keys, cubic between them. Before the first key and after the last
/// the end values hold; looping is the clip's business, not the curve's.
/// </summary>
public sealed class AnimationCurve
{
    readonly List<Keyframe> keys = new();
    float[] inSlopes = Array.Empty<float>();
    float[] outSlopes = Array.Empty<float>();
    bool dirty = true;

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var k in keys) AddKey(k);
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    public float StartTime => keys.Count == 0 ? 0f : keys[0].Time;

    public float EndTime => keys.Count == 0 ? 0f : keys[^1].Time;

    /// <summary>A straight line between two keys.</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0, TangentMode.Linear), new Keyframe(t1, v1, TangentMode.Linear));

    /// <summary>Straight lines through the points, in time order.</summary>
    public static AnimationCurve Polyline(params (float Time, float Value)[] points) =>
        new(points.Select(p => new Keyframe(p.Time, p.Value, TangentMode.Linear)).ToArray());

    /// <summary>A smooth pass through the points.</summary>
    public static AnimationCurve Smooth(params (float Time, float Value)[] points) =>
        new(points.Select(p => new Keyframe(p.Time, p.Value)).ToArray());

    /// <summary>Steps: each value holds until the next point.</summary>
    public static AnimationCurve Steps(params (float Time, float Value)[] points) =>
        new(points.Select(p => new Keyframe(p.Time, p.Value, TangentMode.Constant)).ToArray());

    /// <summary>One value over a span, for poses that only hold.</summary>
    public static AnimationCurve Constant(float t0, float t1, float value) =>
        new(new Keyframe(t0, value, TangentMode.Constant), new Keyframe(t1, value, TangentMode.Constant));

    /// <summary>From one value to another, easing out of the first and into the second.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0, 0f, 0f), new Keyframe(t1, v1, 0f, 0f));

    /// <summary>Adds a key in time order; a key at the same time as an existing one replaces it. Returns its index.</summary>
    public int AddKey(Keyframe key)
    {
        int at = keys.Count;
        while (at > 0 && keys[at - 1].Time > key.Time) at--;
        dirty = true;
        if (at > 0 && keys[at - 1].Time == key.Time)
        {
            keys[at - 1] = key;
            return at - 1;
        }
        keys.Insert(at, key);
        return at;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public void RemoveKey(int index)
    {
        keys.RemoveAt(index);
        dirty = true;
    }

    public float Evaluate(float time)
    {
        int n = keys.Count;
        if (n == 0) return 0f;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[n - 1].Time) return keys[n - 1].Value;
        if (dirty) Prepare();

        // The last key at or before the time.
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        var a = keys[lo];
        var b = keys[hi];
        if (a.Mode == TangentMode.Constant) return a.Value;
        float span = b.Time - a.Time;
        if (span <= 0f) return b.Value;
        float s = (time - a.Time) / span;
        float s2 = s * s, s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        return h00 * a.Value + h10 * span * outSlopes[lo] + h01 * b.Value + h11 * span * inSlopes[hi];
    }

    void Prepare()
    {
        int n = keys.Count;
        if (inSlopes.Length != n)
        {
            inSlopes = new float[n];
            outSlopes = new float[n];
        }
        for (int i = 0; i < n; i++)
        {
            var k = keys[i];
            float toPrev = i > 0 ? Slope(keys[i - 1], k) : 0f;
            float toNext = i < n - 1 ? Slope(k, keys[i + 1]) : 0f;
            switch (k.Mode)
            {
                case TangentMode.Free:
                    inSlopes[i] = k.InTangent;
                    outSlopes[i] = k.OutTangent;
                    break;
                case TangentMode.Linear:
                    inSlopes[i] = toPrev;
                    outSlopes[i] = toNext;
                    break;
                case TangentMode.Constant:
                    inSlopes[i] = 0f;
                    outSlopes[i] = 0f;
                    break;
                default:
                    float smooth = 0f;
                    if (i > 0 && i < n - 1)
                    {
                        var p = keys[i - 1];
                        var q = keys[i + 1];
                        // Flat at a peak or a trough, so the curve stays between its keys.
                        bool turning = (k.Value - p.Value) * (q.Value - k.Value) <= 0f;
                        smooth = turning ? 0f : Slope(p, q);
                    }
                    inSlopes[i] = smooth;
                    outSlopes[i] = smooth;
                    break;
            }
        }
        dirty = false;
    }

    static float Slope(Keyframe a, Keyframe b)
    {
        float dt = b.Time - a.Time;
        return dt <= 0f ? 0f : (b.Value - a.Value) / dt;
    }
}
