/*
 * Checks which element a pointer call reaches and what a Button makes of it. The tests lay images
 * and buttons over one another, then either ask Raycast what lies on top at a point or send
 * presses, moves and releases and look at clicks, states and tints. Pointers are told apart by id,
 * which is how two fingers can hold two buttons. Click and Drag on the scene are shorthand for
 * sequences of these calls, and Drag leaves the pointer down, so a test that wants the release
 * sends PointerUp itself.
 */
using System.Numerics;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Platform.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>Records the pointer calls an element hears.</summary>
    sealed class Catcher : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public readonly List<string> Heard = new();
        public void OnPointerDown(PointerEvent eventData) => Heard.Add("down");
        public void OnPointerUp(PointerEvent eventData) => Heard.Add("up");
        public void OnPointerClick(PointerEvent eventData) => Heard.Add("click");
    }

    static readonly Vector2 Centre = new(960f, 540f);

    [Fact]
    public void A_click_on_a_button_over_an_image_reaches_only_the_button()
    {
        Catcher? below = null;
        Button? button = null;
        using var ui = new UiScene(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            // A child of the canvas before the button, so it lies underneath, and large enough to
            // stick out on both sides: it spans 660 to 1260 while the button spans 860 to 1060.
            below = UiScene.Image(scene, canvas, "Backdrop", Vector2.Zero, new Vector2(600f, 600f)).GameObject.AddComponent(new Catcher());
            button = UiScene.Button(scene, canvas, "Play", Vector2.Zero, new Vector2(200f, 100f));
        });
        int clicks = 0;
        button!.OnClick.AddListener(() => clicks++);

        ui.Click(Centre);
        Assert.Equal(1, clicks);
        // Being the element below is not enough to hear the press; no part of it is passed on,
        // neither down nor up.
        Assert.Empty(below!.Heard);

        // Beside the button, the backdrop gets it.
        ui.Click(Centre + new Vector2(250f, 0f));
        Assert.Equal(1, clicks);
        Assert.Equal(["down", "up", "click"], below.Heard);
    }

    [Fact]
    public void A_click_needs_the_release_over_the_same_button()
    {
        Button? button = null;
        using var ui = new UiScene(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            button = UiScene.Button(scene, canvas, "Play", Vector2.Zero, new Vector2(200f, 100f));
        });
        int clicks = 0;
        button!.OnClick.AddListener(() => clicks++);

        // The finger ends at x 1360, well past the button's right edge at 1060, and is still down.
        // The button already shows Normal there, before the release.
        ui.Drag(Centre, Centre + new Vector2(400f, 0f));
        Assert.Equal(SelectionState.Normal, button.State);
        ui.Ui.PointerUp(0, Centre + new Vector2(400f, 0f));
        Assert.Equal(0, clicks);

        // Sliding off and back on before letting go still clicks.
        ui.Drag(Centre, Centre + new Vector2(400f, 0f));
        ui.Ui.PointerMove(0, Centre);
        Assert.Equal(SelectionState.Pressed, button.State);
        ui.Ui.PointerUp(0, Centre);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(0, 0, "Second")] // same canvas order: the later sibling is on top
    [InlineData(5, 0, "First")]  // a higher sort order is on top whatever came later
    [InlineData(0, 5, "Second")]
    public void The_topmost_element_takes_the_press(int firstOrder, int secondOrder, string expected)
    {
        using var ui = new UiScene(scene =>
        {
            // The two images have the same place and size, so only the canvas order can decide
            // between them. With equal sort orders the canvas created later wins.
            var first = UiScene.Canvas(scene, "First", firstOrder);
            UiScene.Image(scene, first, "First", Vector2.Zero, new Vector2(300f, 300f));
            var second = UiScene.Canvas(scene, "Second", secondOrder);
            UiScene.Image(scene, second, "Second", Vector2.Zero, new Vector2(300f, 300f));
        });

        Assert.Equal(expected, ui.Ui.Raycast(Centre)?.Name);
    }

    [Fact]
    public void Later_siblings_lie_over_earlier_ones_and_children_over_parents()
    {
        using var ui = new UiScene(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            var panel = UiScene.Image(scene, canvas, "Panel", Vector2.Zero, new Vector2(800f, 800f));
            // Slot covers x 610 to 910 and Tooltip 610 to 710, both inside Panel's 560 to 1360. At
            // x 660 all three overlap, and Tooltip wins over Slot because it follows Slot's parent
            // Panel among the canvas's children.
            UiScene.Image(scene, panel, "Slot", new Vector2(-200f, 0f), new Vector2(300f, 300f));
            UiScene.Image(scene, canvas, "Tooltip", new Vector2(-300f, 0f), new Vector2(100f, 100f));
        });

        Assert.Equal("Tooltip", ui.Ui.Raycast(new Vector2(660f, 540f))?.Name);
        Assert.Equal("Slot", ui.Ui.Raycast(new Vector2(760f, 540f))?.Name);
        Assert.Equal("Panel", ui.Ui.Raycast(new Vector2(1200f, 540f))?.Name);
        // This point lies outside all three images, and a miss gives null; the canvas itself is
        // not returned.
        Assert.Null(ui.Ui.Raycast(new Vector2(100f, 100f)));
    }

    [Fact]
    public void Labels_hidden_images_and_switched_off_targets_let_the_pointer_through()
    {
        Image? hidden = null, ghost = null;
        using var ui = new UiScene(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            UiScene.Image(scene, canvas, "Below", Vector2.Zero, new Vector2(600f, 600f));
            hidden = UiScene.Image(scene, canvas, "Hidden", Vector2.Zero, new Vector2(400f, 400f));
            ghost = UiScene.Image(scene, canvas, "Ghost", Vector2.Zero, new Vector2(300f, 300f));
            // The label is the last child and so on top of the others at the centre, yet it must
            // not catch the pointer either.
            UiScene.Element(scene, canvas, "Caption", Vector2.Zero, new Vector2(200f, 200f)).GameObject.AddComponent(new TextLabel { Text = "Jogar" });
        });
        // Two different ways of stepping aside: the first image is disabled as a component, while
        // the second stays enabled and only gives up being a target.
        hidden!.Enabled = false;
        ghost!.RaycastTarget = false;
        ui.Step();

        Assert.Equal("Below", ui.Ui.Raycast(Centre)?.Name);

        // Now the image is a target again but its object is switched off, so the inactive object
        // alone has to keep it out of the raycast.
        ghost.GameObject.SetActive(false);
        ghost.RaycastTarget = true;
        ui.Step();
        Assert.Equal("Below", ui.Ui.Raycast(Centre)?.Name);
    }

    [Fact]
    public void A_button_that_is_not_interactable_swallows_the_click_without_clicking()
    {
        Catcher? below = null;
        Button? revive = null;
        using var ui = new UiScene(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            below = UiScene.Image(scene, canvas, "Backdrop", Vector2.Zero, new Vector2(600f, 600f)).GameObject.AddComponent(new Catcher());
            revive = UiScene.Button(scene, canvas, "Revive", Vector2.Zero, new Vector2(200f, 100f));
        });
        int clicks = 0;
        revive!.OnClick.AddListener(() => clicks++);
        // Only the button is switched off here, with no group involved. It still stands in the
        // pointer's way, so the backdrop hears nothing, whereas a CanvasGroup that is not
        // interactable lets the click through.
        revive.Interactable = false;
        ui.Step();

        ui.Click(Centre);
        Assert.Equal(0, clicks);
        Assert.Empty(below!.Heard);
        Assert.Equal(SelectionState.Disabled, revive.State);
        Assert.Equal(ColorBlock.Default.Disabled, revive.TargetGraphic!.Tint);
        // Press, which triggers the button without a pointer, refuses as well and says so with
        // false.
        Assert.False(revive.Press());

        // Switching it back on and stepping a frame is enough for the same button to click again.
        revive.Interactable = true;
        ui.Step();
        ui.Click(Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Two_fingers_press_two_buttons_at_once()
    {
        Button? left = null, right = null;
        using var ui = new UiScene(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            left = UiScene.Button(scene, canvas, "Crouch", new Vector2(-400f, 0f), new Vector2(200f, 200f));
            right = UiScene.Button(scene, canvas, "Torch", new Vector2(400f, 0f), new Vector2(200f, 200f));
        });
        var log = new List<string>();
        left!.OnClick.AddListener(() => log.Add("crouch"));
        right!.OnClick.AddListener(() => log.Add("torch"));

        ui.Ui.PointerDown(1, left.RectTransform.ScreenRect.Center);
        ui.Ui.PointerDown(2, right.RectTransform.ScreenRect.Center);
        Assert.True(left.IsPressed && right.IsPressed);
        // The fingers lift in the opposite order to their presses, so the log shows that each
        // click comes with its own finger's release.
        ui.Ui.PointerUp(2, right.RectTransform.ScreenRect.Center);
        ui.Ui.PointerUp(1, left.RectTransform.ScreenRect.Center);

        Assert.Equal(["torch", "crouch"], log);
        // Once lifted, a finger is forgotten: looking up its id gives null.
        Assert.Null(ui.Ui.GetPointer(1));
    }

    [Fact]
    public void A_cancelled_press_never_clicks()
    {
        Button? button = null;
        using var ui = new UiScene(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            button = UiScene.Button(scene, canvas, "Play", Vector2.Zero, new Vector2(200f, 100f));
        });
        int clicks = 0;
        button!.OnClick.AddListener(() => clicks++);

        ui.Ui.PointerDown(0, Centre);
        ui.Ui.PointerCancel(0);
        // The release comes over the button, where it would normally click; after the cancel there
        // is no press left for it to complete.
        ui.Ui.PointerUp(0, Centre);

        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void The_mouse_highlights_what_it_hovers()
    {
        Button? button = null;
        using var ui = new UiScene(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            button = UiScene.Button(scene, canvas, "Play", Vector2.Zero, new Vector2(200f, 100f));
        });

        // A move with no press before it: the mouse pointer alone is enough to highlight the
        // button. Moving to (10, 10), well outside it, has to restore both state and tint without
        // a frame being stepped.
        ui.Ui.PointerMove(UiSystem.MousePointerId, Centre);
        Assert.Equal(SelectionState.Highlighted, button!.State);
        ui.Ui.PointerMove(UiSystem.MousePointerId, new Vector2(10f, 10f));
        Assert.Equal(SelectionState.Normal, button.State);
        Assert.Equal(ColorBlock.Default.Normal, button.TargetGraphic!.Tint);
    }
}
