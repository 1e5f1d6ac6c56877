using System.Numerics;

namespace Vurko.Platform.Audio;

/// <summary>How loud a sound is and from which side it comes, seen from the listener.</summary>
internal static class Spatializer
{
    /// <summary>The level, 0..1, of a positional sound at this distance.</summary>
    public static float Attenuation(AudioRolloffMode mode, float distance, float minDistance, float maxDistance)
    {
        float max = Math.Max(maxDistance, minDistance);
        float d = Math.Clamp(distance, minDistance, max);
        if (mode == AudioRolloffMode.Linear)
        {
            if (max <= minDistance) return distance <= minDistance ? 1f : 0f;
            return 1f - (d - minDistance) / (max - minDistance);
        }
        return d <= 0f ? 1f : minDistance / d;
    }

    /// <summary>Where a sound at this offset from the listener sits: -1 all left, 0 ahead or behind, 1 all right.</summary>
    public static float Pan(Vector3 offset, Vector3 listenerRight, float minDistance)
    {
        float distance = offset.Length();
        if (distance < 1e-5f) return 0f;
        float side = Vector3.Dot(offset, listenerRight) / distance;
        // Within the near distance the sound is around the listener's head; it moves to one side as it leaves.
        float spread = minDistance > 0f ? Math.Min(1f, distance / minDistance) : 1f;
        return Math.Clamp(side * spread, -1f, 1f);
    }

    /// <summary>Left and right levels of a mono sound at this level and pan; a centred sound is full in both ears.</summary>
    public static (float Left, float Right) Balance(float gain, float pan) =>
        (gain * Math.Min(1f, 1f - pan), gain * Math.Min(1f, 1f + pan));
}
