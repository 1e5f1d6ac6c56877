namespace Vurko.Platform.Animation;

/// <summary>A clip of a blend tree and the parameter value at which it plays alone.</summary>
public sealed record BlendTreeChild(AnimationClip Clip, float Threshold);
