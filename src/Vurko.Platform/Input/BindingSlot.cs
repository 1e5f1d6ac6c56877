namespace Vurko.Platform.Input;

/// <summary>
/// One thing the player can rebind: an action (or a part of one, "Move.up") on one device, with
/// the control the game ships with ("w", "buttonEast"). <paramref name="Choices"/>, when given, are
/// the controls the slot can take (a stick for walking, a button for the torch); a stored control
/// outside them is not the player's choice and the shipped one stands.
/// </summary>
public sealed record BindingSlot(string Name, string Device, string Default, IReadOnlyList<string>? Choices = null)
{
    /// <summary>The settings key of this slot's override.</summary>
    public string Key => "Bindings." + Device + "." + Name;

    /// <summary>The control as the slot spells it, or null when the slot cannot take it.</summary>
    public string? Accept(string control)
    {
        if (Choices == null) return control;
        foreach (var c in Choices)
        {
            if (string.Equals(c, control, StringComparison.OrdinalIgnoreCase)) return c;
        }
        return null;
    }
}
