/*
 * Checks when the mouse pointer is locked for looking around and when it is released for buttons.
 * Each test runs inside InMouseLook, which hides the touch overlay, and asks Pointer for the state
 * after moving the game to an advertisement, play, game over or pause.
 */
using Vurko.Game.Tests.Pause;
using Vurko.Platform.Device;
using Vurko.Platform.UI;

namespace Vurko.Game.Tests.Flow;

/// <summary>The mouse-look pointer through the game's own moments: held while the player walks, free for every screen's buttons.</summary>
public class PointerLockTests
{
    static CursorLockMode Pointer(bool focused = true)
    {
        // The lock state is worked out by Update and not by stepping the world, so it is refreshed
        // before each reading.
        Cursor.Update(focused);
        return Cursor.LockState;
    }

    static void InMouseLook(Action play)
    {
        // The overlay's visibility is static, so the earlier value is remembered and restored even
        // if the test fails.
        bool touch = TouchOverlay.Visible;
        TouchOverlay.Visible = false;
        try
        {
            play();
        }
        finally
        {
            TouchOverlay.Visible = touch;
            // An update without window focus releases the pointer, so no lock is left for the
            // tests that follow.
            Cursor.Update(windowFocused: false);
        }
    }

    [Fact]
    public void The_opening_ad_and_the_game_over_screen_free_the_pointer_and_play_holds_it() => InMouseLook(() =>
    {
        using var w = new FlowWorld();
        w.Step();
        Assert.Equal(CursorLockMode.None, Pointer());
        w.Settled();
        // The opening fade holds the controls back a moment longer.
        Assert.Equal(CursorLockMode.None, Pointer());
        // Steps until the controls appear, for five seconds at most. If they never do, the loop
        // ends and the next assertion fails instead of hanging.
        for (int i = 0; i < w.Frames(5f) && !w.Controls.ActiveSelf; i++) w.Step();
        Assert.Equal(CursorLockMode.Locked, Pointer());
        Assert.Equal(CursorLockMode.None, Pointer(focused: false));
        w.Dead().GameOverShown();
        Assert.Equal(CursorLockMode.None, Pointer());
    });

    [Fact]
    public void The_pause_menu_frees_the_pointer_until_its_panel_has_gone() => InMouseLook(() =>
    {
        using var w = new PauseWorld();
        Assert.Equal(CursorLockMode.Locked, Pointer());
        w.Pause.Pause();
        Assert.Equal(CursorLockMode.None, Pointer());
        Assert.True(w.Menu.ContinueButton.Press());
        // One frame short of HideDelay the panel still counts as open; the two frames after that
        // carry it past the end.
        w.Step(w.Frames(PauseController.HideDelay) - 1);
        Assert.Equal(CursorLockMode.None, Pointer());
        w.Step(2);
        Assert.Equal(CursorLockMode.Locked, Pointer());
    });
}
