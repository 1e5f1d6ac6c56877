/*
 * Checks that the layer under the player picks the doll's patrol floor, and that SetPathToGo then
 * sends the doll to that floor's single point.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring;

namespace Vurko.Game.Tests.Doll;

public class PatrolFloorTests
{
    static readonly Vector3 FirstFloorPoint = new(8f, 0f, 8f);
    static readonly Vector3 SecondFloorPoint = new(8f, 0f, -8f);

    /// <summary>
    /// A floor layer overrides the authored number, as 0 becomes 1 on the first floor; the Default
    /// layer leaves it alone, even at 0 or 5.
    /// </summary>
    [Theory]
    [InlineData(GameLayers.FirstFloor, 0, 1)]
    [InlineData(GameLayers.SecondFloor, 1, 2)]
    [InlineData(GameLayers.Default, 1, 1)]
    [InlineData(GameLayers.Default, 0, 0)]
    [InlineData(GameLayers.Default, 5, 5)]
    public void The_doll_patrols_the_floor_the_player_last_stood_on(int underfoot, int authored, int floor)
    {
        // The player stands well behind the doll, which walks off along +x.
        using var w = new DollWorld(new Vector3(-8f, 0.02f, 0f), floor: authored, floorLayer: underfoot,
            firstFloor: new[] { FirstFloorPoint }, secondFloor: new[] { SecondFloorPoint });
        w.Frames(2);
        Assert.Equal(floor, w.Doll.Patrol.floor);

        w.IA.SetPathToGo();

        // Only 1 selects the first area; 0, 2 and 5 all lead to the second.
        var expected = floor == 1 ? FirstFloorPoint : SecondFloorPoint;
        Assert.Equal(expected, w.IA.CurrentTarget!.Position);
        Assert.Equal(expected, w.Doll.Agent.Destination);
        Assert.False(w.IA.IsFollowingPlayer);
    }
}
