/*
 * Steers the doll through noise traps, a one-time trigger and doors, and checks where it heads
 * next. Mark, Trap and Doorway build these things, mostly inside the extra callback of DollWorld,
 * which runs once the doll and the music exist but before the first frame. Each test then moves
 * the player or the doll, steps some frames and reads CurrentTarget. The "why" field of the
 * "doll.target" trace events tells what chose the target: "lure", "trigger" or "door".
 */
using System.Numerics;
using _Door;
using Doll;
using Vurko.Platform.Audio;
using Vurko.Platform.Navigation;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

namespace Vurko.Game.Tests.Doll;

/// <summary>What steers the doll from outside its own mind: noise traps, the story's one-time trigger, doors.</summary>
public class DoorAndNoiseTests
{
    static Transform Mark(Scene s, string name, Vector3 at)
    {
        var go = s.CreateObject(name);
        go.Transform.Position = at;
        return go.Transform;
    }

    static NoisyScript Trap(DollWorld w, Scene s, Vector3 at, Transform point)
    {
        var go = s.CreateObject("Trap");
        go.Transform.Position = at;
        // The centre is raised by half the height, so the box stands on the floor and reaches half
        // a metre to each side of the given point. As a trigger it lets bodies pass.
        go.AddComponent(new BoxCollider { Size = new Vector3(1f, 2f, 1f), Center = new Vector3(0f, 1f, 0f), IsTrigger = true });
        // The clip is long enough to be still playing when the test looks two frames after the
        // trap goes off.
        go.AddComponent(new AudioSource { Clip = new AudioClip("pans", new float[44100 * 3]) });
        return go.AddComponent(new NoisyScript { dollIA = w.IA, PointNoisy = point });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_noise_always_sounds_but_lures_the_doll_only_when_it_is_not_chasing(bool chasing)
    {
        NoisyScript trap = null!;
        Transform point = null!;
        // In front of the doll and close, it chases; far behind it, it does not notice.
        var player = chasing ? new Vector3(0f, 0.02f, 4f) : new Vector3(0f, 0.02f, -12f);
        using var w = new DollWorld(player, extra: (w, s) =>
        {
            point = Mark(s, "NoisePoint", new Vector3(8f, 0f, 8f));
            trap = Trap(w, s, new Vector3(-8f, 0f, -8f), point);
        });
        // The DollWorld constructor has already stepped one frame, in which the doll has noticed
        // the player or not.
        Assert.Equal(chasing, w.IA.IsFollowingPlayer);

        w.PlacePlayer(new Vector3(-8f, 0.02f, -8f));
        w.Frames(2);
        Assert.True(trap.audioSource.IsPlaying);
        Assert.False(trap.CanCheck);
        Assert.Equal(!chasing, w.IA.CurrentTarget == point);
        // Counting the lures, and not only comparing the target, also catches a trap that lures
        // the doll twice for one noise.
        Assert.Equal(chasing ? 0 : 1, w.Fields("doll.target", "why").Count(why => why == "lure"));

        // Out and back in during the cool-down: silent; after it, the trap is armed again.
        w.PlacePlayer(new Vector3(-12f, 0.02f, -12f));
        w.Frames(2);
        // Silenced by hand, so that if the source plays after the second visit, the trap must have
        // started it again.
        trap.audioSource.Stop();
        w.PlacePlayer(new Vector3(-8f, 0.02f, -8f));
        w.Frames(2);
        Assert.False(trap.audioSource.IsPlaying);
        w.Frames(80);
        // The 80 frames are 1.25 s. The player is still standing in the trap, so it is armed again
        // by time alone, without the player having to leave.
        Assert.True(trap.CanCheck);
    }

    [Fact]
    public void The_story_trigger_ends_a_chase_sends_the_doll_away_at_chase_speed_and_goes()
    {
        Transform point = null!;
        FixedWIndowDoorLocked trigger = null!;
        using var w = new DollWorld(new Vector3(0f, 0.02f, 4f), extra: (w, s) =>
        {
            point = Mark(s, "Window", new Vector3(-10f, 0f, 10f));
            var go = s.CreateObject("WindowTrigger");
            go.Transform.Position = new Vector3(6f, 0f, 6f);
            go.AddComponent(new BoxCollider { Size = new Vector3(1f, 2f, 1f), Center = new Vector3(0f, 1f, 0f), IsTrigger = true });
            trigger = go.AddComponent(new FixedWIndowDoorLocked
            {
                dollIA = w.IA,
                transPoint = point,
                audioSource = w.Music.audioSource,
                clipAmbient = w.Music.clipAmbient,
            });
        });
        w.Frames(4);
        Assert.True(w.IA.IsFollowingPlayer);
        Assert.Equal("chase", w.Music.audioSource.Clip!.Name);

        // Behind a wall by the trigger, so the doll does not see the player again at once.
        DollWorld.Wall(w.Scene, 5f, 6f, 3f);
        // From near the origin the line of sight to (6, 6) crosses z = 5 at about x = 5, inside
        // the wall's span from 4.5 to 7.5.
        w.PlacePlayer(new Vector3(6f, 0.02f, 6f));
        w.Frames(2);
        Assert.False(w.IA.IsFollowingPlayer);
        Assert.Same(point, w.IA.CurrentTarget);
        Assert.Equal("trigger", w.Fields("doll.target", "why").Last());
        Assert.Equal("ambient", w.Music.audioSource.Clip!.Name);
        // The chase is over but its speed stays, so the doll hurries to the window point.
        Assert.Equal(w.IA.RunSpeed, w.Doll.Agent.Speed);
        Assert.True(trigger.IsDestroyed);
    }

    [Fact]
    public void A_lure_stops_the_look_around_and_no_other_sequence_of_the_doll()
    {
        // The usual 1000 s look-around would outlast the test. With 1 s, one that survived the
        // lure would end while the test still watches.
        using var w = new DollWorld(new Vector3(0f, 0.02f, -12f), extra: (w, _) => w.IA.StoppedTime = 1f);
        int ticks = 0;
        IEnumerator<Wait> Tick()
        {
            while (true)
            {
                ticks++;
                yield return Wait.NextFrame;
            }
        }
        // Started on the doll's own component, so stopping all of its coroutines at the lure would
        // end this one too and freeze the count.
        w.IA.StartCoroutine(Tick());
        w.IA.SetNewPath(Mark(w.Scene, "Noise", new Vector3(8f, 0f, 0f)));
        // Read after the lure, so the ten ticks expected below all come from a coroutine that
        // outlived it.
        int before = ticks;
        w.Frames(10);
        Assert.Equal(before + 10, ticks);
        // The cut look-around never sends the doll on to a patrol point.
        w.Frames(90);
        // By now 100 frames, about 1.56 s, have passed since the lure, well beyond the 1 s
        // look-around.
        Assert.Equal("lure", w.Fields("doll.target", "why").Last());
    }

    /// <summary>A door across a gap in a wall at z = 3, with the doll's check volume on both sides.</summary>
    static (Door Door, DollCheckDoor Check) Doorway(DollWorld w, Scene s, bool locked, params Transform[] points)
    {
        // The two walls end at x = -0.6 and x = 0.6, leaving a gap of 1.2 m, exactly the width of
        // the leaf.
        DollWorld.Wall(s, 3f, -3.6f, 6f);
        DollWorld.Wall(s, 3f, 3.6f, 6f);
        var leaf = s.CreateObject("Door");
        // The object's origin lies on one edge of the gap, and the boxes below are shifted by half
        // the leaf's width to fill it.
        leaf.Transform.Position = new Vector3(-0.6f, 0f, 3f);
        leaf.AddComponent(new AudioSource());
        leaf.AddComponent(new BoxCollider { Center = new Vector3(0.6f, 1f, 0f), Size = new Vector3(1.2f, 2f, 0.05f) });
        // Left out of the bake; it carves its leaf once open.
        var obstacle = leaf.AddComponent(new NavMeshObstacle { Center = new Vector3(0.6f, 1f, 0f), Size = new Vector3(1.2f, 2f, 0.05f) });
        var door = leaf.AddComponent(new Door { IsLocked = locked, timeCanUse = 0.5f, navigationObstacle = obstacle });
        var volume = s.CreateObject("DollCheck");
        volume.Transform.Position = new Vector3(0f, 1f, 3f);
        // The volume reaches from z = 1.8 to z = 4.2, so a doll put at z = 2.2 is inside it and
        // still short of the leaf at z = 3.
        volume.AddComponent(new BoxCollider { Size = new Vector3(1.4f, 2f, 2.4f), IsTrigger = true });
        var check = volume.AddComponent(new DollCheckDoor { VurkoDoll = w.IA, door = door });
        check.Points.AddRange(points);
        return (door, check);
    }

    [Fact]
    public void The_doll_opens_a_shut_door_in_its_way()
    {
        Door door = null!;
        using var w = new DollWorld(new Vector3(12f, 0.02f, -12f), extra: (w, s) => door = Doorway(w, s, locked: false).Door);
        w.IA.SetNewPath(Mark(w.Scene, "Beyond", new Vector3(0f, 0f, 8f)));
        w.Frames(400);
        Assert.True(door.IsOpen);
        // The whole list of door events is compared, so a second opening or a closing behind the
        // doll would fail as well.
        Assert.Equal(["open"], w.Trace.Recent.Where(e => e.Name == "door").Select(e => (string)e["action"]!));
        Assert.True(w.DollPosition.Z > 4f, $"the doll is at {w.DollPosition}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_locked_door_turns_the_doll_away_or_only_disarms_with_no_points(int pointCount)
    {
        DollCheckDoor check = null!;
        Door door = null!;
        Transform away = null!;
        using var w = new DollWorld(new Vector3(12f, 0.02f, -12f), extra: (w, s) =>
        {
            away = Mark(s, "Away", new Vector3(-6f, 0f, -6f));
            (door, check) = Doorway(w, s, locked: true, pointCount == 1 ? new[] { away } : Array.Empty<Transform>());
        });
        // Standing at the door as though the way had led it there.
        w.Doll.Agent.Warp(new Vector3(0f, 0f, 2.2f));
        w.Frames(3);
        Assert.False(door.IsOpen);
        // The check is disarmed in both cases; the points only decide whether the doll also gets a
        // new target.
        Assert.False(check.canInteract);
        if (pointCount == 1)
        {
            // Through is left unset in this doorway, and the doll is turned away although its
            // patrol point, the origin, lies on the near side.
            Assert.Same(away, w.IA.CurrentTarget);
            Assert.Equal("door", w.Fields("doll.target", "why").Last());
        }
        else
        {
            Assert.DoesNotContain("door", w.Fields("doll.target", "why"));
        }
    }

    // The doll at the locked door's near side; where it was going: beyond the door, back on its own
    // side (walking past), or beyond it but a floor up (passing on its way to the stairs).
    [Theory]
    [InlineData(0f, 8f, true)]
    [InlineData(0f, -6f, false)]
    [InlineData(3.2f, 8f, false)]
    public void A_locked_door_turns_away_only_a_doll_whose_way_leads_through_it(float goalY, float goalZ, bool turned)
    {
        DollCheckDoor check = null!;
        Transform away = null!, goal = null!;
        using var w = new DollWorld(new Vector3(12f, 0.02f, -12f), extra: (w, s) =>
        {
            away = Mark(s, "Away", new Vector3(-6f, 0f, -6f));
            // The near-side goal is moved to x = 6, which keeps it well apart from the Away point
            // at x = -6.
            goal = Mark(s, "Goal", new Vector3(goalZ < 0f ? 6f : 0f, goalY, goalZ));
            (_, check) = Doorway(w, s, locked: true, away);
            // Gives the check the direction that leads through the doorway, here along z, by which
            // a goal beyond it can be told from one on the near side.
            check.Through = Vector3.UnitZ;
        });
        // The goal is set before the doll is put at the door, so the check already finds a
        // destination to judge when the doll is in its volume.
        w.IA.SetNewPath(goal);
        w.Doll.Agent.Warp(new Vector3(0f, 0f, 2.2f));
        w.Frames(3);
        // The first and third rows differ only in the goal's height, so it is the 3.2 m that lets
        // the doll keep its goal in the third.
        Assert.Same(turned ? away : goal, w.IA.CurrentTarget);
        Assert.Equal(turned ? 1 : 0, w.Fields("doll.target", "why").Count(why => why == "door"));
    }
}
