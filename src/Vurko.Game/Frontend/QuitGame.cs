using Vurko.Platform.Device;
using Vurko.Platform.Scenes;

/// <summary>The menu's way out on the desktop: the program closes after the current frame.</summary>
public class QuitGame : Component
{
    public void Quit() => HostEvents.RequestQuit();
}
