/*
 * Tests a parameter's float value by mode; AnimatorParameterValues requires all of a transition's
 * conditions to hold.
 */
namespace Vurko.Platform.Animation;

/// <summary>One test of a parameter that a transition needs to pass.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, string Parameter, float Threshold = 0f)
{
    /// <summary>
    /// Equals and NotEqual drop the fractions of both sides, so 2.9 equals 2; an unlisted mode
    /// fails.
    /// </summary>
    internal bool Holds(float value) => Mode switch
    {
        AnimatorConditionMode.If => value != 0f,
        AnimatorConditionMode.IfNot => value == 0f,
        AnimatorConditionMode.Greater => value > Threshold,
        AnimatorConditionMode.Less => value < Threshold,
        AnimatorConditionMode.Equals => (int)value == (int)Threshold,
        AnimatorConditionMode.NotEqual => (int)value != (int)Threshold,
        _ => false,
    };
}
