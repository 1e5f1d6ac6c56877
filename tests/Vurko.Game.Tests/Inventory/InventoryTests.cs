/*
 * Plays the inventory through a HUD world and checks that the item list, the row of frames and
 * their places on screen stay in step. Items come in through ItemAction on an object in the scene,
 * through the interact button, or straight through AddItem; they leave through UseItem. Frames
 * turns the row into short strings to compare with those of Shown, while the recorded events, the
 * message panel and the sound count tell the side effects. Other tests cover opening the panel,
 * the three languages and a key carried by a drawer.
 */
using System.Numerics;
using _Inventory;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Texts;
using Vurko.Game.Tests.Interaction;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Tests.Inventory;

public class InventoryTests
{
    /// <summary>
    /// Puts a small box in the scene and has the HUD make an item of it. The object is named by the
    /// item's id, which lets a test look for it later with Scene.Find.
    /// </summary>
    static Item Lying(Scene s, PlayerHud hud, string id, Vector3 at)
    {
        var go = s.CreateObject(id);
        go.Transform.Position = at;
        go.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 0.3f, 0.3f) });
        return hud.MakeItem(go, id);
    }

    /// <summary>What each frame shows, in the order of the slot list: picture|name, or "-" when empty.</summary>
    static string[] Frames(_Inventory.Inventory inv) => inv.slots.Select(frame =>
    {
        var picture = frame.Transform.Find("Item")!.GameObject;
        var name = frame.Transform.Find("TextItem")!.GameObject.GetComponent<TextLabel>()!.Text;
        var sprite = picture.GetComponent<Image>()!.Sprite;
        if (picture.ActiveSelf) return $"{sprite?.Name}|{name}";
        // An empty frame must have lost both its sprite and its text, not just be hidden.
        // Left-overs come back as "stale", which matches no expected string and so fails the
        // comparison.
        return sprite == null && name == "" ? "-" : "stale";
    }).ToArray();

    /// <summary>
    /// Takes the picture from the item itself but the name from its ID, so two items with one ID
    /// and different sprites can be told apart.
    /// </summary>
    static string Shown(ItemScriptable item) => $"{item.sprite!.Name}|{TextTables.Get(TextTables.Items).GetText(item.ID)}";

    static string Shown(string id) => Shown(ItemAssets.Get(id));

    // The slot list, the frames' order among their siblings and their places on screen all agree.
    static void AssertFrameOrder(HudWorld w)
    {
        var slots = w.Hud.Inventory.slots;
        Assert.Equal(Enumerable.Range(0, slots.Count), slots.Select(f => f.Transform.SiblingIndex));
        w.Hud.Inventory.Show(true);
        w.Engine.Step();
        var xs = slots.Select(f => f.RectTransform.ScreenRect.X).ToArray();
        // Sorting alone would let two frames lie at the same x, so the count of distinct places is
        // checked as well.
        Assert.Equal(xs.Order(), xs);
        Assert.Equal(xs.Length, xs.Distinct().Count());
        w.Hud.Inventory.Show(false);
    }

    [Fact]
    public void Four_pick_ups_fill_it_a_fifth_stays_in_the_house_and_using_the_second_closes_the_row_up()
    {
        string[] ids = { ItemAssets.KeyBedroom, ItemAssets.MedallionSun, ItemAssets.StoneRuby, ItemAssets.Fuse, ItemAssets.Rope };
        var lying = new List<Item>();
        using var w = new HudWorld((s, hud) =>
        {
            // Laid out along x from -3 to -7, one unit apart, so the boxes, 0.3 wide, do not
            // touch.
            for (int i = 0; i < ids.Length; i++) lying.Add(Lying(s, hud, ids[i], new Vector3(-3f - i, 0.2f, 0f)));
        });
        var inv = w.Hud.Inventory;
        // Copied before anything is used, because UseItem reorders the live list; the copy tells
        // later which frame went where.
        var frames = inv.slots.ToArray();
        for (int i = 0; i < 4; i++) lying[i].ItemAction();
        w.Engine.Step();
        Assert.True(inv.IsFull);
        Assert.All(lying.Take(4), item => Assert.True(item.GameObject.IsDestroyed));
        Assert.Equal(ids.Take(4).Select(Shown), Frames(inv));

        lying[4].ItemAction();
        w.Engine.Step();
        Assert.False(lying[4].GameObject.IsDestroyed);
        Assert.Equal(4, inv.itens.Count);
        Assert.True(w.Hud.Message.Panel.ActiveSelf);
        Assert.Equal(TextTables.Get(TextTables.Inventory).GetText("FullInventory"), w.Hud.Message.Label.Text);

        Assert.True(inv.UseItem(ItemAssets.MedallionSun));
        Assert.False(inv.IsFull);
        // Items 0, 2 and 3 close up and the last place falls empty. The frames themselves move:
        // the second goes to the end, which gives the order 0, 2, 3, 1 checked next.
        Assert.Equal(new[] { Shown(ids[0]), Shown(ids[2]), Shown(ids[3]), "-" }, Frames(inv));
        Assert.Equal(new[] { frames[0], frames[2], frames[3], frames[1] }, inv.slots);
        AssertFrameOrder(w);

        // The count is the number held after the change: 1 to 4 on the way in, with no event for
        // the refused fifth, and 3 after the use.
        Assert.Equal(new object?[] { 1, 2, 3, 4 }, w.Events("item.added").Select(e => e["count"]));
        var used = Assert.Single(w.Events("item.used"));
        Assert.Equal((ItemAssets.MedallionSun, 3), ((string)used["id"]!, (int)used["count"]!));
    }

    [Fact]
    public void Of_two_items_with_one_ID_a_use_takes_the_older()
    {
        using var w = new HudWorld();
        var inv = w.Hud.Inventory;
        var fuse = ItemAssets.Get(ItemAssets.Fuse);
        // Has the fuse's ID but the kitchen key's picture, so the frames show which of the two was
        // taken.
        var older = new ItemScriptable(fuse.ID, ItemAssets.Get(ItemAssets.KeyKitchen).sprite);
        var other = ItemAssets.Get(ItemAssets.Hand);
        var newer = new ItemScriptable(fuse.ID, fuse.sprite);
        foreach (var item in new[] { older, other, newer }) inv.AddItem(item);

        Assert.True(inv.UseItem(fuse.ID));
        Assert.Equal(new[] { other, newer }, inv.itens);
        Assert.Equal(new[] { Shown(other), Shown(newer), "-", "-" }, Frames(inv));
    }

    [Theory]
    [InlineData("Rope")]
    [InlineData("keybedroom")]
    [InlineData("")]
    public void Using_what_is_not_held_changes_nothing(string id)
    {
        using var w = new HudWorld();
        var inv = w.Hud.Inventory;
        foreach (var held in new[] { ItemAssets.KeyBedroom, ItemAssets.Hand, ItemAssets.Fuse, ItemAssets.Ballerina }) inv.AddItem(ItemAssets.Get(held));
        // Copies, so that the state after the call is compared with the old one and not with the
        // same live lists.
        var (frames, slots, items) = (Frames(inv), inv.slots.ToArray(), inv.itens.ToArray());

        Assert.False(inv.UseItem(id));
        Assert.Equal(frames, Frames(inv));
        Assert.Equal(slots, inv.slots);
        Assert.Equal(items, inv.itens);
        Assert.True(inv.IsFull);
        Assert.Empty(w.Events("item.used"));
    }

    [Fact]
    public void Using_the_only_item_sends_its_frame_to_the_back_and_the_next_pick_up_fills_the_new_first_frame()
    {
        using var w = new HudWorld();
        var inv = w.Hud.Inventory;
        var frames = inv.slots.ToArray();
        inv.AddItem(ItemAssets.Get(ItemAssets.Torch));
        Assert.True(inv.UseItem(ItemAssets.Torch));
        // The emptied frame goes from the first place to index 3, the last of four, and its
        // sibling index follows. The next item therefore lands in what was the second frame.
        Assert.Same(frames[0], inv.slots[^1]);
        Assert.Equal(3, frames[0].Transform.SiblingIndex);

        inv.AddItem(ItemAssets.Get(ItemAssets.Rope));
        Assert.Same(frames[1], inv.slots[0]);
        Assert.Equal(new[] { Shown(ItemAssets.Rope), "-", "-", "-" }, Frames(inv));
        AssertFrameOrder(w);
    }

    [Fact]
    public void With_no_frame_left_a_handed_item_is_refused_and_the_full_notice_shows()
    {
        using var w = new HudWorld();
        var inv = w.Hud.Inventory;
        // Four items take up all four frames, so the next has nowhere to go.
        foreach (var held in new[] { ItemAssets.KeyBedroom, ItemAssets.Hand, ItemAssets.Fuse, ItemAssets.Ballerina }) inv.AddItem(ItemAssets.Get(held));
        Assert.False(inv.AddItem(ItemAssets.Get(ItemAssets.Rope)));
        Assert.Equal(4, inv.itens.Count);
        Assert.True(w.Hud.Message.Panel.ActiveSelf);
    }

    /// <summary>
    /// With no language given, the texts come out in Portuguese.
    /// </summary>
    [Theory]
    [InlineData(null, "Inventário", "Voltar", "Chave do quarto")]
    [InlineData("Ingles", "Inventory", "Back", "Bedroom key")]
    [InlineData("Espanhol", "Inventario", "Volver", "Llave del dormitorio")]
    public void A_key_picked_up_through_the_probe_goes_in_with_its_sound_and_its_name_in_the_players_language(
        string? language, string caption, string exit, string name)
    {
        // The key lies at height 1.6 and z = 1.2, within the probe's reach. The hand that shows
        // after one step confirms that it is seen before the button is pressed.
        using var w = new HudWorld((s, hud) => Lying(s, hud, ItemAssets.KeyBedroom, new Vector3(0f, 1.6f, 1.2f)), language);
        var inv = w.Hud.Inventory;
        Assert.Equal((caption, exit), (w.Hud.InventoryPanel.Caption.Text, w.Hud.InventoryPanel.ExitLabel.Text));
        w.Engine.Step();
        Assert.True(w.Hud.Hand.ActiveSelf);

        w.PressInteract();
        Assert.Equal(ItemAssets.KeyBedroom, Assert.Single(inv.itens).ID);
        Assert.Null(w.Scene.Find(ItemAssets.KeyBedroom));
        Assert.Equal(1, w.Hud.Audio.OneShotCount);
        Assert.Equal(name, inv.slots[0].Transform.Find("TextItem")!.GameObject.GetComponent<TextLabel>()!.Text);
        Assert.Equal("item", Assert.Single(w.Events("interact"))["kind"]);
        Assert.False(w.Hud.Hand.ActiveSelf);
    }

    [Fact]
    public void The_panel_swaps_places_with_the_controls_and_closing_it_always_sounds()
    {
        using var w = new HudWorld();
        var inv = w.Hud.Inventory;
        w.Hud.OpenButton.Press();
        Assert.True(inv.InventoryObject.ActiveSelf);
        Assert.False(inv.ControllersUI.ActiveSelf);
        Assert.Equal(1, w.Hud.Audio.OneShotCount);

        w.Hud.InventoryPanel.ExitButton.Press();
        Assert.False(inv.InventoryObject.ActiveSelf);
        Assert.True(inv.ControllersUI.ActiveSelf);
        // The panel is already shut here, yet this call sounds too: one opening and two closings
        // make three.
        inv.Show(false);
        Assert.Equal(3, w.Hud.Audio.OneShotCount);
    }

    [Theory]
    [InlineData("Gaveta", true)]
    [InlineData("Untagged", false)]
    public void An_item_set_down_in_a_drawer_rides_along_with_it(string tag, bool carried)
    {
        GameObject drawer = null!;
        Item key = null!;
        using var w = new HudWorld((s, hud) =>
        {
            drawer = s.CreateObject("drawer");
            drawer.Tag = tag;
            drawer.Transform.Position = new Vector3(3f, 0.5f, 3f);
            // The box's top is at 0.5 + 0.1 = 0.6 and the key's underside at 0.75 - 0.15 = 0.6, so
            // the two just touch.
            drawer.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 0.2f, 0.5f) });
            // Resting on the drawer's bottom.
            key = Lying(s, hud, ItemAssets.KeyDrawer, new Vector3(3f, 0.75f, 3f));
        });
        // The drawer slides out a centimetre a frame; its first touch takes the key along.
        for (int i = 0; i < 40; i++)
        {
            drawer.Transform.Position += new Vector3(0f, 0f, 0.01f);
            w.Engine.Step();
        }
        Assert.Equal(carried, key.Transform.Parent == drawer.Transform);
        // The drawer moves 40 x 0.01 = 0.40, but the key ends at 3.39: the first step only
        // attaches it, and it rides along for the other 39. Two decimals are compared, so one step
        // more or less would fail. Without the tag the key stays at 3.
        Assert.Equal(carried ? 3.39f : 3f, key.Transform.Position.Z, 2);
    }
}
