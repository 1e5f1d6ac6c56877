namespace Vurko.Platform.Device;

/// <summary>Whether the frames are seen in a window: a run without one has no picture to calibrate or to flash.</summary>
public static class HostWindow
{
    public static bool Shown
    {
        get => EngineState.Now.WindowShown;
        set => EngineState.Now.WindowShown = value;
    }
}
