using Vurko.Desktop.Bot;
using Vurko.Desktop.CommandLine;
using Vurko.Desktop.Replay;
using Vurko.Platform;
using Vurko.Platform.Device;
using Vurko.Platform.Diagnostics;

namespace Vurko.Desktop;

/// <summary>The game without a window: the fixed step, no drawing, and Raylib never started.</summary>
public static class HeadlessRunner
{
    /// <summary>Frames run when the command line gives no count.</summary>
    public const int DefaultFrames = 600;

    /// <summary>
    /// The frame without a window, in order; none of these touches the window. The recording comes
    /// first, so everything fed after it is heard as this frame's; the replay plays where the
    /// window's devices would; the bot's hands come after both.
    /// </summary>
    public static HostLayers Layers(HostContext context, ReplayLayer replay, AutoplayLayer bot) => new(
        new RecordingLayer(context),
        replay,
        bot);

    public static int Run(Engine engine, LaunchOptions options)
    {
        if (options.ScreenshotPath != null) Log.Warn("--screenshot needs the window; a headless run draws nothing");
        var context = new HostContext(engine, options, headless: true);
        var replay = new ReplayLayer(context);
        var bot = new AutoplayLayer(context);
        using var layers = Layers(context, replay, bot);
        engine.SampleDevices += layers.Feed;
        try
        {
            if (replay.Error is { } error)
            {
                Console.Error.WriteLine("vurko: " + error);
                return Program.ExitBadCommandLine;
            }
            // A replay runs as long as its recording did, each frame with the time it had in the window.
            int frames = options.Frames ?? replay.Replayer?.LastFrame ?? (options.Autoplay ? AutoplayLayer.MaxFrames : DefaultFrames);
            for (int i = 0; i < frames && !HostEvents.QuitRequested; i++)
            {
                layers.BeforeFrame();
                engine.Step(replay.PrepareFrame(engine.FixedStep));
            }
            // A bot that did not reach the credits fails the run, so a script can tell.
            if (options.Autoplay && !bot.Reached)
            {
                bot.Report();
                return Program.ExitAutoplayUnfinished;
            }
            return Program.ExitOk;
        }
        finally
        {
            engine.SampleDevices -= layers.Feed;
        }
    }
}
