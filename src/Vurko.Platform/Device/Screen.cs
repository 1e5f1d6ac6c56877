namespace Vurko.Platform.Device;

/// <summary>The window's size in pixels; the host keeps it current, headless runs use 1920x1080.</summary>
public static class Screen
{
    public static int Width
    {
        get => EngineState.Now.ScreenWidth;
        set => EngineState.Now.ScreenWidth = value;
    }

    public static int Height
    {
        get => EngineState.Now.ScreenHeight;
        set => EngineState.Now.ScreenHeight = value;
    }
}
