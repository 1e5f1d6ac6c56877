using System.Runtime.CompilerServices;

namespace Vurko.Game.Content.Sounds;

/// <summary>A sine lookup with linear interpolation: much cheaper than Math.Sin in the long drones.</summary>
public static class SineTable
{
    const int Size = 4096;
    static readonly float[] table = Build();

    static float[] Build()
    {
        var t = new float[Size + 1];
        for (int i = 0; i <= Size; i++) t[i] = (float)Math.Sin(2.0 * Math.PI * i / Size);
        return t;
    }

    /// <summary>sin(2π·phase) for a phase in turns; any phase, negative included, wraps.</summary>
    // Called millions of times while the game starts, before the runtime would optimise it: compiled optimised at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float At(double phase) => AtTurn(phase - Math.Floor(phase));

    /// <summary>sin(2π·phase) for a phase already in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float AtTurn(double phase)
    {
        double x = phase * Size;
        int i = (int)x;
        float f = (float)(x - i);
        // A phase that rounded up to exactly 1 reads the table's start, which is the same point.
        i &= Size - 1;
        float[] t = table;
        float a = t[i];
        return a + (t[i + 1] - a) * f;
    }
}
