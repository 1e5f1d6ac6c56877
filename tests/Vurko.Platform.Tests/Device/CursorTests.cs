using Vurko.Platform.Device;
using Vurko.Platform.Scenes;
using Vurko.Platform.Tests.UI;
using Vurko.Platform.UI;

namespace Vurko.Platform.Tests.Device;

public class CursorTests
{
    [Theory]
    // mouse is a finger, controls shown, window focused, ad card up => locked
    [InlineData(false, true, true, false, true)]    // walking about in mouse look
    [InlineData(false, false, true, false, false)]  // menu, pause, game over, close-up: the controls are hidden
    [InlineData(false, true, false, false, false)]  // another program has the focus
    [InlineData(false, true, true, true, false)]    // an ad card wants its close button clicked
    [InlineData(true, true, true, false, false)]    // touch mode: the mouse is the finger
    [InlineData(true, false, false, true, false)]
    [InlineData(false, false, false, true, false)]
    public void The_pointer_is_held_only_while_the_player_walks_in_mouse_look(bool finger, bool shown, bool focused, bool ad, bool locked)
    {
        var want = locked ? CursorLockMode.Locked : CursorLockMode.None;
        Assert.Equal(want, Cursor.Decide(finger, shown, focused, ad));
    }

    [Fact]
    public void The_cursor_follows_the_controls_the_game_shows_and_hides()
    {
        GameObject? controls = null;
        using var ui = new UiScene(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            controls = scene.CreateObject("Controllers", canvas.Transform);
            controls.AddComponent(new RectTransform());
            controls.AddComponent(new TouchOverlay());
        });
        TouchOverlay.Visible = false;
        try
        {
            Cursor.Update(windowFocused: true);
            Assert.Equal((CursorLockMode.Locked, false), (Cursor.LockState, Cursor.Visible));

            // The pause menu hides the controls.
            controls!.SetActive(false);
            ui.Step();
            Cursor.Update(windowFocused: true);
            Assert.Equal((CursorLockMode.None, true), (Cursor.LockState, Cursor.Visible));

            controls.SetActive(true);
            ui.Step();
            Cursor.Update(windowFocused: false);
            Assert.Equal((CursorLockMode.None, true), (Cursor.LockState, Cursor.Visible));

            TouchOverlay.Visible = true;
            Cursor.Update(windowFocused: true);
            Assert.Equal((CursorLockMode.None, true), (Cursor.LockState, Cursor.Visible));
        }
        finally
        {
            Cursor.Update(windowFocused: false);
        }
    }
}
