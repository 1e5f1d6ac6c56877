namespace Vurko.Platform.Animation;

public enum AnimatorParameterType
{
    Real,
    Whole,
    Bool,

    /// <summary>A bool that the transition it fires switches off again.</summary>
    Trigger,
}
