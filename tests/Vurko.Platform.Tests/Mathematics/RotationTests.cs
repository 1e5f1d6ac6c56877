/*
 * Fixes the rotation conventions that game code relies on: angles in degrees, +Z as forward, and
 * the signs of yaw and pitch. It then checks that scene transforms combine those rotations
 * correctly through a parent. Comparisons allow a small error, wider for angles recovered from a
 * quaternion.
 */
using System.Numerics;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Tests.Scenes;

namespace Vurko.Platform.Tests.Mathematics;

public class RotationTests
{
    static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Theory]
    // A positive yaw turns forward to the right; a positive pitch looks down.
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(-90, 0, 0, 0, 1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_angles_turn_forward_the_game_way(float x, float y, float z, float fx, float fy, float fz) =>
        Near(new Vector3(fx, fy, fz), Quat.Rotate(Quat.Euler(x, y, z), Vector3.UnitZ));

    /// <summary>
    /// Angles come back between 0 and 360, so 350 must not return as -10, nor 270 as -90.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 0)]
    [InlineData(0, 270, 15)]
    public void Euler_angles_survive_a_round_trip(float x, float y, float z) =>
        Near(new Vector3(x, y, z), Quat.ToEuler(Quat.Euler(x, y, z)), 1e-2f);

    [Fact]
    public void Look_rotation_and_rotate_towards_follow_the_shortest_arc()
    {
        var q = Quat.LookRotation(new Vector3(1, 0, 0));
        Near(new Vector3(0, 90, 0), Quat.ToEuler(q), 1e-2f);
        // The full turn is 90 degrees, so a step of 45 stops halfway.
        var half = Quat.RotateTowards(Quaternion.Identity, q, 45f);
        Assert.Equal(45f, Quat.Angle(Quaternion.Identity, half), 2);
        // Only 45 degrees are left, so a step of 90 must end on the target without passing it.
        Assert.Equal(q, Quat.RotateTowards(half, q, 90f));
    }

    [Fact]
    public void World_pose_follows_the_parent_chain_and_reparenting_keeps_it()
    {
        using var w = new TestWorld(s =>
        {
            var body = s.CreateObject("body");
            s.CreateObject("head", body.Transform);
        });
        var body = w.Scene.Find("body")!.Transform;
        var head = body.Find("head")!;
        head.LocalPosition = new Vector3(0, 1.6f, 0.2f);
        body.Position = new Vector3(5, 0, 0);
        body.Rotation = Quat.Euler(0, 90, 0);
        // A yaw of 90 turns the head's local +Z offset of 0.2 into +X, giving 5 + 0.2 = 5.2; the
        // height is untouched.
        Near(new Vector3(5.2f, 1.6f, 0), head.Position);
        Near(new Vector3(1, 0, 0), head.Forward);

        var worldBefore = head.Position;
        // Without a parent the local pose is the world pose, so it has to be rewritten for the
        // head to stay put.
        head.SetParent(null);
        Near(worldBefore, head.Position);
        Near(new Vector3(1, 0, 0), head.Forward);
        // A transform under itself would make the parent chain endless.
        Assert.Throws<InvalidOperationException>(() => body.SetParent(body));
    }
}
