namespace Vurko.Platform.Device;

/// <summary>What passes between the game and the program around it: focus changes and a request to quit.</summary>
public static class HostEvents
{
    /// <summary>The window lost the keyboard focus (the player alt-tabbed): the pause menu opens.</summary>
    public static event Action? FocusLost;

    public static event Action? FocusGained;

    /// <summary>Set once something asked the program to end; the host stops after the current frame.</summary>
    public static bool QuitRequested { get; private set; }

    public static void RaiseFocusLost() => FocusLost?.Invoke();

    public static void RaiseFocusGained() => FocusGained?.Invoke();

    public static void RequestQuit() => QuitRequested = true;

    /// <summary>For a new run in the same process (tests).</summary>
    public static void Reset() => QuitRequested = false;
}
