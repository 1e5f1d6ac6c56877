namespace Vurko.Platform.Input;

/// <summary>Where a finger is in its life, as seen in one frame.</summary>
public enum TouchPhase
{
    None,
    Began,
    Moved,
    Ended,
    Canceled,
    Stationary,
}
