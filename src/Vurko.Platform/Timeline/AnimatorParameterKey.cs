using Vurko.Platform.Animation;

namespace Vurko.Platform.Timeline;

/// <summary>At <see cref="Time"/>, an animator parameter is set: a trigger fired, or a bool, int or float given a value.</summary>
public readonly record struct AnimatorParameterKey(float Time, string Parameter, AnimatorParameterType Type, float Value = 0f);
