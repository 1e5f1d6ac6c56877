using Vurko.Platform.Scenes;
using Vurko.Platform.Timeline;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Scenes.Gallery;

/// <summary>A filled bar on the screen that follows the music box's timeline from its start to its end.</summary>
public sealed class TimelineBar : Component
{
    public PlayableDirector? Director { get; set; }

    /// <summary>The filled image that shows the playhead.</summary>
    public Image? Fill { get; set; }

    protected override void Update()
    {
        if (Director == null || Fill == null) return;
        float duration = Director.Duration;
        Fill.FillAmount = duration > 0f ? Director.Time / duration : 0f;
    }
}
