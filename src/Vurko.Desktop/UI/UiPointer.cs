using System.Numerics;
using Raylib_cs;
using Vurko.Platform.Device;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Desktop.UI;

/// <summary>
/// Turns the desktop mouse into the interface's pointer. In touch mode (the on-screen controls are
/// drawn) the left button is one finger: down touches, dragging moves it, up lifts it. Otherwise the
/// free cursor is the mouse pointer, which also highlights what it hovers; a hidden, locked cursor
/// (mouse look) points at nothing.
/// </summary>
public sealed class UiPointer
{
    /// <summary>The finger the mouse plays in touch mode.</summary>
    public const int FingerId = 0;

    Scene? pressedIn;
    int pressedId;
    bool down;
    Vector2 last = new(float.NaN);

    /// <summary>Frame step 3, before the devices latch, so an on-screen control reaches the actions in the same frame.</summary>
    public void Feed(Scene scene)
    {
        var ui = scene.FindSystem<UiSystem>();
        bool touchMode = TouchOverlay.Visible;
        int id = touchMode ? FingerId : UiSystem.MousePointerId;
        bool pointing = touchMode || Cursor.Visible;

        // A press does not survive a change of scene or of control mode.
        if (down && (pressedIn != scene || pressedId != id || !pointing))
        {
            if (pressedIn == scene) ui?.PointerCancel(pressedId);
            down = false;
        }
        if (ui == null || !pointing)
        {
            last = new Vector2(float.NaN);
            return;
        }

        var position = Raylib.GetMousePosition();
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool tapped = Input.MouseClicks.Pressed(MouseButton.Left);
        if (!down && (held || tapped))
        {
            ui.PointerDown(id, position);
            down = true;
            pressedIn = scene;
            pressedId = id;
            // Down and up between two frames is still a whole click.
            if (!held) Release(ui, id, position);
        }
        else if (down && !held)
        {
            Release(ui, id, position);
        }
        else if (position != last && (down || !touchMode))
        {
            ui.PointerMove(id, position);
        }
        last = position;
    }

    void Release(UiSystem ui, int id, Vector2 position)
    {
        ui.PointerUp(id, position);
        down = false;
        pressedIn = null;
    }
}
