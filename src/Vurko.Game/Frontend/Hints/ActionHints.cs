using _Idioma;
using _Inventory;
using Player;
using Vurko.Platform.Input;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.Timing;
using Vurko.Platform.UI;

/// <summary>
/// The first time each action becomes possible (using something, running, crouching, the torch, the
/// inventory), a short line names its control on the device in use, once for good; the hints wait
/// their turn, one at a time.
/// </summary>
public class ActionHints : Component
{
    public const float ShowSeconds = 3.5f;
    public const string SeenPrefix = "Hints.Seen.";

    public TextLabel label = null!;
    public GameObject panel = null!;
    public IdiomaSetting words = null!;
    public GameObject hand = null!;
    public GameObject torchButton = null!;
    public Inventory? inventory;

    readonly Queue<BindingSlot> waiting = new();
    // Hints already given, so the store is asked once per action, not every frame.
    readonly HashSet<BindingSlot> given = new();
    // The store's key of each action, made once: a hint that cannot be shown on this device is asked about every frame.
    readonly Dictionary<BindingSlot, string> seenKeys = new();
    BindingSlot? showing;
    float until;

    /// <summary>The action whose hint is up now, or null.</summary>
    public BindingSlot? Showing => showing;

    protected override void Update()
    {
        var input = InputController.Instance;
        if (hand != null && hand.ActiveSelf) Possible(ControlSlots.Interact);
        if (input != null && input.Controllers.ActiveSelf && input.GetMoveAxis() != default)
        {
            Possible(ControlSlots.Run);
            Possible(ControlSlots.Crouch);
        }
        if (torchButton != null && torchButton.ActiveInHierarchy) Possible(ControlSlots.Torch);
        if (inventory != null && inventory.itens.Count > 0) Possible(ControlSlots.Inventory);

        if (showing != null && Time.UnscaledNow < until) return;
        showing = null;
        while (waiting.Count > 0)
        {
            var next = waiting.Dequeue();
            if (Show(next)) return;
        }
        panel.SetActive(false);
    }

    /// <summary>The action can be done now: its hint is queued unless it was ever shown.</summary>
    public void Possible(BindingSlot slot)
    {
        if (given.Contains(slot) || waiting.Contains(slot) || showing == slot) return;
        if (Settings.GetInt(SeenKey(slot)) != 0)
        {
            given.Add(slot);
            return;
        }
        waiting.Enqueue(slot);
    }

    string SeenKey(BindingSlot slot)
    {
        if (!seenKeys.TryGetValue(slot, out var key)) seenKeys[slot] = key = SeenPrefix + slot.Name;
        return key;
    }

    bool Show(BindingSlot slot)
    {
        // Touch has its buttons on screen, and a pad may have no button for it: no hint to give.
        string? control = DeviceInUse.Touch ? null : ControlNames.For(slot, DeviceInUse.Gamepad);
        if (control == null) return false;
        Settings.SetInt(SeenKey(slot), 1);
        given.Add(slot);
        showing = slot;
        until = Time.UnscaledNow + ShowSeconds;
        label.Text = "[" + control + "]  " + words.GetText(slot.Name == "Interactive" ? "Interact" : slot.Name);
        panel.SetActive(true);
        return true;
    }
}
