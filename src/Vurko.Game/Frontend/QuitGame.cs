using System.Diagnostics.CodeAnalysis;
using Vurko.Platform.Device;
using Vurko.Platform.Scenes;

/// <summary>The menu's way out on the desktop: the program closes after the current frame.</summary>
public class QuitGame : Component
{
    [SuppressMessage("Performance", "CA1822", Justification = "The menu's quit button binds to it, and bindings call methods of a component.")]
    public void Quit() => HostEvents.RequestQuit();
}
