/*
 * Builds doors with HingedDoor.Build from an Opening and a DoorPlan, and tests them in two kinds
 * of world. In a DollWorld the door fills the only gap in a wall, and most tests send the doll to
 * a point beyond it and watch the door and the doll's z. The thud test uses that world too, but
 * works the door directly. The geometry test needs no doll and runs in a LeafWorld. The rig that
 * Build returns gives access to the door, its edge, its block and the chair.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Furniture;
using Vurko.Game.Tests.Doll;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Tests.Furniture;

/// <summary>The door as one declaration makes it: leaf, edge, jamb, the doll's check and the doorway's block.</summary>
public class HingedDoorTests
{
    const float WallZ = 3f;

    /// <summary>A wall across the whole floor at z = 3 with the door in its only gap.</summary>
    static HingedDoorRig DoorInWall(DollWorld w, Scene s, DoorLock lockKind)
    {
        var o = Opening.InWallZ(WallZ, 0f).WithDoor(new DoorPlan("TestDoor", Lock: lockKind, KeyItem: Content.Hud.ItemAssets.KeyBedroom));
        // Each side piece runs from the edge of the opening to 20 units from the middle. For an
        // opening 1 wide, side is 19.5 and the centres lie at -10.25 and 10.25, covering 0.5 to 20
        // on both sides.
        float side = 20f - o.Width / 2f;
        DollWorld.Wall(s, WallZ, -(o.Width / 2f + side / 2f), side);
        DollWorld.Wall(s, WallZ, o.Width / 2f + side / 2f, side);
        return HingedDoor.Build(s, null, o, 0f, 0.2f, w.IA);
    }

    static Transform Beyond(Scene s)
    {
        var go = s.CreateObject("Beyond");
        // Six units behind the wall, so the way there leads through the doorway.
        go.Transform.Position = new Vector3(0f, 0f, 9f);
        return go.Transform;
    }

    [Theory]
    [InlineData(DoorLock.None, true)]
    [InlineData(DoorLock.Key, false)]
    [InlineData(DoorLock.Chair, false)]
    public void The_doll_opens_a_door_it_may_and_never_walks_through_a_shut_one(DoorLock lockKind, bool passes)
    {
        HingedDoorRig rig = null!;
        using var w = new DollWorld(new Vector3(15f, 0.02f, -15f), extra: (w, s) => rig = DoorInWall(w, s, lockKind));
        w.IA.SetNewPath(Beyond(w.Scene));
        // Keeps the largest z seen in 600 frames, sampled every 10. The last position alone would
        // miss a doll that slipped through and came back.
        float furthest = float.MinValue;
        for (int i = 0; i < 60; i++)
        {
            w.Frames(10);
            furthest = MathF.Max(furthest, w.DollPosition.Z);
        }
        Assert.Equal(passes, rig.Door.IsOpen);
        if (passes) Assert.True(w.DollPosition.Z > WallZ + 2f, $"the doll is at {w.DollPosition}");
        else Assert.True(furthest < WallZ - 0.2f, $"the doll got to z = {furthest} through a shut door");
    }

    [Fact]
    public void A_door_unlocked_later_lets_the_doll_through()
    {
        HingedDoorRig rig = null!;
        using var w = new DollWorld(new Vector3(15f, 0.02f, -15f), extra: (w, s) => rig = DoorInWall(w, s, DoorLock.Sealed));
        var beyond = Beyond(w.Scene);
        w.IA.SetNewPath(beyond);
        w.Frames(300);
        Assert.True(w.DollPosition.Z < WallZ);
        // While the door is locked, its block cuts the doorway out of the navigation mesh.
        Assert.True(rig.Block.obstacle.IsCarving);

        rig.Door.Unlock();
        w.Frames(2);
        Assert.False(rig.Block.obstacle.IsCarving);
        // The target is set again once the doorway is free, so the test does not rely on the doll
        // replanning an old path by itself.
        w.IA.SetNewPath(beyond);
        w.Frames(600);
        Assert.True(rig.Door.IsOpen);
        Assert.True(w.DollPosition.Z > WallZ + 2f, $"the doll is at {w.DollPosition}");
    }

    [Fact]
    public void The_edge_thuds_home_only_when_the_leaf_closes()
    {
        HingedDoorRig rig = null!;
        using var w = new DollWorld(new Vector3(15f, 0.02f, -15f), extra: (w, s) => rig = DoorInWall(w, s, DoorLock.None));
        var thud = rig.Hit.audioSource;
        w.Frames(10);
        // The shut leaf's edge was in the jamb from the start: silent.
        Assert.False(thud.IsPlaying);

        rig.Door.OnInteract();
        w.Frames(90);
        Assert.False(thud.IsPlaying);
        // The opened leaf has armed the edge, so the coming close is allowed to sound.
        Assert.True(rig.Hit.CanCheck);

        rig.Door.OnInteract();
        bool heard = false;
        // Advances one frame at a time and stops at the first sound, so the pose checked below is
        // the one at the moment of the thud.
        for (int i = 0; i < 90 && !heard; i++)
        {
            w.Frames(1);
            heard = thud.IsPlaying;
        }
        Assert.True(heard);
        // The dot product of two unit rotations is the cosine of half the angle between them, so
        // 0.99 allows the leaf to be about 16 degrees from shut.
        Assert.True(Quaternion.Dot(rig.Door.Transform.LocalRotation, rig.Door.DefaultRot) > 0.99f, "the thud came before the leaf was home");
    }

    [Theory]
    [InlineData(false, Hinge.Left, true)]
    [InlineData(false, Hinge.Left, false)]
    [InlineData(false, Hinge.Right, true)]
    [InlineData(false, Hinge.Right, false)]
    [InlineData(true, Hinge.Left, true)]
    [InlineData(true, Hinge.Left, false)]
    [InlineData(true, Hinge.Right, true)]
    [InlineData(true, Hinge.Right, false)]
    public void A_door_shuts_across_its_opening_and_opens_to_the_side_it_is_told(bool alongZ, Hinge hinge, bool positive)
    {
        var o = (alongZ ? Opening.InWallX(2f, -1f) : Opening.InWallZ(2f, -1f)).WithDoor(new DoorPlan("D", hinge, positive));
        HingedDoorRig rig = null!;
        using var w = new LeafWorld(s => rig = HingedDoor.Build(s, null, o, 0f, 0.15f));
        var leaf = rig.Door.Transform;
        // The openings take the wall's coordinate first and the place along it second: InWallX(2,
        // -1) has its middle at x = 2, z = -1.
        var middle = alongZ ? new Vector3(2f, 0f, -1f) : new Vector3(-1f, 0f, 2f);
        var across = alongZ ? Vector3.UnitZ : Vector3.UnitX;
        var normal = alongZ ? Vector3.UnitX : Vector3.UnitZ;
        // The leaf's origin is at the hinge, and the latch end lies one opening width along its
        // local x.
        var latch = leaf.TransformPoint(new Vector3(o.Width, 0f, 0f));
        // Shut, the latch end is at the far jamb.
        Assert.True(Vector3.Distance(latch, middle + across * (hinge == Hinge.Left ? 1f : -1f) * o.Width / 2f) < 0.05f, $"shut latch at {latch}");

        rig.Door.OnInteract();
        w.Seconds(1.5f);
        latch = leaf.TransformPoint(new Vector3(o.Width, 0f, 0f));
        // Distance of the latch from the wall plane, with the sign turned for a door told to open
        // to the negative side. More than 0.9 of the width means a swing of at least 64 degrees.
        float outward = Vector3.Dot(latch - middle, normal) * (positive ? 1f : -1f);
        Assert.True(outward > 0.9f * o.Width, $"open latch at {latch}");
    }

    [Fact]
    public void Once_the_chair_is_moved_the_doll_walks_where_it_stood_and_through_the_door()
    {
        HingedDoorRig rig = null!;
        using var w = new DollWorld(new Vector3(15f, 0.02f, -15f), extra: (w, s) => rig = DoorInWall(w, s, DoorLock.Chair));
        // Using the chair unlocks the door, and the two frames after it let the world catch up
        // before the doll gets its target.
        rig.Chair!.OnInteract();
        w.Frames(2);
        w.IA.SetNewPath(Beyond(w.Scene));
        w.Frames(600);
        Assert.True(rig.Door.IsOpen);
        Assert.True(w.DollPosition.Z > WallZ + 2f, $"the doll is at {w.DollPosition}");
    }
}
