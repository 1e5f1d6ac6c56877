using System.Numerics;
using static Vurko.Game.Content.Scenes.House.HousePlan;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// The names and places of the house's locks, sockets and scattered things, shared by the chain
/// that lists them and the builder that puts them there.
/// </summary>
public static class HousePieces
{
    const float Up = UpperLevel;

    public const string GuestRoomChain = "GuestRoomChain";
    public const string BathroomPlate = "BathroomPlate";
    public const string BathroomDoor = "BathroomDoor";
    public const string LivingChestDrawer = "LivingChestDrawer";
    public const string BedroomDoor = "BedroomDoor";
    public const string LaundryNote = "LaundryNote";
    public const string LaundryKeypad = "LaundryDoor";
    public const string WiredWardrobe = "WiredWardrobe";
    public const string Scanner = "ScannerDesk";
    public const string SafeNote = "SafeNote";
    public const string WallSafe = "WallSafe";
    public const string Portrait = "Portrait";
    public const string GuestChestDrawer = "GuestChestDrawer";
    public const string NurseryDoors = "NurseryDoors";
    public const string MusicBox = "MusicBox";
    public const string KitchenDoor = "KitchenDoor";
    public const string PantryDoor = "PantryDoor";
    public const string PantryChair = "PantryDoorChair";
    public const string BathroomChair = "BathroomDoorChair";
    public const string DiningDoor = "DiningDoor";
    public const string PassageWindow = "PassageWindow";
    public const string RopeWindow = "RopeWindow";

    /// <summary>Where each scare's volume stands, by the room it is in.</summary>
    public static readonly (string Room, Vector3 At)[] Scares =
    {
        (Living.Name, new Vector3(4.3f, 0f, 3.5f)),
        (Hall.Name, new Vector3(6.25f, 0f, 7.4f)),
        (Stairwell.Name, new Vector3(8.4f, 0f, 11.3f)),
        (Stairwell.Name, new Vector3(StairCenterX, 1.0f, 9.2f)),
    };

    public sealed record Spot(string Marker, string Room, Vector3 At, Vector3 Stand);

    /// <summary>The padlock's key is somewhere downstairs: on the hall table, the dining table or the coffee table.</summary>
    public static readonly Spot[] PadlockKeyPlaces =
    {
        new("PadlockKeyHallTable", Hall.Name, new Vector3(5.42f, 0.8f, 6.9f), new Vector3(6.3f, 0f, 6.9f)),
        new("PadlockKeyDiningTable", Dining.Name, new Vector3(9.75f, 0.76f, 2.5f), new Vector3(8.8f, 0f, 2.5f)),
        new("PadlockKeyCoffeeTable", Living.Name, new Vector3(1.85f, 0.45f, 3.9f), new Vector3(2.8f, 0f, 3.9f)),
    };

    public static readonly Spot[] ScrewdriverPlaces =
    {
        new("ScrewdriverGuestTable", GuestRoom.Name, new Vector3(10.6f, Up + 0.76f, 0.45f), new Vector3(11.3f, Up, 1.3f)),
        new("ScrewdriverBathFloor", Bathroom.Name, new Vector3(11.6f, Up, 9.2f), new Vector3(11.6f, Up, 8.3f)),
        new("ScrewdriverGuestFloor", GuestRoom.Name, new Vector3(11.8f, Up, 3.9f), new Vector3(11.0f, Up, 3.2f)),
    };

    public static readonly Spot[] CutterPlaces =
    {
        new("CutterLaundryFloor", Laundry.Name, new Vector3(11.5f, 0f, 9.0f), new Vector3(11.5f, 0f, 8.1f)),
        new("CutterByShelves", Laundry.Name, new Vector3(12.8f, 0f, 10.6f), new Vector3(11.9f, 0f, 10.0f)),
        new("CutterByCounter", Laundry.Name, new Vector3(10.6f, 0f, 8.6f), new Vector3(11.4f, 0f, 8.6f)),
    };

    public static readonly Spot[] RubyPlaces =
    {
        new("RubyBedroomFloor", MasterBedroom.Name, new Vector3(2.6f, Up, 1.9f), new Vector3(2.6f, Up, 2.6f)),
        new("RubyLaundryFloor", Laundry.Name, new Vector3(12.3f, 0f, 7.2f), new Vector3(11.5f, 0f, 7.2f)),
        new("RubyGuestFloor", GuestRoom.Name, new Vector3(9.0f, Up, 2.2f), new Vector3(9.0f, Up, 3.0f)),
    };

    public static readonly Spot[] SapphirePlaces =
    {
        new("SapphireDiningFloor", Dining.Name, new Vector3(12.9f, 0f, 4.3f), new Vector3(12.2f, 0f, 3.9f)),
        new("SapphireHallFloor", Hall.Name, new Vector3(6.9f, 0f, 11.3f), new Vector3(6.3f, 0f, 10.6f)),
        new("SapphireBathFloor", Bathroom.Name, new Vector3(12.9f, Up, 9.8f), new Vector3(12.0f, Up, 9.4f)),
    };

    /// <summary>The plate on the bathroom's south wall, at the height of a hand.</summary>
    public static readonly Vector3 ScrewPlateAt = new(10.3f, Up + 1.25f, Bathroom.InnerSouth);

    /// <summary>The living room's chest of drawers, against its east wall south of the hall door.</summary>
    public static readonly Vector3 LivingChestAt = new(Living.InnerEast - 0.26f, 0f, 1.3f);

    public const float LivingChestYaw = -90f;
    public const int LivingChestRow = 1;
    public const float GuestChestYaw = 0f;
    public const int GuestChestRow = 0;

    public static readonly Vector3 LaundryNoteAt = new(3.4f, Up + 0.9f, 6.45f);

    /// <summary>The keypad by the laundry's door, on the dining room's side of the wall.</summary>
    public static readonly Vector3 LaundryKeypadAt = new(12f - 0.87f, 1.3f, FrontRooms - 0.075f);

    public static readonly Vector3 WiredWardrobeAt = new(10.7f, Up, GuestRoom.InnerNorth - 0.3f);

    public static readonly Vector3 ScannerDeskAt = new(1.6f, Up, MasterBedroom.InnerSouth + 0.45f);

    public static readonly Vector3 SafeNoteAt = HouseCellar.NoteAt;

    public static readonly Vector3 WallSafeAt = new(Dining.InnerWest, 1.35f, 1.0f);

    /// <summary>On the living room's east wall, north of the hall door, between it and the bookcase.</summary>
    public static readonly Vector3 PortraitAt = new(Living.InnerEast, 0f, 5.25f);

    public static readonly Vector3 GuestChestAt = new(8.5f, Up, GuestRoom.InnerSouth + 0.26f);

    public const float NurseryDoorsZ = 9.5f;

    public static readonly Vector3 BallerinaAt = new(3.0f, Up, 10.6f);

    /// <summary>On the little table in the nursery.</summary>
    public static readonly Vector3 MusicBoxAt = new(1.4f, Up + 0.6f, 9.6f);

    public const float KitchenDoorZ = 9.8f;
}
