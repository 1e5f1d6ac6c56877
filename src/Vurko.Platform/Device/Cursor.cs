namespace Vurko.Platform.Device;

public enum CursorLockMode
{
    None,
    Locked,
}

/// <summary>The system pointer as the game wants it; the desktop host applies it each frame.</summary>
public static class Cursor
{
    public static bool Visible { get; set; } = true;

    public static CursorLockMode LockState { get; set; } = CursorLockMode.None;
}
