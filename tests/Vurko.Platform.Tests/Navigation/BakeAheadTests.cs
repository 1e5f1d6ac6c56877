/*
 * Tests when a scene's walking graph is baked: ahead of time during a background load, or as the
 * scene goes in. The load test builds a floor with a block on it and lets a component change that
 * block in Awake, which comes after the build callback. It then steps the engine until the load is
 * done and reads both the baked-ahead flag and the walkable points. The second test opens its
 * scene directly and expects a graph that was not baked ahead.
 */
using System.Numerics;
using Vurko.Platform.Navigation;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;
using static Vurko.Platform.Tests.Navigation.NavScenes;

namespace Vurko.Platform.Tests.Navigation;

public class BakeAheadTests
{
    /// <summary>Moves or switches off the block on its object when the scene goes in.</summary>
    sealed class Shifter : Component
    {
        public string Change = "";

        protected internal override void Awake()
        {
            if (Change == "moved") Transform.Position += new Vector3(0f, 0f, 2f);
            if (Change == "switched off") GetComponent<BoxCollider>()!.Enabled = false;
        }
    }

    /// <summary>
    /// The block covers the origin out to 0.5, so z = 2 starts clear. Moving it by 2 swaps the two
    /// answers, and switching it off frees both points.
    /// </summary>
    [Theory]
    [InlineData("", true, false, true)]
    [InlineData("moved", false, true, false)]
    [InlineData("switched off", false, true, true)]
    public void A_scene_loaded_in_the_background_goes_in_with_its_graph_baked_ahead_unless_its_creation_calls_moved_a_solid(
        string change, bool bakedAhead, bool walkableWhereBuilt, bool walkableWhereMoved)
    {
        var generous = TimeSpan.FromMinutes(1);
        using var engine = new Engine();
        engine.Scenes.Add(new SceneDefinition("zero", _ => { }));
        engine.Scenes.Add(new SceneDefinition("rooms", s =>
        {
            Floor(s, -4f, -4f, 4f, 4f);
            var block = Block(s, "Block", new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 1.5f, 0.5f));
            block.AddComponent(new Shifter { Change = change });
            Agent(s, new Vector3(-3f, 0f, -3f));
        }));
        engine.Scenes.Open(0);
        engine.Scenes.DeterministicLoads = false;
        var op = engine.Scenes.LoadSceneAsync(1);
        // The wait has to step the engine itself, since the scene goes in during a step; the
        // timeout turns a stuck load into a failure.
        Assert.True(SpinWait.SpinUntil(() => { engine.Step(); return op.IsDone; }, generous), "the scene never went in");

        var nav = engine.Scenes.Active.GetSystem<NavigationWorld>();
        Assert.Equal(bakedAhead, nav.BakedAhead);
        // Either way the graph is the one the scene's solids give as it starts.
        Assert.Equal(walkableWhereBuilt, nav.SamplePosition(Vector3.Zero, 0.1f, out _));
        Assert.Equal(walkableWhereMoved, nav.SamplePosition(new Vector3(0f, 0f, 2f), 0.1f, out _));
    }

    [Fact]
    public void A_scene_opened_at_once_bakes_as_it_goes_in()
    {
        using var w = new Scenes.TestWorld(s =>
        {
            Floor(s, -4f, -4f, 4f, 4f);
            Agent(s, Vector3.Zero);
        });
        var nav = w.Nav();
        Assert.True(nav.IsBaked);
        Assert.False(nav.BakedAhead);
    }
}
