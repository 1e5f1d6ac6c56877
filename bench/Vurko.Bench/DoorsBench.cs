using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using _Drawer;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Furniture;
using Vurko.Game.Content.Texts;
using Vurko.Platform;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;

namespace Vurko.Bench;

/// <summary>
/// Forty doors and drawers in one floor: twenty hinged doors in a long wall (each with its doll
/// check, its doorway block and its edge) and twenty drawers in five chests. Measured standing
/// still, with one piece used every sixth of a second in turn (a busy game), and with all forty used
/// together every second and a half (far more than any game).
/// </summary>
static class DoorsBench
{
    public static void Run()
    {
        Settings.Store = new MemorySettingsStore();
        TextTables.LoadAll();
        GameLayers.Name();
        foreach (var use in new[] { "none", "turns", "all" })
            Console.WriteLine(JsonSerializer.Serialize(Measure(use, 3000)));
    }

    static Dictionary<string, object> Measure(string use, int frames)
    {
        using var engine = new Engine();
        var doors = new List<_Door.Door>();
        var drawers = new List<Drawer>();
        engine.Scenes.Open(new SceneDefinition("doors-bench", s =>
        {
            Blocks.Box(s, "Floor", null, new Vector3(0f, -0.05f, 0f), new Vector3(60f, 0.1f, 12f), Surfaces.Floor, layer: GameLayers.FirstFloor, tag: "Floor");
            for (int i = 0; i < 20; i++)
            {
                var o = Opening.InWallZ(0f, -28.5f + 3f * i).WithDoor(new DoorPlan($"Door{i}", i % 2 == 0 ? Hinge.Left : Hinge.Right));
                doors.Add(HingedDoor.Build(s, null, o, 0f, RoomKit.WallThickness).Door);
            }
            for (int c = 0; c < 5; c++)
                drawers.AddRange(ChestOfDrawers.Build(s, $"Chest{c}", null, new Vector3(-20f + 10f * c, 0f, -4f), 0f, 4));
        }));
        engine.Step(60);
        var times = new List<double>(frames);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = new Stopwatch();
        for (int f = 0; f < frames; f++)
        {
            if (use == "all" && f % 90 == 0)
            {
                foreach (var d in doors) d.OnInteract();
                foreach (var d in drawers) d.OnInteract();
            }
            if (use == "turns" && f % 10 == 0)
            {
                int k = f / 10 % 40;
                if (k < 20) doors[k].OnInteract();
                else drawers[k - 20].OnInteract();
            }
            sw.Restart();
            engine.Step();
            times.Add(sw.Elapsed.TotalMilliseconds);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return new Dictionary<string, object>
        {
            ["bench"] = "doors-frame",
            ["pieces"] = doors.Count + drawers.Count,
            ["use"] = use,
            ["frames"] = frames,
            ["median_ms"] = Stats.Round(Stats.Percentile(times, 50)),
            // Used all together, one frame in ninety is the one after the forty uses: p99 is that frame.
            ["p95_ms"] = Stats.Round(Stats.Percentile(times, 95)),
            ["p99_ms"] = Stats.Round(Stats.Percentile(times, 99)),
            ["max_ms"] = Stats.Round(times.Max()),
            ["bytes_per_frame"] = allocated / frames,
        };
    }
}
