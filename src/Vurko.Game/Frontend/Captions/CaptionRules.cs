using System.Numerics;

/// <summary>The sounds that matter to a player who cannot hear them, and the side they come from.</summary>
public static class CaptionRules
{
    /// <summary>The doll's steps are worth a caption only this close (metres).</summary>
    public const float StepsNear = 8f;

    /// <summary>Closer than this a sound is on top of the player: no side to show.</summary>
    public const float Beside = 1f;

    /// <summary>The caption's text ID for a sound, or null for a sound that gets none.</summary>
    public static string? For(string clip, bool fromTheDollsFeet, float distance)
    {
        if (clip.StartsWith("footstep_", StringComparison.Ordinal)) return fromTheDollsFeet && distance <= StepsNear ? "Steps" : null;
        return clip switch
        {
            "doll_laugh" => "Laugh",
            "doll_stab" => "Stab",
            "door_open" or "door_close" or "door_locked" or "door_unlock" => "Door",
            "noise_trap" or "board_squeak" => "Trap",
            _ => null,
        };
    }

    /// <summary>
    /// Where a positional sound lies for the listener: left, right, ahead or behind, by the larger of
    /// its two sides. A flat sound, or one on top of the listener, has no side.
    /// </summary>
    public static CaptionSide Side(bool positional, Vector3 offset, Vector3 listenerRight, Vector3 listenerForward)
    {
        var flat = new Vector3(offset.X, 0f, offset.Z);
        if (!positional || flat.Length() < Beside) return CaptionSide.None;
        float side = Vector3.Dot(flat, Flat(listenerRight)), ahead = Vector3.Dot(flat, Flat(listenerForward));
        if (MathF.Abs(side) >= MathF.Abs(ahead)) return side > 0f ? CaptionSide.Right : CaptionSide.Left;
        return ahead > 0f ? CaptionSide.Ahead : CaptionSide.Behind;
    }

    static Vector3 Flat(Vector3 v)
    {
        var f = new Vector3(v.X, 0f, v.Z);
        float n = f.Length();
        return n > 1e-5f ? f / n : Vector3.Zero;
    }
}

public enum CaptionSide
{
    None,
    Left,
    Right,
    Ahead,
    Behind,
}
