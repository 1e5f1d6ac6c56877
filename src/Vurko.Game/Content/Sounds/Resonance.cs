namespace Vurko.Game.Content.Sounds;

/// <summary>One resonance of a body (a door leaf, a hinge, a rope's fibres): centre, sharpness and level.</summary>
public readonly record struct Resonance(float Hz, float Q, float Gain);
