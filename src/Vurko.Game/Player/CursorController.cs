using Vurko.Platform.Device;

namespace Player;

/// <summary>Shows the system pointer free, or hides it locked at the window's centre.</summary>
public static class CursorController
{
    public static void SetCursor(bool _active)
    {
        Cursor.Visible = _active;
        Cursor.LockState = _active ? CursorLockMode.None : CursorLockMode.Locked;
    }
}
