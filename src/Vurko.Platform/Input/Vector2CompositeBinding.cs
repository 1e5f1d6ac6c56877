/*
 * Combines four groups of controls into one Vector2 and parses the text that selects this kind of
 * binding. Read takes the strongest control of each group through Part, subtracts opposite
 * directions and then applies the mode. TryParse and PartIndex are static and touch no instance,
 * so they can run before the four arrays are gathered for the constructor.
 */
using System.Globalization;
using System.Numerics;

namespace Vurko.Platform.Input;

/// <summary>
/// Four buttons (up, down, left, right) read as one stick. By default a diagonal is normalised,
/// so W+D walks at the same speed as W alone, just at 45 degrees.
/// </summary>
internal sealed class Vector2CompositeBinding : ResolvedBinding
{
    static readonly string[] PartNames = { "up", "down", "left", "right" };

    readonly Vector2CompositeMode mode;
    readonly InputControl[] up;
    readonly InputControl[] down;
    readonly InputControl[] left;
    readonly InputControl[] right;

    public Vector2CompositeBinding(Vector2CompositeMode mode, InputControl[] up, InputControl[] down, InputControl[] left, InputControl[] right)
    {
        this.mode = mode;
        this.up = up;
        this.down = down;
        this.left = left;
        this.right = right;
    }

    public override bool IsVector => true;

    public override Vector2 Read(out float magnitude)
    {
        bool digital = mode != Vector2CompositeMode.Analog;
        // Opposite directions cancel: left and right both pressed give x = 0, and in Analog mode
        // right 1 with left 0.25 gives 0.75.
        var v = new Vector2(Part(right, digital) - Part(left, digital), Part(up, digital) - Part(down, digital));
        // Zero is skipped because normalising it would give NaN. Up and right give (1, 1),
        // shortened here to about (0.707, 0.707) with magnitude 1; Digital mode keeps 1.414.
        if (mode == Vector2CompositeMode.DigitalNormalized && v != Vector2.Zero) v = Vector2.Normalize(v);
        magnitude = v.Length();
        return v;
    }

    /// <summary>
    /// Several controls on one part don't add up, the strongest wins, and a part with no controls
    /// reads 0.
    /// </summary>
    static float Part(InputControl[] controls, bool digital)
    {
        float best = 0f;
        foreach (var c in controls) best = MathF.Max(best, c.Magnitude);
        if (digital) return best >= InputAction.PressPoint ? 1f : 0f;
        return best;
    }

    /// <summary>The index of a part name (up 0, down 1, left 2, right 3), or -1.</summary>
    public static int PartIndex(string? name)
    {
        for (int i = 0; i < PartNames.Length; i++)
        {
            if (ControlPath.Same(PartNames[i], name)) return i;
        }
        return -1;
    }

    /// <summary>Reads "2DVector" or "Dpad", with an optional "(mode=N)".</summary>
    public static bool TryParse(string? path, out Vector2CompositeMode mode)
    {
        // Set before the first return, so every failure, and a path without arguments, leaves
        // DigitalNormalized.
        mode = Vector2CompositeMode.DigitalNormalized;
        if (path == null) return false;
        var p = path.AsSpan().Trim();
        var kind = p;
        var args = ReadOnlySpan<char>.Empty;
        int open = p.IndexOf('(');
        if (open >= 0)
        {
            // A found parenthesis means p isn't empty, so p[^1] is valid.
            if (p[^1] != ')') return false;
            kind = p[..open].Trim();
            args = p[(open + 1)..^1].Trim();
        }
        if (!kind.Equals("2DVector", StringComparison.OrdinalIgnoreCase) && !kind.Equals("Dpad", StringComparison.OrdinalIgnoreCase)) return false;
        if (args.IsEmpty) return true;
        int eq = args.IndexOf('=');
        if (eq < 0 || !args[..eq].Trim().Equals("mode", StringComparison.OrdinalIgnoreCase)) return false;
        // The cast below accepts any integer, so the range is checked here; "2DVector(mode=2)"
        // gives Analog, while mode=3 is refused.
        if (!int.TryParse(args[(eq + 1)..].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int m) || m < 0 || m > 2) return false;
        mode = (Vector2CompositeMode)m;
        return true;
    }
}
