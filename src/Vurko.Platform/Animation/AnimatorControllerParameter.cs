namespace Vurko.Platform.Animation;

/// <summary>A named parameter of a controller and the value every animator starts with.</summary>
public sealed class AnimatorControllerParameter
{
    public AnimatorControllerParameter(string name, AnimatorParameterType type)
    {
        Name = name;
        Type = type;
    }

    public string Name { get; }

    public AnimatorParameterType Type { get; }

    public float DefaultFloat { get; set; }

    public int DefaultInt { get; set; }

    public bool DefaultBool { get; set; }

    /// <summary>The default as the animator stores it: bools and triggers as 0 or 1.</summary>
    internal float DefaultValue => Type switch
    {
        AnimatorParameterType.Real => DefaultFloat,
        AnimatorParameterType.Whole => DefaultInt,
        _ => DefaultBool ? 1f : 0f,
    };

    public override string ToString() => $"{Name} ({Type})";
}
