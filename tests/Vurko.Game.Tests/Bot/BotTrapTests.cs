using System.Numerics;
using Vurko.Game.Content.Scenes.House;
using Vurko.Platform.Navigation;

namespace Vurko.Game.Tests.Bot;

/// <summary>The bot's body keeps off the noise traps it walks past, as a careful player steps round the loose board.</summary>
public class BotTrapTests
{
    // Up the hall to the foot of the stairs, and from there to the kitchen door: both pass the board at the hall's far end.
    [Theory]
    [InlineData(6.25f, 6.5f, 8.4f, 11.2f)]
    [InlineData(8.4f, 11.2f, 5.6f, 9.4f)]
    public void Walking_the_hall_past_the_loose_board_the_body_never_steps_on_it(float fromX, float fromZ, float toX, float toZ)
    {
        using var run = new BotRun(seed: 1, start: HouseScene.Index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        run.Engine.Step();
        var scene = run.Engine.Scenes.Active;
        foreach (var doll in scene.FindObjectsOfType<global::Doll.DollIA>()) doll.GameObject.SetActive(false);
        scene.Find(HouseScares.RootName)?.SetActive(false);
        var world = scene.GetSystem<NavigationWorld>();
        Assert.True(world.SamplePosition(new Vector3(fromX, 0f, fromZ), 1f, out var from));
        Assert.True(world.SamplePosition(new Vector3(toX, 0f, toZ), 1f, out var to));
        global::Player.PlayerController.Instance!.Transform.Position = from.Position;
        var board = scene.Find(HouseNoiseTraps.BoardName)!.GetComponent<global::Doll.NoisyScript>()!;

        var faults = new List<string>();
        run.Bot.Tour([("past the board", to.Position)], faults);
        int squeals = 0;
        bool was = true;
        Assert.True(run.PlayUntil(() =>
        {
            if (was && !board.CanCheck) squeals++;
            was = board.CanCheck;
            return run.Bot.Finished;
        }, 120f), "the walk did not end");
        Assert.Empty(faults);
        Assert.Equal(0, squeals);
    }
}
