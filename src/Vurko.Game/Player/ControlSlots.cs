using Vurko.Platform.Input;

/// <summary>
/// The keys a player can move: the action set's keyboard bindings (move, run, interact) and the
/// keys that press the on-screen buttons (crouch, torch, inventory, pause).
/// </summary>
public static class ControlSlots
{
    public static readonly BindingSlot MoveUp = new("Move.up", "Keyboard", "w");
    public static readonly BindingSlot MoveDown = new("Move.down", "Keyboard", "s");
    public static readonly BindingSlot MoveLeft = new("Move.left", "Keyboard", "a");
    public static readonly BindingSlot MoveRight = new("Move.right", "Keyboard", "d");
    public static readonly BindingSlot Run = new("Run", "Keyboard", "leftShift");
    public static readonly BindingSlot Interact = new("Interactive", "Keyboard", "e");
    public static readonly BindingSlot Crouch = new("Crouch", "Keyboard", "c");
    public static readonly BindingSlot Torch = new("Torch", "Keyboard", "f");
    public static readonly BindingSlot Inventory = new("Inventory", "Keyboard", "tab");
    public static readonly BindingSlot Pause = new("Pause", "Keyboard", "escape");

    public static IReadOnlyList<BindingSlot> Keyboard { get; } = new[] { MoveUp, MoveDown, MoveLeft, MoveRight, Run, Interact, Crouch, Torch, Inventory, Pause };

    /// <summary>The text ID that names a slot on the options screen.</summary>
    public static string TextId(BindingSlot slot) => "Bind." + slot.Name;

    /// <summary>Puts the player's keys over the set's keyboard bindings; the set's own paths stay as parsed.</summary>
    public static void ApplyTo(InputActionAsset asset)
    {
        foreach (var slot in Keyboard)
        {
            int dot = slot.Name.IndexOf('.');
            string actionName = dot < 0 ? slot.Name : slot.Name[..dot];
            string? part = dot < 0 ? null : slot.Name[(dot + 1)..];
            var action = asset.FindAction(actionName);
            if (action == null) continue;
            string current = BindingOverrides.Current(slot);
            for (int i = 0; i < action.Bindings.Count; i++)
            {
                var b = action.Bindings[i];
                if (b.IsComposite || b.Path == null || !b.Path.StartsWith("<Keyboard>/", StringComparison.OrdinalIgnoreCase)) continue;
                if (part != null && !string.Equals(b.Name, part, StringComparison.OrdinalIgnoreCase)) continue;
                action.ApplyBindingOverride(i, current == slot.Default ? null : "<Keyboard>/" + current);
            }
        }
    }
}
