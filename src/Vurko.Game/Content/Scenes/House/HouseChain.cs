/*
 * Describes the house's puzzle chain as plain data: the rooms as boxes, the ways between them, and
 * the ordered steps from the scares to the rope. Build runs once, when Chain is initialised, and
 * hands the rooms, ways and the list from Steps to a StoryChain. Records refer to each other by
 * string ids, so a way is tied to the step that opens it, and a step to the items, codes or
 * earlier steps it depends on. Steps are listed so that whatever one Needs, Knows or comes After
 * appears earlier. Positions mostly derive from HousePieces and HousePlan, so moving a piece there
 * moves its step too.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring.Chain;
using Vurko.Game.Content.Furniture;
using Vurko.Game.Content.Hud;
using static Vurko.Game.Content.Scenes.House.HousePlan;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// The night in the house, step by step: the four scares, then the padlock key that opens the guest
/// room, the screwdriver and the plate in the bathroom, the living room's chest, the bedroom, the
/// laundry's keypad, the wired wardrobe, the hand scanner, the safe's code down in the cellar under
/// the laundry, the safe and the portrait's stones, the sun and moon doors of the nursery, the music
/// box, the kitchen, the window onto the yard, and the rope tied to the bedroom window. The builders
/// place every piece where this says.
/// </summary>
public static class HouseChain
{
    const float Up = UpperLevel;

    // Rooms by name, as the chain and the test speak of them.
    public const string Yard = "Yard";
    /// <summary>
    /// HouseCells counts the landing as part of the stairwell, but here it is a room of its own, so
    /// it needs a name that no RoomLines supplies.
    /// </summary>
    public const string Landing = "Landing";

    /// <summary>
    /// Building reads static data from HousePieces, HouseYard and others. Their static initialisers
    /// must not read Chain back, or they could find it still null.
    /// </summary>
    public static StoryChain Chain { get; } = Build();

    static StoryChain Build()
    {
        // The figures after the storey are the floor height and the room's height. The stairwell
        // is UpperLevel tall, so its box stops where the landing's begins and the two do not
        // overlap. The cellar runs from -2.6 up by 2.6, ending at the laundry's floor level, 0.
        var rooms = new List<ChainRoom>
        {
            ChainRoom.Of(Hall, 0, 0f, GroundHeight), ChainRoom.Of(Living, 0, 0f, GroundHeight), ChainRoom.Of(Kitchen, 0, 0f, GroundHeight),
            ChainRoom.Of(Dining, 0, 0f, GroundHeight), ChainRoom.Of(Stairwell, 0, 0f, UpperLevel), ChainRoom.Of(Laundry, 0, 0f, GroundHeight),
            new(Landing, 1, HallEast, StairEast, Stairwell.Z0, StairTop, Up, UpperHeight),
            ChainRoom.Of(UpperHall, 1, Up, UpperHeight), ChainRoom.Of(MasterBedroom, 1, Up, UpperHeight), ChainRoom.Of(Nursery, 1, Up, UpperHeight),
            ChainRoom.Of(GuestRoom, 1, Up, UpperHeight), ChainRoom.Of(Bathroom, 1, Up, UpperHeight),
            new(Yard, 0, HouseYard.WestEdge, West, HouseYard.SouthEdge, HouseYard.NorthEdge, 0f, 6f),
            ChainRoom.Of(HouseCellar.Lines, 0, HouseCellar.Floor, HouseCellar.Height),
        };
        // A fourth argument is the id of the step that opens the way; ways without one start open.
        // An open way can still lie behind a shut one: LaundryToCellar has no id, yet the laundry
        // is reached from the dining room by the keypad. A gated way needs a step with exactly the
        // same id in Steps.
        var ways = new List<ChainDoorway>
        {
            new("HallToLiving", Hall.Name, Living.Name),
            new("HallToDining", Hall.Name, Dining.Name),
            new("HallToStairwell", Hall.Name, Stairwell.Name),
            new("Stairs", Stairwell.Name, Landing),
            new("LandingToUpperHall", Landing, UpperHall.Name),
            new("GuestToBathroom", GuestRoom.Name, Bathroom.Name),
            new("LaundryToCellar", Laundry.Name, HouseCellar.Name),
            new("HallToKitchen", Hall.Name, Kitchen.Name, HousePieces.KitchenDoor),
            new("LivingToKitchen", Living.Name, Kitchen.Name, HousePieces.PantryDoor),
            new("DiningToLaundry", Dining.Name, Laundry.Name, HousePieces.LaundryKeypad),
            new("LandingToBathroom", Landing, Bathroom.Name, HousePieces.BathroomDoor),
            new("UpperHallToBedroom", UpperHall.Name, MasterBedroom.Name, HousePieces.BedroomDoor),
            new("UpperHallToNursery", UpperHall.Name, Nursery.Name, HousePieces.NurseryDoors),
            new("UpperHallToGuestRoom", UpperHall.Name, GuestRoom.Name, HousePieces.GuestRoomChain),
            new("KitchenToYard", Kitchen.Name, Yard, HousePieces.PassageWindow),
        };
        // The closing argument repeats the id of the last step, the one of kind Leave, so the two
        // must change together.
        return new StoryChain("house", HouseScene.Index, Hall.Name, rooms, ways, Steps(), HousePieces.RopeWindow);
    }

    /// <summary>
    /// Takes the item's point first and the standing point second, while ChainStep wants them the
    /// other way round. The id serves as step id, object name and the item given; callers that
    /// change ObjectName through "with" keep the other two.
    /// </summary>
    static ChainStep Pick(string id, string room, Vector3 at, Vector3 stand) => new(id, StepKind.Pick, id, room, stand, at) { Gives = new[] { id } };

    /// <summary>
    /// Swaps the two points just as Pick does. They are read back below as Use and Stand.
    /// </summary>
    static ChainPlace Place(string marker, string room, Vector3 at, Vector3 stand) => new(marker, room, stand, at);

    static List<ChainStep> Steps()
    {
        var steps = new List<ChainStep>();
        // The scares walk the player through the ground floor and halfway up the stairs, where the hunt begins.
        for (int i = 0; i < HousePieces.Scares.Length; i++)
        {
            var (room, at) = HousePieces.Scares[i];
            // Numbering starts at one: i = 0 gives Scare1 at ScareTrigger1. Walking there is the
            // whole action, so one point serves both as the place to stand and the place to use.
            steps.Add(new ChainStep("Scare" + (i + 1), StepKind.Walk, "ScareTrigger" + (i + 1), room, at, at));
        }

        var keyPlaces = HousePieces.PadlockKeyPlaces.Select(p => Place(p.Marker, p.Room, p.At, p.Stand)).ToArray();
        // The first place supplies the step's own room and points, and the full list goes along in
        // Places. Order therefore matters, and an empty list would throw here and stop the chain
        // from being built.
        steps.Add(Pick(ItemAssets.KeyPadlock, keyPlaces[0].Room, keyPlaces[0].Use, keyPlaces[0].Stand) with { Places = keyPlaces });
        steps.Add(new ChainStep(HousePieces.GuestRoomChain, StepKind.Use, HousePieces.GuestRoomChain, UpperHall.Name,
            new Vector3(6.6f, Up, 2.5f), new Vector3(HallEast, Up + 1.1f, 2.5f)) { Needs = new[] { ItemAssets.KeyPadlock } });

        var driverPlaces = HousePieces.ScrewdriverPlaces.Select(p => Place(p.Marker, p.Room, p.At, p.Stand)).ToArray();
        steps.Add(Pick(ItemAssets.Screwdriver, driverPlaces[0].Room, driverPlaces[0].Use, driverPlaces[0].Stand) with { Places = driverPlaces });
        // The key comes straight from the plate, so no Pick step follows. The stand is the plate's
        // point dropped to the floor and moved 0.9 along z.
        steps.Add(new ChainStep(HousePieces.BathroomPlate, StepKind.Use, HousePieces.BathroomPlate, Bathroom.Name,
            HousePieces.ScrewPlateAt with { Y = Up, Z = HousePieces.ScrewPlateAt.Z + 0.9f }, HousePieces.ScrewPlateAt)
            { Needs = new[] { ItemAssets.Screwdriver }, Gives = new[] { ItemAssets.KeyLivingRoom } });
        // The chair wedged under the landing door's handle, pulled away from the bathroom's side, then the door.
        steps.Add(new ChainStep(HousePieces.BathroomChair, StepKind.Use, HousePieces.BathroomChair, Bathroom.Name,
            new Vector3(10.6f, Up, 6.3f), new Vector3(StairEast + 0.42f, Up + 0.45f, 5.88f)) { Optional = true });
        // The bathroom is already reached through the guest room, so this door is only a second
        // way out to the landing.
        steps.Add(new ChainStep(HousePieces.BathroomDoor, StepKind.Use, HousePieces.BathroomDoor, Bathroom.Name,
            new Vector3(StairEast + 1.0f, Up, StairDoorUp), new Vector3(StairEast, Up + 1.0f, StairDoorUp)) { Optional = true, After = HousePieces.BathroomChair });

        steps.Add(new ChainStep(HousePieces.LivingChestDrawer, StepKind.Use, HousePieces.LivingChestDrawer, Living.Name,
            HousePieces.LivingChestAt + new Vector3(-1.0f, 0f, 0f),
            ChestOfDrawers.Front(HousePieces.LivingChestAt, HousePieces.LivingChestYaw, HousePieces.LivingChestRow))
            { Needs = new[] { ItemAssets.KeyLivingRoom } });
        // Linked by After, not Needs: the drawer gives no item, it only has to be opened first.
        // The stand matches the drawer's, so nobody has to move between the two.
        steps.Add(Pick(ItemAssets.KeyBedroom, Living.Name, HousePieces.LivingChestAt + new Vector3(-0.3f, 0.5f, 0f), HousePieces.LivingChestAt + new Vector3(-1.0f, 0f, 0f))
            with { After = HousePieces.LivingChestDrawer });
        steps.Add(new ChainStep(HousePieces.BedroomDoor, StepKind.Use, HousePieces.BedroomDoor, UpperHall.Name,
            new Vector3(HallWest + 0.9f, Up, 3.5f), new Vector3(HallWest, Up + 1.0f, 3.5f)) { Needs = new[] { ItemAssets.KeyBedroom } });

        steps.Add(new ChainStep(HousePieces.LaundryNote, StepKind.Read, HousePieces.LaundryNote, MasterBedroom.Name,
            HousePieces.LaundryNoteAt with { Y = Up, Z = HousePieces.LaundryNoteAt.Z - 0.9f }, HousePieces.LaundryNoteAt) { Teaches = HousePieces.LaundryKeypad });
        // Teaches on the note and Knows here must hold the same id. Z is a fixed 4.1, not an
        // offset, so moving the keypad along z means changing it here too.
        steps.Add(new ChainStep(HousePieces.LaundryKeypad, StepKind.Code, HousePieces.LaundryKeypad, Dining.Name,
            HousePieces.LaundryKeypadAt with { Y = 0f, Z = 4.1f }, HousePieces.LaundryKeypadAt) { Knows = new[] { HousePieces.LaundryKeypad } });

        var cutterPlaces = HousePieces.CutterPlaces.Select(p => Place(p.Marker, p.Room, p.At, p.Stand)).ToArray();
        steps.Add(Pick(ItemAssets.WireCutter, cutterPlaces[0].Room, cutterPlaces[0].Use, cutterPlaces[0].Stand) with { Places = cutterPlaces });
        steps.Add(new ChainStep(HousePieces.WiredWardrobe, StepKind.Use, HousePieces.WiredWardrobe, GuestRoom.Name,
            HousePieces.WiredWardrobeAt + new Vector3(0f, 0f, -1.1f), HousePieces.WiredWardrobeAt + new Vector3(0f, 1.05f, 0f))
            { Needs = new[] { ItemAssets.WireCutter } });
        // The step and the item keep the id Hand, while the object in the scene goes by another
        // name.
        steps.Add(Pick(ItemAssets.Hand, GuestRoom.Name, HousePieces.WiredWardrobeAt + new Vector3(0f, 0.9f, 0f), HousePieces.WiredWardrobeAt + new Vector3(0f, 0f, -1.1f))
            with { After = HousePieces.WiredWardrobe, ObjectName = HousePuzzles.WaxHand });
        steps.Add(new ChainStep(HousePieces.Scanner, StepKind.Use, HousePieces.Scanner, MasterBedroom.Name,
            HousePieces.ScannerDeskAt + new Vector3(0f, 0f, 1.0f), HousePieces.ScannerDeskAt + new Vector3(0f, 0.65f, 0.36f)) { Needs = new[] { ItemAssets.Hand } });
        steps.Add(Pick(ItemAssets.MedallionSun, MasterBedroom.Name, HousePieces.ScannerDeskAt + new Vector3(0f, 0.7f, 0.3f), HousePieces.ScannerDeskAt + new Vector3(0f, 0f, 1.0f))
            with { After = HousePieces.Scanner });

        // The safe's code was left on the workbench down in the cellar.
        steps.Add(new ChainStep(HousePieces.SafeNote, StepKind.Read, HousePieces.SafeNote, HouseCellar.Name,
            HouseCellar.NoteStand, HousePieces.SafeNoteAt) { Teaches = HousePieces.WallSafe });
        // The note is in the cellar, beyond the laundry, so the keypad has to be solved before
        // this code can be learnt.
        steps.Add(new ChainStep(HousePieces.WallSafe, StepKind.Code, HousePieces.WallSafe, Dining.Name,
            HousePieces.WallSafeAt with { Y = 0f, X = HousePieces.WallSafeAt.X + 0.9f }, HousePieces.WallSafeAt) { Knows = new[] { HousePieces.WallSafe } });
        steps.Add(Pick(ItemAssets.StoneEmerald, Dining.Name, HousePieces.WallSafeAt, HousePieces.WallSafeAt with { Y = 0f, X = HousePieces.WallSafeAt.X + 0.9f })
            with { After = HousePieces.WallSafe });
        var rubyPlaces = HousePieces.RubyPlaces.Select(p => Place(p.Marker, p.Room, p.At, p.Stand)).ToArray();
        // The ruby and the sapphire have no After or Needs; only the emerald waits on a step, the
        // safe.
        steps.Add(Pick(ItemAssets.StoneRuby, rubyPlaces[0].Room, rubyPlaces[0].Use, rubyPlaces[0].Stand) with { Places = rubyPlaces });
        var sapphirePlaces = HousePieces.SapphirePlaces.Select(p => Place(p.Marker, p.Room, p.At, p.Stand)).ToArray();
        steps.Add(Pick(ItemAssets.StoneSapphire, sapphirePlaces[0].Room, sapphirePlaces[0].Use, sapphirePlaces[0].Stand) with { Places = sapphirePlaces });
        steps.Add(new ChainStep(HousePieces.Portrait, StepKind.Use, HousePieces.Portrait, Living.Name,
            HousePieces.PortraitAt + new Vector3(-1.1f, 0f, 0f), HousePieces.PortraitAt + new Vector3(0f, 1.5f, 0f))
            { Needs = new[] { ItemAssets.StoneRuby, ItemAssets.StoneEmerald, ItemAssets.StoneSapphire } });
        steps.Add(Pick(ItemAssets.KeyDrawer, Living.Name, HousePieces.PortraitAt + new Vector3(-0.2f, 0.7f, 0f), HousePieces.PortraitAt + new Vector3(-1.1f, 0f, 0f))
            with { After = HousePieces.Portrait, ObjectName = HousePuzzles.PortraitKey });

        steps.Add(new ChainStep(HousePieces.GuestChestDrawer, StepKind.Use, HousePieces.GuestChestDrawer, GuestRoom.Name,
            HousePieces.GuestChestAt + new Vector3(0f, 0f, 1.0f),
            ChestOfDrawers.Front(HousePieces.GuestChestAt, HousePieces.GuestChestYaw, HousePieces.GuestChestRow)) { Needs = new[] { ItemAssets.KeyDrawer } });
        steps.Add(Pick(ItemAssets.MedallionMoon, GuestRoom.Name, HousePieces.GuestChestAt + new Vector3(0f, 0.5f, 0.3f), HousePieces.GuestChestAt + new Vector3(0f, 0f, 1.0f))
            with { After = HousePieces.GuestChestDrawer });
        // Two lines of the story meet here: the sun comes by way of the wire cutter, the hand and
        // the scanner, the moon by way of the stones, the portrait and the guest room's chest.
        steps.Add(new ChainStep(HousePieces.NurseryDoors, StepKind.Use, HousePieces.NurseryDoors, UpperHall.Name,
            new Vector3(HallWest + 1.0f, Up, HousePieces.NurseryDoorsZ), new Vector3(HallWest, Up + 1.2f, HousePieces.NurseryDoorsZ))
            { Needs = new[] { ItemAssets.MedallionSun, ItemAssets.MedallionMoon } });

        // The stand keeps BallerinaAt's own height, as the offset has no y; it is about 0.94 away,
        // on the diagonal.
        steps.Add(Pick(ItemAssets.Ballerina, Nursery.Name, HousePieces.BallerinaAt, HousePieces.BallerinaAt + new Vector3(0.8f, 0f, -0.5f)));
        steps.Add(new ChainStep(HousePieces.MusicBox, StepKind.Use, HousePieces.MusicBox, Nursery.Name,
            HousePieces.MusicBoxAt with { Y = Up, X = HousePieces.MusicBoxAt.X + 0.9f }, HousePieces.MusicBoxAt) { Needs = new[] { ItemAssets.Ballerina } });
        steps.Add(Pick(ItemAssets.KeyKitchen, Nursery.Name, HousePieces.MusicBoxAt, HousePieces.MusicBoxAt with { Y = Up, X = HousePieces.MusicBoxAt.X + 0.9f })
            with { After = HousePieces.MusicBox });
        steps.Add(new ChainStep(HousePieces.KitchenDoor, StepKind.Use, HousePieces.KitchenDoor, Hall.Name,
            new Vector3(HallWest + 0.9f, 0f, HousePieces.KitchenDoorZ), new Vector3(HallWest, 1.0f, HousePieces.KitchenDoorZ)) { Needs = new[] { ItemAssets.KeyKitchen } });
        steps.Add(new ChainStep(HousePieces.PantryChair, StepKind.Use, HousePieces.PantryChair, Kitchen.Name,
            new Vector3(1.7f, 0f, MiddleLine + 1.2f), new Vector3(1.73f, 0.45f, MiddleLine + 0.42f)) { Optional = true });
        // Worked from the kitchen, which the hall door has already opened, so the way into the
        // living room is a shortcut.
        steps.Add(new ChainStep(HousePieces.PantryDoor, StepKind.Use, HousePieces.PantryDoor, Kitchen.Name,
            new Vector3(1.4f, 0f, MiddleLine + 1.0f), new Vector3(1.4f, 1.0f, MiddleLine)) { Optional = true, After = HousePieces.PantryChair });

        // Nothing is needed but to reach the kitchen. This id also opens KitchenToYard, and the
        // rope lies beyond it.
        steps.Add(new ChainStep(HousePieces.PassageWindow, StepKind.Use, HousePieces.PassageWindow, Kitchen.Name,
            HouseWindowPassage.LandInside, new Vector3(West + 0.1f, 1.3f, HouseWindowPassage.Z)));
        steps.Add(Pick(ItemAssets.Rope, Yard, HouseYard.RopeAt, HouseYard.RopeAt with { Y = 0f, Z = HouseYard.RopeAt.Z + 0.9f }));
        // Set in the bedroom, so the player carries the rope from the yard back through the house
        // and upstairs.
        steps.Add(new ChainStep(HousePieces.RopeWindow, StepKind.Leave, HousePieces.RopeWindow, MasterBedroom.Name,
            new Vector3(West + 0.9f, Up, HouseRopeEscape.Z), new Vector3(West + 0.1f, Up + 1.2f, HouseRopeEscape.Z)) { Needs = new[] { ItemAssets.Rope } });
        return steps;
    }
}
