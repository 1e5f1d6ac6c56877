using _Door;
using _Idioma;
using _Inventory;
using Interaction;
using Vurko.Platform.Audio;
using Vurko.Platform.Scenes;

namespace _Drawer;

/// <summary>A drawer with a tiny lock: the right item opens the lock, and what the scene binds happens then.</summary>
public class DrawerPuzzle : Drawer
{
    // Its own source for the lock, apart from the drawer's sliding one.
    public new AudioSource audioSource = null!;
    public AudioClip? clipDeslock;
    public ItemScriptable itemScriptable = null!;
    public bool IsLocked = true;
    public IdiomaSetting? idioma;
    public string ID_Language = "";
    public SceneEvent? EventToOpenDrawer;

    public override void OnInteract()
    {
        if (!IsLocked)
        {
            Interact();
            return;
        }
        if (Inventory.Instance != null && Inventory.Instance.UseItem(itemScriptable.ID))
        {
            EventToOpenDrawer?.Invoke();
            IsLocked = false;
            DoorTrace.Emit(Name, DoorTrace.Unlock);
            if (clipDeslock != null) audioSource.PlayOneShot(clipDeslock);
            return;
        }
        DoorTrace.Emit(Name, DoorTrace.Locked);
        if (idioma != null) MessageController.Instance?.ShowMessage(idioma.GetText(ID_Language));
    }

    /// <summary>The lock gives by itself, silently. Bound in scene events.</summary>
    public void DeslockDrawer() => IsLocked = false;
}
