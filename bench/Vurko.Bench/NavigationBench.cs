using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Vurko.Platform;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Navigation;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;

namespace Vurko.Bench;

/// <summary>
/// The walkable graph on a generated two-floor house of about 3,000 boxes: how long the bake takes,
/// how long a path query takes, and what a frame costs while one agent chases another.
/// </summary>
public static class NavigationBench
{
    const int TargetBoxes = 3000;
    const int Queries = 2000;
    const int ChaseFrames = 3000;

    public static void Run()
    {
        int boxes = 0;
        var build = Stopwatch.StartNew();
        using var engine = new Engine();
        // The graph is baked as the scene starts, as in the game, so the build time includes it.
        var scene = engine.Scenes.Open(new SceneDefinition("bench-house", s =>
        {
            s.GetSystem<NavigationWorld>();
            boxes = House(s);
        }));
        build.Stop();
        var nav = scene.GetSystem<NavigationWorld>();

        var bakes = new List<double>();
        for (int i = 0; i < 7; i++)
        {
            var t = Stopwatch.StartNew();
            nav.Bake();
            bakes.Add(t.Elapsed.TotalMilliseconds);
        }

        var random = new Random(11);
        var points = WalkablePoints(nav, random, Queries * 2);
        var path = new NavPath();
        for (int i = 0; i < 200; i++) nav.CalculatePath(points[i], points[^(i + 1)], path);
        var queries = new List<double>();
        int complete = 0, corners = 0;
        for (int i = 0; i + 1 < points.Count; i += 2)
        {
            // Best of three, so a query is not charged for the machine's other work.
            double best = double.MaxValue;
            for (int k = 0; k < 3; k++)
            {
                var t = Stopwatch.StartNew();
                nav.CalculatePath(points[i], points[i + 1], path);
                best = Math.Min(best, t.Elapsed.TotalMilliseconds * 1000.0);
            }
            queries.Add(best);
            if (path.Status == NavPathStatus.Complete) complete++;
            corners += path.Corners.Count;
        }

        var frames = Chase(engine, scene, points, random);

        var culture = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(culture,
            "{{\"bench\":\"navigation\",\"boxes\":{0},\"cells\":{1},\"scene_build_ms\":{2:0.0},\"bake_ms_median\":{3:0.00},\"bake_ms_max\":{4:0.00}," +
            "\"queries\":{5},\"query_us_median\":{6:0.0},\"query_us_p99\":{7:0.0},\"query_us_max\":{8:0.0},\"complete_share\":{9:0.000},\"corners_mean\":{10:0.00}," +
            "\"chase_frame_us_median\":{11:0.0},\"chase_frame_us_p99\":{12:0.0}}}",
            boxes, nav.CellCount, build.Elapsed.TotalMilliseconds, Percentile(bakes, 0.5), bakes.Max(),
            queries.Count, Percentile(queries, 0.5), Percentile(queries, 0.99), queries.Max(), complete / (double)queries.Count,
            corners / (double)queries.Count, Percentile(frames, 0.5), Percentile(frames, 0.99)));
    }

    /// <summary>Frames in which a doll-like agent is sent after a wandering one every frame, as a chase does.</summary>
    static List<double> Chase(Engine engine, Scene scene, List<Vector3> points, Random random)
    {
        var runner = scene.CreateObject("Runner");
        runner.Transform.Position = points[0];
        var prey = runner.AddComponent(new NavMeshAgent { Speed = 3f });
        var hunter = scene.CreateObject("Hunter");
        hunter.Transform.Position = points[1];
        var doll = hunter.AddComponent(new NavMeshAgent { Speed = 3.5f, StoppingDistance = 1f });
        engine.Step();
        var frames = new List<double>();
        for (int i = 0; i < ChaseFrames; i++)
        {
            var t = Stopwatch.StartNew();
            if (!prey.HasPath || prey.RemainingDistance < 0.1f) prey.SetDestination(points[random.Next(points.Count)]);
            doll.SetDestination(prey.Transform.Position);
            engine.Step();
            frames.Add(t.Elapsed.TotalMilliseconds * 1000.0);
        }
        return frames;
    }

    static List<Vector3> WalkablePoints(NavigationWorld nav, Random random, int count)
    {
        var points = new List<Vector3>(count);
        while (points.Count < count)
        {
            var p = new Vector3(Range(random, -11.8f, 11.8f), random.Next(2) * 3f, Range(random, -8.8f, 8.8f));
            if (nav.SamplePosition(p, 0.5f, out var hit)) points.Add(hit.Position);
        }
        return points;
    }

    static double Percentile(List<double> values, double q)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
    }

    static float Range(Random r, float min, float max) => min + (float)r.NextDouble() * (max - min);

    // ---- the house ----

    const float Storey = 3f;
    const float Wall = 0.15f;
    const float Height = 2.9f;

    /// <summary>
    /// 24 x 18 m, two storeys of twelve 6 m rooms with a doorway in every inner wall, a flight of
    /// fifteen steps in the east room, furniture in every room and clutter up to the box count.
    /// </summary>
    static int House(Scene s)
    {
        var random = new Random(7);
        int count = 0;
        void Box(Vector3 min, Vector3 max, float yaw = 0f, float tilt = 0f)
        {
            var go = s.CreateObject("Box");
            go.Transform.Position = (min + max) * 0.5f;
            if (yaw != 0f || tilt != 0f) go.Transform.Rotation = Quat.Euler(tilt, yaw, 0f);
            go.AddComponent(new BoxCollider { Size = max - min });
            count++;
        }

        // Stairwell in the east room of the south row: x 9 to 10.5, z -8.5 to -4, open above.
        Box(new(-12f, -0.1f, -9f), new(12f, 0f, 9f));
        Box(new(-12f, 2.9f, -9f), new(9f, 3f, 9f));
        Box(new(10.5f, 2.9f, -9f), new(12f, 3f, 9f));
        Box(new(9f, 2.9f, -9f), new(10.5f, 3f, -8.5f));
        Box(new(9f, 2.9f, -4f), new(10.5f, 3f, 9f));
        Box(new(-12f, 5.9f, -9f), new(12f, 6f, 9f));
        for (int i = 0; i < 15; i++)
            Box(new(9f, 0f, -8.5f + i * 0.3f), new(10.5f, 0.2f * (i + 1), -8.5f + (i + 1) * 0.3f));

        for (int level = 0; level < 2; level++)
        {
            float y = level * Storey;
            // Walls along z at x = -12, -6, 0, 6, 12, per row of rooms; along x at z = -9, -3, 3, 9, per column.
            for (int line = 0; line <= 4; line++)
            for (int row = 0; row < 3; row++)
            {
                bool outer = line == 0 || line == 4;
                WallAlongZ(-12f + 6f * line, -9f + 6f * row, -3f + 6f * row, y, outer ? float.NaN : Range(random, -0.4f, 0.4f));
            }
            for (int line = 0; line <= 3; line++)
            for (int col = 0; col < 4; col++)
            {
                bool outer = line == 0 || line == 3;
                WallAlongX(-9f + 6f * line, -12f + 6f * col, -6f + 6f * col, y, outer ? float.NaN : Range(random, -0.4f, 0.4f));
            }
            for (int col = 0; col < 4; col++)
            for (int row = 0; row < 3; row++)
            {
                if (col == 3 && row == 0) continue;
                Furnish(new Vector3(-9f + 6f * col, y, -6f + 6f * row));
            }
        }
        // Clutter on the floors until the house has its boxes.
        while (count < TargetBoxes)
        {
            float y = random.Next(2) * Storey;
            var at = new Vector3(Range(random, -11.5f, 7.5f), y, Range(random, -8.5f, 8.5f));
            float size = Range(random, 0.1f, 0.4f);
            Box(at, at + new Vector3(size, size, size), yaw: Range(random, 0f, 90f));
        }
        return count;

        void WallAlongZ(float x, float z0, float z1, float y, float door)
        {
            var min = new Vector3(x - Wall / 2, y, z0);
            var max = new Vector3(x + Wall / 2, y + Height, z1);
            Pieces(min, max, door, alongX: false);
        }

        void WallAlongX(float z, float x0, float x1, float y, float door)
        {
            var min = new Vector3(x0, y, z - Wall / 2);
            var max = new Vector3(x1, y + Height, z + Wall / 2);
            Pieces(min, max, door, alongX: true);
        }

        // A wall with a doorway 1.1 wide and 2.1 high at an offset from its middle, or whole if there is none.
        void Pieces(Vector3 min, Vector3 max, float door, bool alongX)
        {
            if (float.IsNaN(door))
            {
                Box(min, max);
                return;
            }
            float a = alongX ? min.X : min.Z, b = alongX ? max.X : max.Z;
            float mid = (a + b) / 2f + door, g0 = mid - 0.55f, g1 = mid + 0.55f;
            Vector3 At(Vector3 v, float along) => alongX ? new Vector3(along, v.Y, v.Z) : new Vector3(v.X, v.Y, along);
            Box(min, At(max, g0));
            Box(At(min, g1), max);
            Box(At(min, g0) with { Y = min.Y + 2.1f }, At(max, g1));
        }

        // A room's furniture around its centre c, clear of the doorways in the middle of each wall:
        // a bed, a table with chairs, a closet, a shelf of books, a rug, a leaning plank.
        void Furnish(Vector3 c)
        {
            Box(c + new Vector3(-2.6f, 0f, 1.2f), c + new Vector3(-1.2f, 0.5f, 2.85f));
            Box(c + new Vector3(-2.6f, 0.5f, 1.3f), c + new Vector3(-1.2f, 0.7f, 2.75f));
            Box(c + new Vector3(-2.6f, 0f, 2.75f), c + new Vector3(-1.2f, 1.1f, 2.85f));
            Box(c + new Vector3(0.2f, 0.72f, -0.6f), c + new Vector3(1.4f, 0.76f, 0.6f));
            foreach (var leg in new[] { new Vector2(0.25f, -0.55f), new Vector2(1.35f, -0.55f), new Vector2(0.25f, 0.55f), new Vector2(1.35f, 0.55f) })
                Box(c + new Vector3(leg.X - 0.03f, 0f, leg.Y - 0.03f), c + new Vector3(leg.X + 0.03f, 0.72f, leg.Y + 0.03f));
            for (int i = 0; i < 4; i++)
            {
                var seat = c + new Vector3(i < 2 ? 0f : 1.6f, 0f, i % 2 == 0 ? -0.4f : 0.4f);
                float yaw = Range(random, -30f, 30f);
                Box(seat + new Vector3(-0.2f, 0.42f, -0.2f), seat + new Vector3(0.2f, 0.46f, 0.2f), yaw);
                Box(seat + new Vector3(-0.2f, 0.46f, 0.16f), seat + new Vector3(0.2f, 0.9f, 0.2f), yaw);
                Box(seat + new Vector3(-0.18f, 0f, -0.18f), seat + new Vector3(-0.14f, 0.42f, -0.14f));
                Box(seat + new Vector3(0.14f, 0f, 0.14f), seat + new Vector3(0.18f, 0.42f, 0.18f));
            }
            Box(c + new Vector3(1.9f, 0f, 1.8f), c + new Vector3(2.85f, 2.1f, 2.85f));
            Box(c + new Vector3(1.9f, 0f, -2.85f), c + new Vector3(2.85f, 0.03f, -1.2f));
            for (int shelf = 0; shelf < 5; shelf++)
            {
                float h = 0.1f + shelf * 0.4f;
                Box(c + new Vector3(-2.6f, h, -2.85f), c + new Vector3(-1.2f, h + 0.03f, -2.5f));
                for (int book = 0; book < 6; book++)
                {
                    float x = -2.55f + book * 0.2f;
                    Box(c + new Vector3(x, h + 0.03f, -2.8f), c + new Vector3(x + 0.12f, h + 0.3f, -2.55f));
                }
            }
            Box(c + new Vector3(-1f, 0f, -1.8f), c + new Vector3(1f, 0.01f, -0.9f));
            Box(c + new Vector3(1.5f, 0f, -2.4f), c + new Vector3(1.55f, 1.8f, -1.4f), tilt: 15f);
        }
    }
}
