/*
 * Checks two things behind an on-screen button: the click event, built alone as a UiEvent, and the
 * tint a Button puts on its target graphic. The event tests register listeners that write to a
 * list or counter, invoke, change the registrations and invoke again, so the recorded entries show
 * what ran and when. The tint test builds a whole UiScene and presses by sending pointer calls at
 * the button's screen centre.
 */
using Vurko.Platform.Scenes;
using Vurko.Platform.Tests.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Platform.Tests.UI;

public class ButtonTests
{
    [Fact]
    public void The_scenes_wiring_runs_after_the_listeners_and_outlives_their_removal()
    {
        GameObject? lamp = null;
        using var world = new TestWorld(scene => lamp = scene.CreateObject("lamp"));
        var click = new UiEvent();
        var seen = new List<bool>();
        // Wired before the listener is added, yet the listener records true: what is wired through
        // Calls runs after the listeners. Run in order of registration, the list would hold false.
        click.Calls.SetActive(lamp!, false);
        click.AddListener(() => seen.Add(lamp!.ActiveSelf));

        click.Invoke();
        Assert.Equal([true], seen);
        Assert.False(lamp!.ActiveSelf);

        lamp.SetActive(true);
        click.RemoveAllListeners();
        click.Invoke();
        Assert.False(lamp.ActiveSelf);
    }

    [Fact]
    public void Remove_all_listeners_empties_the_click()
    {
        var click = new UiEvent();
        int heard = 0;
        click.AddListener(() => heard++);
        click.AddListener(() => heard += 10);

        click.RemoveAllListeners();
        click.Invoke();

        Assert.Equal(0, heard);
        Assert.Equal(0, click.ListenerCount);
    }

    [Fact]
    public void Listeners_run_in_order_and_one_removed_goes_alone()
    {
        var click = new UiEvent();
        var log = new List<string>();
        Action open = () => log.Add("open");
        click.AddListener(() => log.Add("sound"));
        click.AddListener(open);
        click.AddListener(() => log.Add("fade"));

        click.Invoke();
        click.RemoveListener(open);
        click.Invoke();

        Assert.Equal(["sound", "open", "fade", "sound", "fade"], log);
    }

    [Fact]
    public void A_listener_that_changes_the_list_takes_effect_the_next_time()
    {
        var click = new UiEvent();
        var log = new List<string>();
        // The first Invoke works through the list as it stood at the start, so "second" is still
        // logged after the removal and "later" waits for the second Invoke.
        click.AddListener(() =>
        {
            log.Add("first");
            click.RemoveAllListeners();
            click.AddListener(() => log.Add("later"));
        });
        click.AddListener(() => log.Add("second"));

        click.Invoke();
        click.Invoke();

        Assert.Equal(["first", "second", "later"], log);
    }

    [Fact]
    public void Pressing_tints_the_target_graphic_and_letting_go_clears_it()
    {
        Button? button = null;
        using var ui = new UiScene(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            button = UiScene.Button(scene, canvas, "Crouch", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(200f, 200f));
        });
        var image = button!.GetComponent<Image>()!;
        Assert.Same(image, button.TargetGraphic);

        ui.Ui.PointerDown(0, button.RectTransform.ScreenRect.Center);
        // No frame is stepped between the press and this check, so the tint has to change within
        // PointerDown itself.
        Assert.Equal(ColorBlock.Default.Pressed, image.Tint);
        Assert.Equal(ColorBlock.Default.Pressed.R, image.DrawColor.R, 5);

        ui.Ui.PointerUp(0, button.RectTransform.ScreenRect.Center);
        Assert.Equal(ColorBlock.Default.Normal, image.Tint);
    }
}
