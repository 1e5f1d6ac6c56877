namespace Vurko.Platform.Scenes;

/// <summary>
/// One call of a scene event, as the scene wires it: the target object, the component on it (or the
/// object itself), the operation and its argument. Readable, so a data test can check what a scene
/// binds; invokable, so the event runs it.
/// </summary>
public sealed class SceneCall
{
    /// <summary>The name used in <see cref="ComponentName"/> for a call on the object itself.</summary>
    public const string ObjectTarget = "GameObject";

    readonly Action invoke;

    internal SceneCall(GameObject target, Component? component, string operation, object? argument, Action invoke)
    {
        Target = target;
        TargetComponent = component;
        ComponentName = component?.GetType().Name ?? ObjectTarget;
        Operation = operation;
        Argument = argument;
        this.invoke = invoke;
    }

    public GameObject Target { get; }

    /// <summary>The component called, or null for an operation on the object (SetActive).</summary>
    public Component? TargetComponent { get; }

    public string ComponentName { get; }

    public string Operation { get; }

    public object? Argument { get; }

    /// <summary>False once the target (its object or its component) has been removed from the scene.</summary>
    public bool TargetAlive =>
        !Target.IsDestroyed && !Target.PendingDestroy &&
        (TargetComponent == null || Component.Alive(TargetComponent));

    /// <summary>Runs the call; a removed target is skipped, as a wire to nothing does nothing.</summary>
    public void Invoke()
    {
        if (TargetAlive) invoke();
    }

    public override string ToString() =>
        Argument == null ? $"{Target.Name}.{ComponentName}.{Operation}()" : $"{Target.Name}.{ComponentName}.{Operation}({Argument})";
}
