/*
 * Pairs a single PointerEvent, made once for the given id, with the objects tied to that pointer's
 * press, so both can be cleared together.
 */
using Vurko.Platform.Scenes;

namespace Vurko.Platform.UI;

/// <summary>One pointer's state between its events: which handlers took its press.</summary>
internal sealed class PointerSlot
{
    public PointerSlot(int id) => Event = new PointerEvent(id);

    public PointerEvent Event { get; }

    public bool InUse;
    public bool KnowsPosition;
    public GameObject? Down;
    public GameObject? Up;
    public GameObject? Click;
    public GameObject? Drag;

    /// <summary>
    /// Leaves InUse, KnowsPosition and the rest of Event as they were; only the press is dropped,
    /// not the slot.
    /// </summary>
    public void ForgetPress()
    {
        Down = null;
        Up = null;
        Click = null;
        Drag = null;
        Event.IsPressed = false;
        Event.PressTarget = null;
    }
}
