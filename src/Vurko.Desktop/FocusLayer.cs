using Raylib_cs;
using Vurko.Platform.Device;

namespace Vurko.Desktop;

/// <summary>Tells the game when the window loses or regains the focus, before the frame that follows: losing it opens the pause menu.</summary>
internal sealed class FocusLayer : IHostLayer
{
    bool focused = Raylib.IsWindowFocused();

    public void BeforeFrame()
    {
        bool now = Raylib.IsWindowFocused();
        if (now == focused) return;
        focused = now;
        if (focused) HostEvents.RaiseFocusGained();
        else HostEvents.RaiseFocusLost();
    }
}
