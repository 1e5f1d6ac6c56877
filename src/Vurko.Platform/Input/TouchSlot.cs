using System.Numerics;

namespace Vurko.Platform.Input;

/// <summary>
/// One finger slot of the touch screen. A slot keeps its last position after the finger lifts;
/// its delta is the pixels moved since the last frame and is zero once nothing moves.
/// </summary>
public sealed class TouchSlot
{
    bool held;
    bool began;
    bool ending;
    bool canceled;
    Vector2 pendingPosition;
    Vector2 pendingDelta;

    internal TouchSlot(Touchscreen screen, int index)
    {
        Index = index;
        Position = new Vector2Control(screen, "touch" + index + "/position");
        Delta = new Vector2Control(screen, "touch" + index + "/delta");
        Press = new ButtonControl(screen, "touch" + index + "/press");
    }

    public int Index { get; }

    /// <summary>The identifier the finger was given when it touched down.</summary>
    public int TouchId { get; private set; }

    public TouchPhase Phase { get; private set; }

    public Vector2Control Position { get; }

    public Vector2Control Delta { get; }

    public ButtonControl Press { get; }

    /// <summary>True while the finger is on the screen in this frame (began, moved or stationary).</summary>
    public bool IsInProgress => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;

    /// <summary>Free for a new finger: nothing held and nothing left to report.</summary>
    internal bool IsFree => !held && !began && !ending;

    internal bool IsHeldBy(int id) => held && TouchId == id;

    internal void Begin(int id, Vector2 position)
    {
        TouchId = id;
        held = true;
        began = true;
        canceled = false;
        pendingPosition = position;
        pendingDelta = Vector2.Zero;
    }

    internal void Move(Vector2 position)
    {
        pendingDelta += position - pendingPosition;
        pendingPosition = position;
    }

    internal void End(Vector2 position, bool cancel)
    {
        Move(position);
        held = false;
        ending = true;
        canceled = cancel;
    }

    internal void Latch()
    {
        TouchPhase phase;
        if (began)
        {
            // A finger that touched and lifted within one frame still shows its touch first.
            began = false;
            phase = TouchPhase.Began;
        }
        else if (ending)
        {
            ending = false;
            phase = canceled ? TouchPhase.Canceled : TouchPhase.Ended;
        }
        else if (held)
        {
            phase = pendingDelta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
        }
        else
        {
            phase = TouchPhase.None;
        }

        Phase = phase;
        Position.LatchTo(pendingPosition);
        Delta.LatchTo(pendingDelta);
        Press.LatchTo(IsInProgress);
        pendingDelta = Vector2.Zero;
    }
}
