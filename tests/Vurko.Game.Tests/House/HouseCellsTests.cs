/*
 * Asks the house's visibility cells which rooms a camera would draw and compares the answer with a
 * list of room names. Seen builds a view from an eye point and a target, gets a bit mask from the
 * render world and turns it into text. The theory runs it over fixed viewpoints in a freshly
 * opened house, the door test before, during and after a door stands open, and the last test
 * checks that each renderer has been given a mask at all.
 */
using System.Numerics;
using Vurko.Game.Content.Scenes.House;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Tests.House;

/// <summary>Which rooms of the real house the renderer draws from a few places, doors shut and open.</summary>
public class HouseCellsTests
{
    /// <summary>
    /// View comes before projection, as System.Numerics multiplies row vectors. The field of view
    /// is 60 degrees vertically, and the line from eye to target must not be vertical, because the
    /// up vector is Y.
    /// </summary>
    static Matrix4x4 View(Vector3 eye, Vector3 at) =>
        Matrix4x4.CreateLookAt(eye, at, Vector3.UnitY) * Matrix4x4.CreatePerspectiveFieldOfView(60f * MathF.PI / 180f, 16f / 9f, 0.05f, 60f);

    static string Seen(HouseWorld house, Vector3 eye, Vector3 at)
    {
        var world = RenderWorld.Of(house.Scene);
        var cells = world.Cells!;
        ulong mask = world.VisibleCells(eye, View(eye, at));
        // Bit i stands for cell i, and the names come out in rising bit order, which the expected
        // strings must follow: bits 0 and 2 give the names of cells 0 and 2 with a comma between.
        // The Outside bit gets its own word instead of a lookup in CellNames.
        return string.Join(",", Enumerable.Range(0, 64).Where(i => (mask & 1UL << i) != 0)
            .Select(i => i == VisibilityCells.Outside ? "outside" : cells.CellNames[i]));
    }

    /// <summary>
    /// Shortens the upper-floor viewpoints below; eye heights there are added to this level.
    /// </summary>
    const float Up = HousePlan.UpperLevel;

    public static TheoryData<string, Vector3, Vector3, string> Views => new()
    {
        { "by the front door, down the hall", new(6.6f, 1.6f, 0.8f), new(6.6f, 1.2f, 11f), "Hall,LivingRoom,Stairwell" },
        { "in the living room's corner, at its doorway to the hall", new(0.6f, 1.6f, 0.6f), new(5f, 1.2f, 3.5f), "Hall,LivingRoom" },
        { "at the back of the upper hall, toward the front", new(5.6f, Up + 1.6f, 11.3f), new(6.4f, Up + 1.2f, 1f), "UpperHall,Stairwell" },
        { "at the foot of the stairs, up the flight to the landing's doorway", new(HousePlan.StairCenterX, 1.6f, 11.4f), new(HousePlan.StairCenterX, Up + 1.4f, 5f), "Hall,UpperHall,Stairwell" },
        { "in the laundry, down the cellar's hatch", new(11.5f, 1.6f, 9.5f), new(13.3f, -1.5f, 8f), "Laundry,Cellar" },
        { "in the cellar, up the flight to the hatch", new(13.3f, HouseCellar.Floor + 1.6f, 6.2f), new(13.3f, 1.5f, 9.8f), "Laundry,Cellar" },
        { "in the yard, at the kitchen window", new(-4f, 1.6f, 7.95f), new(0f, 1.4f, 7.95f), "Kitchen,outside" },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Only_the_rooms_an_open_doorway_shows_are_drawn(string what, Vector3 eye, Vector3 at, string rooms)
    {
        // The text only tells the cases apart in the test report; the discard marks it as used.
        _ = what;
        using var house = new HouseWorld();
        house.Step();
        Assert.Equal(rooms, Seen(house, eye, at));
    }

    [Fact]
    public void A_door_that_swings_open_shows_its_room_and_hides_it_again_once_shut()
    {
        // The game is held under the opening card, so the door would not swing until the ad is
        // past.
        using var house = new HouseWorld().PastTheAd();
        var eye = new Vector3(6.4f, 1.6f, 1.2f);
        var at = new Vector3(9f, 1.2f, 2.5f);
        Assert.DoesNotContain("DiningRoom", Seen(house, eye, at));

        var door = house.Scene.Find(HousePieces.DiningDoor)!.GetComponent<_Door.Door>()!;
        door.OnInteract();
        // Waits for the swing to finish as well as for the open state, so the view is judged with
        // the door at rest.
        Assert.True(house.StepUntil(() => door.IsOpen && !door.IsSwinging, 3f));
        Assert.Contains("DiningRoom", Seen(house, eye, at));

        house.StepSeconds(1f);
        door.OnInteract();
        Assert.True(house.StepUntil(() => !door.IsOpen && !door.IsSwinging, 3f));
        Assert.DoesNotContain("DiningRoom", Seen(house, eye, at));
    }

    [Fact]
    public void Every_drawn_thing_of_the_house_belongs_to_a_room_or_is_drawn_wherever_seen()
    {
        using var house = new HouseWorld();
        house.Step();
        var world = RenderWorld.Of(house.Scene);
        var cells = world.Cells!;
        // A zero mask belongs to no cell, so such a renderer would match no visible set and never
        // be drawn.
        Assert.All(world.Renderers, r => Assert.NotEqual(0UL, cells.MaskOf(r)));
        // The outer walls show from the yard; the yard and its van, in no room, show wherever the view falls.
        Assert.Contains(world.Renderers, r => (cells.MaskOf(r) & 1UL << VisibilityCells.Outside) != 0 && cells.MaskOf(r) != VisibilityCells.All);
        // Even the largest X of its bounds lies short of the west wall, so the thing stands wholly
        // outside the house.
        Assert.Contains(world.Renderers, r => cells.MaskOf(r) == VisibilityCells.All && r.Bounds.Max.X < HousePlan.West);
    }
}
