namespace Vurko.Platform.Timeline;

public enum DirectorUpdateMode
{
    /// <summary>Game time: a cut-scene stops while the game is paused.</summary>
    GameTime,

    UnscaledGameTime,

    /// <summary>Only moved by setting <see cref="PlayableDirector.Time"/> and calling <see cref="PlayableDirector.Evaluate"/>.</summary>
    Manual,
}
