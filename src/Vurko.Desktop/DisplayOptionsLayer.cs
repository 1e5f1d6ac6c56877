using Raylib_cs;
using Vurko.Platform.Audio;
using Vurko.Platform.Storage;

namespace Vurko.Desktop;

/// <summary>
/// The player's display and focus options, applied to the window the moment they change: window,
/// full screen or borderless (F11 and Alt+Enter switch too), vsync, the frame cap, the window's
/// size and place kept for the next start, the brightness over the world, and the sound muted while
/// another program has the focus.
/// </summary>
internal sealed class DisplayOptionsLayer : IHostLayer
{
    const string WidthKey = "Desktop.WindowWidth";
    const string HeightKey = "Desktop.WindowHeight";
    const string XKey = "Desktop.WindowX";
    const string YKey = "Desktop.WindowY";

    // A moved or resized window is stored once it has held still this long, not on every frame of the drag.
    const int StillFrames = 30;

    readonly HostContext context;
    bool started;
    int version = -1;
    int mode = PlayerOptions.Windowed;
    int vsync = -1;
    int cap = -1;
    (int W, int H, int X, int Y) place;
    int stillFor;
    float lift;

    public DisplayOptionsLayer(HostContext context) => this.context = context;

    public void Feed()
    {
        if (!started) Start();
        if (SwitchPressed())
        {
            int next = PlayerOptions.WindowMode.Value == PlayerOptions.Windowed ? PlayerOptions.Borderless : PlayerOptions.Windowed;
            PlayerOptions.WindowMode.Set(next);
        }
        if (version != PlayerOptions.Version) Apply();
        bool mute = !Raylib.IsWindowFocused() && PlayerOptions.MuteUnfocused.IsOn;
        AudioListener.Volume = mute ? 0f : 1f;
        RememberPlace();
    }

    void Start()
    {
        started = true;
        var options = context.Options;
        if (options.Width == null && options.Height == null && Settings.GetInt(WidthKey, 0) is int w and >= 320 && Settings.GetInt(HeightKey, 0) is int h and >= 200)
            Raylib.SetWindowSize(w, h);
        if (Settings.HasKey(XKey) && Settings.HasKey(YKey)) Raylib.SetWindowPosition(Settings.GetInt(XKey), Settings.GetInt(YKey));
        // --fullscreen has already made this run borderless; the stored mode waits for the next start.
        mode = options.Fullscreen ? PlayerOptions.Borderless : PlayerOptions.Windowed;
        if (options.Fullscreen) version = PlayerOptions.Version;
        var now = Raylib.GetWindowPosition();
        place = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)now.X, (int)now.Y);
    }

    static bool SwitchPressed()
    {
        if (Input.KeyPresses.Pressed(KeyboardKey.F11)) return true;
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        return alt && (Input.KeyPresses.Pressed(KeyboardKey.Enter) || Input.KeyPresses.Pressed(KeyboardKey.KpEnter));
    }

    void Apply()
    {
        version = PlayerOptions.Version;
        int wanted = PlayerOptions.WindowMode.Value;
        if (wanted != mode) SetMode(wanted);
        int v = PlayerOptions.Vsync.Value;
        if (v != vsync)
        {
            vsync = v;
            if (v != 0) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        int c = PlayerOptions.FrameCap.Value;
        if (c != cap)
        {
            cap = c;
            Raylib.SetTargetFPS(c);
        }
        lift = PlayerOptions.BrightnessLift;
    }

    void SetMode(int wanted)
    {
        // Back to a plain window first, then on to the mode asked for.
        if (Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
        if (wanted == PlayerOptions.Borderless) Raylib.ToggleBorderlessWindowed();
        else if (wanted == PlayerOptions.Fullscreen)
        {
            int monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
        else if (Settings.GetInt(WidthKey, 0) is int w and >= 320 && Settings.GetInt(HeightKey, 0) is int h and >= 200)
            Raylib.SetWindowSize(w, h);
        mode = wanted;
        stillFor = 0;
    }

    // Only a plain window's size and place are the player's; a full screen's are the monitor's, and
    // a size given on the command line is for that run alone.
    void RememberPlace()
    {
        if (mode != PlayerOptions.Windowed || context.Options.Width != null || context.Options.Height != null || context.Options.Frames != null) return;
        var at = Raylib.GetWindowPosition();
        var now = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)at.X, (int)at.Y);
        if (now != place)
        {
            place = now;
            stillFor = 0;
            return;
        }
        if (++stillFor != StillFrames) return;
        if (Settings.GetInt(WidthKey) != place.W) Settings.SetInt(WidthKey, place.W);
        if (Settings.GetInt(HeightKey) != place.H) Settings.SetInt(HeightKey, place.H);
        if (Settings.GetInt(XKey, int.MinValue) != place.X) Settings.SetInt(XKey, place.X);
        if (Settings.GetInt(YKey, int.MinValue) != place.Y) Settings.SetInt(YKey, place.Y);
    }

    public void Draw(int width, int height)
    {
        if (lift == 0f) return;
        var shade = PlayerOptions.BrightnessShade(lift);
        if (shade.Add > 0f)
        {
            Raylib.BeginBlendMode(BlendMode.Additive);
            byte g = (byte)(shade.Add * 255f);
            Raylib.DrawRectangle(0, 0, width, height, new Color(g, g, g, (byte)255));
            Raylib.EndBlendMode();
        }
        else Raylib.DrawRectangle(0, 0, width, height, new Color((byte)0, (byte)0, (byte)0, (byte)(shade.Darken * 255f)));
    }
}
