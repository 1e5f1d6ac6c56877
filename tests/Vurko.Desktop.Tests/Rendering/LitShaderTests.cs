/*
 * Checks how the lit shader's build is chosen and written. LitShader.For narrows a frame's
 * features to those one draw needs, and ShaderSources.LitFragment gives the source for a set of
 * features.
 */
using Vurko.Desktop.Rendering;

namespace Vurko.Desktop.Tests.Rendering;

public class LitShaderTests
{
    /// <summary>
    /// These parts go together when the beam misses a draw; those in Air stay wherever it is.
    /// </summary>
    const int Beam = (int)(LitFeatures.Torch | LitFeatures.Cookie | LitFeatures.Shadow);
    const int Air = (int)(LitFeatures.Fog | LitFeatures.Dither);

    [Theory]
    [InlineData(Beam | Air, true, Beam | Air)]
    [InlineData(Beam | Air, false, Air)]
    [InlineData((int)(LitFeatures.Torch | LitFeatures.Cookie), false, 0)]
    // No torch this frame: its cookie and shadow have no beam to shape, wherever the draw is.
    [InlineData((int)(LitFeatures.Cookie | LitFeatures.Shadow | LitFeatures.Fog), true, (int)LitFeatures.Fog)]
    public void A_draw_out_of_the_torch_beam_takes_the_build_without_it(int frame, bool reaches, int expected)
    {
        Assert.Equal((LitFeatures)expected, LitShader.For((LitFeatures)frame, reaches));
    }

    [Fact]
    public void Each_build_switches_every_part_on_or_off_once()
    {
        // Counts through the flag combinations as plain numbers, from no feature upwards.
        for (int f = 0; f < LitFeaturesExtensions.Count; f++)
        {
            var features = (LitFeatures)f;
            var source = ShaderSources.LitFragment(features);
            foreach (var (name, bit) in new[] { ("TORCH", LitFeatures.Torch), ("FOG", LitFeatures.Fog), ("DITHER", LitFeatures.Dither) })
            {
                string on = (features & bit) != 0 ? "1" : "0";
                // The space after the name keeps a longer name with the same beginning from being
                // counted.
                Assert.Single(source.Split('\n'), line => line.StartsWith($"#define {name} ", StringComparison.Ordinal));
                Assert.Contains($"#define {name} {on}\n", source);
            }
            // GLSL wants the version ahead of the defines.
            Assert.StartsWith("#version 330\n", source);
        }
    }
}
