namespace Vurko.Platform.Timeline;

/// <summary>What an activation track leaves its object as when the timeline stops.</summary>
public enum PostPlaybackState
{
    LeaveAsIs,
    Active,
    Inactive,

    /// <summary>As it was when the timeline started.</summary>
    Revert,
}
