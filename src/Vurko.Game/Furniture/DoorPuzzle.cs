using _Inventory;

namespace _Door;

/// <summary>A door whose lock takes a key from the player's pockets. The key turns; the door stays shut.</summary>
public class DoorPuzzle : Door
{
    public ItemScriptable itemScriptable = null!;

    public override void OnInteract()
    {
        // Only a locked door takes the key: once open to all, it must not eat a second copy from the
        // pockets, nor the player's key when the doll comes through.
        if (IsLocked && Inventory.Instance != null && Inventory.Instance.UseItem(itemScriptable.ID))
        {
            Unlock();
            return;
        }
        TryDoor();
    }
}
