using Vurko.Platform.Animation;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Timeline;

/// <summary>The scene's dolly carts, moved on in game time once a frame.</summary>
public sealed class DollyCartSystem : SceneSystem
{
    readonly RegisteredList<DollyCart> carts = new();

    /// <summary>After timelines and animators, so a rig they switch on runs in the same frame.</summary>
    public override int Order => 300;

    internal void Add(DollyCart c) => carts.Add(c);

    internal void Remove(DollyCart c) => carts.Remove(c);

    protected internal override void OnLateUpdate()
    {
        float dt = Scene.Engine.Clock.DeltaTime;
        for (int i = 0; i < carts.Count; i++)
        {
            var c = carts[i];
            if (c != null && c.IsActiveAndEnabled) c.Advance(dt);
        }
        carts.Sweep();
    }
}
