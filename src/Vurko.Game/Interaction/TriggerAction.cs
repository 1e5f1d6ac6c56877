using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;

namespace Interaction;

/// <summary>A volume that sets the scene in motion each time the player walks in, and may then go.</summary>
public class TriggerAction : Component, ITriggerEnter
{
    public enum DestroyElement
    {
        This = 0,
        ThisObject = 1,
        ParentObject = 2,
    }

    public bool CanDestroy;
    public DestroyElement destroyElement;
    public double TimeDestroy;
    public SceneEvent? eventTrigger;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        eventTrigger?.Invoke();
        if (CanDestroy) Removal.After(this, (int)destroyElement, (float)TimeDestroy);
    }
}
