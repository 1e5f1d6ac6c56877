using Vurko.Platform.Scenes;

namespace Interaction;

/// <summary>Something the player uses once: a switch, a lever, a loose panel. It fires its event and goes.</summary>
public class ActionInteractive : Component, IObjectInteractive
{
    public enum DestroyElement
    {
        ThisComponent = 0,
        ThisObject = 1,
        ParentObject = 2,
    }

    public DestroyElement destroyElement;
    public double TimeDestroy;
    public SceneEvent? sceneEvent;
    public bool CanInteract = true;

    public void OnInteract()
    {
        if (!CanInteract) return;
        CanInteract = false;
        sceneEvent?.Invoke();
        Removal.After(this, (int)destroyElement, (float)TimeDestroy);
    }
}
