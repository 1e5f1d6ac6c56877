using System.Numerics;
using Vurko.Platform.Navigation;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Bot;

/// <summary>
/// The noise traps a careful player steps round once they have seen them: the loose board, the
/// pan's shelf. A way that crosses one is walked round it by a point just off its side, when such
/// a way exists; a goal or a start on the trap itself is left as it is.
/// </summary>
internal sealed class BotTraps
{
    /// <summary>Clear of the trap by the body's half width and a little more.</summary>
    const float Margin = 0.35f;

    /// <summary>The way round passes this much farther out still, since the body cuts its corners.</summary>
    const float Out = 0.25f;

    /// <summary>How far above or below the trap's floor a leg of the way still crosses it.</summary>
    const float FloorBand = 1f;

    readonly List<Collider> traps = new();
    readonly NavPath leg = new();
    readonly List<Vector3> best = new();
    readonly List<Vector3> tried = new();
    Scene? of;

    /// <summary>The traps of a scene, looked up once when it first plans a way.</summary>
    void Learn(Scene scene)
    {
        if (of == scene) return;
        of = scene;
        traps.Clear();
        foreach (var noise in scene.FindObjectsOfType<global::Doll.NoisyScript>())
        {
            if (noise.GetComponent<Collider>() is { IsTrigger: true } c) traps.Add(c);
        }
    }

    /// <summary>Reroutes <paramref name="way"/> round the first trap it crosses; false when it crosses none or no way round is found.</summary>
    public bool Avoid(Scene scene, NavigationWorld world, List<Vector3> way)
    {
        Learn(scene);
        if (way.Count < 2) return false;
        foreach (var trap in traps)
        {
            if (trap.IsDestroyed || !trap.Enabled || !trap.GameObject.ActiveInHierarchy) continue;
            var (min, max, floor) = Area(trap);
            if (Inside(way[0], min, max, floor) || Inside(way[^1], min, max, floor) || !Crosses(way, min, max, floor)) continue;
            return Round(world, way, min, max, floor);
        }
        return false;
    }

    static (Vector2 Min, Vector2 Max, float Floor) Area(Collider trap)
    {
        var b = trap.Bounds;
        return (new Vector2(b.Min.X - Margin, b.Min.Z - Margin), new Vector2(b.Max.X + Margin, b.Max.Z + Margin), b.Min.Y);
    }

    bool Round(NavigationWorld world, List<Vector3> way, Vector2 min, Vector2 max, float floor)
    {
        var from = way[0];
        var to = way[^1];
        float bestLength = float.PositiveInfinity;
        var mid = (min + max) / 2f;
        // The corners and the middles of the sides, a little outside the cleared area.
        Span<Vector2> points = stackalloc Vector2[]
        {
            new(min.X - Out, mid.Y), new(max.X + Out, mid.Y), new(mid.X, min.Y - Out), new(mid.X, max.Y + Out),
            new(min.X - Out, min.Y - Out), new(max.X + Out, min.Y - Out), new(min.X - Out, max.Y + Out), new(max.X + Out, max.Y + Out),
        };
        foreach (var p in points)
        {
            if (!world.SamplePosition(new Vector3(p.X, floor, p.Y), Out + 0.2f, out var hit) || Inside(hit.Position, min, max, floor)) continue;
            tried.Clear();
            if (!Leg(world, from, hit.Position, min, max, floor, skipFirst: false) || !Leg(world, hit.Position, to, min, max, floor, skipFirst: true)) continue;
            float length = 0f;
            for (int i = 1; i < tried.Count; i++) length += Vector3.Distance(tried[i - 1], tried[i]);
            if (length >= bestLength) continue;
            bestLength = length;
            best.Clear();
            best.AddRange(tried);
        }
        if (!float.IsFinite(bestLength)) return false;
        way.Clear();
        way.AddRange(best);
        return true;
    }

    /// <summary>One leg of a way round, added to <see cref="tried"/>: whole, and clear of the trap.</summary>
    bool Leg(NavigationWorld world, Vector3 from, Vector3 to, Vector2 min, Vector2 max, float floor, bool skipFirst)
    {
        if (!world.CalculatePath(from, to, leg) || leg.Status != NavPathStatus.Complete) return false;
        int start = tried.Count;
        for (int i = skipFirst ? 1 : 0; i < leg.Corners.Count; i++) tried.Add(leg.Corners[i]);
        for (int i = Math.Max(1, start); i < tried.Count; i++)
        {
            if (SegmentCrosses(tried[i - 1], tried[i], min, max, floor)) return false;
        }
        return true;
    }

    static bool Inside(Vector3 p, Vector2 min, Vector2 max, float floor) =>
        MathF.Abs(p.Y - floor) < FloorBand && p.X > min.X && p.X < max.X && p.Z > min.Y && p.Z < max.Y;

    internal static bool Crosses(List<Vector3> way, Vector2 min, Vector2 max, float floor)
    {
        for (int i = 1; i < way.Count; i++)
        {
            if (SegmentCrosses(way[i - 1], way[i], min, max, floor)) return true;
        }
        return false;
    }

    /// <summary>Whether a leg passes over the area on the plan (the slab test), on the trap's own floor.</summary>
    internal static bool SegmentCrosses(Vector3 a, Vector3 b, Vector2 min, Vector2 max, float floor)
    {
        if (MathF.Abs(a.Y - floor) > FloorBand && MathF.Abs(b.Y - floor) > FloorBand) return false;
        float t0 = 0f, t1 = 1f;
        return Slab(a.X, b.X - a.X, min.X, max.X, ref t0, ref t1) && Slab(a.Z, b.Z - a.Z, min.Y, max.Y, ref t0, ref t1);
    }

    static bool Slab(float start, float delta, float lo, float hi, ref float t0, ref float t1)
    {
        if (MathF.Abs(delta) < 1e-6f) return start > lo && start < hi;
        float ta = (lo - start) / delta, tb = (hi - start) / delta;
        if (ta > tb) (ta, tb) = (tb, ta);
        t0 = MathF.Max(t0, ta);
        t1 = MathF.Min(t1, tb);
        return t0 < t1;
    }
}
