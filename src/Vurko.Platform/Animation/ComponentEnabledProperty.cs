/*
 * Drives a component's on/off flag from a float, searching the object once per bind; the returned
 * delegate keeps the component it found.
 */
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Animation;

/// <summary>"TypeName.enabled": the enabled flag of the first component of that type name on the object.</summary>
internal sealed class ComponentEnabledProperty : IAnimatableProperty
{
    readonly string typeName;

    public ComponentEnabledProperty(string name, string typeName)
    {
        Name = name;
        this.typeName = typeName;
    }

    public string Name { get; }

    public Action<float>? BindSetter(GameObject target)
    {
        var c = Find(target);
        // Exactly 0.5 counts as off; 0.51 is on.
        return c == null ? null : v => c.Enabled = v > 0.5f;
    }

    public Func<float>? BindGetter(GameObject target)
    {
        var c = Find(target);
        return c == null ? null : () => c.Enabled ? 1f : 0f;
    }

    Component? Find(GameObject target)
    {
        foreach (var c in target.Components)
        {
            // Matches the exact runtime type's short name, so a base class name does not find a
            // subclass.
            if (!c.IsDestroyed && c.GetType().Name == typeName) return c;
        }
        return null;
    }
}
