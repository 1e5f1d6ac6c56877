/*
 * Checks the slider's value rules on a bare Slider, then its pointer handling in a scene laid out
 * by UiScene. The pointer tests centre a 1000 by 50 track in a 1920 by 1080 window and play a
 * press and moves through the UI system. Listeners are added after the starting values are set, so
 * the lists hold only the changes a test makes.
 */
using System.Numerics;
using Vurko.Platform.UI;

namespace Vurko.Platform.Tests.UI;

public class SliderTests
{
    [Theory]
    [InlineData(0.5f, 3f, false, 2.04f, 2.04f)]
    [InlineData(0.5f, 3f, false, 5f, 3f)]
    [InlineData(0.5f, 3f, false, -1f, 0.5f)]
    [InlineData(0f, 10f, true, 2.4f, 2f)]
    [InlineData(0f, 10f, true, 7.6f, 8f)]
    [InlineData(0f, 10f, true, 12f, 10f)]
    public void The_value_is_clamped_and_rounded(float min, float max, bool whole, float input, float expected)
    {
        // Range and rounding are set before the value because they shape it: from 0 to 10 in whole
        // numbers, 7.6 becomes 8 and 12 becomes 10.
        var slider = new Slider { MinValue = min, MaxValue = max, WholeNumbers = whole };

        slider.Value = input;

        Assert.Equal(expected, slider.Value, 5);
    }

    [Fact]
    public void Listeners_hear_each_change_once_and_nothing_for_the_same_value()
    {
        var slider = new Slider { MaxValue = 5f };
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        slider.Value = 2f;
        slider.Value = 2f;
        slider.Value = 9f;  // clamps to 5
        slider.Value = 7f;  // still 5
        // The silent setter still stores 1 but adds nothing to the list.
        slider.SetValueWithoutNotify(1f);

        Assert.Equal([2f, 5f], heard);
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void Narrowing_the_range_pulls_the_value_in_and_says_so()
    {
        // Initialisers run in order, so the range must reach 10 before 8 is set.
        var slider = new Slider { MaxValue = 10f, Value = 8f };
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        slider.MaxValue = 4f;

        Assert.Equal([4f], heard);
    }

    [Fact]
    public void Pressing_and_dragging_along_the_track_sets_the_value()
    {
        Slider? slider = null;
        RectTransform? fill = null, handle = null;
        using var ui = new UiScene(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            var back = UiScene.Image(scene, canvas, "Opacity", Vector2.Zero, new Vector2(1000f, 50f));
            slider = back.GameObject.AddComponent(new Slider { MinValue = 0f, MaxValue = 1f });
            var area = scene.CreateObject("Fill Area", back.Transform).AddComponent(new RectTransform()).Stretch();
            fill = UiScene.Image(scene, area, "Fill", Vector2.Zero, Vector2.Zero).RectTransform;
            var slide = scene.CreateObject("Handle Slide Area", back.Transform).AddComponent(new RectTransform()).Stretch();
            handle = UiScene.Image(scene, slide, "Handle", Vector2.Zero, new Vector2(40f, 0f)).RectTransform;
            slider.FillRect = fill;
            slider.HandleRect = handle;
        });
        var heard = new List<float>();
        slider!.OnValueChanged.AddListener(heard.Add);

        // The track runs from x 460 to 1460; press a quarter along, drag to the far end and beyond.
        ui.Drag(new Vector2(710f, 540f), new Vector2(1700f, 600f));
        ui.Ui.PointerUp(0, new Vector2(1700f, 600f));

        // The press alone sets a value, before any move: (710 - 460) / 1000 = 0.25.
        Assert.Equal(0.25f, heard[0], 4);
        Assert.Equal(1f, slider.Value);
        Assert.Equal(1f, heard[^1]);
        Assert.Equal(new Vector2(1f, 1f), fill!.AnchorMax);
        Assert.Equal(new Vector2(1f, 0f), handle!.AnchorMin);

        // The anchors already follow the value, but the rectangle is read after a frame has laid
        // it out. The handle is centred on the track's end, so its left edge is 1460 - 40 / 2 =
        // 1440, and its height stretches to the track's 50.
        ui.Step();
        RectAssert.Near(new UiRect(1440f, 515f, 40f, 50f), handle.ScreenRect);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        Slider? slider = null;
        using var ui = new UiScene(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            var back = UiScene.Image(scene, canvas, "Sensitivity", Vector2.Zero, new Vector2(1000f, 50f));
            slider = back.GameObject.AddComponent(new Slider { MaxValue = 10f, Value = 2f, Interactable = false });
        });

        // The press lands mid-track, away from where a value of 2 sits, so a slider that reacted
        // would change.
        ui.Drag(new Vector2(960f, 540f), new Vector2(1400f, 540f));

        Assert.Equal(2f, slider!.Value);
    }
}
