using System.Numerics;
using Vurko.Game.Content.Authoring;
using static Vurko.Game.Content.Scenes.House.HousePlan;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>Every doorway of both floors and the staircase, as the player walks them.</summary>
public static class HousePassages
{
    public static IReadOnlyList<Passage> All { get; } = Build();

    static List<Passage> Build()
    {
        var all = new List<Passage>();
        Doorways(all, "Ground", GroundFloor.Openings, 0f);
        Doorways(all, "Upper", UpperFloor.Openings, UpperLevel);
        // Up the flight from the floor of the well at its foot to the middle of the landing.
        all.Add(new Passage("Stairs", new Vector3(StairCenterX, 0f, StairFoot + 0.5f), new Vector3(StairCenterX, UpperLevel, (StairTop + Stairwell.Z0) / 2f + 0.1f)));
        // Down the cellar's flight from the laundry, and round its foot into the cellar.
        float foot = (HouseCellar.FlightFoot + HouseCellar.Lines.InnerSouth) / 2f;
        all.Add(new Passage("CellarStairs", new Vector3(HouseCellar.FlightX, 0f, HouseCellar.FlightTop + 0.7f),
            new Vector3(HouseCellar.FlightX, HouseCellar.Floor, foot), new Vector3(11.4f, HouseCellar.Floor, foot)));
        return all;
    }

    static void Doorways(List<Passage> into, string floor, Opening[] openings, float y)
    {
        foreach (var o in openings)
        {
            string name = $"{floor}Door({o.Line:0.##},{o.Along:0.##})";
            into.Add(o.AlongZ ? Passage.ThroughWallX(name, o.Line, o.Along, y) : Passage.ThroughWallZ(name, o.Line, o.Along, y));
        }
    }
}
