/*
 * Opens each registered scene in a real engine and uses SceneWiring to read its events and items
 * without stepping the engine. Scenes supplies the cases as text, Open turns that text back into a
 * definition, and two theories check the wires and the wanted items. A last test on the playground
 * scene proves that the walk finds wires at all, since the theories would pass on an empty list.
 */
using _Idioma;
using Vurko.Game.Content.Ads;
using Vurko.Game.Content.Scenes.Playground;
using Vurko.Platform;
using Vurko.Platform.Ads;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;

namespace Vurko.Game.Tests.Authoring;

/// <summary>
/// Every scene of the game, built as the program builds it: each wire goes to something that is
/// there, each scene it opens exists, and each item a spot wants can be found in the scene.
/// </summary>
public sealed class SceneWiringDataTests : IDisposable
{
    readonly Engine engine;

    public SceneWiringDataTests()
    {
        Settings.Store = new MemorySettingsStore();
        // The language and the ads are settled before any scene is built, as scene builders run
        // inside Open.
        Settings.SetString(IdiomaSetting.SettingKey, "Ingles");
        OwnAds.Install();
        engine = new Engine();
        GameScenes.Register(engine.Scenes);
    }

    public void Dispose()
    {
        engine.Dispose();
        // The network is static and outlives this engine, so a built-in one is put back for
        // whatever runs next in the process.
        Advertisement.Network = new BuiltInAdNetwork();
    }

    /// <summary>Every scene the game registers, by index and by name, as the command line would name it.</summary>
    public static TheoryData<string> Scenes()
    {
        // Test data is gathered statically, before any instance and its engine exist, so a
        // short-lived engine is registered just to list the scenes.
        using var engine = new Engine();
        GameScenes.Register(engine.Scenes);
        var names = new TheoryData<string>();
        // Indexes become text such as "0" so that both kinds of case fit one string parameter.
        for (int i = 0; i < engine.Scenes.Count; i++) names.Add(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        foreach (var named in engine.Scenes.NamedScenes) names.Add(named);
        return names;
    }

    Scene Open(string nameOrIndex)
    {
        // Resolving gives both the definition and its index, and Open is passed the two together.
        Assert.True(engine.Scenes.TryResolve(nameOrIndex, out int index, out var definition));
        return engine.Scenes.Open(definition!, index);
    }

    // A scene named by its index in the list, or by its name.
    bool Exists(object? scene) => scene switch
    {
        int index => engine.Scenes.Definition(index) != null,
        string name => engine.Scenes.TryResolve(name, out _, out _),
        _ => false,
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_wire_reaches_something_in_its_own_scene(string nameOrIndex)
    {
        var scene = Open(nameOrIndex);
        foreach (var (owner, sceneEvent) in SceneWiring.Events(scene))
        {
            foreach (var call in sceneEvent.Calls)
            {
                string where = $"{owner.GameObject.Name}.{owner.GetType().Name} -> {call}";
                Assert.True(call.TargetAlive, $"{where}: the target is gone");
                // Compared by reference: a target in another scene fails even if that scene has
                // the same name.
                Assert.True(ReferenceEquals(call.Target.Scene, scene), $"{where}: the target is in another scene");
                // Only calls on a SceneController carry a scene to look up. An int is checked as
                // an index and a string as a name or index; any other argument, null included,
                // fails.
                if (call.TargetComponent is SceneController)
                    Assert.True(Exists(call.Argument), $"{where}: no such scene");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_item_a_spot_wants_is_offered_in_the_scene(string nameOrIndex)
    {
        var scene = Open(nameOrIndex);
        // Pickups that are switched off count as offered too, so this shows that an item exists,
        // not that the player can reach it.
        var offered = SceneWiring.Offered(scene);
        foreach (var (spot, item) in SceneWiring.Wanted(scene))
            Assert.True(offered.Contains(item), $"{spot.GameObject.Name} wants '{item}', which nothing in the scene gives");
    }

    [Fact]
    public void The_walk_finds_the_wires_of_buttons_item_spots_and_pickups()
    {
        var scene = Open(PlaygroundScene.Name);
        var events = SceneWiring.Events(scene);
        // Calls are flattened to "Component.Operation" text, with repeats folded together, so the
        // checks below ask only whether a kind of wire was found.
        var operations = events.SelectMany(e => e.Event.Calls).Select(c => c.ComponentName + "." + c.Operation).ToHashSet();
        Assert.Contains("ADS.ShowRewarded", operations);
        Assert.Contains("SceneController.LoadNewSceneNamed", operations);
        Assert.Contains("Inventory.Show", operations);
        Assert.Contains("FlashLight.GetFlashLight", operations);
        Assert.Contains("AudioSource.PlayOneShot", operations);
        // Covers the separate walk for wanted items, which the event checks above do not touch.
        Assert.Contains(SceneWiring.Wanted(scene), w => w.Item == PlaygroundScene.FuseBoxWants);
    }
}
