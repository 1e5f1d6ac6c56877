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
}
