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
        var o = Opening.InWallZ(WallZ, 0f).WithDoor(new DoorSpec("TestDoor", Lock: lockKind, KeyItem: Content.Hud.ItemAssets.KeyBedroom));
        float side = 20f - o.Width / 2f;
        DollWorld.Wall(s, WallZ, -(o.Width / 2f + side / 2f), side);
        DollWorld.Wall(s, WallZ, o.Width / 2f + side / 2f, side);
        return HingedDoor.Build(s, null, o, 0f, 0.2f, w.IA);
    }

    static Transform Beyond(Scene s)
    {
        var go = s.CreateObject("Beyond");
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
        Assert.True(rig.Block.obstacle.IsCarving);

        rig.Door.Unlock();
        w.Frames(2);
        Assert.False(rig.Block.obstacle.IsCarving);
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
        Assert.True(rig.Hit.CanCheck);

        rig.Door.OnInteract();
        bool heard = false;
        for (int i = 0; i < 90 && !heard; i++)
        {
            w.Frames(1);
            heard = thud.IsPlaying;
        }
        Assert.True(heard);
        Assert.True(Quaternion.Dot(rig.Door.Transform.LocalRotation, rig.Door.DefaultRot) > 0.99f, "the thud came before the leaf was home");
    }
}
