using System.Numerics;

namespace Vurko.Platform.Input;

/// <summary>
/// The touch screen: a fixed row of finger slots. Its own "position", "delta" and "press"
/// follow the primary touch, the finger that came down while no other was on the screen.
/// </summary>
public sealed class Touchscreen : InputDevice
{
    public const int SlotCount = 10;

    readonly TouchSlot[] slots = new TouchSlot[SlotCount];
    int primary = -1;

    internal Touchscreen() : base("Touchscreen", "Touchscreen")
    {
        PrimaryPosition = Add(new Vector2Control(this, "primaryTouch/position"));
        PrimaryDelta = Add(new Vector2Control(this, "primaryTouch/delta"));
        PrimaryPress = Add(new ButtonControl(this, "primaryTouch/press"));
        Alias("position", PrimaryPosition);
        Alias("delta", PrimaryDelta);
        Alias("press", PrimaryPress);
        for (int i = 0; i < SlotCount; i++)
        {
            var s = slots[i] = new TouchSlot(this, i);
            Add(s.Position);
            Add(s.Delta);
            Add(s.Press);
        }
    }

    /// <summary>The touch screen of the current engine, or null when the machine has none.</summary>
    public static Touchscreen? Current => Inputs.Current?.Touchscreen;

    /// <summary>Every slot, in order, whatever its phase. A span, so walking it each frame allocates nothing.</summary>
    public ReadOnlySpan<TouchSlot> Touches => slots;

    public Vector2Control PrimaryPosition { get; }

    public Vector2Control PrimaryDelta { get; }

    public ButtonControl PrimaryPress { get; }

    /// <summary>Takes the first free slot; false when every slot already holds a finger.</summary>
    internal bool Begin(int id, Vector2 position)
    {
        foreach (var s in slots)
        {
            if (s.IsHeldBy(id)) throw new InvalidOperationException($"Touch {id} is already on the screen.");
        }
        bool alone = AllFree();
        for (int i = 0; i < slots.Length; i++)
        {
            if (!slots[i].IsFree) continue;
            // The first finger on an empty screen leads; a later finger taking the leader's old slot does not.
            if (alone) primary = i;
            else if (i == primary) primary = -1;
            slots[i].Begin(id, position);
            return true;
        }
        return false;
    }

    bool AllFree()
    {
        foreach (var s in slots)
        {
            if (!s.IsFree) return false;
        }
        return true;
    }

    /// <summary>Moves a finger; a finger that found no slot is ignored.</summary>
    internal void Move(int id, Vector2 position) => Held(id)?.Move(position);

    internal void End(int id, Vector2 position, bool cancel) => Held(id)?.End(position, cancel);

    TouchSlot? Held(int id)
    {
        foreach (var s in slots)
        {
            if (s.IsHeldBy(id)) return s;
        }
        return null;
    }

    internal override void Latch()
    {
        foreach (var s in slots) s.Latch();
        if (primary < 0)
        {
            PrimaryDelta.LatchTo(Vector2.Zero);
            PrimaryPress.LatchTo(false);
            return;
        }
        var p = slots[primary];
        PrimaryPosition.LatchTo(p.Position.Value);
        PrimaryDelta.LatchTo(p.Delta.Value);
        PrimaryPress.LatchTo(p.Press.IsPressed);
    }
}
