/*
 * Tests one door leaf in a bare LeafWorld: where it swings to, how long that takes, its lockout,
 * its lock and its silent opening. Each test makes the leaf in the scene callback, uses the door,
 * advances the engine by whole frames and then reads the rotation, the obstacle or the traced
 * actions. Unless a test passes its own step, a frame lasts 1/64 s, so Seconds(0.5f) runs 32
 * frames.
 */
using System.Numerics;
using _Door;
using Vurko.Platform.Mathematics;

namespace Vurko.Game.Tests.Furniture;

public class DoorTests
{
    static float Yaw(Door d) => Quat.ToEuler(d.Transform.LocalRotation).Y;

    /// <summary>
    /// Asks for an angle of exactly zero: a finished swing must land on its target, not close to
    /// it.
    /// </summary>
    static void AssertPose(Quaternion expected, Door d) =>
        Assert.True(Quat.Angle(expected, d.Transform.LocalRotation) == 0f, $"the leaf is at {Quat.ToEuler(d.Transform.LocalRotation)}");

    /// <summary>
    /// The value is the final angle, not an amount to turn: a leaf shut at yaw 180 with value 90
    /// opens to yaw 90, not 270. A value of -100 is the same pose as 260.
    /// </summary>
    [Theory]
    [InlineData(Door.Axis.Y, 180f, 90f, 0f, 90f, 0f)]
    [InlineData(Door.Axis.Y, 0f, -100f, 0f, 260f, 0f)]
    [InlineData(Door.Axis.X, 0f, 45f, 45f, 0f, 0f)]
    [InlineData(Door.Axis.Z, 0f, 30f, 0f, 0f, 30f)]
    public void The_open_pose_is_absolute_in_the_parent_frame(Door.Axis axis, float closedYaw, float value, float ex, float ey, float ez)
    {
        Door door = null!;
        using var w = new LeafWorld(s => door = LeafWorld.Leaf(s, new Door { axis = axis, RotateToValue = value, SpeedRotation = 360f }, Quat.Euler(0f, closedYaw, 0f)));
        door.OnInteract();
        w.Seconds(1f);

        Assert.True(Quat.Angle(door.Transform.LocalRotation, Quat.Euler(ex, ey, ez)) < 0.01f, $"{Quat.ToEuler(door.Transform.LocalRotation)}");
        door.OnInteract();
        w.Seconds(1.5f);
        AssertPose(Quat.Euler(0f, closedYaw, 0f), door);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void A_ninety_degree_swing_takes_a_second_at_any_frame_rate(float step)
    {
        Door door = null!;
        using var w = new LeafWorld(s => door = LeafWorld.Leaf(s, new Door { RotateToValue = 90f, SpeedRotation = 90f }, Quaternion.Identity), step);
        door.OnInteract();
        w.Seconds(0.5f);
        // Half a second gives 45 degrees, with a margin of one frame's turn plus half a degree. At
        // 30 frames a second a frame turns 3 degrees, so 41.5 to 48.5 passes.
        Assert.InRange(Yaw(door), 45f - 90f * step - 0.5f, 45f + 90f * step + 0.5f);
        w.Seconds(0.45f);
        Assert.True(Yaw(door) < 89.9f, $"already at {Yaw(door)} after 0.95 s");
        // Adds the last 0.05 s and two spare frames, since Seconds rounds to whole frames.
        w.Seconds(0.05f + 2f * step);
        AssertPose(Quat.Euler(0f, 90f, 0f), door);
    }

    [Fact]
    public void With_no_speed_the_door_never_moves()
    {
        Door door = null!;
        using var w = new LeafWorld(s => door = LeafWorld.Leaf(s, new Door { RotateToValue = 90f, SpeedRotation = 0f }, Quaternion.Identity));
        door.OnInteract();
        w.Seconds(3f);
        // The open state flips on use even though the leaf never turns, so IsOpen says nothing
        // about the pose.
        Assert.True(door.IsOpen);
        Assert.Equal(Quaternion.Identity, door.Transform.LocalRotation);
    }

    [Fact]
    public void A_second_use_in_the_lockout_is_dropped_and_carving_outlasts_the_close()
    {
        Door door = null!;
        using var w = new LeafWorld(s => door = LeafWorld.Leaf(s, new Door { timeCanUse = 1f }, Quaternion.Identity, obstacle: true));
        var obstacle = door.navigationObstacle!;
        Assert.False(obstacle.Carving);

        door.OnInteract();
        w.Seconds(0.5f);
        // Comes 0.5 s into a lockout of 1 s, so it changes nothing and leaves no trace entry.
        door.OnInteract();
        Assert.True(door.IsOpen);
        Assert.Equal(["open"], w.Actions("Leaf"));
        Assert.True(obstacle.Carving);
        Assert.False(obstacle.CarveOnlyStationary);

        // Brings the time since opening to about 1.1 s, past the lockout, so the next use counts.
        w.Seconds(0.6f);
        door.OnInteract();
        Assert.False(door.IsOpen);
        // Closing and reopening within the lockout is impossible, and the leaf still carves while it swings shut.
        w.Seconds(0.5f);
        door.OnInteract();
        Assert.False(door.IsOpen);
        Assert.True(obstacle.Carving);
        // About 1.1 s after the close, carving has ended.
        w.Seconds(0.6f);
        Assert.False(obstacle.Carving);
        Assert.Equal(["open", "close"], w.Actions("Leaf"));
    }

    [Fact]
    public void A_locked_door_rattles_once_for_rapid_tries_and_unlocking_leaves_it_shut()
    {
        Door door = null!;
        using var w = new LeafWorld(s => door = LeafWorld.Leaf(s, new Door { IsLocked = true }, Quaternion.Identity));
        door.OnInteract();
        door.OnInteract();
        // Both tries are traced, but only one rattle is started.
        Assert.Equal(1, door.audioSource.OneShotCount);
        Assert.False(door.IsOpen);
        Assert.Equal(["locked", "locked"], w.Actions("Leaf"));

        w.Seconds(1f);
        door.Unlock();
        Assert.False(door.IsLocked);
        Assert.False(door.IsOpen);
        door.OnInteract();
        Assert.True(door.IsOpen);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void CheckOpenedAndUnlock_swings_it_open_in_silence_and_leaves_an_open_door_alone(bool locked, bool open)
    {
        Door door = null!;
        using var w = new LeafWorld(s => door = LeafWorld.Leaf(s, new Door { IsLocked = locked, IsOpen = open, SpeedRotation = 180f }, Quaternion.Identity, obstacle: true));
        w.Seconds(1f);
        // Taken after the first second, so anything already traced by then is not blamed on the
        // call.
        var before = w.Actions("Leaf").Count;

        door.CheckOpenedAndUnlock();
        Assert.True(door.IsOpen);
        Assert.False(door.IsLocked);
        // Unlike an ordinary use, this opening starts no lockout and no carving.
        Assert.True(door.CanInteract);
        Assert.False(door.navigationObstacle!.Carving);
        w.Seconds(1f);
        Assert.Equal(0, door.audioSource.OneShotCount);
        // RotateToValue is not set here, so the 90 degrees are the door's default.
        AssertPose(Quat.Euler(0f, 90f, 0f), door);
        if (!locked && open) Assert.Equal(before, w.Actions("Leaf").Count);
    }
}
