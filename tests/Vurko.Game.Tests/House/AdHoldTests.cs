using System.Numerics;
using Vurko.Game.Tests.Fixtures;

namespace Vurko.Game.Tests.House;

/// <summary>The house under its opening ad card: held still, as a phone's game is under an ad.</summary>
public class AdHoldTests
{
    [Fact]
    public void Under_the_opening_card_nothing_moves_and_no_key_reaches_the_game_while_the_card_counts_down()
    {
        using var w = new HouseWorld();
        Assert.True(w.StepUntil(() => w.Ads.IsShowing, 2f), "no opening card");
        var player = w.PlayerPosition;
        var doll = w.Doll.Transform.Position;
        double time = w.Engine.Clock.Time;
        int events = w.Trace.Recent.Count;

        // A minute with the walk key held and the inventory key tapped: enough for the doll to have
        // found an idle player and the player to have walked off, were the game not held.
        w.Engine.Input.SetKey("w", true);
        for (int i = 0; i < 60; i++)
        {
            w.Engine.Input.SetKey("tab", i % 2 == 0);
            w.StepSeconds(1f);
        }

        Assert.Equal(player, w.PlayerPosition);
        Assert.Equal(doll, w.Doll.Transform.Position);
        Assert.Equal(time, w.Engine.Clock.Time);
        Assert.False(global::_Inventory.Inventory.Instance!.InventoryObject.ActiveSelf);
        // The card's own clock ran: its cross is up; the game told nothing new but the card's talk.
        Assert.True(w.Ads.Current!.CanClose);
        Assert.All(w.Trace.Recent.Skip(events), e => Assert.Equal("ad", e.Name));

        // Closed, the game goes on from where it was; the walk key held through the card needs no new press.
        w.Engine.Input.SetKey("tab", false);
        Assert.True(OpeningAd.Close(w.Engine));
        w.StepSeconds(3f);
        Assert.True(Vector3.Distance(player, w.PlayerPosition) > 1f, $"still at {w.PlayerPosition}");
        Assert.True(w.Engine.Clock.Time > time + 2.9);
    }
}
