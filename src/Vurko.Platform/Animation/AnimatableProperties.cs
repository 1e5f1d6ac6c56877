using Vurko.Platform.Scenes;

namespace Vurko.Platform.Animation;

/// <summary>
/// The registry of animatable properties beyond the transform. The object's active flag is built
/// in, and "TypeName.enabled" works for any component; other modules register their own names
/// (the interface its colours and alphas, rendering the camera's field of view).
/// </summary>
public static class AnimatableProperties
{
    const string EnabledSuffix = ".enabled";
    static readonly Dictionary<string, IAnimatableProperty> registered = new(StringComparer.Ordinal);

    static AnimatableProperties()
    {
        Register(AnimatedProperty.Active,
            go => v => go.SetActive(v > 0.5f),
            go => () => go.ActiveSelf ? 1f : 0f);
    }

    /// <summary>Adds or replaces a property under its name.</summary>
    public static void Register(IAnimatableProperty property)
    {
        lock (registered) registered[property.Name] = property;
    }

    /// <summary>
    /// Adds a property by its resolvers: <paramref name="setter"/> finds the writer on an object
    /// (null when the object has no such thing), <paramref name="getter"/> its current value.
    /// </summary>
    public static void Register(string name, Func<GameObject, Action<float>?> setter, Func<GameObject, Func<float>?>? getter = null) =>
        Register(new DelegateProperty(name, setter, getter));

    public static IAnimatableProperty? Find(string name)
    {
        lock (registered)
        {
            if (registered.TryGetValue(name, out var p)) return p;
            if (name.Length > EnabledSuffix.Length && name.EndsWith(EnabledSuffix, StringComparison.Ordinal))
            {
                p = new ComponentEnabledProperty(name, name[..^EnabledSuffix.Length]);
                registered[name] = p;
                return p;
            }
            return null;
        }
    }
}
