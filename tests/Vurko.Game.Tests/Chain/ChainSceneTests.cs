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

    // The scene opened on the fixed step; one frame on, the spawner has scattered its things.
    static void InScene(string name, Action<StoryChain, Scene> check)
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
            engine.Step();
            check(chain, scene);
        }
        finally
        {
            Advertisement.Network = new BuiltInAdNetwork();
        }
    }

    [Theory]
    [MemberData(nameof(Chains))]
    public void Every_step_stands_in_the_scene_where_the_chain_says(string name) => InScene(name, (chain, scene) =>
    {
            var failures = new List<string>();
            foreach (var step in chain.Steps)
            {
                var found = Named(scene, step.ObjectName);
                if (found.Count != 1)
                {
                    failures.Add($"{step.Id}: {found.Count} objects named {step.ObjectName}");
                    continue;
                }
                var at = found[0].Transform.Position;
                if (step.Places.Count == 0)
                {
                    if (!chain.Room(step.Room).Holds(at)) failures.Add($"{step.Id}: {step.ObjectName} at {at} is not in {step.Room}");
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
                if (!onAPlace) failures.Add($"{step.Id}: {step.ObjectName} at {at} is on none of its places");
            }
            Assert.True(failures.Count == 0, string.Join("\n", failures));
    });

    /// <summary>
    /// Standing where a step says and looking at its point, the hand finds the step's own object:
    /// what a player (or anyone following the chain) is told to do can be done from there. Things
    /// that only show once another step is done, and the scares, are left out.
    /// </summary>
    [Theory]
    [MemberData(nameof(Chains))]
    public void From_each_steps_stand_the_hand_reaches_its_object(string name) => InScene(name, (chain, scene) =>
    {
        var failures = new List<string>();
        // The player's own probe: its reach, and its mask that leaves out the player's capsule.
        var probe = scene.FindObjectsOfType<global::Interaction.InteractiveScript>()[0];
        foreach (var step in chain.Steps.Where(s => s.Kind != StepKind.Walk && s.After is null))
        {
            var (stand, use) = (step.Stand, step.Use);
            if (step.Places.Count > 0)
            {
                var at = Named(scene, step.ObjectName)[0].Transform.Position;
                var place = step.Places.MinBy(p => System.Numerics.Vector3.Distance(p.Use, at))!;
                (stand, use) = (place.Stand, at + new System.Numerics.Vector3(0f, 0.04f, 0f));
            }
            var eye = stand + new System.Numerics.Vector3(0f, Vurko.Game.Content.Authoring.PlayerRig.EyeHeight, 0f);
            if (!Vurko.Platform.Physics.Physics.Raycast(eye, System.Numerics.Vector3.Normalize(use - eye), out var hit, probe.range, probe.layerMask.Value))
            {
                failures.Add($"{step.Id}: nothing within reach");
                continue;
            }
            var go = hit.Collider!.GameObject;
            bool usable = go.GetComponent<global::Interaction.IObjectInteractive>() != null || go.GetComponent<global::Interaction.IItem>() != null;
            bool ours = false;
            for (var t = go.Transform; t != null && !ours; t = t.Parent) ours = t.GameObject.Name == step.ObjectName;
            if (!usable || !ours) failures.Add($"{step.Id}: the hand finds {go.Name}");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    });
}
