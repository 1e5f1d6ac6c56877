using Vurko.Platform.UI;

namespace Vurko.Platform.Tests.UI;

public static class RectAssert
{
    /// <summary>Equal to within a hundredth of a pixel, edge by edge.</summary>
    public static void Near(UiRect expected, UiRect actual, float tolerance = 0.01f)
    {
        bool near = MathF.Abs(expected.X - actual.X) <= tolerance && MathF.Abs(expected.Y - actual.Y) <= tolerance
            && MathF.Abs(expected.Width - actual.Width) <= tolerance && MathF.Abs(expected.Height - actual.Height) <= tolerance;
        Assert.True(near, $"expected {expected}, got {actual}");
    }
}
