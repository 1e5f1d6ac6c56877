using System.Runtime.CompilerServices;

namespace Vurko.Game.Content.Sounds;

/// <summary>Smooth saturation: loud hits round off instead of cracking.</summary>
public static class SoftClip
{
    /// <summary>A rational tanh: near-linear for small signals, reaching ±1 at ±3.</summary>
    public static float Process(float x)
    {
        if (x >= 3f) return 1f;
        if (x <= -3f) return -1f;
        float x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }

    /// <summary>Drives the whole buffer into the curve and scales back so quiet parts keep their level.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(float[] buffer, float drive)
    {
        float back = 1f / drive;
        for (int i = 0; i < buffer.Length; i++) buffer[i] = Process(buffer[i] * drive) * back;
    }
}
