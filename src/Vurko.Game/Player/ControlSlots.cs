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

    /// <summary>What a pad can walk or look with.</summary>
    public static readonly IReadOnlyList<string> PadSticks = new[] { "leftStick", "rightStick", "dpad" };

    /// <summary>The pad's buttons a player can give an action; the triggers count as buttons.</summary>
    public static readonly IReadOnlyList<string> PadButtons = new[]
    {
        "buttonSouth", "buttonEast", "buttonWest", "buttonNorth", "start", "select",
        "leftShoulder", "rightShoulder", "leftTrigger", "rightTrigger", "leftStickPress", "rightStickPress",
    };

    public static readonly BindingSlot PadMove = new("Move", "Gamepad", "leftStick", PadSticks);
    public static readonly BindingSlot PadLook = new("Look", "Gamepad", "rightStick", PadSticks);
    public static readonly BindingSlot PadRun = new("Run", "Gamepad", "buttonWest", PadButtons);
    public static readonly BindingSlot PadInteract = new("Interactive", "Gamepad", "buttonEast", PadButtons);
    public static readonly BindingSlot PadCrouch = new("Crouch", "Gamepad", "rightStickPress", PadButtons);
    public static readonly BindingSlot PadTorch = new("Torch", "Gamepad", "buttonNorth", PadButtons);
    public static readonly BindingSlot PadInventory = new("Inventory", "Gamepad", "select", PadButtons);
    public static readonly BindingSlot PadPause = new("Pause", "Gamepad", "start", PadButtons);

    /// <summary>The pad's sticks and buttons a player can move; walking and looking swap sticks with each other.</summary>
    public static IReadOnlyList<BindingSlot> Gamepad { get; } = new[] { PadMove, PadLook, PadRun, PadInteract, PadCrouch, PadTorch, PadInventory, PadPause };

    /// <summary>The pad's slot for the same action as a keyboard slot, or null where the pad has none (a single walking key).</summary>
    public static BindingSlot? PadFor(BindingSlot slot)
    {
        if (slot.Device == "Gamepad") return slot;
        foreach (var pad in Gamepad)
        {
            if (pad.Name == slot.Name) return pad;
        }
        return null;
    }

    /// <summary>The text ID that names a slot on the options screen.</summary>
    public static string TextId(BindingSlot slot) => "Bind." + slot.Name;

    /// <summary>
    /// Puts the player's keys and pad buttons over the set's bindings; the set's own paths stay as
    /// parsed. A pad override reads on the real pad alone: the on-screen controls drive the virtual
    /// pad with the set's own buttons (the touch hand presses its east button), so a player's pad
    /// layout can never cut a finger's control off.
    /// </summary>
    public static void ApplyTo(InputActionAsset asset, InputDevices? devices = null)
    {
        ApplyKeys(asset);
        var pad = (devices ?? Inputs.Current)?.Gamepad;
        if (pad == null) return;
        foreach (var slot in Gamepad)
        {
            var action = asset.FindAction(slot.Name);
            if (action == null) continue;
            string current = BindingOverrides.Current(slot);
            for (int i = 0; i < action.Bindings.Count; i++)
            {
                var b = action.Bindings[i];
                if (b.IsComposite || b.Path == null || !b.Path.StartsWith("<Gamepad>/", StringComparison.OrdinalIgnoreCase)) continue;
                action.ApplyBindingOverride(i, current == slot.Default ? null : "<Gamepad>/" + current, pad);
            }
        }
    }

    static void ApplyKeys(InputActionAsset asset)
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
