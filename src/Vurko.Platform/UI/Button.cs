namespace Vurko.Platform.UI;

/// <summary>A button: a press and a release over it, while it is interactable, is a click.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEvent eventData)
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    /// <summary>Clicks it without a pointer, as a key bound to it does. False when it cannot be clicked now.</summary>
    public bool Press()
    {
        if (!IsInteractable()) return false;
        OnClick.Invoke();
        return true;
    }
}
