/*
 * Checks the built-in ad network through AdWorld, which supplies the scene, the listener and the
 * placements "I" and "R". Answers arrive on later engine steps, so a test makes its requests,
 * steps a counted number of frames and compares the logged lines. Frames last 1/60 s, which turns
 * the waits into frame counts. Reachability is shared by the whole process, so each world must be
 * disposed to put it back.
 */
using Vurko.Platform.Ads;
using Vurko.Platform.Device;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Tests.Ads;

public class BuiltInAdNetworkTests
{
    [Fact]
    public void Answers_come_on_the_main_thread_in_the_frame_after_the_request()
    {
        using var w = new AdWorld();
        long asked = w.Engine.Frame;
        w.Network.Initialize("1234567", false, w.Log);
        w.Network.Load("R", w.Log);
        // Nothing may be answered from inside the request itself, even with a load time of zero.
        Assert.Empty(w.Lines);
        w.Step();
        Assert.Equal(["init", "loaded R"], w.Lines);
        Assert.All(w.Log.Frames, f => Assert.Equal(asked + 1, f));
        Assert.All(w.Log.Threads, t => Assert.Equal(Environment.CurrentManagedThreadId, t));
    }

    [Fact]
    public void A_show_asked_for_while_its_placement_loads_starts_when_the_load_lands()
    {
        using var w = new AdWorld().Started();
        w.Network.LoadSeconds = 0.5f;
        w.Network.Load("I", w.Log);
        w.Network.Show("I", w.Log);
        // Half a second is 30 frames: after 29 the ad is still loading, on the 30th it shows, and
        // the listener hears of both on the 31st.
        w.Step(29);
        Assert.False(w.Network.IsShowing);
        w.Step();
        Assert.True(w.Network.IsShowing);
        Assert.Empty(w.Lines);
        w.Step();
        Assert.Equal(["loaded I", "start I"], w.Lines);
        // Showing uses up the loaded ad, so another show would need another load.
        Assert.False(w.Network.IsReady("I"));
    }

    /// <summary>
    /// Requests are "verb argument" pairs parted by semicolons, and the answers must come in the
    /// listed order. The started flag tells whether the network is initialised before the first
    /// request.
    /// </summary>
    [Theory]
    [InlineData(true, AdFill.Fill, "load X", "load-failed X InvalidArgument")]
    [InlineData(true, AdFill.Fill, "show X", "show-failed X InvalidArgument")]
    [InlineData(true, AdFill.Fill, "show R", "show-failed R NotReady")]
    [InlineData(true, AdFill.Fill, "load R;load I;show R;show I", "loaded R;loaded I;start R;show-failed I AlreadyShowing")]
    [InlineData(true, AdFill.NoFill, "load R", "load-failed R NoFill")]
    [InlineData(true, AdFill.NoFill, "load R;show R", "load-failed R NoFill;show-failed R NotReady")]
    [InlineData(true, AdFill.Offline, "load R;show R", "loaded R;show-failed R NoConnection")]
    [InlineData(false, AdFill.Fill, "load R;show R", "load-failed R NotInitialized;show-failed R NotInitialized")]
    [InlineData(false, AdFill.Fill, "init 12a4567;load R", "init-failed InvalidArgument;load-failed R NotInitialized")]
    [InlineData(false, AdFill.Fill, "init ;show R", "init-failed InvalidArgument;show-failed R NotInitialized")]
    public void Every_refusal_is_answered_through_the_listener(bool started, AdFill fill, string requests, string answers)
    {
        using var w = new AdWorld(fill);
        if (started) w.Started();
        foreach (var request in requests.Split(';'))
        {
            // The cut is at the first space, so "init " passes an empty argument.
            var (verb, arg) = (request[..request.IndexOf(' ')], request[(request.IndexOf(' ') + 1)..]);
            if (verb == "init") w.Network.Initialize(arg, false, w.Log);
            else if (verb == "load") w.Network.Load(arg, w.Log);
            else w.Network.Show(arg, w.Log);
        }
        // The second frame leaves room for a show that waits on its load to be answered too.
        w.Step(2);
        Assert.Equal(answers.Split(';'), w.Lines);
    }

    /// <summary>
    /// The limits are inclusive: an interstitial closes from 3 s and a rewarded ad skips from 5 s.
    /// An interstitial refuses a skip even at 5 s, and a rewarded ad refuses a close at 9.9 s.
    /// </summary>
    [Theory]
    [InlineData("I", "close", 2.9f, false)]
    [InlineData("I", "close", 3f, true)]
    [InlineData("I", "skip", 5f, false)]
    [InlineData("R", "skip", 4.9f, false)]
    [InlineData("R", "skip", 5f, true)]
    [InlineData("R", "close", 9.9f, false)]
    public void The_player_leaves_an_ad_only_when_its_kind_and_its_time_allow(string placement, string action, float after, bool accepted)
    {
        using var w = new AdWorld().Started();
        w.Network.Load(placement, w.Log);
        w.Network.Show(placement, w.Log);
        // With a load time of zero the show is current at once, before any step.
        var show = w.Network.Current!;
        w.StepSeconds(after);
        // Drops the load and start lines, so only the answer to the ending is compared.
        w.Lines.Clear();
        Assert.Equal(accepted, action == "close" ? show.Close() : show.Skip());
        Assert.Equal(!accepted, w.Network.IsShowing);
        w.Step();
        var state = action == "close" ? "Completed" : "Skipped";
        Assert.Equal(accepted ? new[] { $"complete {placement} {state}" } : Array.Empty<string>(), w.Lines);
    }

    [Fact]
    public void Ads_run_in_real_time_while_the_game_is_paused_and_a_rewarded_ad_ends_by_itself_at_ten_seconds()
    {
        using var w = new AdWorld().Started();
        w.Network.LoadSeconds = 0.5f;
        w.Engine.Clock.TimeScale = 0f;
        w.Network.Load("R", w.Log);
        w.Network.Show("R", w.Log);
        // Frames of 1/60 s, none of which moves the game's time.
        w.Step(30);
        // The load takes these 30 frames, so the show is fetched only after them.
        var show = w.Network.Current!;
        w.Step(300);
        Assert.True(show.CanSkip);
        // 300 + 299 frames are just short of ten seconds; the 600th ends the ad, and one more
        // frame delivers the answer.
        w.Step(299);
        Assert.True(w.Network.IsShowing);
        w.Step();
        Assert.False(w.Network.IsShowing);
        w.Step();
        Assert.Equal(["loaded R", "start R", "complete R Completed"], w.Lines);
    }

    [Fact]
    public void A_listener_removed_with_its_object_hears_nothing_more()
    {
        using var w = new AdWorld().Started();
        w.Network.Load("R", w.Log);
        // The load is already under way here, so its answer must be dropped on delivery.
        Component.Destroy(w.Log.GameObject);
        w.Step(2);
        Assert.Empty(w.Lines);
    }

    /// <summary>
    /// Notes the scene and show number of each call, which tells a card put up again from a new
    /// show.
    /// </summary>
    sealed class Screen : IAdPresenter
    {
        public readonly List<string> Calls = new();
        public void Present(AdShow show, Scene scene) => Calls.Add($"present {show.PlacementId}#{show.Number} in {scene.Name}");
        public void Dismiss(AdShow show) => Calls.Add($"dismiss {show.PlacementId}#{show.Number}");
    }

    [Fact]
    public void The_card_is_put_up_again_when_the_scene_under_it_is_replaced_and_taken_down_at_its_end()
    {
        using var w = new AdWorld().Started(testMode: true);
        var screen = new Screen();
        w.Network.Presenter = screen;
        w.Network.Load("I", w.Log);
        w.Network.Show("I", w.Log);
        Assert.True(w.Network.Current!.TestMode);
        w.Engine.Scenes.Open(new SceneDefinition("next", _ => { }));
        // These steps let the new scene take over and also bring the ad to the age at which Close
        // is accepted.
        w.StepSeconds(AdShow.CloseAfter);
        w.Network.Current!.Close();
        // A null listener is accepted, and the presenter is still called.
        w.Network.Load("R", null);
        w.Network.Show("R", null);
        Assert.Equal(["present I#1 in test", "present I#1 in next", "dismiss I#1", "present R#2 in next"], screen.Calls);
    }

    [Fact]
    public void Offline_makes_the_machine_report_no_internet_until_the_network_fills_again()
    {
        using var w = new AdWorld(AdFill.Offline);
        Assert.Equal(NetworkReachability.NotReachable, Reachability.Current);
        // NoFill refuses ads but leaves the machine connected, so changing to it must lift the
        // forced offline state.
        w.Network.Fill = AdFill.NoFill;
        Assert.False(Reachability.ForceOffline);
    }
}
