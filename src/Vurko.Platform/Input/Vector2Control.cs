using System.Numerics;

namespace Vurko.Platform.Input;

/// <summary>A two-axis control: a stick, a pointer position or a per-frame delta.</summary>
public sealed class Vector2Control : InputControl
{
    readonly bool accumulates;
    Vector2 pending;

    /// <param name="accumulates">Deltas add up between updates and start again from zero after each.</param>
    internal Vector2Control(InputDevice device, string name, bool accumulates = false) : base(device, name)
    {
        this.accumulates = accumulates;
    }

    public override bool IsVector => true;

    public Vector2 Value { get; private set; }

    internal override Vector2 Vector => Value;

    internal override float Magnitude => Value.Length();

    internal void Feed(Vector2 value) => pending = value;

    internal void Accumulate(Vector2 amount) => pending += amount;

    internal void Latch()
    {
        Value = pending;
        if (accumulates) pending = Vector2.Zero;
    }

    internal void LatchTo(Vector2 value) => Value = value;
}
