namespace Vurko.Platform.Input.Recording;

/// <summary>The arguments an event carries in a recording's line, after its kind.</summary>
internal enum ReplayShape : byte
{
    /// <summary>["key", "w", true]</summary>
    NameFlag,
    /// <summary>["mouse", 640, 360]</summary>
    Vector,
    /// <summary>["stick", "leftStick", 0, 1]</summary>
    NameVector,
    /// <summary>["touchDown", 3, 100, 200]</summary>
    IdVector,
    /// <summary>["pointerCancel", -1]</summary>
    Id,
    /// <summary>["screen", 1280, 720]</summary>
    Size,
    /// <summary>["focus", false]</summary>
    Flag,
}
