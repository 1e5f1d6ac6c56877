namespace Vurko.Platform.Timeline;

/// <summary>What a timeline does when it reaches its end.</summary>
public enum DirectorWrapMode
{
    /// <summary>Stays on its last frame, still playing, with its time at its duration, until stopped.</summary>
    Hold,

    /// <summary>Plays its last frame, then stops: its state becomes stopped and its time goes back to 0. What it last set stays set.</summary>
    None,

    /// <summary>Starts over from 0.</summary>
    Loop,
}
