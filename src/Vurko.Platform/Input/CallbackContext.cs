using System.Numerics;

namespace Vurko.Platform.Input;

/// <summary>What an action's started, performed or canceled event hands its listeners.</summary>
public readonly struct CallbackContext
{
    readonly InputAction? action;
    readonly Vector2 value;

    internal CallbackContext(InputAction action, InputActionPhase phase, Vector2 value)
    {
        this.action = action;
        Phase = phase;
        this.value = value;
    }

    public InputAction Action => action ?? throw new InvalidOperationException("This callback context belongs to no action.");

    public InputActionPhase Phase { get; }

    public bool Started => Phase == InputActionPhase.Started;

    public bool Performed => Phase == InputActionPhase.Performed;

    public bool Canceled => Phase == InputActionPhase.Canceled;

    /// <summary>The action's value when the event fired: a <see cref="Vector2"/> or a <see cref="float"/>, as the action reads.</summary>
    public T ReadValue<T>() where T : struct => Action.ValueAs<T>(value);

    public bool ReadValueAsButton() => value.Length() >= InputAction.PressPoint;
}
