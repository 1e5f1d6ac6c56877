using _Idioma;
using Vurko.Platform.Input;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.Timing;
using Vurko.Platform.UI;

/// <summary>
/// A line of a rebinding page: the action and its control. Chosen, it listens for the next control
/// of its device; one another action had goes over, and that action takes the old one, which the
/// page says in its answer line. The keys and the pad lines differ only in what they listen to.
/// </summary>
public abstract class ListeningRow : Component
{
    public BindingSlot slot = null!;
    public TextLabel valueLabel = null!;
    public TextLabel answer = null!;
    public IdiomaSetting words = null!;
    public MenuFocus focus = null!;

    long listeningSince = -1;
    int shownVersion = -1;
    string? shownLanguage;

    public bool IsListening => listeningSince >= 0;

    /// <summary>The lines of this line's device, among which a control is swapped.</summary>
    protected abstract IReadOnlyList<BindingSlot> Slots { get; }

    /// <summary>The text id shown while the line waits.</summary>
    protected abstract string PromptId { get; }

    /// <summary>A control as a player reads it.</summary>
    protected abstract string Label(string control);

    /// <summary>
    /// One frame of listening: the control chosen, or null; <paramref name="cancelled"/> ends the
    /// listening with nothing bound.
    /// </summary>
    protected abstract string? Heard(InputDevices devices, out bool cancelled);

    /// <summary>Called as the line starts to listen.</summary>
    protected virtual void OnListen() { }

    /// <summary>Waits for a control to bind.</summary>
    public void Listen()
    {
        listeningSince = Time.FrameCount;
        focus.Enabled = false;
        valueLabel.Text = words.GetText(PromptId);
        OnListen();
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
        var chosen = Heard(devices, out bool cancelled);
        if (chosen != null) Bind(chosen);
        if (chosen != null || cancelled) Stop();
    }

    /// <summary>Binds that control to the line's action and says what moved.</summary>
    public void Bind(string control)
    {
        string before = BindingOverrides.Current(slot);
        var displaced = BindingOverrides.Assign(Slots, slot, control);
        answer.Text = displaced == null ? ""
            : $"{Label(control)} {words.GetText("Swapped")} {words.GetText(ControlSlots.TextId(displaced))}: {words.GetText(ControlSlots.TextId(displaced))} {words.GetText("NowHas")} {Label(before)}";
        Show();
    }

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
