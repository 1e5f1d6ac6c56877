using Vurko.Platform.Ads;
using Vurko.Platform.UI;

namespace Vurko.Platform.Device;

public enum CursorLockMode
{
    None,
    Locked,
}

/// <summary>
/// The system pointer as the game wants it, decided here once a frame and nowhere else; the desktop
/// only applies it to the window.
/// </summary>
public static class Cursor
{
    public static bool Visible { get; private set; } = true;

    public static CursorLockMode LockState { get; private set; } = CursorLockMode.None;

    /// <summary>
    /// Mouse look holds the pointer only while the player walks about: the game shows its on-screen
    /// controls (it hides them in menus, pause, game over, hiding places, close-ups and cut-scenes),
    /// the window has the focus, and no ad card waits for its close and skip buttons. Where the mouse
    /// plays a finger on the screen, it is always free.
    /// </summary>
    public static CursorLockMode Decide(bool mouseIsFinger, bool controlsShown, bool windowFocused, bool adShowing) =>
        !mouseIsFinger && controlsShown && windowFocused && !adShowing ? CursorLockMode.Locked : CursorLockMode.None;

    /// <summary>This frame's pointer, from the game's state and the window's focus.</summary>
    public static void Update(bool windowFocused)
    {
        LockState = Decide(TouchOverlay.Visible, TouchOverlay.AnyShown, windowFocused, Advertisement.IsShowing);
        Visible = LockState == CursorLockMode.None;
    }
}
