namespace Vurko.Game.Content.Sounds;

/// <summary>One ringing mode of a struck body: frequency, starting level, time to fall by e (seconds), starting phase in turns.</summary>
public readonly record struct Mode(float Hz, float Amplitude, float Decay, float Phase = 0f);
