/*
 * Tests which scene geometry the baked graph treats as blocking. Each test builds a small scene on
 * a floor, takes its navigation world and samples points with a small search radius, so that open
 * floor nearby cannot answer for a blocked point. The cases cover kinds of collider, a wall turned
 * off the axes, and two storeys with a low shelf.
 */
using System.Numerics;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Navigation;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;
using Vurko.Platform.Tests.Scenes;
using static Vurko.Platform.Tests.Navigation.NavScenes;

namespace Vurko.Platform.Tests.Navigation;

public class BakeTests
{
    [Theory]
    [InlineData("solid box", false)]
    [InlineData("solid sphere", false)]
    [InlineData("trigger", true)]
    [InlineData("character", true)]
    [InlineData("switched-off collider", true)]
    [InlineData("inactive object", true)]
    [InlineData("obstacle not carving", true)]
    [InlineData("agent's own body", true)]
    public void Only_solid_switched_on_colliders_stand_in_the_way(string thing, bool walkable)
    {
        using var w = new TestWorld(s =>
        {
            Floor(s, -3f, -3f, 3f, 3f);
            var go = s.CreateObject(thing);
            // A pivot at 0.75 stands a box 1.5 high exactly on the floor, from 0 to 1.5. The
            // sphere hangs from 0.25 to 1.25 and blocks by leaving no headroom.
            go.Transform.Position = new Vector3(0f, 0.75f, 0f);
            switch (thing)
            {
                case "solid box": go.AddComponent(new BoxCollider { Size = new Vector3(1f, 1.5f, 1f) }); break;
                case "solid sphere": go.AddComponent(new SphereCollider { Radius = 0.5f }); break;
                case "trigger": go.AddComponent(new BoxCollider { Size = new Vector3(1f, 1.5f, 1f), IsTrigger = true }); break;
                case "character":
                    // The controller's centre is 0.875 above its pivot, half its height, so the
                    // pivot goes down to the floor.
                    go.Transform.Position = Vector3.Zero;
                    go.AddComponent(new CharacterController { Radius = 0.4f, Height = 1.75f, Center = new Vector3(0f, 0.875f, 0f) });
                    break;
                case "switched-off collider": go.AddComponent(new BoxCollider { Size = new Vector3(1f, 1.5f, 1f) }).Enabled = false; break;
                case "inactive object":
                    go.AddComponent(new BoxCollider { Size = new Vector3(1f, 1.5f, 1f) });
                    go.SetActive(false);
                    break;
                case "agent's own body":
                    go.AddComponent(new BoxCollider { Size = new Vector3(1f, 1.5f, 1f) });
                    go.AddComponent(new NavMeshAgent { BaseOffset = 0.75f });
                    break;
                case "obstacle not carving":
                    go.AddComponent(new BoxCollider { Size = new Vector3(1f, 1.5f, 1f) });
                    // The box on this object is solid, yet the floor is expected to stay walkable:
                    // a collider beside an obstacle component is left out of the bake, even when
                    // the obstacle does not carve.
                    go.AddComponent(new NavMeshObstacle { Size = new Vector3(1f, 1.5f, 1f) });
                    break;
            }
        });

        Assert.Equal(walkable, w.Nav().SamplePosition(Vector3.Zero, 0.1f, out _));
    }

    /// <summary>
    /// The turned wall's bounding box reaches about 1.47 from the centre in x and z. The point 0.9
    /// across lies at about 0.64 on both axes, well inside that box but 0.825 from the wall's face,
    /// so it must be walkable.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(1.3f, 0f, false)]
    [InlineData(-1.3f, 0f, false)]
    [InlineData(0f, 0.9f, true)]
    [InlineData(0.9f, -0.9f, true)]
    public void A_turned_wall_blocks_its_own_shape_and_not_the_box_around_it(float along, float across, bool walkable)
    {
        var turn = Quat.Euler(0f, 45f, 0f);
        var alongAxis = Vector3.Transform(Vector3.UnitX, turn);
        var acrossAxis = Vector3.Transform(Vector3.UnitZ, turn);
        using var w = new TestWorld(s =>
        {
            Floor(s, -4f, -4f, 4f, 4f);
            var wall = s.CreateObject("Wall");
            wall.Transform.Position = new Vector3(0f, 1f, 0f);
            wall.Transform.Rotation = turn;
            wall.AddComponent(new BoxCollider { Size = new Vector3(4f, 2f, 0.15f) });
        });

        Assert.Equal(walkable, w.Nav().SamplePosition(alongAxis * along + acrossAxis * across, 0.1f, out _));
    }

    [Fact]
    public void A_floor_under_another_is_walkable_on_both_levels_and_low_headroom_is_not()
    {
        using var w = new TestWorld(s =>
        {
            // Fifteen steps of 0.2 rise exactly to the upper floor at 3 m. They start at z = -2.5,
            // clear of the shelf, which ends at -4.
            TwoFloors(s, 0.2f, 15);
            // A shelf 1.2 m over the ground floor leaves too little room to walk under it.
            Block(s, "Shelf", new Vector3(-3f, 1.2f, -6f), new Vector3(3f, 1.3f, -4f));
        });
        var nav = w.Nav();

        Assert.True(nav.SamplePosition(new Vector3(0f, 0f, 4f), 0.1f, out var ground));
        Assert.Equal(0f, ground.Position.Y, 3);
        Assert.True(nav.SamplePosition(new Vector3(0f, 3f, 4f), 0.1f, out var upper));
        Assert.Equal(3f, upper.Position.Y, 3);
        // The shelf spans the whole width and its edge is 1 m from this point, so a radius of 0.5
        // reaches no open floor.
        Assert.False(nav.SamplePosition(new Vector3(0f, 0f, -5f), 0.5f, out _));
    }
}
