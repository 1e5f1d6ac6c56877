using Interaction;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;
using Vurko.Platform.UI;

namespace _Inventory;

/// <summary>
/// A spot that takes one item and then sets the scene in motion (an event bound in the scene),
/// after a short delay. Used once, it stays in the house but takes nothing more.
/// </summary>
public class ItemActionManager : Component, IItem
{
    public UiEvent? eventItemInteract;
    public ItemScriptable itemScriptable = null!;
    public float delayOnUse;

    // Uses still waiting for their delay; the spot leaves only after the last of them has fired.
    int pendingUses;

    public void ItemAction()
    {
        var inventory = Inventory.Instance;
        if (inventory == null || !inventory.UseItem(itemScriptable.ID)) return;
        pendingUses++;
        StartCoroutine(UseItemEnumerator());
    }

    IEnumerator<Wait> UseItemEnumerator()
    {
        yield return Wait.Seconds(delayOnUse);
        eventItemInteract?.Invoke();
        pendingUses--;
        if (pendingUses == 0) Destroy(this);
    }
}
