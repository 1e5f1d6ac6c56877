using Raylib_cs;
using Vurko.Platform.Device;

namespace Vurko.Desktop.Input;

/// <summary>The window's pointer, hidden and locked or free, as the game's cursor has it; nothing else in the program touches it.</summary>
internal sealed class SystemCursor
{
    bool locked;

    /// <summary>True in the frame the pointer was locked: its first delta jumps by the distance to the centre.</summary>
    public bool JustLocked { get; private set; }

    public void Apply()
    {
        JustLocked = false;
        bool wanted = Cursor.LockState == CursorLockMode.Locked;
        if (wanted == locked) return;
        locked = wanted;
        if (locked)
        {
            Raylib.DisableCursor();
            JustLocked = true;
        }
        else Raylib.EnableCursor();
    }
}
