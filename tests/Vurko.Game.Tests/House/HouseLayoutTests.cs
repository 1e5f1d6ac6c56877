/*
 * Checks the built house for what the doll and the player need of it: patrol points on their own
 * floor, stairs that join the floors, a start in the hall corner, hiding places that can be walked
 * to, and furniture that blocks sight. Each test builds a fresh HouseWorld and asks its colliders,
 * by ray, or its navigation graph. The tests that want whole paths open every way and step the
 * engine before they ask. Only the start-corner test closes the opening ad, because it alone needs
 * the game to run on.
 */
using System.Numerics;
using Player;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Scenes.House;
using Vurko.Platform.Navigation;

namespace Vurko.Game.Tests.House;

public class HouseLayoutTests
{
    /// <summary>
    /// The number picks both halves of the check: 1 pairs FirstArea with the FirstFloor layer, 2
    /// pairs SecondArea with SecondFloor.
    /// </summary>
    public static TheoryData<int> Floors => new() { 1, 2 };

    [Theory]
    [MemberData(nameof(Floors))]
    public void Every_patrol_point_stands_on_the_walkable_boards_of_its_own_floor(int floor)
    {
        using var w = new HouseWorld();
        var nav = w.Scene.GetSystem<NavigationWorld>();
        var path = w.Cast.Doll.Patrol;
        var points = floor == 1 ? path.FirstArea : path.SecondArea;
        int layer = floor == 1 ? GameLayers.FirstFloor : GameLayers.SecondFloor;
        Assert.True(points.Count >= 5, $"floor {floor} has only {points.Count} patrol points");
        foreach (var p in points)
        {
            // The ray starts half a metre above the point and runs one metre down, so boards a
            // whole storey lower do not count as being under it.
            var under = HouseWorld.FloorUnder(p.Position);
            Assert.True(under != null, $"{p.Name} stands over nothing");
            Assert.Equal((layer, "Floor"), (under!.GameObject.Layer, under.GameObject.Tag));
            // On the graph where it stands, not on the floor above or below.
            Assert.True(nav.SamplePosition(p.Position, 0.2f, out var hit), $"{p.Name} at {p.Position} is off the walkable graph");
            // The sample may land up to 0.2 m away, so height is held tighter on its own: a snap
            // of 4 cm up or down passes, one of 6 cm fails.
            Assert.True(MathF.Abs(hit.Position.Y - p.Position.Y) < 0.05f, $"{p.Name} snaps to {hit.Position}");
        }
    }

    [Fact]
    public void The_stairs_join_the_floors_so_every_point_upstairs_is_reached_from_every_point_downstairs()
    {
        using var w = new HouseWorld();
        // The house as it is at the end of the night, every lock undone.
        OpenPose.OpenEveryWay(w.Scene);
        // The order matters: the ways are opened first, then frames run, and only then are paths
        // asked for.
        w.Step(2);
        var nav = w.Scene.GetSystem<NavigationWorld>();
        // One path object is refilled for each pair of points, so its status and corners have to
        // be read before the next CalculatePath.
        var path = new NavPath();
        foreach (var down in w.Cast.Doll.Patrol.FirstArea)
        {
            foreach (var up in w.Cast.Doll.Patrol.SecondArea)
            {
                // A true result only says that a path was worked out; the status must also be
                // Complete, and the last corner must lie within 0.1 m of the upstairs point.
                Assert.True(nav.CalculatePath(down.Position, up.Position, path), $"{down.Name} is off the graph");
                Assert.True(path.Status == NavPathStatus.Complete, $"{down.Name} to {up.Name}: {path.Status}");
                Assert.True(Vector3.Distance(path.Corners[^1], up.Position) < 0.1f);
            }
        }
    }

    [Fact]
    public void The_player_starts_downstairs_in_the_hall_corner_and_the_doll_hunts_there_once_they_have_stood_on_it()
    {
        using var w = new HouseWorld().PastTheAd();
        var under = HouseWorld.FloorUnder(w.PlayerPosition);
        Assert.NotNull(under);
        Assert.Equal((GameLayers.FirstFloor, "Floor"), (under!.GameObject.Layer, under.GameObject.Tag));
        // The corner: half a metre from two walls at most.
        Assert.True(w.PlayerPosition.X - HousePlan.Hall.InnerWest < 0.5f && w.PlayerPosition.Z - HousePlan.Hall.InnerSouth < 0.5f);

        // The opening fade holds the player still; the first steps of the body on the boards tell the doll.
        Assert.Equal(0, w.Cast.Doll.Patrol.floor);
        // The extra 0.1 s carries the run just past the moment the controls come back, which
        // leaves the body time to touch the boards and turn floor from 0 to 1.
        w.StepSeconds(FadeScreenController.ControlsBack + 0.1f);
        Assert.Equal(1, w.Cast.Doll.Patrol.floor);
    }

    [Fact]
    public void Three_wardrobes_and_four_crates_hide_the_player_and_the_doll_can_walk_up_to_each()
    {
        using var w = new HouseWorld();
        OpenPose.OpenEveryWay(w.Scene);
        w.Step(2);
        var nav = w.Scene.GetSystem<NavigationWorld>();
        var places = w.Scene.FindObjectsOfType<HideScripts>();
        // HideBox is itself a HideScripts, so the one search returns both kinds and the type test
        // tells wardrobes from crates, seven places in all.
        Assert.Equal(3, places.Count(p => p is not HideBox));
        // The laundry's, the nursery's, the upper hall's and the cellar's.
        Assert.Equal(4, places.Count(p => p is HideBox));
        var path = new NavPath();
        foreach (var place in places)
        {
            // The path ends at the place's transPointHide, not at the furniture's own position,
            // and starts where the player spawns.
            nav.CalculatePath(HouseSpawns.Player, place.transPointHide.Position, path);
            Assert.True(path.Status == NavPathStatus.Complete, $"{place.Name}: {path.Status}");
        }
    }

    [Fact]
    public void The_doll_cannot_see_through_the_tall_furniture()
    {
        using var w = new HouseWorld();
        // From the living room's far side, at the doll's eye height, toward the bookcase and the wardrobe.
        var eye = new Vector3(0f, 0.85f, 0f);
        // The line runs two metres along z at x 3.6 and its first hit must be the bookcase. There
        // the collider sits on a child object, so the name is read from its parent; the wardrobe
        // below carries its collider itself.
        Assert.True(Vurko.Platform.Physics.Physics.Linecast(new Vector3(3.6f, 0f, 5.2f) + eye, new Vector3(3.6f, 0f, 7.2f) + eye, out var shelf));
        Assert.Equal("Bookcase", shelf.Collider!.Transform.Parent!.GameObject.Name);
        Assert.True(Vurko.Platform.Physics.Physics.Linecast(new Vector3(3.6f, 0f, 2.2f) + eye, new Vector3(3.6f, 0f, 0.3f) + eye, out var wardrobe));
        Assert.Equal("LivingRoomWardrobe", wardrobe.Collider!.GameObject.Name);
    }
}
