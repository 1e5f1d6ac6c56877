using Vurko.Platform.Rendering;

namespace _Inventory;

/// <summary>What an item is: its picture in the slot and the ID that names it and keys its name.</summary>
public sealed class ItemScriptable
{
    public Sprite? sprite;
    public string ID = "";

    public ItemScriptable()
    {
    }

    public ItemScriptable(string id, Sprite? sprite)
    {
        ID = id;
        this.sprite = sprite;
    }

    public override string ToString() => ID;
}
