/*
 * Checks how QualitySettings picks a level, announces changes and grades its three levels. The
 * level and the Changed event are static and outlive a test, so Dispose puts the default level
 * back and the event test removes its own handler.
 */
using Vurko.Platform.Rendering;

namespace Vurko.Platform.Tests.Rendering;

public sealed class QualitySettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards, so this runs
    /// after each row of the theory too.
    /// </summary>
    public void Dispose() => QualitySettings.SetQualityLevel(QualitySettings.Default);

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(7, 2)]
    public void Levels_outside_the_range_take_the_nearest(int asked, int expected)
    {
        QualitySettings.SetQualityLevel(asked);
        Assert.Equal(expected, QualitySettings.Level);
        Assert.Same(QualitySettings.Levels[expected], QualitySettings.Current);
    }

    [Fact]
    public void High_then_medium_leaves_medium_and_only_real_changes_are_announced()
    {
        var heard = new List<int>();
        void Hear(int level) => heard.Add(level);
        // Set before subscribing, so the start is known and this change is not heard.
        QualitySettings.SetQualityLevel(0);
        QualitySettings.Changed += Hear;
        try
        {
            QualitySettings.SetQualityLevel(2);
            QualitySettings.SetQualityLevel(1);
            QualitySettings.SetQualityLevel(1);
        }
        finally
        {
            // The event is static; a handler left behind would go on hearing the changes of later
            // tests.
            QualitySettings.Changed -= Hear;
        }
        Assert.Equal(1, QualitySettings.Level);
        // Three calls give two announcements, in order, since asking for level 1 again changes
        // nothing.
        Assert.Equal([2, 1], heard);
    }

    [Fact]
    public void Each_level_costs_more_than_the_one_below()
    {
        var low = QualitySettings.Of(0);
        var mid = QualitySettings.Of(1);
        var high = QualitySettings.Of(2);
        // Render scale is compared only between low and medium; the light count has to rise at
        // both steps.
        Assert.True(low.RenderScale < mid.RenderScale);
        Assert.True(low.MaxLights < mid.MaxLights && mid.MaxLights < high.MaxLights);
        Assert.False(mid.TorchShadows);
        Assert.True(high.TorchShadows && high.ShadowMapSize > 0);
        // Low gives up the fog and the noise and scales up in blocks; the others keep the look whole.
        Assert.False(low.Fog || low.Dither || !low.BlockyScaleUp);
        Assert.True(mid.Fog && mid.Dither && high.Fog && high.Dither);
        Assert.False(mid.BlockyScaleUp || high.BlockyScaleUp);
    }
}
