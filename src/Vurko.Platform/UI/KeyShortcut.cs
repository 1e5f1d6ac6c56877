using Vurko.Platform.Input;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

namespace Vurko.Platform.UI;

/// <summary>
/// Lets a key press the button it sits on, as a finger would (C crouches, F switches the torch).
/// Only a button that is shown and interactable answers, so a hidden control is never pressed.
/// </summary>
public sealed class KeyShortcut : Component
{
    Button? button;

    /// <summary>Whether the key pressed some screen's button in this frame, so nothing else should take it too.</summary>
    public static bool PressedButtonThisFrame(string key) =>
        EngineState.Now.ShortcutsUsed.TryGetValue(key, out long frame) && frame == Time.FrameCount;

    /// <summary>The key by its control name ("c", "tab", "escape").</summary>
    public string Key { get; set; } = "";

    /// <summary>When set, the key is the player's for this slot (rebound on the options screen), not <see cref="Key"/>.</summary>
    public BindingSlot? Slot { get; set; }

    int slotVersion = -1;

    /// <summary>A gamepad button that presses it too ("start"), or empty.</summary>
    public string GamepadButton { get; set; } = "";

    /// <summary>When set, the pad's button is the player's for this slot, not <see cref="GamepadButton"/>.</summary>
    public BindingSlot? PadSlot { get; set; }

    protected internal override void Awake() => button = GetComponent<Button>();

    protected internal override void Update()
    {
        var devices = Inputs.Current;
        if (devices == null || button == null) return;
        if ((Slot != null || PadSlot != null) && slotVersion != Storage.PlayerOptions.Version)
        {
            slotVersion = Storage.PlayerOptions.Version;
            if (Slot != null) Key = BindingOverrides.Current(Slot);
            if (PadSlot != null) GamepadButton = BindingOverrides.Current(PadSlot);
        }
        bool pressed = Key.Length > 0 && (devices.Keyboard.TryGetKey(Key)?.WasPressedThisFrame ?? false);
        if (!pressed && GamepadButton.Length > 0) pressed = devices.Gamepad.Button(GamepadButton).WasPressedThisFrame;
        if (!pressed || !button.RectTransform.IsShown) return;
        if (Key.Length > 0) EngineState.Now.ShortcutsUsed[Key] = Time.FrameCount;
        button.Press();
    }
}
