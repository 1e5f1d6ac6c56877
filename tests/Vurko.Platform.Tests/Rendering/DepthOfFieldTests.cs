/*
 * Checks that DepthOfField gives no blur at the focus distance and more blur away from it on both
 * sides, and that a PostProcessProfile returns its own effect objects by type.
 */
using Vurko.Platform.Rendering;

namespace Vurko.Platform.Tests.Rendering;

public class DepthOfFieldTests
{
    [Fact]
    public void The_focus_plane_is_sharp_and_blur_grows_away_from_it()
    {
        var dof = new DepthOfField { FocusDistance = 3f, Aperture = 2.8f, FocalLength = 50f };
        Assert.Equal(0f, dof.BlurFraction(3f), 6);
        Assert.True(dof.BlurFraction(10f) > dof.BlurFraction(5f));
        // On the near side the order turns round: 1 is farther from the focus at 3 than 2 is.
        Assert.True(dof.BlurFraction(1f) > dof.BlurFraction(2f));
    }

    [Fact]
    public void The_pause_blur_with_a_near_focus_covers_a_large_part_of_the_picture()
    {
        var pause = new DepthOfField { Enabled = true, FocusDistance = 0.1f, Aperture = 5.6f, FocalLength = 50f };
        // With the focus at 0.1, a point at 3 lies far behind the sharp plane; the default
        // settings must leave that same point almost sharp.
        Assert.True(pause.BlurFraction(3f) > 0.05f);
        var defaults = new DepthOfField();
        Assert.True(defaults.BlurFraction(3f) < 0.01f);
    }

    [Fact]
    public void A_profile_hands_out_its_effects_by_kind()
    {
        var profile = new PostProcessProfile();
        Assert.Same(profile.DepthOfField, profile.GetSetting<DepthOfField>());
        Assert.True(profile.TryGetSettings<AutoExposure>(out var ae));
        Assert.Same(profile.AutoExposure, ae);
        // The depth of field of a new profile is off until someone enables it.
        Assert.False(profile.DepthOfField.Enabled);
    }
}
