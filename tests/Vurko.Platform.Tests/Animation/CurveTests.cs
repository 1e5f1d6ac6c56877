using Vurko.Platform.Animation;

namespace Vurko.Platform.Tests.Animation;

public class CurveTests
{
    public static TheoryData<string, float, float> Samples => new()
    {
        // Straight lines are exact between keys and hold beyond the ends.
        { "linear", -1f, 0f },
        { "linear", 0.25f, 2.5f },
        { "linear", 3f, 10f },
        // Steps hold each value until the next key.
        { "steps", 0.99f, 1f },
        { "steps", 1f, 5f },
        // Eased keys are flat at both ends and pass the middle at half way.
        { "ease", 0.5f, 5f },
        { "ease", 0.1f, 0.28f },
        // A smooth key where the curve levels off stays flat, so it never rises past the plateau.
        { "plateau", 1.5f, 10f },
        { "plateau", 0.5f, 5f },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Curves_pass_through_their_keys_in_their_modes(string kind, float t, float expected)
    {
        var curve = kind switch
        {
            "linear" => AnimationCurve.Linear(0f, 0f, 1f, 10f),
            "steps" => AnimationCurve.Steps((0f, 1f), (1f, 5f), (2f, 5f)),
            "ease" => AnimationCurve.EaseInOut(0f, 0f, 1f, 10f),
            _ => AnimationCurve.Smooth((0f, 0f), (1f, 10f), (2f, 10f)),
        };
        Assert.Equal(expected, curve.Evaluate(t), 3);
    }

    [Fact]
    public void Free_tangents_set_the_slope_at_a_key()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(1f, 0f, 4f, 0f));
        float slope = (curve.Evaluate(0.001f) - curve.Evaluate(0f)) / 0.001f;
        Assert.Equal(4f, slope, 1);
    }
}
