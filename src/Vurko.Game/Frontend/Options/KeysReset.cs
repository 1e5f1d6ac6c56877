using Vurko.Platform.Input;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

/// <summary>Gives every key (or every pad button) of its page back to the one the game ships with.</summary>
public class KeysReset : Component
{
    public TextLabel answer = null!;
    public IReadOnlyList<BindingSlot> slots = ControlSlots.Keyboard;

    public void ResetAll()
    {
        BindingOverrides.Reset(slots);
        answer.Text = "";
    }
}
