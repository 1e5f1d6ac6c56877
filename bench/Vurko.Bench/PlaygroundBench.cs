using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Interaction;
using Player;
using Vurko.Game.Content.Ads;
using Vurko.Game.Content.Scenes.Playground;
using Vurko.Platform;
using Vurko.Platform.Ads;
using Vurko.Platform.Device;
using Vurko.Platform.Storage;
using Vurko.Platform.UI;

namespace Vurko.Bench;

/// <summary>
/// What the player's reach and the HUD cost in a frame of the playground, headless: the probe's
/// per-frame step (timed around the real component's own call, looking at an item on the table, at
/// the bare floor, and at a wall out of reach) and the interface's layout (timed by calling it as the frame does, with the play
/// HUD up and with the inventory open); and, as a check, what whole frames lose when the probe or
/// the HUD's canvases are taken away. Prints one JSON line.
/// </summary>
public static class PlaygroundBench
{
    static readonly string[] HudNames = ["HUD", "PlayerHud", "PlayerWorldHud"];

    const int Samples = 3000;
    const int Layouts = 3000;

    /// <summary>The real probe, with a stopwatch around each of its per-frame steps.</summary>
    sealed class TimedProbe : InteractiveScript
    {
        public readonly List<double> Micros = new(Samples);
        public long Bytes;

        protected override void Update()
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            base.Update();
            long end = Stopwatch.GetTimestamp();
            Bytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
            Micros.Add((end - start) * 1e6 / Stopwatch.Frequency);
        }
    }

    public static void Run()
    {
        Settings.Store = new MemorySettingsStore();
        Settings.SetString("Idioma", "Ingles");
        BuildInfo.IsDevelopment = false;
        Environment.SetEnvironmentVariable(PlaygroundStage.Variable, null);
        var ads = OwnAds.Install();
        using var engine = new Engine();
        var scene = engine.Scenes.Open(PlaygroundScene.Definition);
        // Past the opening ad and the fade, the ad card closed as a player would.
        engine.StepSeconds(AdShow.CloseAfter + 0.2f);
        ads.Current?.Close();
        engine.Step(60);

        var player = PlayerController.Instance!;
        var stock = player.GetComponent<InteractiveScript>()!;
        var probe = player.GameObject.AddComponent(new TimedProbe { HandObj = stock.HandObj, range = stock.range, layerMask = stock.layerMask });
        stock.Enabled = false;
        engine.Step();

        var frame = new List<double>(Samples);
        var item = scene.Find(PlaygroundScene.ItemIds[0])!;
        // At the table, within reach of everything on it.
        player.Transform.Position = PlaygroundScene.TableSpot;
        var (itemTimes, itemBytes) = Probe(engine, probe, player, item.Transform.Position + new Vector3(0f, 0.06f, 0f), frame);
        bool handOnItem = stock.HandObj.ActiveSelf;
        // The bare boards at the player's feet: a hit, but nothing to use.
        var (floorTimes, floorBytes) = Probe(engine, probe, player, PlaygroundScene.TableSpot + new Vector3(0f, 0f, -1.2f), null);
        bool handOnFloor = stock.HandObj.ActiveSelf;
        // The far wall, out of reach: the ray meets nothing.
        var (emptyTimes, emptyBytes) = Probe(engine, probe, player, new Vector3(-5f, 1.6f, -1.6f), null);

        // The same frames with the probe, then the HUD's canvases, taken away, in turns so drift hits all three alike.
        PlaygroundStage.Face(player, item.Transform.Position + new Vector3(0f, 0.06f, 0f));
        var huds = HudNames.Select(n => scene.Find(n)!).ToArray();
        var (withAll, withoutProbe, withoutHud) = (new List<double>(), new List<double>(), new List<double>());
        for (int round = 0; round < 6; round++)
        {
            Frames(engine, 500, withAll);
            probe.Enabled = false;
            Frames(engine, 500, withoutProbe);
            probe.Enabled = true;
            foreach (var h in huds) h.SetActive(false);
            Frames(engine, 500, withoutHud);
            foreach (var h in huds) h.SetActive(true);
        }
        double all = Stats.Percentile(withAll, 50);

        var ui = scene.GetSystem<UiSystem>();
        var (playLayout, playBytes) = Layout(ui);
        _Inventory.Inventory.Instance!.Show(true);
        engine.Step();
        var (openLayout, openBytes) = Layout(ui);

        var result = new Dictionary<string, object>
        {
            ["bench"] = "playground-probe-hud",
            ["frame_median_ms"] = Stats.Round(Stats.Percentile(frame, 50)),
            ["probe_item_median_us"] = Stats.Round(Stats.Percentile(itemTimes, 50)),
            ["probe_item_p99_us"] = Stats.Round(Stats.Percentile(itemTimes, 99)),
            ["probe_floor_median_us"] = Stats.Round(Stats.Percentile(floorTimes, 50)),
            ["probe_floor_p99_us"] = Stats.Round(Stats.Percentile(floorTimes, 99)),
            ["probe_out_of_reach_median_us"] = Stats.Round(Stats.Percentile(emptyTimes, 50)),
            ["probe_bytes_per_frame"] = Math.Round(Math.Max(itemBytes, Math.Max(floorBytes, emptyBytes)), 1),
            ["hand_on_item"] = handOnItem,
            ["hand_on_floor"] = handOnFloor,
            ["hud_layout_median_us"] = Stats.Round(Stats.Percentile(playLayout, 50)),
            ["hud_layout_p99_us"] = Stats.Round(Stats.Percentile(playLayout, 99)),
            ["hud_layout_bytes"] = Math.Round(playBytes, 1),
            ["hud_layout_inventory_median_us"] = Stats.Round(Stats.Percentile(openLayout, 50)),
            ["hud_layout_inventory_bytes"] = Math.Round(openBytes, 1),
            ["canvases"] = ui.Canvases.Count,
            ["frame_probe_share_us"] = Stats.Round((all - Stats.Percentile(withoutProbe, 50)) * 1000.0),
            ["frame_hud_share_us"] = Stats.Round((all - Stats.Percentile(withoutHud, 50)) * 1000.0),
        };
        Advertisement.Network = new BuiltInAdNetwork();
        Console.WriteLine(JsonSerializer.Serialize(result));
    }

    // Frames with the player's eyes held on one point; the probe's own timings of those frames.
    static (List<double> Micros, double Bytes) Probe(Engine engine, TimedProbe probe, PlayerController player, Vector3 point, List<double>? frame)
    {
        PlaygroundStage.Face(player, point);
        engine.Step(30);
        probe.Micros.Clear();
        probe.Bytes = 0;
        var sw = new Stopwatch();
        for (int i = 0; i < Samples; i++)
        {
            sw.Restart();
            engine.Step();
            frame?.Add(sw.Elapsed.TotalMilliseconds);
        }
        return (new List<double>(probe.Micros), probe.Bytes / (double)Samples);
    }

    static void Frames(Engine engine, int count, List<double> into)
    {
        engine.Step(20);
        var sw = new Stopwatch();
        for (int i = 0; i < count; i++)
        {
            sw.Restart();
            engine.Step();
            into.Add(sw.Elapsed.TotalMilliseconds);
        }
    }

    // The interface's layout as the frame calls it, many times over the same state.
    static (List<double> Micros, double Bytes) Layout(UiSystem ui)
    {
        for (int i = 0; i < 100; i++) ui.Layout();
        var times = new List<double>(Layouts);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Layouts; i++)
        {
            long start = Stopwatch.GetTimestamp();
            ui.Layout();
            times.Add((Stopwatch.GetTimestamp() - start) * 1e6 / Stopwatch.Frequency);
        }
        double perCall = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)Layouts;
        return (times, perCall);
    }
}
