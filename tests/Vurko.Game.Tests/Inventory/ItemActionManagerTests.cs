/*
 * Checks a socket that takes fuses from the inventory and fires its event after a delay, when it
 * is used again before the first delay is over. The number held limits the uses that go through:
 * with 3 fuses, two uses take 2 and leave 1.
 */
using _Inventory;
using Vurko.Game.Content.Hud;
using Vurko.Game.Tests.Interaction;
using Vurko.Platform.UI;

namespace Vurko.Game.Tests.Inventory;

public class ItemActionManagerTests
{
    // Two uses 0.25 s apart, each firing 1 s after its own use.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    public void Each_use_during_the_delay_takes_one_more_fuse_and_fires_once_more(int held, int fired)
    {
        using var w = new HudWorld();
        var inv = w.Hud.Inventory;
        for (int i = 0; i < held; i++) inv.AddItem(ItemAssets.Get(ItemAssets.Fuse));
        int calls = 0;
        var events = new UiEvent();
        events.AddListener(() => calls++);
        var socket = w.Scene.CreateObject("socket").AddComponent(new ItemActionManager
        {
            itemScriptable = ItemAssets.Get(ItemAssets.Fuse),
            delayOnUse = 1f,
            eventItemInteract = events,
        });

        socket.ItemAction();
        w.Engine.StepSeconds(0.25f);
        socket.ItemAction();
        Assert.Equal(held - fired, inv.itens.Count);
        // The two calls fall due at 1 s and 1.25 s. The checks come at 0.95 s, before both, and at
        // 1.55 s, after both.
        w.Engine.StepSeconds(0.7f);
        Assert.Equal(0, calls);

        w.Engine.StepSeconds(0.6f);
        Assert.Equal(fired, calls);
        Assert.Equal(fired > 0, socket.IsDestroyed);
        Assert.False(socket.GameObject.IsDestroyed);
    }
}
