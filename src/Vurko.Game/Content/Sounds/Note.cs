namespace Vurko.Game.Content.Sounds;

/// <summary>A note of a score: when it starts and how long it is held, in beats, its note number and level.</summary>
public readonly record struct Note(float Beat, float Beats, int Number, float Level = 1f);
