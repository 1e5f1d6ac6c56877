namespace Vurko.Platform.Device;

/// <summary>The window's size in pixels; the host keeps it current, headless runs use 1920x1080.</summary>
public static class Screen
{
    public static int Width { get; set; } = 1920;

    public static int Height { get; set; } = 1080;
}
