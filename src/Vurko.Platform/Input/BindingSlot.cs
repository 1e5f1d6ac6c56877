namespace Vurko.Platform.Input;

/// <summary>
/// One thing the player can rebind: an action (or a part of one, "Move.up") on one device, with
/// the control the game ships with ("w", "buttonEast").
/// </summary>
public sealed record BindingSlot(string Name, string Device, string Default)
{
    /// <summary>The settings key of this slot's override.</summary>
    public string Key => "Bindings." + Device + "." + Name;
}
