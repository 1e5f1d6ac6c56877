using _Inventory;

namespace _Door;

/// <summary>A door whose lock takes a key from the player's pockets. The key turns; the door stays shut.</summary>
public class DoorPuzzle : Door
{
    public ItemScriptable itemScriptable = null!;

    public override void OnInteract()
    {
        // Tried every time, also once unlocked: a second copy of the key would be used up too.
        if (Inventory.Instance != null && Inventory.Instance.UseItem(itemScriptable.ID))
        {
            Unlock();
            return;
        }
        TryDoor();
    }
}
