using _Idioma;
using Vurko.Game.Content.Ads;
using Vurko.Game.Content.Authoring.Chain;
using Vurko.Game.Content.Scenes.FanBuilding;
using Vurko.Game.Content.Scenes.House;
using Vurko.Platform;
using Vurko.Platform.Ads;
using Vurko.Platform.Device;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;

namespace Vurko.Game.Tests.Chain;

/// <summary>
/// The chain as written against the scene as built: every step's object is there, in the room the
/// chain says, and every scattered thing starts on one of its listed places, each of which lies in
/// its stated room.
/// </summary>
public class ChainSceneTests
{
    public static TheoryData<string> Chains() => ChainSolverTests.Chains();

    static SceneDefinition Definition(string name) => name == "house" ? HouseScene.Definition : FanBuildingScene.Definition;

    static List<GameObject> Named(Scene scene, string name)
    {
        var found = new List<GameObject>();
        void Visit(Transform t)
        {
            if (t.GameObject.Name == name && !t.GameObject.IsDestroyed) found.Add(t.GameObject);
            for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i));
        }
        foreach (var root in scene.RootObjects) Visit(root.Transform);
        return found;
    }

    [Theory]
    [MemberData(nameof(Chains))]
    public void Every_step_stands_in_the_scene_where_the_chain_says(string name)
    {
        var chain = ChainSolverTests.Get(name);
        Settings.Store = new MemorySettingsStore();
        Settings.SetString(IdiomaSetting.SettingKey, "Ingles");
        GameRandom.SetSeed(7);
        using var engine = new Engine();
        OwnAds.Install(AdFill.NoFill);
        try
        {
            var scene = engine.Scenes.Open(Definition(name), chain.SceneIndex);
            // One frame: the spawner has scattered its things.
            engine.Step();
            var failures = new List<string>();
            foreach (var step in chain.Steps)
            {
                var found = Named(scene, step.Object);
                if (found.Count != 1)
                {
                    failures.Add($"{step.Id}: {found.Count} objects named {step.Object}");
                    continue;
                }
                var at = found[0].Transform.Position;
                if (step.Places.Count == 0)
                {
                    if (!chain.Room(step.Room).Holds(at)) failures.Add($"{step.Id}: {step.Object} at {at} is not in {step.Room}");
                    continue;
                }
                bool onAPlace = false;
                foreach (var place in step.Places)
                {
                    var marker = Named(scene, place.Marker);
                    if (marker.Count != 1) failures.Add($"{step.Id}: {marker.Count} markers named {place.Marker}");
                    else if (!chain.Room(place.Room).Holds(marker[0].Transform.Position)) failures.Add($"{place.Marker} is not in {place.Room}");
                    else if (System.Numerics.Vector3.Distance(marker[0].Transform.Position, at) < 0.01f) onAPlace = true;
                }
                if (!onAPlace) failures.Add($"{step.Id}: {step.Object} at {at} is on none of its places");
            }
            Assert.True(failures.Count == 0, string.Join("\n", failures));
        }
        finally
        {
            Advertisement.Network = new BuiltInAdNetwork();
        }
    }
}
