using System.Text;
using _Idioma;
using Vurko.Platform.Input;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.Timing;
using Vurko.Platform.UI;

/// <summary>
/// A line of the keys page: the action and its key. Chosen, it waits for the next key (Esc leaves it
/// as it was); a key another action had goes over, and that action takes the old key, which the page
/// says in its answer line.
/// </summary>
public class BindingRow : Component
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

    /// <summary>Waits for a key to bind.</summary>
    public void Listen()
    {
        listeningSince = Time.FrameCount;
        focus.Enabled = false;
        valueLabel.Text = words.GetText("PressKey");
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
        var keys = Inputs.Current?.Keyboard;
        if (keys == null || Time.FrameCount == listeningSince) return;
        foreach (var control in keys.Controls)
        {
            if (control is not ButtonControl key || !key.WasPressedThisFrame) continue;
            if (!string.Equals(key.Name, "escape", StringComparison.OrdinalIgnoreCase) || slot == ControlSlots.Pause) Bind(key.Name);
            Stop();
            return;
        }
    }

    /// <summary>Binds that key to the line's action and says what moved.</summary>
    public void Bind(string key)
    {
        string before = BindingOverrides.Current(slot);
        var displaced = BindingOverrides.Assign(ControlSlots.Keyboard, slot, key);
        answer.Text = displaced == null ? ""
            : $"{KeyLabel(key)} {words.GetText("Swapped")} {words.GetText(ControlSlots.TextId(displaced))}: {words.GetText(ControlSlots.TextId(displaced))} {words.GetText("NowHas")} {KeyLabel(before)}";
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
        valueLabel.Text = KeyLabel(BindingOverrides.Current(slot));
    }

    /// <summary>A key's name as a player reads it: "leftShift" is "Left Shift", "e" is "E".</summary>
    public static string KeyLabel(string key)
    {
        var text = new StringBuilder(key.Length + 4);
        for (int i = 0; i < key.Length; i++)
        {
            char c = key[i];
            if (i == 0) c = char.ToUpperInvariant(c);
            else if (char.IsUpper(c) || (char.IsDigit(c) && !char.IsDigit(key[i - 1]))) text.Append(' ');
            text.Append(c);
        }
        return text.ToString();
    }
}
