using System.Diagnostics;
using Raylib_cs;
using Vurko.Desktop.Audio;
using Vurko.Desktop.Bot;
using Vurko.Desktop.CommandLine;
using Vurko.Desktop.Debug;
using Vurko.Desktop.Input;
using Vurko.Desktop.Rendering;
using Vurko.Desktop.Replay;
using Vurko.Desktop.UI;
using Vurko.Platform;
using Vurko.Platform.Device;
using Vurko.Platform.Rendering;

namespace Vurko.Desktop;

/// <summary>
/// The game in a window: real frame time, and the host layers (devices, focus, the world, the
/// interface, screenshots) fed and drawn around the engine's frame in the order written below.
/// </summary>
public static class WindowHost
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>Frames run before <c>--screenshot</c> saves when no <c>--frames</c> is given.</summary>
    public const int DefaultScreenshotFrames = 120;

    public static int Run(Engine engine, LaunchOptions options)
    {
        // No multisampling: on software GL it costs four times the shading; high quality smooths edges after the picture.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        GlStartGuard.ProbeGlLibrary();
        GlStartGuard.Install(BuildInfo.IsDevelopment ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.InitWindow(options.Width ?? DefaultWidth, options.Height ?? DefaultHeight, "Vurko");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return Program.ExitNoDisplay;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();

        // In the window a scene is built behind the loading screen, so its bar can follow the work;
        // a run being recorded loads as a replay will, a frame after the request, so it plays back the same.
        engine.Scenes.DeterministicLoads = options.RecordPath != null;
        var breakdown = BuildInfo.IsDevelopment ? new FrameBreakdown() : null;
        int? lastFrame = options.Frames ?? (options.ScreenshotPath != null ? DefaultScreenshotFrames : null);
        var screenshots = new ScreenshotLayer(options.ScreenshotPath, lastFrame);
        var layers = Layers(new HostContext(engine, options, headless: false), breakdown, screenshots);
        engine.SampleDevices += layers.Feed;
        var frameTimes = new FrameTimes();
        int frames = 0;
        try
        {
            var clock = Stopwatch.StartNew();
            while (!Raylib.WindowShouldClose() && !HostEvents.QuitRequested)
            {
                long start = clock.ElapsedTicks;
                layers.BeforeFrame();
                breakdown?.BeginFrame();
                engine.BeginFrame(Raylib.GetFrameTime());
                breakdown?.Mark(FrameBreakdown.Part.Game);
                int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
                Raylib.BeginDrawing();
                layers.Draw(w, h);
                breakdown?.Mark(FrameBreakdown.Part.Ui);
                screenshots.Present();
                breakdown?.Mark(FrameBreakdown.Part.Present);
                engine.EndFrame();
                // A frame timed part by part waited on the card between parts: it is not a player's frame.
                bool timed = breakdown?.EndFrame() ?? false;
                double ms = (clock.ElapsedTicks - start) * 1000.0 / Stopwatch.Frequency;
                if (!timed) frameTimes.Add(ms);
                breakdown?.NoteLength(ms, engine.Scenes.Active.Name, engine.Scenes.LastChange, engine.Frame);
                // The loading screen's uploads take turns by these counts, development build or not.
                UploadClock.NextFrame();
                if (lastFrame is { } n && ++frames >= n) break;
            }
            if (BuildInfo.IsDevelopment) Console.Error.WriteLine(frameTimes.Summary());
            if (breakdown != null) Console.Error.WriteLine(breakdown.Summary());
            return Program.ExitOk;
        }
        finally
        {
            engine.SampleDevices -= layers.Feed;
            layers.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// The frame in the window, in order. Before the engine's frame the devices take the keys
    /// pressed since the last one, the focus is passed on and the screenshots note F12; at frame
    /// step 3 each feeds in turn; then each draws in turn, the world first; the screenshots save
    /// the finished frame as it is shown.
    /// </summary>
    static HostLayers Layers(HostContext context, FrameBreakdown? breakdown, ScreenshotLayer screenshots) => new(
        // First, so everything fed after it is heard as this frame's.
        new RecordingLayer(context),
        new AudioOutputLayer(),
        new DeviceFeed(context),
        new FocusLayer(),
        // After the window's own keyboard and mouse, so both reach the game.
        new AutoplayLayer(context),
        new WorldDrawingLayer(context.Engine, breakdown),
        // F11 and Alt+Enter, the player's display options; its brightness lifts the world, not the menus' words.
        new DisplayOptionsLayer(context),
        new NavigationDebugLayer(context),
        new UiLayer(context),
        screenshots);
}
