using Vurko.Game.Content.Authoring;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using static Vurko.Game.Content.Scenes.House.HousePlan;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// Upstairs: the upper hall over the one below, the parents' bedroom, the nursery behind its sun
/// and moon doors, the guest room behind its chain, and the bathroom, reached from the guest room
/// and from the landing, so there is always a second way out. Every board is on the second floor's layer.
/// </summary>
public static class UpperFloor
{
    public const int Layer = GameLayers.SecondFloor;

    /// <summary>The landing's two doorways are cut into the stairwell's own upper walls as well.</summary>
    public static readonly Opening LandingToHall = Opening.InWallX(HallEast, StairDoorUp, 1.0f);

    /// <summary>Wedged from the bathroom's side; it opens flat against the landing's east wall.</summary>
    public static readonly Opening LandingToBathroom = Opening.InWallX(StairEast, StairDoorUp, 1.0f)
        .WithDoor(new DoorPlan(HousePieces.BathroomDoor, SwingsPositive: false, Lock: DoorLock.Chair));

    public static readonly Opening[] Openings =
    {
        Opening.InWallX(HallWest, 3.5f).WithDoor(new DoorPlan(HousePieces.BedroomDoor, SwingsPositive: false, Lock: DoorLock.Key,
            KeyItem: Hud.ItemAssets.KeyBedroom)),
        // The sun and moon doors of the nursery, and the chained door of the guest room, are their pieces' own.
        Opening.InWallX(HallWest, HousePieces.NurseryDoorsZ, Vurko.Game.Content.Puzzles.MedallionDoors.Width) with { Height = Vurko.Game.Content.Puzzles.MedallionDoors.Height },
        Opening.InWallX(HallEast, 2.5f, Vurko.Game.Content.Puzzles.ChainedDoor.Width),
        LandingToHall,
        LandingToBathroom,
        Opening.InWallZ(FrontRooms, 12f),
    };

    public static Transform Build(Scene scene)
    {
        var root = scene.CreateObject("UpperFloor").Transform;
        Room(scene, root, UpperHall, HouseSurfaces.Boards, HouseSurfaces.HallPaper);
        Room(scene, root, MasterBedroom, HouseSurfaces.Boards, HouseSurfaces.RosePaper);
        Room(scene, root, Nursery, HouseSurfaces.Boards, HouseSurfaces.NurseryPaper);
        Room(scene, root, GuestRoom, HouseSurfaces.DarkBoards, HouseSurfaces.GreenPaper);
        Room(scene, root, Bathroom, HouseSurfaces.WhiteTiles, HouseSurfaces.WhiteTiles);
        for (int i = 0; i < Openings.Length; i++) DoorTrim.Build(scene, root, Openings[i], HousePlan.UpperLevel, Layer, i, HouseSurfaces.Trim);
        return root;
    }

    static void Room(Scene scene, Transform root, RoomLines room, Material floor, Material walls) =>
        HouseRoom.Build(scene, root, room, HousePlan.UpperLevel, UpperHeight, Layer, floor, walls, Openings);
}
