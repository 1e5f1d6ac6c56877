using Vurko.Game;

namespace _Door;

/// <summary>What the trace says about doors, closets and drawers being used.</summary>
public static class DoorTrace
{
    public static string Event => GameTrace.Door.Name;
    public const string Open = "open";
    public const string Close = "close";
    public const string Locked = "locked";
    public const string Unlock = "unlock";

    public static void Emit(string objectName, string action) => GameTrace.Door.Emit(objectName, action);
}
