using System.Numerics;
using Vurko.Platform.Navigation;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Bot;

/// <summary>
/// Walks the body to a place along a path planned on the scene's walkable graph, which is baked for
/// a body of the player's radius, by turning the view with the look finger and holding the walk key.
/// Plans again now and then, and when the body stops against something; steps aside when that does not help.
/// </summary>
public sealed class BotPilot
{
    /// <summary>The game turns the view by the finger's drag times this many degrees a pixel-second.</summary>
    const float DegreesPerPixelSecond = 9f;
    const float ReplanSeconds = 1.5f;
    const float StuckSeconds = 0.8f;
    const float StuckDistance = 0.12f;

    readonly NavPath path = new();
    /// <summary>The corners walked, the graph's path or a way round a noise trap.</summary>
    readonly List<Vector3> way = new();
    readonly BotTraps traps = new();
    int corner;
    Vector3 planned;
    float sincePlan = float.MaxValue;
    float sinceProgress;
    Vector3 progressFrom;
    float sidestep;
    bool sidestepRight;

    /// <summary>How often the body has stopped against something on the way to the current goal.</summary>
    public int Stalls { get; private set; }

    /// <summary>The last point the body stood still at against nothing it could see; for the trace.</summary>
    public Vector3 StalledAt { get; private set; }

    /// <summary>Where the body was last steered to.</summary>
    public Vector3 Goal => planned;

    /// <summary>The last plan stops short of its goal: something closed stands in the way.</summary>
    public bool StopsShort { get; private set; }

    /// <summary>Where a path from the body toward a point ends, planned now.</summary>
    public Vector3? Reachable(Scene scene, Vector3 from, Vector3 to)
    {
        var world = scene.GetSystem<NavigationWorld>();
        if (world == null || !world.CalculatePath(from, to, probe) || probe.Corners.Count == 0) return null;
        return probe.Corners[^1];
    }

    readonly NavPath probe = new();

    /// <summary>How far the body walks to a point, or infinity when it cannot get there.</summary>
    public float PathLength(Scene scene, Vector3 from, Vector3 to)
    {
        var world = scene.GetSystem<NavigationWorld>();
        if (!world.CalculatePath(from, to, probe) || probe.Status != NavPathStatus.Complete) return float.PositiveInfinity;
        return probe.Length;
    }

    /// <summary>How near the way from one point to another comes to a third, or infinity when there is no way.</summary>
    public float WayPassesWithin(Scene scene, Vector3 from, Vector3 to, Vector3 point)
    {
        var world = scene.GetSystem<NavigationWorld>();
        if (!world.CalculatePath(from, to, probe) || probe.Status != NavPathStatus.Complete) return float.PositiveInfinity;
        return Nearest(probe.Corners, point);
    }

    /// <summary>How near the way still ahead, from the body on, comes to a point; infinity with none planned.</summary>
    public float AheadPassesWithin(Vector3 from, Vector3 point)
    {
        if (corner >= way.Count) return float.PositiveInfinity;
        float best = ToSegment(from, way[corner], point);
        for (int i = corner + 1; i < way.Count; i++) best = MathF.Min(best, ToSegment(way[i - 1], way[i], point));
        return best;
    }

    static float ToSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 > 1e-6f ? Math.Clamp(Vector3.Dot(point - a, ab) / len2, 0f, 1f) : 0f;
        return Vector3.Distance(a + ab * t, point);
    }

    /// <summary>The least distance from a point to a line of corners.</summary>
    public static float Nearest(IReadOnlyList<Vector3> corners, Vector3 point)
    {
        if (corners.Count == 0) return float.PositiveInfinity;
        float best = Vector3.Distance(corners[0], point);
        for (int i = 1; i < corners.Count; i++)
        {
            var a = corners[i - 1];
            var ab = corners[i] - a;
            float len2 = ab.LengthSquared();
            float t = len2 > 1e-6f ? Math.Clamp(Vector3.Dot(point - a, ab) / len2, 0f, 1f) : 0f;
            best = MathF.Min(best, Vector3.Distance(a + ab * t, point));
        }
        return best;
    }

    /// <summary>Where the body stopped with no solid thing within reach of it: a fault of the place, not of the way.</summary>
    public List<Vector3> StalledOnNothing { get; } = new();

    static bool NothingAround(Transform body)
    {
        foreach (var c in Physics.OverlapSphere(body.Position + new Vector3(0f, 0.9f, 0f), 0.75f, includeTriggers: false))
        {
            if (c.GameObject != body.GameObject) return false;
        }
        return true;
    }

    public void Reset()
    {
        sincePlan = float.MaxValue;
        Stalls = 0;
        sidestep = 0f;
        sinceProgress = 0f;
    }

    /// <summary>One frame toward <paramref name="goal"/>; true once the body stands within <paramref name="reach"/> of it.</summary>
    public bool Steer(BotHands hands, Scene scene, Transform body, Transform? eyes, Vector3 goal, float reach, float dt, bool run = false)
    {
        var at = body.Position;
        if (Flat(goal - at).Length() <= reach && MathF.Abs(goal.Y - at.Y) < 1.6f) return true;

        sincePlan += dt;
        if (sincePlan >= ReplanSeconds || Vector3.DistanceSquared(goal, planned) > 0.01f)
        {
            Plan(scene, at, goal);
        }

        if (sidestep > 0f)
        {
            sidestep -= dt;
            if (sidestepRight) hands.Right = true;
            else hands.Left = true;
            hands.Back = true;
            return false;
        }

        // Corners reached, or close enough to cut, give way to the next one.
        while (corner < way.Count - 1 && Passed(at)) corner++;
        var next = goal;
        if (corner < way.Count)
        {
            next = way[corner];
            // The end of a path that stops short of the goal: from there straight on.
            if (corner == way.Count - 1 && Flat(next - at).Length() < 0.3f) next = goal;
        }

        float err = Face(hands, body, eyes, next, dt, pitch: -4f);
        if (MathF.Abs(err) < 35f)
        {
            hands.Forward = true;
            hands.Run = run;
        }

        sinceProgress += dt;
        if (Flat(at - progressFrom).Length() > StuckDistance)
        {
            progressFrom = at;
            sinceProgress = 0f;
        }
        else if (sinceProgress > StuckSeconds && MathF.Abs(err) < 35f)
        {
            Stalls++;
            StalledAt = at;
            if (NothingAround(body)) StalledOnNothing.Add(at);
            sinceProgress = 0f;
            progressFrom = at;
            sidestepRight = !sidestepRight;
            sidestep = 0.35f;
            sincePlan = float.MaxValue;
        }
        return false;
    }

    /// <summary>
    /// The body is at the corner, or near enough to cut it because the line on to the next one is
    /// clear: cut blindly, the line grazes the end of the wall the corner turns round, and the body sticks there.
    /// </summary>
    bool Passed(Vector3 at)
    {
        float d = Flat(way[corner] - at).Length();
        if (d < AtCorner) return true;
        if (d >= CutCorner) return false;
        return world != null && !world.Raycast(at, way[corner + 1], out _);
    }

    const float AtCorner = 0.15f;
    const float CutCorner = 0.3f;

    NavigationWorld? world;

    void Plan(Scene scene, Vector3 at, Vector3 goal)
    {
        sincePlan = 0f;
        planned = goal;
        corner = 0;
        world = scene.GetSystem<NavigationWorld>();
        way.Clear();
        if (world == null || !world.CalculatePath(at, goal, path))
        {
            path.Clear();
            StopsShort = true;
            return;
        }
        for (int i = 0; i < path.Corners.Count; i++) way.Add(path.Corners[i]);
        var end = way.Count > 0 ? way[^1] : at;
        StopsShort = Flat(end - goal).Length() > 1f || MathF.Abs(end.Y - goal.Y) > 1.2f;
        if (path.Status == NavPathStatus.Complete) traps.Avoid(scene, world, way);
        // The first corner is where the body already stands.
        if (way.Count > 1) corner = 1;
    }

    /// <summary>Turns the view toward a point; the yaw still to turn, in degrees.</summary>
    public static float Face(BotHands hands, Transform body, Transform? eyes, Vector3 point, float dt, float? pitch = null)
    {
        var (err, pitchErr) = Off(body, eyes, point, pitch);
        // Half the way each frame: quick, and steady whatever the frame time.
        float scale = 0.5f / (DegreesPerPixelSecond * MathF.Max(dt, 1e-4f));
        hands.Look(new Vector2(err * scale, pitchErr * scale));
        return err;
    }

    /// <summary>How far the view is off the point, in degrees: turn (right positive) and pitch (up positive).</summary>
    public static (float Yaw, float Pitch) Off(Transform body, Transform? eyes, Vector3 point, float? pitch = null)
    {
        var from = eyes?.Position ?? body.Position;
        var to = point - from;
        float wantYaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        float err = Wrap(wantYaw - body.EulerAngles.Y);
        float wantPitch = pitch ?? MathF.Atan2(to.Y, Flat(to).Length()) * 180f / MathF.PI;
        float pitchNow = 0f;
        if (eyes != null)
        {
            var f = eyes.Forward;
            pitchNow = MathF.Atan2(f.Y, Flat(f).Length()) * 180f / MathF.PI;
        }
        return (err, wantPitch - pitchNow);
    }

    public static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        if (degrees < -180f) degrees += 360f;
        return degrees;
    }

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
