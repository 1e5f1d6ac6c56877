using System.Numerics;
using Vurko.Game.Content.Authoring.Chain;
using Vurko.Game.Content.Scenes.FanBuilding;
using Vurko.Game.Content.Scenes.House;
using Vurko.Platform.Navigation;

namespace Vurko.Game.Tests.Bot;

/// <summary>
/// The bot's body walks from where the scene starts into every room of the house and of the works and
/// back out, with the doll and the scares away and every door and puzzle door open as the chain opens
/// them: it never stops against nothing, never falls out of the world, and always finds its way back.
/// The yard lies past the kitchen window, so it is walked from where the window lets the player out.
/// </summary>
public class BotWalkTests
{
    public static TheoryData<int, bool> Walks() => new()
    {
        { HouseScene.Index, false },
        { HouseScene.Index, true },
        { FanBuildingScene.Index, false },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void The_body_walks_into_every_room_and_back_out(int index, bool fromTheYard)
    {
        var chain = index == HouseScene.Index ? HouseChain.Chain : FanChain.Chain;
        using var run = new BotRun(seed: 1, start: index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var scene = run.Alone();
        if (fromTheYard) global::Player.PlayerController.Instance!.Transform.Position = HouseWindowPassage.LandOutside;

        var world = scene.GetSystem<NavigationWorld>();
        var rooms = new List<(string, Vector3)>();
        foreach (var room in chain.Rooms.Where(r => (r.Name == HouseChain.Yard) == fromTheYard))
        {
            // Where the story has the player stand in the room, else its middle.
            var stand = chain.Steps.FirstOrDefault(st => st.Room == room.Name && st.Kind != StepKind.Walk && room.Holds(st.Stand))?.Stand;
            var middle = stand ?? new Vector3((room.X0 + room.X1) / 2f, room.FloorY + 0.1f, (room.Z0 + room.Z1) / 2f);
            rooms.Add((room.Name, OnFloor(world, room, middle)));
        }
        if (index == HouseScene.Index && !fromTheYard)
        {
            // The landing's two corners either side of the bathroom door, the open leaf against the wall by one of them.
            var landing = chain.Room(HouseChain.Landing);
            float x = HousePlan.StairEast - 0.45f, y = HousePlan.UpperLevel;
            rooms.Add(("LandingCornerSouth", OnFloor(world, landing, new Vector3(x, y, HousePlan.Stairwell.Z0 + 0.45f))));
            rooms.Add(("LandingCornerNorth", OnFloor(world, landing, new Vector3(x, y, HousePlan.StairTop - 0.3f))));
        }
        var faults = new List<string>();
        run.Bot.Tour(rooms, faults);
        Assert.True(run.Play(rooms.Count * 200f), "the walk did not end");
        Assert.True(faults.Count == 0, string.Join("\n", faults) + "\n" + string.Join("\n", run.Trace.Recent.Where(e => e.Name is "door" or "bot").Select(e => $"{e.Name} {e["object"] ?? e["step"]} {e["action"] ?? e["what"]}").Where(l => !l.EndsWith("click", StringComparison.Ordinal))));
        Assert.Equal(rooms.Count * 2, run.Done.Count(s => s.StartsWith("tour", StringComparison.Ordinal)));
    }

    static Vector3 OnFloor(NavigationWorld world, ChainRoom room, Vector3 near)
    {
        Assert.True(world.SamplePosition(near, 3f, out var hit), $"{room.Name} has no floor to walk on near {near}");
        Assert.True(room.Holds(hit.Position), $"{room.Name}: the nearest floor to {near}, {hit.Position}, is not in it");
        return hit.Position;
    }
}
