using Vurko.Platform.Scenes;

namespace Vurko.Platform.UI;

/// <summary>
/// A control the player presses: it can be switched off (<see cref="Interactable"/>), and it tints
/// its target graphic by its state (normal, highlighted under the pointer, pressed, disabled).
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    RectTransform? rect;
    bool pointerInside;
    bool pointerDown;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state tint; the one on the same object unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The state as of the last pointer event or layout.</summary>
    public SelectionState State { get; private set; }

    public RectTransform RectTransform => rect ??= RectTransform.Of(GameObject);

    /// <summary>True while a pointer that came down on it is still down.</summary>
    public bool IsPressed => pointerDown;

    /// <summary>Whether it reacts now: switched on itself, active, and not locked by a group above.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    protected internal override void Awake()
    {
        RectTransform.ownWidget ??= this;
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void OnEnable()
    {
        GameObject.Scene.GetSystem<UiSystem>().Add(this);
        RefreshState();
    }

    protected internal override void OnDisable()
    {
        GameObject.Scene.GetSystem<UiSystem>().Remove(this);
        pointerInside = false;
        pointerDown = false;
        RefreshState();
    }

    protected internal override void OnDestroy()
    {
        if (rect != null && rect.ownWidget == this) rect.ownWidget = null;
    }

    public virtual void OnPointerDown(PointerEvent eventData)
    {
        if (!IsInteractable()) return;
        pointerDown = true;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEvent eventData)
    {
        pointerDown = false;
        RefreshState();
    }

    public void OnPointerEnter(PointerEvent eventData)
    {
        pointerInside = true;
        RefreshState();
    }

    public void OnPointerExit(PointerEvent eventData)
    {
        pointerInside = false;
        RefreshState();
    }

    /// <summary>Works out the state and tints the target graphic with it.</summary>
    internal void RefreshState() => ApplyState(IsInteractable());

    /// <summary>The layout's pass, with the groups' verdict it has just worked out.</summary>
    internal void ApplyState(bool interactable)
    {
        State = !interactable || !Interactable ? SelectionState.Disabled
            : pointerDown && pointerInside ? SelectionState.Pressed
            : pointerInside ? SelectionState.Highlighted
            : SelectionState.Normal;
        if (TargetGraphic != null) TargetGraphic.Tint = Colors.For(State);
    }
}
