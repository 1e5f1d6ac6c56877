/*
 * Checks which layers HeadlessRunner puts together when there is no window, and in what order.
 * Only the layers' types are examined; the tests step no frame. WindowReach is used in both
 * directions: no layer in the set may reach the window library, and no layer that can do without
 * it may be left out.
 */
using Vurko.Desktop.Bot;
using Vurko.Desktop.CommandLine;
using Vurko.Desktop.Replay;
using Vurko.Platform;

namespace Vurko.Desktop.Tests.Host;

public class HostLayersTests
{
    /// <summary>
    /// Only the replay and the bot are handed in; the recording layer the tests expect comes from
    /// HeadlessRunner.Layers.
    /// </summary>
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

    [Fact]
    public void The_headless_frame_holds_every_layer_that_can_do_without_the_window()
    {
        using var engine = new Engine();
        using var layers = Headless(engine);
        // Found by reflection, so a new windowless layer class fails this test until the headless
        // set includes it.
        var windowless = typeof(IHostLayer).Assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(IHostLayer).IsAssignableFrom(t))
            .Where(t => WindowReach.FirstTouch(t) == null)
            .Select(t => t.Name).Order(StringComparer.Ordinal);
        Assert.Equal(windowless, layers.All.Select(l => l.GetType().Name).Order(StringComparer.Ordinal));
    }
}
