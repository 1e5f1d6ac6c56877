using Raylib_cs;

namespace Vurko.Desktop.Input;

/// <summary>
/// Which mouse buttons went down since the last frame, however briefly: counted from the X server's
/// raw events where there are any, else from the window's own press flags. Sampled once a frame,
/// before the devices and the interface are fed.
/// </summary>
internal static class MouseClicks
{
    static X11RawClicks? raw;
    static bool opened;
    static readonly bool[] pressed = new bool[3];

    public static void Sample()
    {
        if (!opened)
        {
            opened = true;
            raw = X11RawClicks.TryOpen();
        }
        raw?.Poll();
        bool mine = Raylib.IsWindowFocused();
        Set(MouseButton.Left, 1, mine);
        Set(MouseButton.Right, 3, mine);
        Set(MouseButton.Middle, 2, mine);
    }

    static void Set(MouseButton button, int xButton, bool mine) =>
        pressed[(int)button] = Raylib.IsMouseButtonPressed(button) || (mine && raw != null && raw.Presses(xButton) > 0);

    /// <summary>True when the button went down since the last frame, also if it is already up again.</summary>
    public static bool Pressed(MouseButton button) => pressed[(int)button];

    public static void Close()
    {
        raw?.Dispose();
        raw = null;
        opened = false;
    }
}
