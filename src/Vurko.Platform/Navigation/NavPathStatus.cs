namespace Vurko.Platform.Navigation;

/// <summary>How far a path goes toward what was asked.</summary>
public enum NavPathStatus
{
    /// <summary>The path ends at the destination.</summary>
    Complete,

    /// <summary>The destination cannot be reached; the path ends at the nearest point that can.</summary>
    Partial,

    /// <summary>No path: the start is not on the walkable graph.</summary>
    Invalid,
}
