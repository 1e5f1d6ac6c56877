using Vurko.Platform.Storage;

namespace Vurko.Platform.Input;

/// <summary>
/// The player's own keys and buttons, kept as overrides beside the action set: a slot without one
/// keeps the set's own control, so the set itself stays as the game reads it. A control already
/// used by another slot of the same device is swapped with it, never bound twice.
/// </summary>
public static class BindingOverrides
{
    public const string KeyPrefix = "Bindings.";

    /// <summary>
    /// The control in force for a slot: the player's override, else the shipped one. An override the
    /// slot cannot take (a mangled file) falls back for that slot alone.
    /// </summary>
    public static string Current(BindingSlot slot)
    {
        string stored = Settings.GetString(slot.Key, "");
        return stored.Length > 0 && slot.Accept(stored) is { } control ? control : slot.Default;
    }

    /// <summary>
    /// Binds <paramref name="control"/> to <paramref name="slot"/>. When another slot of the same device
    /// had it, that slot takes this one's old control, and is returned so the player can be told.
    /// </summary>
    public static BindingSlot? Assign(IReadOnlyList<BindingSlot> slots, BindingSlot slot, string control)
    {
        // A control the slot cannot take (a button for walking) changes nothing.
        if (slot.Accept(control) is not { } accepted) return null;
        control = accepted;
        string before = Current(slot);
        if (string.Equals(before, control, StringComparison.OrdinalIgnoreCase)) return null;
        BindingSlot? displaced = null;
        foreach (var other in slots)
        {
            if (ReferenceEquals(other, slot) || other.Device != slot.Device) continue;
            if (!string.Equals(Current(other), control, StringComparison.OrdinalIgnoreCase)) continue;
            displaced = other;
            Store(other, before);
        }
        Store(slot, control);
        return displaced;
    }

    /// <summary>Every slot back to the shipped controls.</summary>
    public static void Reset(IReadOnlyList<BindingSlot> slots)
    {
        foreach (var slot in slots) Settings.DeleteKey(slot.Key);
        PlayerOptions.Changed();
    }

    static void Store(BindingSlot slot, string control)
    {
        // The shipped control needs no override: the key goes, and the set's own binding stands.
        if (string.Equals(control, slot.Default, StringComparison.OrdinalIgnoreCase)) Settings.DeleteKey(slot.Key);
        else Settings.SetString(slot.Key, control);
        PlayerOptions.Changed();
    }
}
