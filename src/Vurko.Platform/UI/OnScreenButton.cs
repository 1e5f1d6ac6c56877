namespace Vurko.Platform.UI;

/// <summary>
/// An on-screen button that holds a gamepad button down while a finger is on it. Switched off, it
/// lets go at once and feeds nothing more (the run button while running is blocked).
/// </summary>
public sealed class OnScreenButton : OnScreenControl, IPointerDownHandler, IPointerUpHandler
{
    int pointerId;

    public bool IsPressed { get; private set; }

    public void OnPointerDown(PointerEvent eventData)
    {
        if (IsPressed || !IsActiveAndEnabled) return;
        IsPressed = true;
        pointerId = eventData.PointerId;
        FeedButton(true);
    }

    public void OnPointerUp(PointerEvent eventData)
    {
        if (IsPressed && eventData.PointerId == pointerId) Release();
    }

    protected internal override void OnDisable()
    {
        if (IsPressed) Release();
    }

    void Release()
    {
        IsPressed = false;
        FeedButton(false);
    }
}
