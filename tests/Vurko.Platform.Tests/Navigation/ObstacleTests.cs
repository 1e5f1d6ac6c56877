/*
 * Tests how obstacles cut holes in the walking graph while a scene runs, and how agents and path
 * queries respond. Most of the scenes use two rooms joined by a near doorway at z = 0 and a far
 * one at z = 6. The z at which a path crosses x = 0 tells which doorway it took: -0.6 to 0.6 is
 * the near one, 5.4 to 6.6 the far one. The class shares the allocation collection, so xUnit does
 * not run it in parallel with other tests of that collection.
 */
using System.Numerics;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Navigation;
using Vurko.Platform.Scenes;
using Vurko.Platform.Tests.Scenes;
using static Vurko.Platform.Tests.Navigation.NavScenes;

namespace Vurko.Platform.Tests.Navigation;

[Collection(AllocationCounts.Name)]
public class ObstacleTests
{
    static readonly Vector3 Start = new(-3f, 0f, 0f);
    static readonly Vector3 Target = new(3f, 0f, 0f);

    /// <summary>A door leaf's obstacle, 1.2 wide and 2 high, as an open door carries.</summary>
    static NavMeshObstacle Leaf(Scene s, Vector3 at, bool carving)
    {
        var go = s.CreateObject("Leaf");
        go.Transform.Position = at;
        // The 1.2 along z fills a doorway from side to side, so a carved leaf closes it
        // completely.
        return go.AddComponent(new NavMeshObstacle { Size = new Vector3(0.1f, 2f, 1.2f), Carving = carving });
    }

    [Theory]
    [InlineData("carving off")]
    [InlineData("component off")]
    [InlineData("object off")]
    public void A_carving_obstacle_in_a_doorway_sends_a_walking_agent_through_the_other_until_it_is_switched_off(string how)
    {
        NavMeshAgent agent = null!;
        NavMeshObstacle leaf = null!;
        using var w = new TestWorld(s =>
        {
            TwoDoorways(s);
            leaf = Leaf(s, new Vector3(0f, 1f, 0f), carving: false);
            agent = Agent(s, Start);
        });
        agent.SetDestination(Target);
        // The path can be read straight after SetDestination, before any frame has run.
        Assert.InRange(CrossingZ(agent.PathCorners, 0f), -0.6f, 0.6f);
        w.Engine.Step(10);

        leaf.Carving = true;
        w.Engine.Step();
        Assert.True(leaf.IsCarving);
        Assert.InRange(CrossingZ(agent.PathCorners, 0f), 5.4f, 6.6f);
        // Thirty-one frames at 3.5 m/s cover under 2 m, so the agent is still on its starting side
        // when the near doorway opens again and the short way is worth taking.
        w.Engine.Step(20);

        switch (how)
        {
            case "carving off": leaf.Carving = false; break;
            case "component off": leaf.Enabled = false; break;
            case "object off": leaf.GameObject.SetActive(false); break;
        }
        w.Engine.Step();
        Assert.False(leaf.IsCarving);
        Assert.InRange(CrossingZ(agent.PathCorners, 0f), -0.6f, 0.6f);
        Assert.True(w.StepUntil(() => agent.RemainingDistance == 0f, 300));
        Assert.Equal(Target, agent.Transform.Position, new Tolerance(1e-3f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_moving_obstacle_carves_where_it_goes_at_once_or_once_it_stands_still(bool onlyStationary)
    {
        NavMeshObstacle leaf = null!;
        using var w = new TestWorld(s =>
        {
            TwoDoorways(s);
            leaf = Leaf(s, new Vector3(0f, 1f, 0f), carving: true);
            leaf.CarveOnlyStationary = onlyStationary;
        });
        var nav = w.Nav();
        var path = new NavPath();
        var farStart = new Vector3(-3f, 0f, 6f);
        var farTarget = new Vector3(3f, 0f, 6f);

        // Into the far doorway, moving a little each frame.
        for (int i = 1; i <= 10; i++)
        {
            leaf.Transform.Position = new Vector3(0f, 1f, 0.6f * i);
            w.Engine.Step();
        }
        // Start and target both lie level with the far doorway, so a path through the near one
        // shows that the leaf has carved at its new place.
        nav.CalculatePath(farStart, farTarget, path);
        float crossing = CrossingZ(path.Corners, 0f);
        if (onlyStationary) Assert.InRange(crossing, 5.4f, 6.6f);
        else Assert.InRange(crossing, -0.6f, 0.6f);

        // The leaf now rests for 0.6 s, long enough for the stationary mode to carve too, so both
        // cases expect the detour.
        w.Engine.StepSeconds(0.6f);
        nav.CalculatePath(farStart, farTarget, path);
        Assert.InRange(CrossingZ(path.Corners, 0f), -0.6f, 0.6f);
    }

    [Fact]
    public void An_obstacle_blocks_only_the_floor_it_stands_on()
    {
        NavMeshObstacle crate = null!;
        using var w = new TestWorld(s =>
        {
            TwoFloors(s, 0.2f, 15);
            // Centred at 3.5 and 1 high, the crate stands on the upper floor, from 3 to 4.
            crate = Leaf(s, new Vector3(0f, 3.5f, 4f), carving: true);
            crate.Size = Vector3.One;
        });
        var nav = w.Nav();

        Assert.False(nav.SamplePosition(new Vector3(0f, 3f, 4f), 0.1f, out _));
        Assert.True(nav.SamplePosition(new Vector3(0f, 0f, 4f), 0.1f, out _));
        // No frame runs before the next sample, so the query itself must take up the change.
        crate.Carving = false;
        Assert.True(nav.SamplePosition(new Vector3(0f, 3f, 4f), 0.1f, out _));
    }

    [Fact]
    public void A_chase_past_a_swinging_door_allocates_nothing_per_frame()
    {
        NavMeshAgent agent = null!;
        NavMeshObstacle leaf = null!;
        using var w = new TestWorld(s =>
        {
            TwoDoorways(s);
            leaf = Leaf(s, new Vector3(0f, 1f, 6f), carving: true);
            leaf.CarveOnlyStationary = false;
            agent = Agent(s, Start);
        });
        var nav = w.Nav();
        // Turns the leaf, moves the goal and runs the navigation update directly, which keeps the
        // rest of the engine's frame out of the measurement.
        void Frame(int i)
        {
            leaf.Transform.LocalRotation = Quat.Euler(0f, i * 7 % 90, 0f);
            agent.SetDestination(new Vector3(3f, 0f, i % 60 * 0.1f));
            nav.OnLateUpdate();
        }
        // These frames pay the first-time costs, such as buffer growth, before counting starts.
        for (int i = 0; i < 60; i++)
        {
            Frame(i);
            w.Engine.Step();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) Frame(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a zero count that came from the obstacle not carving.
        Assert.True(leaf.IsCarving);
    }
}
