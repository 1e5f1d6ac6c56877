using Vurko.Game.Content.Authoring;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using static Vurko.Game.Content.Scenes.House.HousePlan;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// Downstairs: the long hall from the front door to the back, the living room and the kitchen on
/// its west side (joined to each other too), the dining room, the foot of the stairs and, behind
/// the dining room, the laundry. Every board is on the first floor's layer.
/// </summary>
public static class GroundFloor
{
    public const int Layer = GameLayers.FirstFloor;

    public static readonly Opening[] Openings =
    {
        Opening.InWallX(HallWest, 3.5f),
        Opening.InWallX(HallWest, HousePieces.KitchenDoorZ)
            .WithDoor(new DoorPlan(HousePieces.KitchenDoor, SwingsPositive: false, Lock: DoorLock.Key, KeyItem: Hud.ItemAssets.KeyKitchen)),
        // Wedged shut from the kitchen's side: once inside, the chair can be pulled away.
        Opening.InWallZ(MiddleLine, 1.4f).WithDoor(new DoorPlan(HousePieces.PantryDoor, SwingsPositive: false, Lock: DoorLock.Chair)),
        Opening.InWallX(HallEast, 2.5f).WithDoor(new DoorPlan(HousePieces.DiningDoor, Hinge.Right)),
        Opening.InWallX(HallEast, StairDoorDown),
        // The laundry's door is the keypad's own.
        Opening.InWallZ(FrontRooms, 12f, Vurko.Game.Content.Puzzles.KeypadLock.Width),
    };

    public static Transform Build(Scene scene)
    {
        var root = scene.CreateObject("GroundFloor").Transform;
        Room(scene, root, Hall, HouseSurfaces.Boards, HouseSurfaces.HallPaper);
        Room(scene, root, Living, HouseSurfaces.Boards, HouseSurfaces.GreenPaper);
        Room(scene, root, Kitchen, HouseSurfaces.CheckerTiles, HouseSurfaces.KitchenWall);
        Room(scene, root, Dining, HouseSurfaces.DarkBoards, HouseSurfaces.RosePaper);
        // Open above: the flight climbs through to the landing.
        Room(scene, root, Stairwell, HouseSurfaces.DarkBoards, HouseSurfaces.HallPaper, withCeiling: false);
        // Its floor is laid round the cellar's hatch.
        Room(scene, root, Laundry, HouseSurfaces.Concrete, HouseSurfaces.Concrete, withFloor: false);
        for (int i = 0; i < Openings.Length; i++) DoorTrim.Build(scene, root, Openings[i], 0f, Layer, i, HouseSurfaces.Trim);
        return root;
    }

    static void Room(Scene scene, Transform root, RoomLines room, Material floor, Material walls, bool withCeiling = true, bool withFloor = true) =>
        HouseRoom.Build(scene, root, room, 0f, GroundHeight, Layer, floor, walls, Openings, withCeiling, withFloor);
}
