using Vurko.Platform.Scenes;

namespace Vurko.Platform.Animation;

/// <summary>
/// A float that clips can animate on an object beyond its transform: an image's alpha, a group's
/// alpha, a camera's field of view, an active or enabled flag. Modules register theirs in
/// <see cref="AnimatableProperties"/>.
/// </summary>
public interface IAnimatableProperty
{
    /// <summary>The name clips use, e.g. "CanvasGroup.alpha".</summary>
    string Name { get; }

    /// <summary>The writer of this property on the object, or null when the object has nothing of the kind.</summary>
    Action<float>? BindSetter(GameObject target);

    /// <summary>Reads the value the object has before any animation, so layers and fades can blend from it; null if it cannot be read.</summary>
    Func<float>? BindGetter(GameObject target);
}
