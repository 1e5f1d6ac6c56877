using System.Text;
using Vurko.Platform.Input;

/// <summary>
/// A line of the keys page: the action and its key. Chosen, it waits for the next key (Esc leaves it
/// as it was, except on the pause line, whose key Esc may be).
/// </summary>
public class BindingRow : ListeningRow
{
    protected override IReadOnlyList<BindingSlot> Slots => ControlSlots.Keyboard;

    protected override string PromptId => "PressKey";

    protected override string Label(string control) => KeyLabel(control);

    protected override string? Heard(InputDevices devices, out bool cancelled)
    {
        cancelled = false;
        foreach (var control in devices.Keyboard.Controls)
        {
            if (control is not ButtonControl key || !key.WasPressedThisFrame) continue;
            if (!string.Equals(key.Name, "escape", StringComparison.OrdinalIgnoreCase) || slot == ControlSlots.Pause) return key.Name;
            cancelled = true;
            return null;
        }
        return null;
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
