namespace Vurko.Game.Content.Sounds;

/// <summary>
/// The music box's waltz in A minor, eight bars of three beats. The credits quote it, and the game-over
/// sting ends on its first notes, so the tune follows the player out of the house.
/// </summary>
internal static class MusicBoxMotif
{
    public const int BeatsPerBar = 3;
    public const int Bars = 8;

    /// <summary>The tune, in the comb's middle and upper register.</summary>
    public static readonly Note[] Melody =
    {
        new(0f, 1f, 76), new(1f, 1f, 81), new(2f, 1f, 83),
        new(3f, 2f, 84), new(5f, 0.5f, 83), new(5.5f, 0.5f, 81),
        new(6f, 1f, 80), new(7f, 1f, 76), new(8f, 1f, 83),
        new(9f, 3f, 81),
        new(12f, 1f, 77), new(13f, 1f, 81), new(14f, 1f, 84),
        new(15f, 2f, 86), new(17f, 0.5f, 84), new(17.5f, 0.5f, 83),
        new(18f, 1f, 84), new(19f, 1f, 83), new(20f, 1f, 80),
        new(21f, 3f, 81),
    };

    /// <summary>Per bar: the bass note and the two chord tones under the tune (Am F E Am F Dm E Am).</summary>
    public static readonly (int Bass, int Low, int High)[] Chords =
    {
        (57, 60, 64), (53, 57, 60), (52, 56, 59), (57, 60, 64),
        (53, 57, 60), (50, 53, 57), (52, 56, 59), (57, 60, 64),
    };
}
