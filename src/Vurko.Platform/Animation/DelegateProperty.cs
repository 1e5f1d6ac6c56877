/*
 * Forwards each bind to the function supplied at construction, which decides per object whether
 * there is anything to animate.
 */
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Animation;

/// <summary>A property registered as a pair of resolver functions.</summary>
internal sealed class DelegateProperty : IAnimatableProperty
{
    readonly Func<GameObject, Action<float>?> setter;
    readonly Func<GameObject, Func<float>?>? getter;

    public DelegateProperty(string name, Func<GameObject, Action<float>?> setter, Func<GameObject, Func<float>?>? getter)
    {
        Name = name;
        this.setter = setter;
        this.getter = getter;
    }

    public string Name { get; }

    public Action<float>? BindSetter(GameObject target) => setter(target);

    /// <summary>
    /// Without a getter function this returns null, the same answer as for a value that cannot be
    /// read.
    /// </summary>
    public Func<float>? BindGetter(GameObject target) => getter?.Invoke(target);
}
