using Interaction;
using Vurko.Platform.Audio;
using Vurko.Platform.Diagnostics;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;

namespace _Inventory;

/// <summary>
/// An item lying in the house. Picked up, it goes into the inventory and is gone from the world;
/// set down in a drawer, it rides along with the drawer.
/// </summary>
public class Item : Component, IItem, ICollisionEnter
{
    public ItemScriptable itemScriptable = null!;
    public AudioClip? clipItemSound;
    // Not on the item itself: the item's object goes at once and would cut the sound off.
    public AudioSource audioSource = null!;

    public void ItemAction()
    {
        var inventory = Inventory.Instance;
        if (inventory == null)
        {
            Log.WarnOnce("item.noinventory", $"{this} was picked up in a scene with no inventory; it stays where it is");
            return;
        }
        if (inventory.IsFull)
        {
            inventory.MessageIsFull();
            return;
        }
        if (!inventory.AddItem(itemScriptable)) return;
        audioSource.PlayOneShot(clipItemSound);
        Destroy(GameObject);
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.Collider.CompareTag("Gaveta")) Transform.SetParent(collision.Transform, keepWorld: true);
    }
}
