using _Idioma;
using Vurko.Platform.Input;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.Timing;
using Vurko.Platform.UI;

/// <summary>
/// A line of the pad page: the action and its pad control. Chosen, it waits for the next button (or,
/// for walking and looking, the next stick pushed over); Esc, or the button it has now, leaves it as
/// it was. A button another action had goes over, and that action takes the old one, which the page
/// says in its answer line.
/// </summary>
public class PadBindingRow : Component
{
    const float PushedOver = 0.5f;

    public BindingSlot slot = null!;
    public TextLabel valueLabel = null!;
    public TextLabel answer = null!;
    public IdiomaSetting words = null!;
    public MenuFocus focus = null!;

    long listeningSince = -1;
    int shownVersion = -1;
    string? shownLanguage;
    readonly float[] stickWas = new float[3];

    public bool IsListening => listeningSince >= 0;

    bool WantsStick => slot.Choices == ControlSlots.PadSticks;

    /// <summary>Waits for a pad button, or a stick, to bind.</summary>
    public void Listen()
    {
        listeningSince = Time.FrameCount;
        focus.Enabled = false;
        valueLabel.Text = words.GetText(WantsStick ? "PressStick" : "PressPad");
        // A stick already leaning when the line opens is not the player's answer.
        if (Inputs.Current?.Gamepad is { } pad) Remember(pad);
    }

    protected override void OnDisable()
    {
        if (IsListening) Stop();
    }

    protected override void Update()
    {
        if (!IsListening)
        {
            if (shownVersion != PlayerOptions.Version || !string.Equals(shownLanguage, Settings.GetString(IdiomaSetting.SettingKey), StringComparison.Ordinal)) Show();
            return;
        }
        var devices = Inputs.Current;
        if (devices == null || Time.FrameCount == listeningSince) return;
        if (devices.Keyboard.TryGetKey("escape")?.WasPressedThisFrame ?? false)
        {
            Stop();
            return;
        }
        var pad = devices.Gamepad;
        string? chosen = WantsStick ? PushedStick(pad) : PressedButton(pad);
        Remember(pad);
        if (chosen == null) return;
        Bind(chosen);
        Stop();
    }

    /// <summary>Binds that pad control to the line's action and says what moved.</summary>
    public void Bind(string control)
    {
        string before = BindingOverrides.Current(slot);
        var displaced = BindingOverrides.Assign(ControlSlots.Gamepad, slot, control);
        answer.Text = displaced == null ? ""
            : $"{Label(control)} {words.GetText("Swapped")} {words.GetText(ControlSlots.TextId(displaced))}: {words.GetText(ControlSlots.TextId(displaced))} {words.GetText("NowHas")} {Label(before)}";
        Show();
    }

    static string Label(string control) => ControlNames.PadLabel(control);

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

    void Stop()
    {
        listeningSince = -1;
        focus.Enabled = true;
        Show();
    }

    void Show()
    {
        shownVersion = PlayerOptions.Version;
        shownLanguage = Settings.GetString(IdiomaSetting.SettingKey);
        valueLabel.Text = Label(BindingOverrides.Current(slot));
    }
}
