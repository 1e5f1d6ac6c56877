using Vurko.Platform.Device;
using Vurko.Platform.Input;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;
using Vurko.Platform.UI;

/// <summary>
/// The desktop's ways into the pause menu: Esc and the pad's Start (or the player's own), and the window losing the
/// focus. They open it whatever is on screen (a hiding place, a close-up); closing it again is the
/// menu's own buttons' job, so one press never opens and closes it in the same frame. A screen
/// whose own button Esc pressed in this frame (a keypad's or a note's close) keeps the press.
/// </summary>
[ExecutionOrder(100)]
public class PauseShortcut : Component
{
    public PauseController pause = null!;
    public string key = "escape";
    public string padButton = "start";
    int slotVersion = -1;

    protected override void OnEnable() => HostEvents.FocusLost += OnFocusLost;

    protected override void OnDisable() => HostEvents.FocusLost -= OnFocusLost;

    protected override void Update()
    {
        var devices = Inputs.Current;
        if (devices == null || pause.IsPaused || pause.ChangedFrame == Time.FrameCount) return;
        if (slotVersion != Vurko.Platform.Storage.PlayerOptions.Version)
        {
            slotVersion = Vurko.Platform.Storage.PlayerOptions.Version;
            key = Vurko.Platform.Input.BindingOverrides.Current(ControlSlots.Pause);
            padButton = Vurko.Platform.Input.BindingOverrides.Current(ControlSlots.PadPause);
        }
        bool pressed = (devices.Keyboard.TryGetKey(key)?.WasPressedThisFrame ?? false) && !KeyShortcut.PressedButtonThisFrame(key);
        if (!pressed) pressed = devices.Gamepad.TryGetControl(padButton) is ButtonControl b && b.WasPressedThisFrame;
        if (pressed) pause.Pause();
    }

    void OnFocusLost()
    {
        if (Alive(pause) && !pause.IsPaused) pause.Pause();
    }
}
