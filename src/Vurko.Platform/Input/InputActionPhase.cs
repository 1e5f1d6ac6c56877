/*
 * Lists the states of an action; a default value is Disabled.
 */
namespace Vurko.Platform.Input;

public enum InputActionPhase
{
    Disabled,
    Waiting,
    Started,
    Performed,
    Canceled,
}
