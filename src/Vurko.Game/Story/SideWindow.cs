using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;

namespace WindowSide;

/// <summary>A volume on one side of the passage window: the player walking into it is on that side.</summary>
public class SideWindow : Component, ITriggerEnter
{
    public WindowScript.SideWindow sideWindow;

    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player") && Alive(WindowScript.Instance)) WindowScript.Instance!.sideWindow = sideWindow;
    }
}
