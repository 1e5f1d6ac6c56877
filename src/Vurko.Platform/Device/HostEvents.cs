namespace Vurko.Platform.Device;

/// <summary>What passes between the game and the program around it: focus changes and a request to quit.</summary>
public static class HostEvents
{
    /// <summary>The window lost the keyboard focus (the player alt-tabbed): the pause menu opens.</summary>
    public static event Action? FocusLost
    {
        add => EngineState.Now.FocusLost += value;
        remove => EngineState.Now.FocusLost -= value;
    }

    public static event Action? FocusGained
    {
        add => EngineState.Now.FocusGained += value;
        remove => EngineState.Now.FocusGained -= value;
    }

    /// <summary>Set once something asked the program to end; the host stops after the current frame.</summary>
    public static bool QuitRequested => EngineState.Now.QuitRequested;

    public static void RaiseFocusLost() => EngineState.Now.FocusLost?.Invoke();

    public static void RaiseFocusGained() => EngineState.Now.FocusGained?.Invoke();

    public static void RequestQuit() => EngineState.Now.QuitRequested = true;

    /// <summary>For a new run in the same process (tests).</summary>
    public static void Reset() => EngineState.Now.QuitRequested = false;
}
