using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Doll;
using Player;
using Vurko.Game;
using Vurko.Game.Content.Scenes.House;
using Vurko.Platform;
using Vurko.Platform.Device;
using Vurko.Platform.Navigation;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;

namespace Vurko.Bench;

/// <summary>
/// The house (scene 2): how long a build takes with its walkable graph baked, how long a path query
/// between patrol points takes (across the floors too), and what a headless frame costs while the
/// doll chases and stabs the player. One JSON object a line.
/// </summary>
public static class HouseBench
{
    const int Builds = 8;
    // Over three minutes of game time, long enough for a rare hitch to show.
    const int ChaseFrames = 12000;

    public static void Run()
    {
        Settings.Store = new MemorySettingsStore();
        var culture = CultureInfo.InvariantCulture;

        var builds = new List<double>();
        var opens = new List<double>();
        double first = 0;
        for (int i = 0; i <= Builds; i++)
        {
            var (build, open) = TimeOpen();
            // The first build pays for the shared textures, meshes and music; the rest are what a scene change costs.
            if (i == 0) first = open;
            else
            {
                builds.Add(build);
                opens.Add(open);
            }
        }

        GameRandom.SetSeed(1);
        using var engine = new Engine();
        GameScenes.Register(engine.Scenes);
        var scene = engine.Scenes.Open(HouseScene.Index);
        var nav = scene.GetSystem<NavigationWorld>();
        var bakes = new List<double>();
        for (int i = 0; i < 7; i++)
        {
            var t = Stopwatch.StartNew();
            nav.Bake();
            bakes.Add(t.Elapsed.TotalMilliseconds);
        }
        Console.WriteLine(string.Format(culture,
            "{{\"bench\":\"house-build\",\"cells\":{0},\"first_open_ms\":{1:0.0},\"build_ms_median\":{2:0.0},\"open_ms_median\":{3:0.0},\"open_ms_max\":{4:0.0},\"bake_ms_median\":{5:0.00},\"bake_ms_max\":{6:0.00}}}",
            nav.CellCount, first, Stats.Percentile(builds, 50), Stats.Percentile(opens, 50), opens.Max(), Stats.Percentile(bakes, 50), bakes.Max()));

        Queries(nav, culture);
        // The house after its scares: the doll already hunts.
        scene.Find(HouseScares.RootName)?.SetActive(false);
        scene.FindObjectsOfType<DollIA>(true)[0].GameObject.SetActive(true);
        Chase(engine, culture);
    }

    /// <summary>Builds and starts the house in a fresh engine: the builder alone, and the whole open with the bake.</summary>
    static (double Build, double Open) TimeOpen()
    {
        using var engine = new Engine();
        GameScenes.Register(engine.Scenes);
        double build = 0;
        var timed = new SceneDefinition(HouseScene.Name, s =>
        {
            var t = Stopwatch.StartNew();
            HouseScene.Build(s);
            build = t.Elapsed.TotalMilliseconds;
        });
        var sw = Stopwatch.StartNew();
        engine.Scenes.Open(timed, HouseScene.Index);
        engine.Step();
        return (build, sw.Elapsed.TotalMilliseconds);
    }

    // Every patrol point to every other, the best of three runs each.
    static void Queries(NavigationWorld nav, CultureInfo culture)
    {
        var points = HousePatrol.Ground.Concat(HousePatrol.Upper).ToList();
        var path = new NavPath();
        var times = new List<double>();
        int complete = 0, acrossFloors = 0;
        for (int a = 0; a < points.Count; a++)
        {
            for (int b = 0; b < points.Count; b++)
            {
                if (a == b) continue;
                double best = double.MaxValue;
                for (int k = 0; k < 3; k++)
                {
                    var t = Stopwatch.StartNew();
                    nav.CalculatePath(points[a], points[b], path);
                    best = Math.Min(best, t.Elapsed.TotalMilliseconds * 1000.0);
                }
                times.Add(best);
                if (path.Status == NavPathStatus.Complete) complete++;
                if (MathF.Abs(points[a].Y - points[b].Y) > 1f) acrossFloors++;
            }
        }
        Console.WriteLine(string.Format(culture,
            "{{\"bench\":\"house-path\",\"queries\":{0},\"across_floors\":{1},\"complete_share\":{2:0.000},\"query_us_median\":{3:0.0},\"query_us_p99\":{4:0.0},\"query_us_max\":{5:0.0}}}",
            times.Count, acrossFloors, complete / (double)times.Count, Stats.Percentile(times, 50), Stats.Percentile(times, 99), times.Max()));
    }

    // The player stands in the corner by the front door with lives to spare; the doll comes down,
    // sees them and keeps stabbing. Only frames of the chase are counted.
    static void Chase(Engine engine, CultureInfo culture)
    {
        engine.Step();
        Health.Instance!.LifeCount = Health.Instance.LifeCountLevel = 1_000_000;
        var doll = SceneMarks.Doll();
        int waited = 0;
        while (!doll.IsFollowingPlayer && waited++ < 60 * 600) engine.Step();
        var times = new List<double>(ChaseFrames);
        long before = GC.GetAllocatedBytesForCurrentThread();
        int collections = GC.CollectionCount(0);
        var sw = new Stopwatch();
        for (int i = 0; i < ChaseFrames; i++)
        {
            sw.Restart();
            engine.Step();
            times.Add(sw.Elapsed.TotalMilliseconds * 1000.0);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        collections = GC.CollectionCount(0) - collections;
        double median = Stats.Percentile(times, 50);
        Console.WriteLine(string.Format(culture,
            "{{\"bench\":\"house-chase-frame\",\"frames\":{0},\"chasing\":{1},\"chase_started_frame\":{2},\"frame_us_median\":{3:0.0},\"frame_us_p99\":{4:0.0},\"frame_us_max\":{5:0.0},\"frames_over_twice_median\":{6},\"fps\":{7:0},\"bytes_per_frame\":{8:0.0},\"gen0_collections\":{9}}}",
            ChaseFrames, doll.IsFollowingPlayer ? "true" : "false", waited, median, Stats.Percentile(times, 99), times.Max(),
            times.Count(t => t > 2 * median), ChaseFrames / (times.Sum() / 1e6), allocated / (double)ChaseFrames, collections));
    }

    static class SceneMarks
    {
        /// <summary>The doll, let loose as after the house's scares, which are switched off so none holds the player.</summary>
        public static DollIA Doll()
        {
            SceneManager.ActiveScene.Find(Vurko.Game.Content.Scenes.House.HouseScares.RootName)?.SetActive(false);
            var doll = SceneManager.FindObjectOfType<DollIA>(includeInactive: true)!;
            doll.GameObject.SetActive(true);
            return doll;
        }
    }
}
