namespace Vurko.Platform.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: stops while the game is paused.</summary>
    Normal,

    /// <summary>Real time, for menus that animate while the time scale is 0.</summary>
    UnscaledTime,
}
