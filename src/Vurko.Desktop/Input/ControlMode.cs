using Vurko.Platform.Storage;

namespace Vurko.Desktop.Input;

/// <summary>How the desktop stands in for the phone's screen: mouse look (default) or the mouse as one finger.</summary>
internal static class ControlMode
{
    const string Key = "Desktop.ControlMode";
    const string Touch = "touch";
    const string MouseLook = "mouse";

    public static bool IsTouch => Settings.GetString(Key, MouseLook) == Touch;

    public static void Toggle() => Settings.SetString(Key, IsTouch ? MouseLook : Touch);
}
