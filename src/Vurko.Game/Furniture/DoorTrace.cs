using Vurko.Platform.Tracing;

namespace _Door;

/// <summary>What the trace says about doors, closets and drawers being used.</summary>
public static class DoorTrace
{
    public const string Event = "door";
    public const string Open = "open";
    public const string Close = "close";
    public const string Locked = "locked";
    public const string Unlock = "unlock";

    public static void Emit(string objectName, string action) => Trace.Emit(Event, "object", objectName, "action", action);
}
