using Vurko.Platform.Input;

/// <summary>
/// What the hints call an action's control on the device in use: the player's key on the keyboard,
/// the button on a gamepad (as printed on the usual pads), nothing where the device has none.
/// </summary>
public static class ControlNames
{
    /// <summary>The player's pad button for an action, or null where the pad has none.</summary>
    public static string? PadButton(BindingSlot slot) => ControlSlots.PadFor(slot) is { } pad ? BindingOverrides.Current(pad) : null;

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
        "leftTrigger" => "LT",
        "rightTrigger" => "RT",
        "leftStickPress" => "LS",
        "rightStickPress" => "RS",
        "leftStick" => "L Stick",
        "rightStick" => "R Stick",
        "dpad" => "D-Pad",
        _ => button,
    };

    /// <summary>The control that does <paramref name="slot"/> on the device in use, or null when that device cannot.</summary>
    public static string? For(BindingSlot slot, bool gamepad) =>
        gamepad ? (PadButton(slot) is { } b ? PadLabel(b) : null) : BindingRow.KeyLabel(BindingOverrides.Current(slot));
}
