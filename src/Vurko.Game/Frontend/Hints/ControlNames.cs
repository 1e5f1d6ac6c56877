using Vurko.Platform.Input;

/// <summary>
/// What the hints call an action's control on the device in use: the player's key on the keyboard,
/// the button on a gamepad (as printed on the usual pads), nothing where the device has none.
/// </summary>
public static class ControlNames
{
    /// <summary>The gamepad button of each action the pad can do.</summary>
    static readonly Dictionary<string, string> padButtons = new(StringComparer.Ordinal)
    {
        ["Interactive"] = "buttonEast",
        ["Run"] = "buttonWest",
        ["Pause"] = "start",
    };

    public static string? PadButton(BindingSlot slot) => padButtons.TryGetValue(slot.Name, out var b) ? b : null;

    /// <summary>A gamepad button's name as printed on the pad.</summary>
    public static string PadLabel(string button) => button switch
    {
        "buttonSouth" => "A",
        "buttonEast" => "B",
        "buttonWest" => "X",
        "buttonNorth" => "Y",
        "start" => "Start",
        "select" => "Back",
        "leftShoulder" => "LB",
        "rightShoulder" => "RB",
        _ => button,
    };

    /// <summary>The control that does <paramref name="slot"/> on the device in use, or null when that device cannot.</summary>
    public static string? For(BindingSlot slot, bool gamepad) =>
        gamepad ? (PadButton(slot) is { } b ? PadLabel(b) : null) : BindingRow.KeyLabel(BindingOverrides.Current(slot));
}
