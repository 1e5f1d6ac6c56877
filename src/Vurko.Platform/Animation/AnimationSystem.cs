using Vurko.Platform.Scenes;

namespace Vurko.Platform.Animation;

/// <summary>The scene's animators, advanced and posed once a frame after the per-frame calls.</summary>
public sealed class AnimationSystem : SceneSystem
{
    readonly RegisteredList<Animator> animators = new();

    /// <summary>After timelines (which set triggers and switch objects on), before dolly carts and the interface.</summary>
    public override int Order => 200;

    public int AnimatorCount => animators.Count;

    internal void Add(Animator a) => animators.Add(a);

    internal void Remove(Animator a) => animators.Remove(a);

    protected internal override void OnLateUpdate()
    {
        var clock = Scene.Engine.Clock;
        for (int i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            if (a == null || !a.IsActiveAndEnabled) continue;
            a.Evaluate(a.UpdateMode == AnimatorUpdateMode.UnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
        }
        animators.Sweep();
    }
}
