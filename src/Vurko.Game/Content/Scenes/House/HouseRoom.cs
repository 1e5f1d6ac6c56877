using Vurko.Game.Content.Authoring;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>One room of the plan, built with the kit's room: floor, ceiling and walls with its doorways cut.</summary>
public static class HouseRoom
{
    public static GameObject Build(Scene scene, Transform parent, RoomLines room, float floorY, float height, int floorLayer,
        Material floor, Material walls, IReadOnlyList<Opening> openings, bool withCeiling = true, bool withFloor = true) =>
        withFloor
            ? RoomKit.Room(scene, room.Name, parent, room.Center(floorY), room.KitSize(height), floorLayer,
                floor, walls, HouseSurfaces.Ceiling, withCeiling, room.DoorwaysIn(openings))
            : RoomKit.Shell(scene, room.Name, parent, room.Center(floorY), room.KitSize(height), walls, HouseSurfaces.Ceiling, withCeiling, room.DoorwaysIn(openings));
}
