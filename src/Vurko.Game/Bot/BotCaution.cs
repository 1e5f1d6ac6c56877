using System.Numerics;

namespace Vurko.Game.Bot;

/// <summary>
/// When a careful player comes out of a hiding place: from what they have seen and heard of the
/// doll, never from where it really is.
/// </summary>
public static class BotCaution
{
    /// <summary>A walk shorter than this from where the doll was heard, it is about to feel or see the player.</summary>
    public const float TooClose = 8f;

    /// <summary>The doll feels the player this near, through walls and behind its back.</summary>
    public const float Feels = 2f;

    /// <summary>
    /// Safe to come out: no chase, and the doll unheard, or heard only well round by the doors
    /// (<paramref name="wayToDoll"/> is how far the player would walk to where it was heard) and out of sight.
    /// </summary>
    public static bool OutOfTheWay(BotWatch watch, float wayToDoll) =>
        !watch.Chasing && (!watch.Sensed || !watch.InSight && wayToDoll > TooClose + 2f);

    /// <summary>
    /// After a long wait: out unless the doll is in sight or just by the door, since a doll that walks
    /// the player's floor is never gone for good.
    /// </summary>
    public static bool NotByTheDoor(BotWatch watch, float wayToDoll) =>
        !watch.Chasing && !watch.InSight && (!watch.Sensed || wayToDoll > Feels + 3f);

    /// <summary>Nearer than this the doll, facing the player, sees them along a clear line.</summary>
    public const float Wary = 12f;

    /// <summary>A way on that passes the doll nearer than this goes within its feel of the player.</summary>
    public const float Brush = Feels + 0.8f;

    /// <summary>The doll looks this many degrees either side of where it faces, and a little more as it turns its head.</summary>
    public const float Glance = 70f;

    /// <summary>
    /// The doll is in sight, not yet after the player, and faces them from <paramref name="body"/>'s
    /// side within <see cref="Wary"/>, or the way on (<paramref name="wayAhead"/>, how near it passes the doll)
    /// brushes past it: back into hiding before it notices them, rather than walk on into its view or its
    /// reach. One that looks away is passed by at a distance.
    /// </summary>
    public static bool Spotted(BotWatch watch, Vector3 body, float wayAhead = float.PositiveInfinity)
    {
        if (watch.Chasing || !watch.InSight || !watch.Sensed || watch.Known is not { } at) return false;
        var to = new Vector2(body.X - at.X, body.Z - at.Z);
        float d = to.Length();
        if (d > Wary) return false;
        if (d < 1e-3f) return true;
        // Its back turned, but the way on brushes past it: it would feel the player going by.
        if (wayAhead < Brush) return true;
        return Vector2.Dot(watch.Facing, to / d) >= MathF.Cos(Glance * MathF.PI / 180f);
    }
}
