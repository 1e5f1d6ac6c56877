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
/// still, and while every one of them keeps opening and closing.
/// </summary>
static class DoorsBench
{
    public static void Run()
    {
        Settings.Store = new MemorySettingsStore();
        TextTables.LoadAll();
        GameLayers.Name();
        foreach (bool moving in new[] { false, true })
            Console.WriteLine(JsonSerializer.Serialize(Measure(moving, 3000)));
    }

    static Dictionary<string, object> Measure(bool moving, int frames)
    {
        using var engine = new Engine();
        var doors = new List<_Door.Door>();
        var drawers = new List<Drawer>();
        engine.Scenes.Open(new SceneDefinition("doors-bench", s =>
        {
            Blocks.Box(s, "Floor", null, new Vector3(0f, -0.05f, 0f), new Vector3(60f, 0.1f, 12f), Surfaces.Floor, layer: GameLayers.FirstFloor, tag: "Floor");
            for (int i = 0; i < 20; i++)
            {
                var o = Opening.InWallZ(0f, -28.5f + 3f * i).WithDoor(new DoorSpec($"Door{i}", i % 2 == 0 ? Hinge.Left : Hinge.Right));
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
            // Every second and a half, each door and drawer is used again.
            if (moving && f % 90 == 0)
            {
                foreach (var d in doors) d.OnInteract();
                foreach (var d in drawers) d.OnInteract();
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
            ["moving"] = moving,
            ["frames"] = frames,
            ["median_ms"] = Stats.Round(Stats.Percentile(times, 50)),
            ["p99_ms"] = Stats.Round(Stats.Percentile(times, 99)),
            ["bytes_per_frame"] = allocated / frames,
        };
    }
}
