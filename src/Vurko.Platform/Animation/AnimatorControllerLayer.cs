namespace Vurko.Platform.Animation;

/// <summary>
/// A layer of a controller. Its pose overrides the layers below it by its weight, for the values
/// it animates; the first layer always counts in full.
/// </summary>
public sealed class AnimatorControllerLayer
{
    internal AnimatorControllerLayer(string name, float defaultWeight)
    {
        Name = name;
        DefaultWeight = defaultWeight;
    }

    public string Name { get; }

    public float DefaultWeight { get; set; }

    public AnimatorStateMachine StateMachine { get; } = new();

    public AnimatorState AddState(string name, Motion? motion = null) => StateMachine.AddState(name, motion);

    public override string ToString() => Name;
}
