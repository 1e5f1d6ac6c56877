using System.Numerics;

namespace Vurko.Platform.Input;

/// <summary>A plain binding. Its path may name several controls (the real and the virtual gamepad); the strongest wins.</summary>
internal sealed class ControlBinding : ResolvedBinding
{
    readonly InputControl[] controls;

    public ControlBinding(InputControl[] controls)
    {
        this.controls = controls;
    }

    public override bool IsVector => controls[0].IsVector;

    public override Vector2 Read(out float magnitude)
    {
        Vector2 best = Vector2.Zero;
        magnitude = 0f;
        foreach (var c in controls)
        {
            float m = c.Magnitude;
            if (m > magnitude)
            {
                magnitude = m;
                best = c.Vector;
            }
        }
        return best;
    }
}
