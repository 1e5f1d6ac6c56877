/*
 * Checks how SpawnerItem spreads items over their candidate points. Run seeds the shared random
 * source, opens a small scene, steps it once and reads the chosen point from the trace; the tests
 * then compare many seeds, or one seed run twice. Run hands back a live engine, which the caller
 * must dispose.
 */
using System.Numerics;
using Vurko.Platform;
using Vurko.Platform.Device;
using Vurko.Platform.Scenes;
using Vurko.Platform.Tracing;

namespace Vurko.Game.Tests.Puzzles;

public class SpawnerTests
{
    static Transform Point(Scene s, string name, Vector3 at)
    {
        var go = s.CreateObject(name);
        go.Transform.Position = at;
        return go.Transform;
    }

    /// <summary>Opens a scene whose spawner places a key among three points and a stone on a shelf; returns where the key went.</summary>
    static (string KeyPoint, Vector3 Stone, Transform StoneParent, SpawnerItem Spawner, Engine Engine) Run(int seed)
    {
        // Seeded before the scene opens, so the spawner's draw depends on this seed alone and not
        // on earlier runs.
        GameRandom.SetSeed(seed);
        var engine = new Engine();
        var trace = TraceSink.InMemory();
        engine.InstallTrace(trace);
        Transform key = null!, stone = null!, shelf = null!;
        SpawnerItem spawner = null!;
        engine.Scenes.Open(new SceneDefinition("spawner", s =>
        {
            key = s.CreateObject("Key").Transform;
            shelf = s.CreateObject("Shelf").Transform;
            shelf.Position = new Vector3(5f, 1f, 0f);
            stone = s.CreateObject("Stone", shelf).Transform;
            // The corner is a candidate for both items, and the stone must land there whether or
            // not the key did.
            var corner = Point(s, "Corner", new Vector3(-2f, 0f, 3f));
            spawner = s.CreateObject("Spawner").AddComponent(new SpawnerItem
            {
                ItensIndex =
                {
                    new SpawnerItem.ClassItemSpawner { ID_Item = "key", ItemTransform = key, points = { Point(s, "Bed", new Vector3(1f, 0f, 0f)), Point(s, "Desk", new Vector3(2f, 0f, 0f)), corner } },
                    new SpawnerItem.ClassItemSpawner { ID_Item = "stone", ItemTransform = stone, points = { corner } },
                },
            });
        }));
        engine.Step();
        engine.InstallTrace(null);
        // The spawner reports one event per item in list order, which is why index 0 is the key.
        var spawned = trace.Recent.Where(e => e.Name == "item.spawned").ToArray();
        Assert.Equal(["Key", "Stone"], spawned.Select(e => (string)e["object"]!));
        string point = (string)spawned[0]["point"]!;
        return (point, stone.Position, stone.Parent!, spawner, engine);
    }

    /// <summary>
    /// 300 seeds over three points give about 100 each, and the range allows 30 either way.
    /// Comparing the sorted keys also shows that each point was used and no other name turned up.
    /// </summary>
    [Fact]
    public void Each_candidate_place_is_chosen_about_a_third_of_the_time_over_seeds()
    {
        var counts = new Dictionary<string, int>();
        for (int seed = 0; seed < 300; seed++)
        {
            var run = Run(seed);
            counts[run.KeyPoint] = counts.GetValueOrDefault(run.KeyPoint) + 1;
            run.Engine.Dispose();
        }
        Assert.Equal(["Bed", "Corner", "Desk"], counts.Keys.Order());
        Assert.All(counts.Values, n => Assert.InRange(n, 70, 130));
    }

    [Fact]
    public void A_single_point_always_takes_its_item_which_keeps_its_parent_and_the_spawner_leaves_after_five_seconds()
    {
        // A run of its own with the same seed, over before the next engine takes the seed.
        var before = Run(11);
        before.Engine.Dispose();
        var run = Run(11);
        using var engine = run.Engine;
        // This is a world position. Had the point been written as a local position under the shelf
        // at (5, 1, 0), the stone would stand at (3, 1, 3).
        Assert.Equal(new Vector3(-2f, 0f, 3f), run.Stone);
        Assert.Equal("Shelf", run.StoneParent.Name);
        Assert.Equal(before.KeyPoint, run.KeyPoint);
        engine.StepSeconds(4.9f);
        Assert.False(run.Spawner.IsDestroyed);
        engine.StepSeconds(0.2f);
        Assert.True(run.Spawner.IsDestroyed);
    }
}
