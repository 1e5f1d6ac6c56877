using Vurko.Platform.Ads;
using Vurko.Platform.Audio;
using Vurko.Platform.Device;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.Tracing;

namespace Vurko.Platform;

/// <summary>
/// What one engine holds behind the game's static fronts (the settings, the screen, the trace, the ads,
/// the shared random, the host's events). While an engine is current on the thread the fronts reach
/// its state; with none current, what the thread sets waits here and the next engine made on that
/// thread takes it over, so a program or a test may choose its store and seed first and then start
/// the engine.
/// </summary>
internal sealed class EngineState
{
    // Per thread, like the current engine, so two engines in two tests never share a setting.
    [ThreadStatic] static EngineState? waiting;

    /// <summary>The current engine's state, or what waits on this thread for the next engine.</summary>
    public static EngineState Now => Engine.Current?.State ?? (waiting ??= new EngineState());

    /// <summary>The new engine takes what its thread prepared; the thread starts afresh after it.</summary>
    public static EngineState TakeWaiting()
    {
        var state = waiting ?? new EngineState();
        waiting = null;
        return state;
    }

    ISettingsStore settings = new MemorySettingsStore();

    public ISettingsStore Settings
    {
        get => settings;
        set
        {
            settings = value;
            OptionsChanged();
        }
    }

    public IAdNetwork Ads = new BuiltInAdNetwork();

    public int ScreenWidth = 1920;
    public int ScreenHeight = 1080;

    public readonly GameRandom Random = GameRandom.FromClock();
    public GameRandom? SeedSource;

    public Action? FocusLost;
    public Action? FocusGained;
    public bool QuitRequested;

    public bool WindowShown;
    public bool Development;
    public bool NavigationDebug;
    public bool ForceOffline;
    public Func<System.Diagnostics.ProcessStartInfo, bool> Launcher = Links.StartHandler;

    public bool TouchOverlayVisible = true;
    public int TouchOverlaysShown;

    public bool AudioPaused;
    AudioMixer? mixer;

    public AudioMixer Mixer => mixer ??= new AudioMixer();

    public int Quality = Rendering.QualitySettings.Default;
    public Action<int>? QualityChanged;

    public Action<string> LogSink = Diagnostics.Log.ToStandardError;
    public readonly HashSet<string> WarnedOnce = new();

    public TraceSink? TraceSink;
    public ITraceContext TraceContext = NoTraceContext.Instance;

    public int OptionsVersion;
    public int LookVersion = -1;
    public (float Mouse, float Pad, bool Invert) Look = (1f, 1f, false);

    public Input.InputDevices? Devices;

    public readonly EngineLocals Locals = new();

    // The frame in which a key last pressed a shown button, by key.
    public readonly Dictionary<string, long> ShortcutsUsed = new(StringComparer.OrdinalIgnoreCase);

    public Scene? PhysicsScene;
    public PhysicsWorld? PhysicsWorld;

    public void OptionsChanged() => Interlocked.Increment(ref OptionsVersion);
}
