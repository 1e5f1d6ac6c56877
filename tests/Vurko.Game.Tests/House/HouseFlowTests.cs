/*
 * Follows the house game through its larger turns: difficulty chosen from the stored level, death
 * and revival by rewarded ad, and the way back to the main menu. The difficulty tests read the
 * HouseDifficulty tables, where one row index serves both player and doll. The revival test
 * depends on its order: the opening ad must be closed before the game moves, and the doll must
 * have left its respawn point before the player dies. The menu test builds its own engine instead
 * of a HouseWorld, since it has to watch one scene replace another.
 */
using System.Globalization;
using System.Numerics;
using Player;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Scenes.House;
using Vurko.Game.Content.Scenes.Loading;
using Vurko.Game.Content.Scenes.Menu;
using Vurko.Platform;
using Vurko.Platform.Ads;
using Vurko.Platform.Storage;
using Vurko.Platform.Tracing;
using Vurko.Platform.UI;

namespace Vurko.Game.Tests.House;

public class HouseFlowTests
{
    [Theory]
    [InlineData(null, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void The_stored_level_picks_its_row_for_the_player_and_the_doll(int? stored, int row)
    {
        // With nothing stored the game falls back to row 0; a stored number is used as the row
        // itself.
        using var w = new HouseWorld(stored);
        w.Step();
        var p = HouseDifficulty.Player[row];
        var d = HouseDifficulty.Doll[row];
        var player = PlayerController.Instance!;
        Assert.Equal((p.WallkSpeed, p.RunSpeed), (player.WallkSpeed, player.runSpeed));
        // Lives left and lives for the level start out equal; the second is what a revival refills
        // from.
        Assert.Equal((p.LifeCount, p.LifeCount), (w.Health.LifeCount, w.Health.LifeCountLevel));
        Assert.Equal((d.WallkSpeed, d.WallkSpeed, d.Run, d.TimeOffView, (double)d.TimeAtack),
            (w.Doll.WallkSpeed, w.Doll.DefaultSpeed, w.Doll.RunSpeed, w.Doll.timeOffView, w.Doll.timeAtack));
    }

    [Fact]
    public void Each_level_is_harder_than_the_one_before_it_in_every_respect()
    {
        Assert.Equal(4, HouseDifficulty.Player.Length);
        Assert.Equal(4, HouseDifficulty.Doll.Length);
        // Starts at 1 because each row is measured against the one before. The comparisons are
        // strict, so two neighbouring rows sharing a single value already fail.
        for (int i = 1; i < 4; i++)
        {
            var (p0, p1) = (HouseDifficulty.Player[i - 1], HouseDifficulty.Player[i]);
            var (d0, d1) = (HouseDifficulty.Doll[i - 1], HouseDifficulty.Doll[i]);
            Assert.True(p1.LifeCount < p0.LifeCount && p1.WallkSpeed < p0.WallkSpeed && p1.RunSpeed < p0.RunSpeed, $"player row {i}");
            // For the doll harder means higher speeds and a longer TimeOffView, but a shorter
            // TimeAtack.
            Assert.True(d1.WallkSpeed > d0.WallkSpeed && d1.Run > d0.Run && d1.TimeOffView > d0.TimeOffView && d1.TimeAtack < d0.TimeAtack, $"doll row {i}");
        }
        // Even on very hard the player outruns the doll, and on easy a walking doll never catches a walking player.
        Assert.True(HouseDifficulty.Player[3].WallkSpeed + HouseDifficulty.Player[3].RunSpeed > HouseDifficulty.Doll[3].Run);
        // Row 0 is measured against the doll's Run, so there the player's plain walk outpaces even
        // a running doll.
        Assert.True(HouseDifficulty.Player[0].WallkSpeed > HouseDifficulty.Doll[0].Run);
        Assert.Equal(1, HouseDifficulty.Player[3].LifeCount);
    }

    [Fact]
    public void After_the_last_stab_the_revive_button_waits_for_the_rewarded_ad_whose_end_brings_everyone_back()
    {
        using var w = new HouseWorld();
        var screen = w.Cast.Kit.GameOver;
        // The opening interstitial, closed as soon as it allows.
        Assert.True(w.StepUntil(() => w.Ads.Current?.CanClose == true, 5f));
        w.Ads.Current!.Close();
        // The doll has walked off by the time the player dies.
        w.StepSeconds(6f);
        // If the doll still stood at its respawn point, the check after the revival would pass
        // without it having been moved.
        Assert.True(Vector3.Distance(w.Doll.Transform.Position, HouseSpawns.DollRespawn) > 1f);

        // Cuts the lives to one so that a single hit ends the game, whatever the level grants.
        w.Health.LifeCount = 1;
        w.Health.Damage();
        w.StepSeconds(0.25f);
        Assert.True(w.Cast.Game.IsGameOver);
        Assert.False(screen.ReviveButton.Interactable);
        // The button and the group around it are unlocked separately, and a player can press only
        // when both allow it.
        Assert.True(w.StepUntil(() => screen.ReviveButton.Interactable && screen.Group.Interactable, 5f));
        Assert.Equal(GameOverTexts.Table.GetText(GameOverTexts.Revive), screen.ReviveLabel.Text);

        // Empties the trace so that the revive event counted below can only come from this press.
        w.Trace.ClearRecent();
        screen.ReviveButton.OnClick.Invoke();
        Assert.True(w.StepUntil(() => w.Ads.Current != null, 1f));
        Assert.Equal(AdKind.Rewarded, w.Ads.Current!.Kind);
        Assert.NotNull(w.Scene.Find("AdCard"));
        w.StepSeconds(AdShow.SkipAfter);
        // Skip reports whether it was accepted; the ad has just run for SkipAfter seconds, the
        // wait it asks for, and a skip then still earns the revival.
        Assert.True(w.Ads.Current.Skip());
        Assert.True(w.StepUntil(() => !w.Cast.Game.IsGameOver, 3f));

        Assert.Single(w.Events("revive"));
        Assert.True(Vector3.Distance(w.PlayerPosition, HouseSpawns.PlayerRespawn) < 0.05f);
        Assert.Equal(w.Health.LifeCountLevel, w.Health.LifeCount);
        // Looser than the player's limit, as the doll may already have taken a step since it was
        // put back.
        Assert.True(Vector3.Distance(w.Doll.Transform.Position, HouseSpawns.DollRespawn) < 0.2f);
        Assert.False(w.Doll.IsFollowingPlayer);
        Assert.Same(w.Cast.Music.clipAmbient, w.Cast.Music.audioSource.Clip);
        Assert.True(w.Cast.Music.audioSource.IsPlaying);
    }

    [Fact]
    public void The_scene_list_keeps_its_numbers_and_the_main_menu_button_leads_through_the_loading_screen_to_the_menu()
    {
        // The settings store is static, so an empty one in memory keeps levels saved elsewhere
        // from deciding how the house opens.
        Settings.Store = new MemorySettingsStore();
        using var engine = new Engine();
        var trace = TraceSink.InMemory();
        engine.InstallTrace(trace);
        GameScenes.Register(engine.Scenes);
        // A scene's number is its place in this list, menu 0, loading 1 and house 2; reordering
        // the registration would send requests by number to the wrong scene.
        Assert.Equal(new[] { MainMenuScene.Name, LoadingScene.Name, HouseScene.Name }, Enumerable.Range(0, 3).Select(i => engine.Scenes.Definition(i)!.Name));
        engine.Scenes.Open(HouseScene.Index);
        engine.Step(2);

        var gameOver = engine.Scenes.Active.FindObjectOfType<Health>()!.UIObject;
        var button = gameOver.Transform.FindDeep("MainMenu")!.GameObject.GetComponent<Button>()!;
        trace.ClearRecent();
        // The button is pressed without the game being over, since only where it leads matters
        // here.
        button.OnClick.Invoke();
        engine.Step(3);
        Assert.Equal(LoadingScene.Index, engine.Scenes.Active.Index);
        // The loading screen learns its destination from this static field, which survives the
        // change of scene.
        Assert.Equal(MainMenuScene.Index, LoadingGame.sceneLoad);
        // Gives the loading screen time to run its course and open the menu by itself.
        engine.StepSeconds(4.5f);
        Assert.Equal(MainMenuScene.Index, engine.Scenes.Active.Index);
        // Exactly two requests in this order, loading and then menu; a repeated or direct request
        // would change the list. The traced index is converted before it is compared with the
        // integers.
        Assert.Equal([1, 0], trace.Recent.Where(e => e.Name == "scene.request").Select(e => Convert.ToInt32(e["index"], CultureInfo.InvariantCulture)));
        engine.InstallTrace(null);
    }
}
