using System.Numerics;
using Vurko.Game.Content.Scenes.House;
using Vurko.Platform.Storage;

namespace Vurko.Game.Tests.House;

/// <summary>
/// The loose board in the hall and the pan in the kitchen, in the real house: a careless step calls
/// the patrolling doll to the noise, with its caption; the careful way past leaves both quiet.
/// </summary>
public class HouseNoiseTrapTests
{
    public static TheoryData<string, float, float, float, float> Walks()
    {
        float hallSide = HousePlan.HallWest + 0.5f, middle = HouseNoiseTraps.BoardAt.X;
        return new()
        {
            // Down the middle of the hall's far end, toward the stairwell door; then along its west side.
            { "BoardNoise", middle, 9.3f, middle, 11.6f },
            { "", hallSide, 9.3f, hallSide, 11.6f },
            // From the kitchen door round the table's south side to the window; then round its north side.
            { "PanNoise", 4.4f, 8.0f, 1.2f, 8.0f },
            { "", 4.4f, 10.4f, 1.2f, 10.4f },
        };
    }

    [Theory]
    [MemberData(nameof(Walks))]
    public void A_careless_step_calls_the_doll_to_the_noise_and_the_careful_way_is_quiet(string calledTo, float x0, float z0, float x1, float z1)
    {
        using var w = new HouseWorld().PastTheAd();
        PlayerOptions.Captions.Set(1);
        w.StepSeconds(2.5f);
        Assert.False(w.Doll.IsFollowingPlayer);
        var body = w.Cast.Player.Body.Transform;
        var mover = w.Cast.Player.Mover;
        // In small strides, a frame each, as feet cross the boards.
        var from = new Vector3(x0, 0.02f, z0);
        var to = new Vector3(x1, 0.02f, z1);
        int strides = (int)(Vector3.Distance(from, to) / 0.05f);
        for (int i = 0; i <= strides && !w.Doll.IsFollowingPlayer; i++)
        {
            mover.Enabled = false;
            body.Position = Vector3.Lerp(from, to, i / (float)strides);
            mover.Enabled = true;
            w.Step();
        }

        var lured = w.Events("doll.target").Where(e => (string?)e["why"] == "lure").Select(e => (string)e["object"]!).ToList();
        var traps = w.Events("caption").Count(e => (string?)e["id"] == "Trap");
        if (calledTo.Length == 0)
        {
            Assert.Empty(lured);
            Assert.Equal(0, traps);
            return;
        }
        Assert.Equal(new[] { calledTo }, lured);
        Assert.True(traps >= 1, "no caption for the noise");
    }
}
