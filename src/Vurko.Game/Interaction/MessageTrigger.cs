using _Idioma;
using Vurko.Platform.Diagnostics;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;

namespace Interaction;

/// <summary>A volume in the house that speaks once, when the player walks into it, and then goes.</summary>
public class MessageTrigger : Component, ITriggerEnter
{
    /// <summary>What goes away once the message has started.</summary>
    public enum DestroyElement
    {
        ThisComponent = 0,
        ThisObject = 1,
        ParentObject = 2,
    }

    public DestroyElement destroyElement;
    public IdiomaSetting idioma = null!;
    public string ID_Language = "";

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        var messages = MessageController.Instance;
        if (messages == null) Log.WarnOnce("message.trigger.nocontroller", $"{this} has no message controller to speak through");
        else messages.ShowMessage(idioma.GetText(ID_Language));
        switch (destroyElement)
        {
            case DestroyElement.ThisComponent:
                Destroy(this);
                break;
            case DestroyElement.ThisObject:
                Destroy(GameObject);
                break;
            case DestroyElement.ParentObject:
                // A trigger at the root has no parent: take its own object rather than leave it armed.
                Destroy(Transform.Parent?.GameObject ?? GameObject);
                break;
        }
    }
}
