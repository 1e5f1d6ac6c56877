using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using static Vurko.Game.Content.Scenes.House.HousePlan;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// The one way between the floors: a narrow flight between two walls, rising south from the door at
/// the back of the hall to a landing under a bare bulb, where doorways lead west to the upper hall
/// and east to the bathroom. The walls of the well run on up from the ground floor's to the roof.
/// </summary>
public static class Staircase
{
    public static Transform Build(Scene scene)
    {
        var root = scene.CreateObject("Staircase").Transform;
        // The kit's flights rise toward +z: this one is turned round to climb south.
        var flight = scene.CreateObject("Flight", root);
        flight.Transform.LocalPosition = new Vector3(StairCenterX, 0f, StairFoot);
        flight.Transform.LocalRotation = Quat.Euler(0f, 180f, 0f);
        // The steps count as the ground floor: the player is upstairs once on the landing.
        RoomKit.Stairs(scene, "Stairs", flight.Transform, Vector3.Zero, StairWidth, UpperLevel, StairSteps, StepDepth,
            GroundFloor.Layer, HouseSurfaces.DarkBoards);

        // Solid down to the ground, so nothing hides under it; it reaches into the seams of both
        // doorways, where the sills take over.
        var well = Stairwell;
        float west = well.X0 + HousePlan.HalfWall, east = well.X1 - HousePlan.HalfWall, south = well.Z0 + HousePlan.HalfWall;
        Blocks.Box(scene, "Landing", root, new Vector3((west + east) / 2f, UpperLevel / 2f, (south + StairTop) / 2f),
            new Vector3(east - west, UpperLevel, StairTop - south), HouseSurfaces.DarkBoards, layer: UpperFloor.Layer, tag: "Floor", tile: 0.5f);

        UpperWalls(scene, root);
        return root;
    }

    // From the top of the ground floor's walls to the roof, on the kit's wall lines of the well.
    static void UpperWalls(Scene scene, Transform root)
    {
        var well = Stairwell;
        float h = HousePlan.HalfWall, t = RoomKit.WallThickness;
        float bottom = GroundHeight, top = Roof - 0.1f;
        float south = well.Z0 + h, north = well.Z1 - h, west = well.X0 + h, east = well.X1 - h;
        var paper = HouseSurfaces.HallPaper;
        float doorSouth = StairDoorUp - UpperFloor.LandingToHall.Width / 2f, doorNorth = StairDoorUp + UpperFloor.LandingToHall.Width / 2f;
        float doorTop = UpperLevel + DoorHeight;
        foreach (var (name, x) in new[] { ("WellWest", west), ("WellEast", east) })
        {
            Piece(scene, root, name + "0", x, t, south, doorSouth, bottom, top, paper);
            Piece(scene, root, name + "1", x, t, doorSouth, doorNorth, doorTop, top, paper);
            Piece(scene, root, name + "2", x, t, doorNorth, north, bottom, top, paper);
        }
        Blocks.Box(scene, "WellSouth", root, new Vector3((west + east) / 2f, (bottom + top) / 2f, south), new Vector3(east - west, top - bottom, t), paper, tile: 0.5f);
        Blocks.Box(scene, "WellNorth", root, new Vector3((west + east) / 2f, (bottom + top) / 2f, north), new Vector3(east - west, top - bottom, t), paper, tile: 0.5f);
        Blocks.Box(scene, "WellCeiling", root, new Vector3(well.CenterX, top + 0.05f, well.CenterZ), new Vector3(well.X1 - well.X0, 0.1f, well.Z1 - well.Z0),
            HouseSurfaces.Ceiling, tile: 0.5f);
    }

    // A piece of a north-south wall at x, from z0 to z1 and from y0 to y1.
    static void Piece(Scene scene, Transform root, string name, float x, float thickness, float z0, float z1, float y0, float y1,
        Material material)
    {
        if (z1 - z0 <= 0.01f || y1 - y0 <= 0.01f) return;
        Blocks.Box(scene, name, root, new Vector3(x, (y0 + y1) / 2f, (z0 + z1) / 2f), new Vector3(thickness, y1 - y0, z1 - z0), material, tile: 0.5f);
    }
}
