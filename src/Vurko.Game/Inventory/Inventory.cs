using _Idioma;
using Interaction;
using Vurko.Game;
using Vurko.Platform.Audio;
using Vurko.Platform.Diagnostics;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace _Inventory;

/// <summary>
/// The player's four pockets. Held items fill the first slot frames in the order they were picked
/// up; a used item's frame is emptied and sent to the back, so the others close up without redrawing.
/// </summary>
public class Inventory : Component
{
    public GameObject InventoryObject = null!;
    public GameObject ControllersUI = null!;
    public List<Image> slots = new();
    public List<ItemScriptable> itens;
    public AudioSource audioSource = null!;
    public AudioClip? clipOpen;
    public AudioClip? clipClose;
    public IdiomaSetting itens_Idioma = null!;
    public IdiomaSetting idioma = null!;
    public string ID_LanguageFullInventory = "";
    public string ID_Inventario = "";
    public TextLabel textPro_Inventario = null!;
    public string ID_ExitButton = "";
    public TextLabel textPro_Exit = null!;

    static readonly Vurko.Platform.EngineLocal<Inventory> instance = new();


    public static Inventory? Instance

    {

        get => instance.Value;

        set => instance.Value = value;

    }

    public bool IsFull;

    public Inventory() => itens = new List<ItemScriptable>();

    protected override void Awake()
    {
        if (Alive(Instance) && Instance != this)
        {
            Destroy(this);
            return;
        }
        Instance = this;
    }

    protected override void Start()
    {
        textPro_Inventario.Text = idioma.GetText(ID_Inventario);
        textPro_Exit.Text = idioma.GetText(ID_ExitButton);
    }

    /// <summary>
    /// Puts the item into the next free frame. Callers check <see cref="IsFull"/> first; when no frame
    /// is left it says the pockets are full and gives false, so the item stays in the world.
    /// </summary>
    internal bool AddItem(ItemScriptable itemScriptable)
    {
        int k = itens.Count;
        if (k >= slots.Count)
        {
            Log.WarnOnce("inventory.overflow", $"'{itemScriptable.ID}' was handed to a full inventory; it stays where it was");
            MessageIsFull();
            return false;
        }
        itens.Add(itemScriptable);
        var frame = slots[k].Transform;
        var picture = ItemImage(frame);
        picture.GameObject.SetActive(true);
        picture.Sprite = itemScriptable.sprite;
        picture.PreserveAspect = true;
        ItemLabel(frame).Text = itens_Idioma.GetText(itemScriptable.ID);
        if (itens.Count == 4) IsFull = true;
        GameTrace.ItemAdded.Emit(itemScriptable.ID, itens.Count);
        return true;
    }

    /// <summary>Uses up the oldest held item with this ID; false when none is held, and nothing changes.</summary>
    internal bool UseItem(string ID)
    {
        int i = -1;
        for (int k = 0; k < itens.Count; k++)
        {
            if (string.Equals(itens[k].ID, ID, StringComparison.Ordinal))
            {
                i = k;
                break;
            }
        }
        if (i < 0) return false;

        var frame = slots[i];
        frame.Transform.SetAsLastSibling();
        var picture = ItemImage(frame.Transform);
        picture.Sprite = null;
        picture.GameObject.SetActive(false);
        ItemLabel(frame.Transform).Text = "";
        slots.Add(frame);
        slots.RemoveAt(i);
        itens.RemoveAt(i);
        if (itens.Count <= 3) IsFull = false;
        GameTrace.ItemUsed.Emit(ID, itens.Count);
        return true;
    }

    /// <summary>Opens or closes the panel; the on-screen controls step aside while it is open. The game keeps running.</summary>
    public void Show(bool _show)
    {
        InventoryObject.SetActive(_show);
        ControllersUI.SetActive(!_show);
        audioSource.PlayOneShot(_show ? clipOpen : clipClose);
    }

    public void MessageIsFull() => MessageController.Instance?.ShowMessage(idioma.GetText(ID_LanguageFullInventory));

    static Image ItemImage(Transform frame) => frame.Find("Item")!.GameObject.GetComponent<Image>()!;

    static TextLabel ItemLabel(Transform frame) => frame.Find("TextItem")!.GameObject.GetComponent<TextLabel>()!;
}
