using Vurko.Platform.Animation;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Timeline;

/// <summary>The scene's cut-scene players, moved on once a frame after the per-frame calls.</summary>
public sealed class TimelineSystem : SceneSystem
{
    readonly RegisteredList<PlayableDirector> directors = new();

    /// <summary>Before the animators, so a trigger a cut-scene sets plays in the same frame.</summary>
    public override int Order => 100;

    internal void Add(PlayableDirector d) => directors.Add(d);

    internal void Remove(PlayableDirector d) => directors.Remove(d);

    protected internal override void OnLateUpdate()
    {
        var clock = Scene.Engine.Clock;
        for (int i = 0; i < directors.Count; i++)
        {
            var d = directors[i];
            if (d == null || !d.IsActiveAndEnabled) continue;
            switch (d.UpdateMode)
            {
                case DirectorUpdateMode.GameTime: d.Tick(clock.DeltaTime); break;
                case DirectorUpdateMode.UnscaledGameTime: d.Tick(clock.UnscaledDeltaTime); break;
            }
        }
        directors.Sweep();
    }
}
