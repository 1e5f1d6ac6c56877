using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using static Vurko.Game.Content.Scenes.House.HousePlan;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// The house's rooms and the openings between them, so that a room no open doorway shows from where
/// the player stands is not drawn. The stairwell is one room from its floor to the roof, the landing
/// included; the cellar opens through its hatch into the laundry; the yard is the outside.
/// </summary>
public static class HouseCells
{
    // Where the ground floor's rooms end and the upper floor's begin: inside the boards between them.
    const float Between = UpperLevel - 0.05f;
    // Just under the ground floor's boards: the cellar's room ends there.
    const float Below = -0.1f;
    const float Above = Roof + 1f;

    static readonly RoomLines[] GroundRooms = { Hall, Living, Kitchen, Dining, Laundry };
    static readonly RoomLines[] UpperRooms = { UpperHall, MasterBedroom, Nursery, GuestRoom, Bathroom };

    public static VisibilityCells Build(Scene scene)
    {
        var cells = Plan();
        RenderWorld.Of(scene).Cells = cells;
        return cells;
    }

    public static VisibilityCells Plan()
    {
        var cells = new VisibilityCells();
        foreach (var r in GroundRooms) Cell(cells, r, Below, Between);
        foreach (var r in UpperRooms) Cell(cells, r, Between, Above);
        Cell(cells, Stairwell, Below, Above);
        Cell(cells, HouseCellar.Lines, HouseCellar.Floor - 0.5f, Below);
        foreach (var o in GroundFloor.Openings) cells.AddPortal(Doorway(o, 0f));
        foreach (var o in UpperFloor.Openings) cells.AddPortal(Doorway(o, UpperLevel));
        // The hatch over the cellar's flight, in the laundry's boards.
        float hatchX = (HouseCellar.FlightWest + HouseCellar.FlightEast) / 2f, hatchZ = (HouseCellar.HatchSouth + HouseCellar.FlightTop) / 2f;
        cells.AddPortal(new Vector3(hatchX, Below, hatchZ), new Vector3((HouseCellar.FlightEast - HouseCellar.FlightWest) / 2f, 0f, 0f),
            new Vector3(0f, 0f, (HouseCellar.FlightTop - HouseCellar.HatchSouth) / 2f));
        // The two sash windows in the west wall, the kitchen's onto the yard and the bedroom's over it.
        cells.AddPortal(Portal.InWallX(West, HouseWindowPassage.Z, WindowFrame.Sill, WindowFrame.Width, WindowFrame.Height));
        cells.AddPortal(Portal.InWallX(West, HouseRopeEscape.Z, UpperLevel + WindowFrame.Sill, WindowFrame.Width, WindowFrame.Height));
        return cells;
    }

    static void Cell(VisibilityCells cells, RoomLines r, float y0, float y1) =>
        cells.AddCell(r.Name, new Bounds(new Vector3(r.X0, y0, r.Z0), new Vector3(r.X1, y1, r.Z1)));

    static (Vector3, Vector3, Vector3) Doorway(Opening o, float floorY) => o.AlongZ
        ? Portal.InWallX(o.Line, o.Along, floorY, o.Width, o.Height)
        : Portal.InWallZ(o.Line, o.Along, floorY, o.Width, o.Height);
}
