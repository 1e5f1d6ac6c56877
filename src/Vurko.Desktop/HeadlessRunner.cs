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

    public static int Run(Engine engine, LaunchOptions options)
    {
        if (options.ScreenshotPath != null) Log.Warn("--screenshot needs the window; a headless run draws nothing");
        var layers = HostLayers.Discover(new HostContext(engine, options, headless: true));
        // A replay runs as long as its recording did, each frame with the time it had in the window.
        var replay = ReplayLayer.Of(layers);
        engine.SampleDevices += layers.Feed;
        try
        {
            if (replay?.Error is { } error)
            {
                Console.Error.WriteLine("vurko: " + error);
                return Program.ExitBadCommandLine;
            }
            int frames = options.Frames ?? replay?.Replayer?.LastFrame ?? (options.Autoplay ? Bot.AutoplayLayer.MaxFrames : DefaultFrames);
            for (int i = 0; i < frames && !HostEvents.QuitRequested; i++) engine.Step(replay?.PrepareFrame(engine.FixedStep) ?? engine.FixedStep);
            // A bot that did not reach the credits fails the run, so a script can tell.
            if (options.Autoplay && Bot.AutoplayLayer.Of(layers)?.Reached != true) return Program.ExitAutoplayUnfinished;
            return Program.ExitOk;
        }
        finally
        {
            engine.SampleDevices -= layers.Feed;
            layers.Dispose();
        }
    }
}
