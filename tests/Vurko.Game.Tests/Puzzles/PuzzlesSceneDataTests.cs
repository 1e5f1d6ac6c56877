/*
 * Checks how the puzzles scene is put together without playing it. Open builds the scene and
 * returns it with its engine and cast. Events then gathers the scene events held by the
 * components, so that each bound call can be tested against the live scene, and a second test
 * matches the locks' items with those lying about.
 */
using System.Reflection;
using _Door;
using _Drawer;
using _Inventory;
using Vurko.Game.Content.Scenes.Puzzles;
using Vurko.Platform;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;

namespace Vurko.Game.Tests.Puzzles;

/// <summary>The puzzles scene's wiring, checked as data: every bound call reaches something in the scene, every lock's item lies somewhere.</summary>
public class PuzzlesSceneDataTests
{
    /// <summary>
    /// The caller owns the engine and must dispose it. The two steps let the scene settle before
    /// anything is read.
    /// </summary>
    static (Engine Engine, Scene Scene, PuzzlesCast Cast) Open()
    {
        Settings.Store = new MemorySettingsStore();
        var engine = new Engine();
        PuzzlesCast cast = null!;
        var scene = engine.Scenes.Open(new SceneDefinition(PuzzlesScene.Name, s => cast = PuzzlesScene.Build(s)));
        engine.Step(2);
        return (engine, scene, cast);
    }

    /// <summary>
    /// Reflection finds private fields too, so a new component is covered without being listed
    /// here. Private fields declared in a base class are not returned by GetFields, and fields
    /// holding null are skipped.
    /// </summary>
    static IEnumerable<(Component Owner, string Field, SceneEvent Event)> Events(Scene scene)
    {
        foreach (var c in scene.FindObjectsOfType<Component>(includeInactive: true))
        {
            foreach (var f in c.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (f.FieldType == typeof(SceneEvent) && f.GetValue(c) is SceneEvent e) yield return (c, f.Name, e);
            }
        }
    }

    [Fact]
    public void Every_bound_call_targets_something_alive_in_this_scene()
    {
        var (engine, scene, _) = Open();
        using var _ = engine;
        var events = Events(scene).ToList();
        // Keeps the loop from passing on an empty list if the search stopped finding events.
        Assert.True(events.Count >= 3, $"only {events.Count} scene events found");
        foreach (var (owner, field, e) in events)
        {
            Assert.NotEmpty(e.Calls);
            foreach (var call in e.Calls)
            {
                Assert.True(call.Target.Scene == scene && call.TargetAlive, $"{owner}.{field} calls {call}, which is not in the scene");
                // Operations are bound by name, so a renamed or non-public method shows up only
                // here. A call with no target component has no method to look up.
                if (call.TargetComponent != null)
                    Assert.NotNull(call.TargetComponent.GetType().GetMethod(call.Operation, BindingFlags.Instance | BindingFlags.Public));
            }
        }
    }

    [Fact]
    public void Every_item_a_lock_wants_lies_somewhere_in_the_scene()
    {
        var (engine, scene, cast) = Open();
        using var _ = engine;
        var lying = scene.FindObjectsOfType<Item>().Select(i => i.itemScriptable.ID).ToHashSet();
        var wanted = scene.FindObjectsOfType<DoorPuzzle>().Select(d => d.itemScriptable.ID)
            .Concat(scene.FindObjectsOfType<DrawerPuzzle>().Select(d => d.itemScriptable.ID)).ToList();
        // A fixed count, so a lock missing from the scene fails instead of shortening the check.
        Assert.Equal(2, wanted.Count);
        Assert.All(wanted, id => Assert.Contains(id, lying));
        // Every door of the row has the doll's check, and the locked ones start with their doorway blocked.
        Assert.All(cast.Doors, d => Assert.NotNull(d.DollCheck));
        Assert.All(cast.Doors, d => Assert.Equal(d.Door.IsLocked, d.Block.obstacle.Carving));
    }
}
