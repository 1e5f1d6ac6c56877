namespace Vurko.Game.Content.Sounds;

/// <summary>
/// One sung or laughed syllable: when it starts and how long it is voiced (seconds), its pitch at either end,
/// its vowel as three formant centres, and its level.
/// </summary>
public readonly record struct Syllable(float Start, float Length, float PitchFrom, float PitchTo,
    float F1, float F2, float F3, float Level);
