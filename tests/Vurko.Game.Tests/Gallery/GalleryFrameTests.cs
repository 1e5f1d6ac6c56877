using Vurko.Game.Content.Scenes.Gallery;

namespace Vurko.Game.Tests.Gallery;

[Collection(AllocationCounts.Name)]
public sealed class GalleryFrameTests
{
    [Fact]
    public void Between_lighting_the_candle_and_putting_it_out_the_gallery_allocates_nothing()
    {
        using var w = new GalleryWorld();
        // One whole lap first, so every clip, cue and sound has been met once; then from the candle
        // lit (switching objects on is the scene's business, not the frame's) to just before it goes out.
        w.Engine.StepSeconds(TimelineExhibit.Duration + 1.5f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        w.Engine.StepSeconds(5.5f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated} bytes over 330 frames");
    }
}
