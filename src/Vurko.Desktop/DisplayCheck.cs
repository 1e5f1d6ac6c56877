namespace Vurko.Desktop;

/// <summary>Tells, before the window library starts, whether there is a screen to open a window on.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage = "vurko: no display to open a window on; run with --headless to play without one.";

    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
