using Vurko.Platform.Input;

/// <summary>
/// A line of the pad page: the action and its pad control. Chosen, it waits for the next button (or,
/// for walking and looking, the next stick pushed over); Esc, or the button it has now, leaves it as
/// it was.
/// </summary>
public class PadBindingRow : ListeningRow
{
    const float PushedOver = 0.5f;

    readonly float[] stickWas = new float[3];

    bool WantsStick => slot.Choices == ControlSlots.PadSticks;

    protected override IReadOnlyList<BindingSlot> Slots => ControlSlots.Gamepad;

    protected override string PromptId => WantsStick ? "PressStick" : "PressPad";

    protected override string Label(string control) => ControlNames.PadLabel(control);

    // A stick already leaning when the line opens is not the player's answer.
    protected override void OnListen()
    {
        if (Inputs.Current?.Gamepad is { } pad) Remember(pad);
    }

    protected override string? Heard(InputDevices devices, out bool cancelled)
    {
        cancelled = devices.Keyboard.TryGetKey("escape")?.WasPressedThisFrame ?? false;
        if (cancelled) return null;
        var pad = devices.Gamepad;
        string? chosen = WantsStick ? PushedStick(pad) : PressedButton(pad);
        Remember(pad);
        return chosen;
    }

    static string? PressedButton(Gamepad pad)
    {
        foreach (var name in ControlSlots.PadButtons)
        {
            if (pad.TryGetControl(name) is ButtonControl b && b.WasPressedThisFrame) return name;
        }
        return null;
    }

    string? PushedStick(Gamepad pad)
    {
        for (int i = 0; i < stickWas.Length; i++)
        {
            float now = Stick(pad, i).Value.Length();
            if (now >= PushedOver && stickWas[i] < PushedOver) return ControlSlots.PadSticks[i];
        }
        return null;
    }

    void Remember(Gamepad pad)
    {
        for (int i = 0; i < stickWas.Length; i++) stickWas[i] = Stick(pad, i).Value.Length();
    }

    static Vector2Control Stick(Gamepad pad, int i) => i switch { 0 => pad.LeftStick, 1 => pad.RightStick, _ => pad.Dpad };
}
