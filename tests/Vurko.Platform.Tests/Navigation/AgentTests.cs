/*
 * Walks navigation agents through small scenes and checks where they end up, how they move on the
 * way and what they report. Each test builds its scene inside a TestWorld callback using the
 * shared NavScenes helpers, sets a destination, then steps the engine by hand. SetDestination
 * finds the path at once, while movement and turning happen only in steps. RemainingDistance links
 * the two: it is infinite without a path, shrinks while walking, and reaches zero at the end of
 * the path, even one that stops short of the destination.
 */
using System.Numerics;
using Vurko.Platform.Navigation;
using Vurko.Platform.Tests.Scenes;
using static Vurko.Platform.Tests.Navigation.NavScenes;

namespace Vurko.Platform.Tests.Navigation;

public class AgentTests
{
    [Fact]
    public void An_agent_walks_around_a_wall_with_its_remaining_distance_shrinking_every_frame()
    {
        NavMeshAgent agent = null!;
        using var w = new TestWorld(s =>
        {
            Floor(s, -5f, -5f, 5f, 5f);
            WallAlongZ(s, 0f, -5f, 3f);
            agent = Agent(s, new Vector3(-3f, 0f, -3f));
        });
        Assert.False(agent.HasPath);
        // Infinity keeps an agent without a path from passing for one that has arrived.
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);

        var target = new Vector3(3f, 0f, -3f);
        Assert.True(agent.SetDestination(target));
        Assert.True(agent.HasPath);
        Assert.False(NavMeshAgent.PathPending);
        float previous = agent.RemainingDistance;
        // The straight line is 6 m, but the wall forces a detour round its end at z = 3: two legs
        // of about 6.7 m, plus some clearance.
        Assert.InRange(previous, 13f, 15f);

        int frames = 0;
        // The frame cap ends the loop if the agent never arrives; the checks after it then fail.
        while (agent.RemainingDistance > 0f && frames++ < 600)
        {
            w.Engine.Step();
            Assert.True(agent.RemainingDistance < previous, $"frame {frames}: {agent.RemainingDistance} after {previous}");
            previous = agent.RemainingDistance;
            // The strip within 0.3 m of x = 0 may be entered only beyond z = 3.2, past the end of
            // the wall.
            Assert.True(agent.Transform.Position.X < -0.3f || agent.Transform.Position.Z > 3.2f || agent.Transform.Position.X > 0.3f,
                $"walked through the wall at {agent.Transform.Position}");
        }
        Assert.Equal(target, agent.Transform.Position, new Tolerance(1e-3f));
        // About 14 m at 3.5 m/s.
        Assert.InRange(frames, 230, 260);
    }

    /// <summary>
    /// Each pair climbs the same 3 m, 0.2 x 15, 0.375 x 8 and 0.6 x 5, so only the height of a
    /// single step differs.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 15)]
    [InlineData(0.375f, 8)]
    [InlineData(0.6f, 5)]
    public void An_agent_climbs_steps_to_the_upper_floor_but_not_steps_too_high(float rise, int steps)
    {
        NavMeshAgent agent = null!;
        using var w = new TestWorld(s =>
        {
            TwoFloors(s, rise, steps);
            agent = Agent(s, new Vector3(0f, 0f, -5f));
        });
        var target = new Vector3(0f, 3f, 5f);
        agent.SetDestination(target);
        // The distance also reaches zero on a partial path, so the wait ends for the steps that
        // are too high as well.
        w.StepUntil(() => agent.RemainingDistance == 0f, 900);

        var at = agent.Transform.Position;
        // The limit lies between the cases: 0.375 can be climbed, 0.6 cannot.
        if (rise <= 0.4f)
        {
            Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
            Assert.Equal(target, at, new Tolerance(1e-3f));
        }
        else
        {
            // The nearest it can get is the ground floor under the destination.
            Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
            Assert.Equal(0f, at.Y, 3);
            // Height is left out of this distance, since the agent stands 3 m below the target.
            Assert.True(Flat(at, target) < 1.1f, $"stopped at {at}");
        }
    }

    [Fact]
    public void A_halted_agent_keeps_its_path_and_stands_until_let_go()
    {
        NavMeshAgent agent = null!;
        using var w = new TestWorld(s =>
        {
            Floor(s, -5f, -2f, 5f, 2f);
            agent = Agent(s, new Vector3(-4f, 0f, 0f));
        });
        agent.SetDestination(new Vector3(4f, 0f, 0f));
        // Thirty steps leave the agent in mid-walk, so a halt has something to interrupt.
        w.Engine.Step(30);
        var stoppedAt = agent.Transform.Position;
        float remaining = agent.RemainingDistance;

        agent.IsStopped = true;
        w.Engine.Step(60);
        Assert.Equal(stoppedAt, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);
        // The distance is held while halted and not reset, which shows that the path was kept and
        // not dropped.
        Assert.Equal(remaining, agent.RemainingDistance, 4);

        agent.IsStopped = false;
        w.Engine.Step();
        // One step after release the agent is already at its full 3.5 m/s, with no gradual start.
        Assert.Equal(3.5f, agent.Velocity.Length(), 2);
        Assert.True(w.StepUntil(() => agent.RemainingDistance == 0f, 200));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void An_agent_stops_its_stopping_distance_short_of_the_destination(float stoppingDistance)
    {
        NavMeshAgent agent = null!;
        using var w = new TestWorld(s =>
        {
            Floor(s, -5f, -2f, 5f, 2f);
            agent = Agent(s, new Vector3(-4f, 0f, 0f));
            agent.StoppingDistance = stoppingDistance;
        });
        var target = new Vector3(4f, 0f, 0f);
        agent.SetDestination(target);
        // The walk is 8 m at most and three hundred steps are ample for it, so the agent has come
        // to rest by now.
        w.Engine.Step(300);

        Assert.Equal(stoppingDistance, Flat(agent.Transform.Position, target), 3);
        // The distance is still measured to the destination and not to the stopping point, so with
        // 2.5 it rests at 2.5 and never reaches zero.
        Assert.Equal(stoppingDistance, agent.RemainingDistance, 3);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void An_agent_sent_into_a_sealed_box_walks_to_the_nearest_point_outside_and_stands()
    {
        NavMeshAgent agent = null!;
        using var w = new TestWorld(s =>
        {
            SealedBox(s);
            agent = Agent(s, new Vector3(-3f, 0f, 0f));
        });
        // True means that a path was found, not that it reaches the target; PathStatus tells the
        // difference.
        Assert.True(agent.SetDestination(Sealed));
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        // Sent again every frame, as a chase does, it still gets there.
        Assert.True(w.StepUntil(() =>
        {
            agent.SetDestination(Sealed);
            return agent.RemainingDistance == 0f;
        }, 300));

        var at = agent.Transform.Position;
        // The resting point is on the side of the box facing the agent, which came from x = -3
        // along z = 0.
        Assert.InRange(at.X, 1.4f, 1.95f);
        Assert.InRange(at.Z, -0.2f, 0.2f);
        // Further steps must not make it drift or jitter in search of a better spot.
        w.Engine.Step(10);
        Assert.Equal(at, agent.Transform.Position);
    }

    [Fact]
    public void An_agent_follows_a_moving_destination_and_walks_on_from_where_it_is_put()
    {
        NavMeshAgent agent = null!;
        using var w = new TestWorld(s =>
        {
            TwoDoorways(s);
            agent = Agent(s, new Vector3(-3f, 0f, 0f));
        });
        // Chased: the destination slides along the far room each frame.
        for (int i = 0; i < 90; i++)
        {
            // The last pass has i = 89, so the final destination is z = 89 x 0.05 = 4.45, the
            // value expected at the end.
            agent.SetDestination(new Vector3(3f, 0f, i * 0.05f));
            w.Engine.Step();
        }
        Assert.True(agent.Transform.Position.X > 1f, $"still at {agent.Transform.Position}");

        // Put back in the first room by hand (a respawn): it finds its way through a doorway again.
        agent.Transform.Position = new Vector3(-3f, 0f, 6f);
        w.Engine.Step();
        // One step covers only a few centimetres, so the agent must still be near x = -3 and not
        // be pulled back to its old path.
        Assert.True(agent.Transform.Position.X < -2.9f);
        // No destination is set after the move, so the agent has to plan again by itself from the
        // new position to the one it remembers.
        Assert.True(w.StepUntil(() => agent.RemainingDistance == 0f, 300));
        Assert.Equal(new Vector3(3f, 0f, 4.45f), agent.Transform.Position, new Tolerance(1e-3f));
    }

    [Fact]
    public void An_agent_turns_to_face_the_way_it_walks()
    {
        NavMeshAgent agent = null!;
        using var w = new TestWorld(s =>
        {
            Floor(s, -5f, -5f, 5f, 5f);
            agent = Agent(s, Vector3.Zero);
            agent.AngularSpeed = 90f;
        });
        agent.SetDestination(new Vector3(4f, 0f, 0f));
        w.Engine.StepSeconds(0.5f);
        // It starts facing +Z, with a yaw of 0, and half a second at 90 degrees a second gives 45.
        // It walks while turning and does not wait to face the way first.
        Assert.Equal(45f, agent.Transform.EulerAngles.Y, 0);
        w.Engine.StepSeconds(1f);
        // Another second would allow 90 degrees but only 45 are needed, so the turn must end on +X
        // and not overshoot.
        Assert.Equal(Vector3.UnitX, agent.Transform.Forward, new Tolerance(1e-3f));
    }
}
