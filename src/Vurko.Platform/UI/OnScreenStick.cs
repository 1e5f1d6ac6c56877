using System.Numerics;

namespace Vurko.Platform.UI;

/// <summary>
/// The thumb stick: its knob follows the finger up to <see cref="MovementRange"/> from where it rests,
/// and the gamepad stick reads the knob's offset over that range (length at most 1). Letting go
/// puts the knob back and the stick to zero.
/// </summary>
public sealed class OnScreenStick : OnScreenControl, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    Vector2 restPosition;
    Vector2 pressPosition;
    int pointerId;
    bool rested;

    /// <summary>How far the knob travels from its rest for a full push, in canvas units.</summary>
    public float MovementRange { get; set; } = 50f;

    /// <summary>What it feeds the gamepad now.</summary>
    public Vector2 Value { get; private set; }

    public bool IsHeld { get; private set; }

    protected internal override void Start() => Rest();

    public void OnPointerDown(PointerEvent eventData)
    {
        if (IsHeld || !IsActiveAndEnabled) return;
        Rest();
        IsHeld = true;
        pointerId = eventData.PointerId;
        pressPosition = eventData.Position;
    }

    public void OnDrag(PointerEvent eventData)
    {
        if (!IsHeld || eventData.PointerId != pointerId) return;
        var offset = RectTransform.ScreenDeltaToParentUnits(eventData.Position - pressPosition);
        float range = MathF.Max(MovementRange, 1e-4f);
        float length = offset.Length();
        if (length > range) offset *= range / length;
        RectTransform.AnchoredPosition = restPosition + offset;
        Value = offset / range;
        FeedStick(Value);
    }

    public void OnPointerUp(PointerEvent eventData)
    {
        if (IsHeld && eventData.PointerId == pointerId) Release();
    }

    protected internal override void OnDisable()
    {
        if (IsHeld || Value != Vector2.Zero) Release();
    }

    void Release()
    {
        IsHeld = false;
        RectTransform.AnchoredPosition = restPosition;
        Value = Vector2.Zero;
        FeedStick(Vector2.Zero);
    }

    // The knob rests where it was authored; take it once, before it is first moved.
    void Rest()
    {
        if (rested) return;
        rested = true;
        restPosition = RectTransform.AnchoredPosition;
    }
}
