/*
 * Checks how toggles in a group keep to one choice, which order their listeners hear changes in,
 * and when the tick shows. Each test builds a Quality fixture, taps toggles through the pointer
 * path or sets them in code, then reads the shared log and the toggles' state. Log order matters,
 * as it proves the old toggle goes off before the new one goes on. Tests that start with a toggle
 * on clear the log first, so only later changes count.
 */
using System.Numerics;
using Vurko.Platform.UI;

namespace Vurko.Platform.Tests.UI;

public class ToggleGroupTests
{
    /// <summary>Three quality toggles in one group, each telling a shared log what it hears.</summary>
    sealed class Quality : IDisposable
    {
        public readonly UiScene Ui;
        public readonly List<string> Log = new();
        public ToggleGroup Group = null!;
        public Toggle Low = null!, Medium = null!, High = null!;

        public Quality(bool allowSwitchOff)
        {
            // The callback fills the fields while the scene is being built, so they are ready once
            // this constructor returns.
            Ui = new UiScene(scene =>
            {
                var canvas = UiScene.Canvas(scene);
                // The group must exist before the Make calls, which hand it to each toggle.
                Group = canvas.GameObject.AddComponent(new ToggleGroup { AllowSwitchOff = allowSwitchOff });
                Low = Make(scene, canvas, "Low", -300f);
                Medium = Make(scene, canvas, "Medium", 0f);
                High = Make(scene, canvas, "High", 300f);
            });
        }

        Toggle Make(Vurko.Platform.Scenes.Scene scene, Canvas canvas, string name, float x)
        {
            var box = UiScene.Image(scene, canvas, name, new Vector2(x, 0f), new Vector2(100f, 100f));
            // The tick is a child centred on the box, so a tap at the box's centre also falls
            // within the tick's area.
            var tick = UiScene.Image(scene, box, name + " Tick", Vector2.Zero, new Vector2(60f, 60f));
            var toggle = box.GameObject.AddComponent(new Toggle { Graphic = tick });
            toggle.Group = Group;
            toggle.OnValueChanged.AddListener(on => Log.Add($"{name} {(on ? "on" : "off")}"));
            return toggle;
        }

        public void Tap(Toggle t) => Ui.Click(t.RectTransform);

        /// <summary>
        /// UiScene puts the static screen size and overlay flag back, so a test that skips this
        /// leaks them into later ones.
        /// </summary>
        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void Turning_one_on_switches_the_old_one_off_first()
    {
        using var q = new Quality(allowSwitchOff: true);

        q.Tap(q.High);
        q.Tap(q.Medium);

        Assert.Equal(["High on", "High off", "Medium on"], q.Log);
        Assert.True(q.Medium.IsOn);
        Assert.False(q.High.IsOn);
        Assert.Same(q.Medium, q.Group.GetFirstActiveToggle());
    }

    [Fact]
    public void With_allow_none_on_tapping_the_one_that_is_on_leaves_none_on()
    {
        using var q = new Quality(allowSwitchOff: true);

        q.Tap(q.Medium);
        q.Tap(q.Medium);

        Assert.Equal(["Medium on", "Medium off"], q.Log);
        Assert.False(q.Group.AnyTogglesOn());
    }

    [Fact]
    public void Without_allow_none_on_the_group_starts_with_one_on_and_keeps_it()
    {
        // Nothing is tapped, yet Low, the first toggle made, is on after the scene's first frame.
        using var q = new Quality(allowSwitchOff: false);
        Assert.True(q.Low.IsOn);
        q.Log.Clear();

        q.Tap(q.Low);
        Assert.Empty(q.Log);
        Assert.True(q.Low.IsOn);

        q.Tap(q.High);
        Assert.Equal(["Low off", "High on"], q.Log);
    }

    [Fact]
    public void The_tick_shows_only_while_on()
    {
        using var q = new Quality(allowSwitchOff: true);

        q.Tap(q.High);

        Assert.True(q.High.Graphic!.Enabled);
        Assert.False(q.Low.Graphic!.Enabled);
        // Enabled follows the toggle at once, while IsVisible is checked after another frame.
        q.Ui.Step();
        Assert.True(q.High.Graphic.IsVisible);
        Assert.False(q.Low.Graphic.IsVisible);
    }

    /// <summary>
    /// The call overrides the keep-one rule that a tap obeys, and leaves AllowSwitchOff itself
    /// false.
    /// </summary>
    [Fact]
    public void Set_all_off_clears_even_a_group_that_keeps_one_on()
    {
        using var q = new Quality(allowSwitchOff: false);
        q.Log.Clear();

        q.Group.SetAllTogglesOff();

        Assert.Equal(["Low off"], q.Log);
        Assert.False(q.Group.AnyTogglesOn());
        Assert.False(q.Group.AllowSwitchOff);
    }

    [Fact]
    public void Setting_without_notify_still_keeps_the_group_to_one()
    {
        using var q = new Quality(allowSwitchOff: true);
        q.High.IsOn = true;
        q.Log.Clear();

        // The silence covers the whole group: High goes off as a result, and its listener hears
        // nothing either.
        q.Low.SetIsOnWithoutNotify(true);

        Assert.Empty(q.Log);
        Assert.True(q.Low.IsOn);
        Assert.False(q.High.IsOn);
    }
}
