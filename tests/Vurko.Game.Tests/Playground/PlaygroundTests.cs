/*
 * Drives the playground headless and checks what a player would meet there: items, messages, the
 * torch, the fuse box, the stairs and the damage key. Each test opens its own PlaygroundWorld, and
 * all but the first bring it past the ad and the fade with Settled, because the controls come back
 * only then. Approach or LookAt places the player and steps a frame so the hand can react, and
 * PressInteract then uses the thing looked at. Outcomes are read from scene objects and from the
 * trace kept in memory, where events are picked by name.
 */
using System.Numerics;
using Player;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Scenes.Playground;
using Vurko.Game.Content.Texts;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Tests.Playground;

public class PlaygroundTests
{
    /// <summary>Stands square in front of a thing on the table and looks at it.</summary>
    static GameObject Approach(PlaygroundWorld w, string name)
    {
        // The thing must have a BoxCollider, as LookAt aims by it. LookAt also steps a frame, so
        // HandShown is already up to date on return.
        var thing = w.Thing(name);
        // Only X comes from the thing. Y and Z come from TableSpot, so the player slides along the
        // table and keeps the same distance from it.
        w.LookAt(new Vector3(thing.Transform.Position.X, PlaygroundScene.TableSpot.Y, PlaygroundScene.TableSpot.Z), thing);
        // Callers keep this reference to ask IsDestroyed later, because looking a taken thing up
        // by name again would throw.
        return thing;
    }

    static bool HandShown(PlaygroundWorld w) => w.Thing("Hand").ActiveSelf;

    /// <summary>
    /// Inactive children are searched too, so the text can be read while its panel is switched off.
    /// </summary>
    static string Label(GameObject panel) => panel.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text;

    [Fact]
    public void The_playground_runs_ten_seconds_and_opens_as_a_gameplay_scene_does()
    {
        using var w = new PlaygroundWorld();
        // The ad is closed here and not through Settled, which drops the result: this test also
        // requires that there was an ad to close.
        Assert.True(Fixtures.OpeningAd.Close(w.Engine));
        w.Engine.Step(600);

        // Nothing asked for a staged moment, so the stage took itself away.
        Assert.Null(w.Scene.FindObjectOfType<PlaygroundStage>());
        // The whole list is compared, so a second fade of any kind within the 600 frames fails the
        // test.
        Assert.Equal(["uncover"], w.Events("fade").Select(e => (string?)e["action"]));
        Assert.True(w.Thing("Controllers").ActiveSelf);
        Assert.Equal("ambient", w.Events("music").Single()["action"] as string);
        Assert.True(w.Thing("Portrait").GetComponent<Outline>()!.Enabled);
        Assert.Equal(PlaygroundScene.Lives, w.Health.LifeCount);
        // The torch still lies on the table: the hand holds nothing yet.
        Assert.False(w.Player.FlashLightTransform.GameObject.ActiveSelf);
    }

    [Fact]
    public void Four_items_fill_the_panel_in_order_and_the_fifth_stays_with_the_full_message()
    {
        using var w = new PlaygroundWorld().Settled();
        var ids = PlaygroundScene.ItemIds;
        for (int i = 0; i < 4; i++)
        {
            // Items are taken in ItemIds order, and the checks on the inventory and its slots
            // below rely on that order.
            var item = Approach(w, ids[i]);
            Assert.True(HandShown(w));
            w.PressInteract();
            Assert.True(item.IsDestroyed);
        }
        Assert.Equal(ids.Take(4), w.Inventory.itens.Select(it => it.ID));
        Assert.True(w.Inventory.IsFull);
        var names = TextTables.Get(TextTables.Items);
        // Slots show translated names, not IDs, so the expected IDs go through the item table
        // first.
        Assert.Equal(ids.Take(4).Select(names.GetText), w.Inventory.slots.Take(4).Select(s => Label(s.Transform.Find("TextItem")!.GameObject)));

        var fifth = Approach(w, ids[4]);
        Assert.True(HandShown(w));
        w.PressInteract();
        Assert.False(fifth.IsDestroyed);
        Assert.Equal(4, w.Inventory.itens.Count);
        var full = TextTables.Get(TextTables.Inventory).GetText("FullInventory");
        // These are all the message events since the world opened, so this also proves that the
        // four successful pickups announced nothing.
        Assert.Equal(new[] { full }, w.Events("message").Select(e => (string?)e["text"]));
        Assert.True(w.Thing("MessagePanel").ActiveSelf);
        Assert.Equal(full, Label(w.Thing("MessagePanel")));
    }

    [Fact]
    public void The_fuse_box_takes_the_fuse_and_a_moment_later_the_landing_lamp_comes_on()
    {
        using var w = new PlaygroundWorld().Settled();
        // The fuse goes in first and another item second. Using the box must then take out the
        // first entry by its ID and leave the second, which a single item could not show.
        Approach(w, PlaygroundScene.FuseBoxWants);
        w.PressInteract();
        Approach(w, PlaygroundScene.ItemIds[0]);
        w.PressInteract();
        var box = w.Thing("FuseBox");
        var lamp = w.Thing("LandingLamp");

        w.LookAt(new Vector3(-3.9f, 0.02f, -2.6f), box);
        Assert.True(HandShown(w));
        w.PressInteract();
        Assert.Equal(new[] { PlaygroundScene.ItemIds[0] }, w.Inventory.itens.Select(it => it.ID));
        Assert.Equal(PlaygroundScene.FuseBoxWants, w.Events("item.used").Single()["id"] as string);
        // PressInteract has stepped two frames by now, so the lamp still being off shows that the
        // delay is real. It must be on after another 0.8 seconds.
        Assert.False(lamp.ActiveSelf);

        w.Engine.StepSeconds(0.8f);
        Assert.True(lamp.ActiveSelf);
        Assert.True(box.Transform.Find("Fuse")!.GameObject.ActiveSelf);
        // Used once, the box wants nothing more and the hand no longer shows on it.
        w.Engine.Step();
        Assert.False(HandShown(w));
    }

    [Fact]
    public void Taking_the_torch_from_the_table_puts_it_lit_in_the_hand()
    {
        using var w = new PlaygroundWorld().Settled();
        var onTable = Approach(w, "TableTorch");
        Assert.True(HandShown(w));
        w.PressInteract();

        var torch = w.Scene.FindObjectOfType<FlashLight>()!;
        Assert.True(onTable.IsDestroyed);
        Assert.True(torch.IsOn);
        Assert.True(torch._light.Enabled);
        Assert.True(torch.ModelFlashLight.ActiveSelf);
        Assert.True(torch.BtnModel.ActiveSelf);
    }

    [Fact]
    public void The_foot_of_the_stairs_whispers_once()
    {
        using var w = new PlaygroundWorld().Settled();
        var whisper = TextTables.Get(TextTables.Messages).GetText(PlaygroundScene.StairsMessageId);
        // X and Z are those of the whisper object, but the height is set just above the floor,
        // where the player's feet belong.
        var foot = w.Thing("StairsWhisper").Transform.Position with { Y = 0.02f };
        // Going back to the start between rounds makes the second visit a fresh arrival. Without
        // it, one message would only prove that standing still does not repeat it.
        for (int i = 0; i < 2; i++)
        {
            w.Player.Transform.Position = foot;
            w.Engine.Step(2);
            w.Player.Transform.Position = PlaygroundScene.PlayerStart;
            w.Engine.Step(2);
        }
        Assert.Equal(new[] { whisper }, w.Events("message").Select(e => (string?)e["text"]));
    }

    [Theory]
    [InlineData(true, PlaygroundScene.Lives - 1)]
    [InlineData(false, PlaygroundScene.Lives)]
    public void K_stabs_only_in_a_development_build(bool development, int livesAfter)
    {
        using var w = new PlaygroundWorld(development).Settled();
        w.Engine.Input.SetKey(DevDamageKey.Key, true);
        w.Engine.Step();
        w.Engine.Input.SetKey(DevDamageKey.Key, false);
        // The key was down for a single frame. The wait lets a delayed loss show as well, which
        // matters most for the case that expects no loss.
        w.Engine.StepSeconds(0.3f);
        Assert.Equal(livesAfter, w.Health.LifeCount);
    }
}
