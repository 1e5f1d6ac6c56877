using Vurko.Game.Content.Authoring;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// The measures of the house. Rooms are laid out by the centre lines of their walls; two rooms
/// that meet share a line, and each builds its own half of the wall between them.
/// The ground floor stands on y = 0, the upper floor's boards are at <see cref="UpperLevel"/>.
/// x runs west to east, z south to north; the front door is in the south wall of the hall.
/// </summary>
public static class HousePlan
{
    /// <summary>Each room's walls stand this far inside its lines, so two rooms' walls meet back to back.</summary>
    public const float HalfWall = RoomLines.HalfWall;

    public const float GroundHeight = 3.0f;

    /// <summary>The ground floor's ceiling is 0.1 thick; the upper boards lie on it.</summary>
    public const float UpperLevel = GroundHeight + 0.2f;

    public const float UpperHeight = 2.9f;

    /// <summary>Top of the whole house, where the stairwell's ceiling ends.</summary>
    public const float Roof = UpperLevel + UpperHeight;

    // The lines the rooms are cut along.
    public const float West = 0f;
    public const float HallWest = 5f;
    public const float HallEast = 7.5f;
    public const float StairEast = 9.3f;
    public const float East = 14f;
    public const float South = 0f;
    public const float FrontRooms = 5f;
    public const float MiddleLine = 7f;
    public const float North = 12f;

    // The stairwell: a straight flight rising south from its door at the back of the hall, to a
    // landing against the south wall.
    public const int StairSteps = 16;
    public const float StepDepth = 0.28f;
    public const float StairFoot = 10.6f;
    public const float StairWidth = 1.46f;
    public const float StairTop = StairFoot - StairSteps * StepDepth;
    public const float StairCenterX = (HallEast + StairEast) / 2f;

    /// <summary>Where a door from the hall, downstairs and upstairs, leads into the stairwell.</summary>
    public const float StairDoorDown = 11.2f;

    public const float StairDoorUp = 5.6f;

    public const float DoorWidth = Opening.DoorWidth;
    public const float DoorHeight = Opening.DoorHeight;

    // Rooms of the ground floor.
    public static readonly RoomLines Hall = new("Hall", HallWest, HallEast, South, North);
    public static readonly RoomLines Living = new("LivingRoom", West, HallWest, South, MiddleLine);
    public static readonly RoomLines Kitchen = new("Kitchen", West, HallWest, MiddleLine, North);
    public static readonly RoomLines Dining = new("DiningRoom", HallEast, East, South, FrontRooms);
    public static readonly RoomLines Stairwell = new("Stairwell", HallEast, StairEast, FrontRooms, North);
    public static readonly RoomLines Laundry = new("Laundry", StairEast, East, FrontRooms, North);

    // Rooms of the upper floor, over those below.
    public static readonly RoomLines UpperHall = new("UpperHall", HallWest, HallEast, South, North);
    public static readonly RoomLines MasterBedroom = new("MasterBedroom", West, HallWest, South, MiddleLine);
    public static readonly RoomLines Nursery = new("Nursery", West, HallWest, MiddleLine, North);
    public static readonly RoomLines GuestRoom = new("GuestRoom", HallEast, East, South, FrontRooms);
    public static readonly RoomLines Bathroom = new("Bathroom", StairEast, East, FrontRooms, North);
}
