using Player;
using Vurko.Game.Content.Scenes.Playground;
using Vurko.Platform.Ads;
using Vurko.Platform.UI;

namespace Vurko.Game.Tests.Playground;

public class PlaygroundStageTests
{
    // The screenshots rely on each moment being set after the opening ad and then staying put.
    [Theory]
    [InlineData(PlaygroundStage.Hand)]
    [InlineData(PlaygroundStage.InventoryOpen)]
    [InlineData(PlaygroundStage.Closet)]
    [InlineData(PlaygroundStage.Blood)]
    [InlineData(PlaygroundStage.GameOver)]
    public void Each_moment_is_set_past_the_opening_ad_and_held(string moment)
    {
        using var w = new PlaygroundWorld(stage: moment);
        var stage = w.Scene.FindObjectOfType<PlaygroundStage>()!;
        w.Engine.StepSeconds(AdShow.CloseAfter + FadeScreenController.ControlsBack + 1f);
        Assert.True(stage.IsSet);
        Assert.Null(((BuiltInAdNetwork)Advertisement.Network).Current);
        // Long enough for the game-over screen to come up, and for anything not held to have gone.
        w.Engine.StepSeconds(6f);

        var hand = w.Thing("Hand").ActiveSelf;
        var message = w.Thing("MessagePanel").ActiveSelf;
        switch (moment)
        {
            case PlaygroundStage.Hand:
                Assert.True(hand);
                Assert.True(message);
                Assert.Equal(4, w.Inventory.itens.Count);
                break;
            case PlaygroundStage.InventoryOpen:
                Assert.True(w.Thing("InventoryPanel").ActiveSelf);
                Assert.Equal(3, w.Inventory.itens.Count);
                break;
            case PlaygroundStage.Closet:
                Assert.True(w.Thing("Wardrobe").GetComponent<HideScripts>()!.Occupied);
                break;
            case PlaygroundStage.Blood:
                Assert.True(w.Thing("Blood").ActiveSelf);
                Assert.Equal(PlaygroundScene.Lives - 1, w.Health.LifeCount);
                break;
            case PlaygroundStage.GameOver:
                Assert.Equal(0, w.Health.LifeCount);
                Assert.True(w.Thing("GameOver").ActiveSelf);
                Assert.Equal(1f, w.Thing("GameOver").GetComponent<CanvasGroup>()!.Alpha, 3);
                break;
        }
        // The torch was taken from the table on the way.
        Assert.True(w.Scene.FindObjectOfType<FlashLight>()!.IsOn);
        // The hand, over the thing looked at, only where nothing covers the view; the aiming dot
        // never with it, nor under a cover.
        bool clear = moment is PlaygroundStage.Hand or PlaygroundStage.Blood;
        Assert.Equal(clear, hand);
        Assert.False(w.Thing("AimDot").ActiveSelf);
    }

    [Fact]
    public void The_aiming_dot_shows_over_a_clear_view_until_the_player_switches_it_off_for_good()
    {
        Vurko.Platform.Storage.ISettingsStore store;
        using (var w = new PlaygroundWorld().Settled())
        {
            store = Vurko.Platform.Storage.Settings.Store;
            // Straight up at the ceiling: nothing to use.
            w.Player.cameraSettings.SetRotation(new System.Numerics.Vector3(0f, 70f, 0f));
            w.Player.cameraSettings.cameraTransform.LocalRotation = Vurko.Platform.Mathematics.Quat.Euler(-70f, 0f, 0f);
            w.Engine.Step(2);
            Assert.False(w.Thing("Hand").ActiveSelf);
            Assert.True(w.Thing("AimDot").ActiveSelf);
            w.Scene.FindObjectOfType<global::Interaction.AimDot>()!.Wanted = false;
            w.Engine.Step();
            Assert.False(w.Thing("AimDot").ActiveSelf);
        }
        // PlaygroundWorld starts from an empty store: keep this one's choice.
        var stored = store.GetInt(global::Interaction.AimDot.SettingKey, 1);
        Assert.Equal(0, stored);
    }
}
