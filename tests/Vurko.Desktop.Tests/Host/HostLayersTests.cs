using Vurko.Desktop.Audio;
using Vurko.Desktop.Bot;
using Vurko.Desktop.CommandLine;
using Vurko.Desktop.Debug;
using Vurko.Desktop.Input;
using Vurko.Desktop.Rendering;
using Vurko.Desktop.Replay;
using Vurko.Desktop.UI;
using Vurko.Platform;

namespace Vurko.Desktop.Tests.Host;

public class HostLayersTests
{
    static HostLayers Headless(Engine engine)
    {
        var context = new HostContext(engine, new LaunchOptions { Headless = true }, headless: true);
        return HeadlessRunner.Layers(context, new ReplayLayer(context), new AutoplayLayer(context));
    }

    [Fact]
    public void Without_a_window_the_recording_hears_first_then_the_replay_plays_then_the_bot()
    {
        using var engine = new Engine();
        using var layers = Headless(engine);
        Assert.Equal([typeof(RecordingLayer), typeof(ReplayLayer), typeof(AutoplayLayer)], layers.All.Select(l => l.GetType()));
    }

    [Fact]
    public void No_layer_of_the_headless_frame_can_reach_the_window()
    {
        using var engine = new Engine();
        using var layers = Headless(engine);
        Assert.All(layers.All, l => Assert.Null(WindowReach.FirstTouch(l.GetType())));
    }

    // Each of these needs the window, so putting one in the headless frame fails the test above.
    [Theory]
    [InlineData(typeof(AudioOutputLayer))]
    [InlineData(typeof(DeviceFeed))]
    [InlineData(typeof(FocusLayer))]
    [InlineData(typeof(WorldDrawingLayer))]
    [InlineData(typeof(DisplayOptionsLayer))]
    [InlineData(typeof(NavigationDebugLayer))]
    [InlineData(typeof(UiLayer))]
    [InlineData(typeof(ScreenshotLayer))]
    public void A_window_layer_is_seen_to_reach_the_window(Type layer) => Assert.NotNull(WindowReach.FirstTouch(layer));
}
