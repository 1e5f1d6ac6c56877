using Vurko.Platform.Scenes;

namespace Vurko.Platform.Input;

/// <summary>Holds the action set a player object reads; switching it on enables the set's actions.</summary>
public sealed class PlayerInput : Component
{
    InputActionAsset? actions;

    public InputActionAsset? Actions
    {
        get => actions;
        set
        {
            actions = value;
            if (IsActiveAndEnabled) actions?.Enable();
        }
    }

    protected internal override void OnEnable() => actions?.Enable();
}
