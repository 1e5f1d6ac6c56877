using System.Diagnostics;
using Raylib_cs;
using Vurko.Desktop.CommandLine;
using Vurko.Desktop.Rendering;
using Vurko.Platform;
using Vurko.Platform.Device;
using Vurko.Platform.Rendering;

namespace Vurko.Desktop;

/// <summary>
/// The game in a window: real frame time, the world drawn by the scene renderer, the host layers
/// (interface, devices) fed and drawn around it, F12 screenshots, focus changes.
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
        var renderer = new SceneRenderer();
        var breakdown = BuildInfo.IsDevelopment ? new FrameBreakdown() : null;
        renderer.Breakdown = breakdown;
        var layers = HostLayers.Discover(new HostContext(engine, options, headless: false));
        engine.SampleDevices += layers.Feed;
        var frameTimes = new FrameTimes();
        int? lastFrame = options.Frames ?? (options.ScreenshotPath != null ? DefaultScreenshotFrames : null);
        bool focused = Raylib.IsWindowFocused();
        int frames = 0;
        using var raylibShots = new RaylibScreenshotTrap();
        try
        {
            var clock = Stopwatch.StartNew();
            while (!Raylib.WindowShouldClose() && !HostEvents.QuitRequested)
            {
                long start = clock.ElapsedTicks;
                Input.KeyPresses.Sample();
                bool saveShot = Input.KeyPresses.Pressed(KeyboardKey.F12);
                bool nowFocused = Raylib.IsWindowFocused();
                if (nowFocused != focused)
                {
                    focused = nowFocused;
                    if (focused) HostEvents.RaiseFocusGained();
                    else HostEvents.RaiseFocusLost();
                }

                breakdown?.BeginFrame();
                engine.BeginFrame(Raylib.GetFrameTime());
                breakdown?.Mark(FrameBreakdown.Part.Game);
                int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
                Raylib.BeginDrawing();
                renderer.Draw(RenderWorld.Of(engine.Scenes.Active), w, h);
                layers.Draw(w, h);
                breakdown?.Mark(FrameBreakdown.Part.Ui);
                frames++;
                bool last = lastFrame is { } n && frames >= n;
                if (saveShot) Screenshot.Take();
                if (last && options.ScreenshotPath != null) Screenshot.Save(options.ScreenshotPath);
                raylibShots.EndDrawing();
                breakdown?.Mark(FrameBreakdown.Part.Present);
                engine.EndFrame();
                // A frame timed part by part waited on the card between parts: it is not a player's frame.
                bool timed = breakdown?.EndFrame() ?? false;
                double ms = (clock.ElapsedTicks - start) * 1000.0 / Stopwatch.Frequency;
                if (!timed) frameTimes.Add(ms);
                breakdown?.NoteLength(ms, engine.Scenes.Active.Name);
                if (last) break;
            }
            if (BuildInfo.IsDevelopment) Console.Error.WriteLine(frameTimes.Summary());
            if (breakdown != null) Console.Error.WriteLine(breakdown.Summary());
            return Program.ExitOk;
        }
        finally
        {
            engine.SampleDevices -= layers.Feed;
            layers.Dispose();
            renderer.Dispose();
            Raylib.CloseWindow();
        }
    }
}
