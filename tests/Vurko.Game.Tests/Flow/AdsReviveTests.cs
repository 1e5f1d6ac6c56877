/*
 * Follows the revive button from the opening interstitial through game over to a revived player.
 * Each test picks an ad outcome with AdFill, brings a FlowWorld to the moment it needs by chaining
 * Settled, Dead and GameOverShown, and then reads the button, the warning panel and the trace.
 * Settled clears the trace, so tests that call it see just the ad lines that come afterwards.
 */
using Vurko.Platform.Ads;
using Vurko.Platform.Device;
using Vurko.Platform.Timing;

namespace Vurko.Game.Tests.Flow;

public class AdsReviveTests
{
    [Fact]
    public void The_scene_opens_with_an_interstitial_asked_for_and_shown_without_waiting_for_its_load()
    {
        using var w = new FlowWorld();
        Assert.True(w.Ads.IsShowing);
        Assert.Equal(AdSettings.InterstitialPlacement, w.Ads.Current!.PlacementId);
        Assert.Equal(AdSettings.DefaultGameId, w.Ads.GameId);
        // The world has stepped once, and "show" follows "load" with no "loaded" line between
        // them. The init line carries no placement, so its text closes up to "init live".
        Assert.Equal(["init live", "load Interstitial_Android", "show Interstitial_Android"], w.AdTalk());
    }

    [Fact]
    public void At_game_over_the_button_waits_for_the_rewarded_ad_and_comes_alive_when_it_has_loaded()
    {
        using var w = new FlowWorld().Settled().Dead();
        // Dead stops in the very frame where the load has been asked for but has not landed. One
        // more step delivers it, so a change to the wait in Dead would upset this test.
        Assert.Equal(("LOADING...", false), (w.ReviveCaption, w.ReviveButton.Interactable));
        w.Step();
        Assert.Equal(("REVIVE", true), (w.ReviveCaption, w.ReviveButton.Interactable));
        Assert.Equal(["load Rewarded_Android", "loaded Rewarded_Android"], w.AdTalk());
    }

    [Fact]
    public void A_failed_load_leaves_the_button_disabled_and_loading()
    {
        using var w = new FlowWorld(AdFill.NoFill).Settled().Dead().GameOverShown();
        // The button group as a whole is live, which shows that the revive button is held back by
        // the missing ad and not by the screen still fading in.
        Assert.True(w.Kit.GameOver.Group.Interactable);
        Assert.Equal(("LOADING...", false), (w.ReviveCaption, w.ReviveButton.Interactable));
        // Press returns false on a button that is not interactable, and the trace below shows that
        // it started no further load.
        Assert.False(w.ReviveButton.Press());
        Assert.Equal(["load Rewarded_Android", "failed Rewarded_Android NoFill"], w.AdTalk());
    }

    [Theory]
    [InlineData(true, "Skipped")]
    [InlineData(false, "Completed")]
    public void A_rewarded_ad_skipped_or_watched_revives_the_player(bool skip, string state)
    {
        using var w = new FlowWorld().Settled().Dead().GameOverShown();
        Assert.True(w.ReviveButton.Press());
        var ad = w.Ads.Current!;
        Assert.Equal(AdKind.Rewarded, ad.Kind);
        if (skip)
        {
            // Skipping is allowed only from SkipAfter on, so the time must pass before Skip can
            // return true. Either way of ending the ad earns the revive.
            w.StepSeconds(AdShow.SkipAfter);
            Assert.True(ad.Skip());
        }
        else
        {
            w.StepSeconds(AdShow.RewardedLength);
        }
        // Ending the ad does not revive on the spot: the completion is delivered in the next
        // frame, and then exactly once.
        Assert.Empty(w.Events("revive"));
        w.Step();
        Assert.Single(w.Events("revive"));
        Assert.Contains($"complete Rewarded_Android {state}", w.AdTalk());
        w.StepSeconds(1f);
        Assert.False(w.Game.IsGameOver);
        // The lives return to the level's full count, not to the single life that Dead left before
        // the final hit.
        Assert.Equal(w.Health.LifeCountLevel, w.Health.LifeCount);
        // The button stays ready until the next game over sets it loading again.
        Assert.Equal(("REVIVE", true), (w.ReviveCaption, w.ReviveButton.Interactable));
    }

    // What each report does to a game-over screen whose rewarded ad has not come.
    [Theory]
    [InlineData("loaded", "Interstitial_Android", false, false)]
    [InlineData("complete", "Interstitial_Android", false, false)]
    [InlineData("loaded", "Rewarded_Android", true, false)]
    [InlineData("complete", "Rewarded_Android", false, true)]
    [InlineData("show-failed", "Rewarded_Android", false, false)]
    [InlineData("load-failed", "Rewarded_Android", false, false)]
    public void Only_the_rewarded_placement_enables_the_button_or_revives(string report, string placement, bool enabled, bool revived)
    {
        // With NoFill no rewarded ad arrives by itself, so whatever changes on the button comes
        // from the report made by hand below.
        using var w = new FlowWorld(AdFill.NoFill).Settled().Dead();
        switch (report)
        {
            case "loaded": w.AdsFront.OnAdLoaded(placement); break;
            // The completion state is Unknown on purpose of the check: the placement decides about
            // the revive, not a state of Completed.
            case "complete": w.AdsFront.OnShowComplete(placement, AdsShowCompletionState.Unknown); break;
            case "show-failed": w.AdsFront.OnShowFailure(placement, AdsShowError.NotReady, ""); break;
            default: w.AdsFront.OnAdFailedToLoad(placement, AdsLoadError.NoFill, ""); break;
        }
        Assert.Equal(enabled, w.ReviveButton.Interactable);
        Assert.Equal(enabled ? "REVIVE" : "LOADING...", w.ReviveCaption);
        Assert.Equal(revived, w.Events("revive").Any());
    }

    [Fact]
    public void Offline_three_presses_in_two_and_a_half_seconds_warn_once_and_the_game_over_screen_stays()
    {
        using var w = new FlowWorld(AdFill.Offline).Settled().Dead().GameOverShown();
        Assert.True(w.ReviveButton.Interactable);
        // The -1 stays if the panel is never seen to close, so the frame comparison after the loop
        // fails in that case too.
        int shows = 0, hiddenAfter = -1;
        bool wasShown = false;
        for (int frame = 0; frame < w.Frames(4f); frame++)
        {
            // At 60 frames a second the presses fall on frames 0, 60 and 120 of 240. Each is
            // accepted, because offline the button stays live.
            if (frame == 0 || frame == w.Frames(1f) || frame == w.Frames(2f)) Assert.True(w.ReviveButton.Press());
            // Opening is looked for between the press and the step, closing after the step. A
            // panel opened by the press is therefore counted in the same frame.
            if (w.WarningPanel.ActiveSelf && !wasShown) shows++;
            wasShown = w.WarningPanel.ActiveSelf;
            w.Step();
            if (wasShown && !w.WarningPanel.ActiveSelf) hiddenAfter = frame + 1;
            wasShown = w.WarningPanel.ActiveSelf;
        }
        Assert.Equal(1, shows);
        // Up from the first press until its wait is over, in the first frame after 2.5 s.
        Assert.Equal(w.Frames(WarningConnection.ShowSeconds), hiddenAfter);
        Assert.Equal("No connection", w.Warning.textPro.Text);
        Assert.True(w.Game.IsGameOver);
        Assert.True(w.Kit.GameOver.Panel.ActiveSelf);
        Assert.Equal(("REVIVE", true), (w.ReviveCaption, w.ReviveButton.Interactable));
        Assert.Equal(3, w.AdTalk().Count(line => line == "failed Rewarded_Android NoConnection"));
        Assert.Empty(w.Events("revive"));
    }

    [Fact]
    public void The_warning_waits_in_game_time_and_stays_up_while_the_game_is_paused()
    {
        using var w = new FlowWorld().Settled();
        // Going offline after Settled lets the opening ad run normally first. Dispose of the world
        // puts the switch back.
        Reachability.ForceOffline = true;
        w.Warning.CheckConnection();
        Time.TimeScale = 0f;
        // The frames still run while the time scale is 0, 600 of them, which is far longer than
        // the warning normally lasts.
        w.StepSeconds(10f);
        Assert.True(w.Warning.IsShowing && w.WarningPanel.ActiveSelf);
        Time.TimeScale = 1f;
        // The whole wait is allowed again after the pause, since none of the paused frames counted
        // towards it.
        w.StepSeconds(WarningConnection.ShowSeconds);
        Assert.False(w.Warning.IsShowing || w.WarningPanel.ActiveSelf);
    }
}
