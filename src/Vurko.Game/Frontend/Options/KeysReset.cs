using Vurko.Platform.Input;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

/// <summary>Gives every key back to the one the game ships with.</summary>
public class KeysReset : Component
{
    public TextLabel answer = null!;

    public void ResetAll()
    {
        BindingOverrides.Reset(ControlSlots.Keyboard);
        answer.Text = "";
    }
}
