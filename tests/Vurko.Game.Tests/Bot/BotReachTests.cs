using System.Globalization;
using System.Numerics;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Scenes.House;

namespace Vurko.Game.Tests.Bot;

/// <summary>A thing on the floor above is fetched from its own floor, never reached for through the ceiling.</summary>
public class BotReachTests
{
    // The screwdriver on the guest room's floor, the body in the dining room right under it: at its
    // own place (its stand is written down), and a little off every place (found by its height alone).
    [Theory]
    [InlineData(11.8f, 3.9f)]
    [InlineData(11.2f, 3.3f)]
    public void Under_a_thing_upstairs_the_bot_climbs_the_stairs_and_picks_it_up(float x, float z)
    {
        using var run = new BotRun(seed: 1, start: HouseScene.Index.ToString(CultureInfo.InvariantCulture));
        var scene = run.Alone();
        var driver = scene.FindObjectsOfType<_Inventory.Item>().Single(i => i.itemScriptable?.ID == ItemAssets.Screwdriver);
        driver.Transform.Position = new Vector3(x, HousePlan.UpperLevel, z);
        global::Player.PlayerController.Instance!.Transform.Position = new Vector3(x, 0.1f, z);

        run.Bot.Only(HouseChain.Chain.Step(ItemAssets.Screwdriver));
        Assert.True(run.Play(240f), "the step did not end");
        Assert.Contains(run.Events("item.added"), e => (string?)e["id"] == ItemAssets.Screwdriver);
        Assert.True(global::Player.PlayerController.Instance!.Transform.Position.Y > HousePlan.UpperLevel - 0.5f);
    }
}
