/*
 * Runs key doors, drawers, the blocking chair and the furniture switch in a HudWorld, which
 * supplies the inventory, the message text and the player's hand. Objects are made in its callback
 * and handed out through captured variables, which stay null until the constructor has run. Tests
 * of a component's own behaviour call OnInteract, while tests of what the hand can reach use
 * PressInteract, so there the position of the objects matters. Texts are compared in English, so
 * those tests ask for "Ingles".
 */
using System.Numerics;
using _Door;
using _Drawer;
using _Inventory;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Texts;
using Vurko.Game.Tests.Interaction;
using Vurko.Platform.Audio;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Tests.Furniture;

/// <summary>Doors and drawers that want something from the player's pockets, and the furniture's on-off switch.</summary>
public class LocksAndDrawersTests
{
    /// <summary>
    /// A short silent clip: the tests count sounds and never listen to the samples.
    /// </summary>
    static AudioClip Clip(string name) => new(name, new float[4410]);

    /// <summary>
    /// The component goes on last, so its object already has its place, audio source and collider
    /// when it arrives.
    /// </summary>
    static T OnObject<T>(Scene s, string name, T c, Vector3 at) where T : Component
    {
        var go = s.CreateObject(name);
        go.Transform.Position = at;
        go.AddComponent(new AudioSource());
        go.AddComponent(new BoxCollider { Size = new Vector3(0.8f, 0.3f, 0.1f) });
        return go.AddComponent(c);
    }

    [Fact]
    public void A_key_is_used_once_and_the_door_stays_shut_until_the_next_try()
    {
        DoorPuzzle door = null!;
        using var w = new HudWorld((s, _) => door = OnObject(s, "KeyDoor", new DoorPuzzle
        {
            IsLocked = true,
            itemScriptable = ItemAssets.Get(ItemAssets.KeyBedroom),
            idioma = TextTables.Get(TextTables.Hints),
            ID_Language = "DoorNeedsKey",
            clipUnlock = Clip("unlock"),
        }, new Vector3(0f, 1.6f, 1.5f)), language: "Ingles");

        // Without the key, the use only shows the hint whose row is named by ID_Language.
        door.OnInteract();
        Assert.Equal("The lock is waiting for a key.", w.Hud.Messages.textPro.Text);
        Assert.True(door.IsLocked);

        w.Hud.Inventory.AddItem(ItemAssets.Get(ItemAssets.KeyBedroom));
        // This use spends the key and clears the lock, but the leaf does not swing.
        door.OnInteract();
        Assert.False(door.IsLocked);
        Assert.False(door.IsOpen);
        Assert.Empty(w.Hud.Inventory.itens);
        Assert.Single(w.Events("item.used"));

        // A second copy in the pockets stays there: the unlocked door only swings.
        w.Hud.Inventory.AddItem(ItemAssets.Get(ItemAssets.KeyBedroom));
        door.OnInteract();
        Assert.True(door.IsOpen);
        Assert.Single(w.Events("item.used"));
        Assert.Single(w.Hud.Inventory.itens);
    }

    [Fact]
    public void Moving_the_chair_frees_the_door_without_opening_it_and_the_scrape_outlives_the_chair()
    {
        Door door = null!;
        ChairBlockDoor chair = null!;
        GameObject moved = null!;
        using var w = new HudWorld((s, _) =>
        {
            door = OnObject(s, "BlockedDoor", new Door { IsLocked = true }, new Vector3(0f, 1.6f, 3f));
            moved = s.CreateObject("ChairMoved");
            // The scrape plays from the moved chair, because the chair being used is destroyed and
            // a source on it would go too.
            var scrape = moved.AddComponent(new AudioSource { Clip = Clip("scrape") });
            moved.SetActive(false);
            // The chair stands at z = 1.5 in line with the door at z = 3, so the hand meets the
            // chair first.
            chair = OnObject(s, "Chair", new ChairBlockDoor { door = door, chairChange = moved, audioSource = scrape }, new Vector3(0f, 1.6f, 1.5f));
        });

        w.PressInteract();
        Assert.False(door.IsLocked);
        Assert.False(door.IsOpen);
        Assert.True(moved.ActiveSelf);
        Assert.True(chair.IsDestroyed);
        Assert.NotNull(moved.GetComponent<AudioSource>());
        w.Engine.Step(150);
        // The moved chair stays, but its audio source has been taken off by now.
        Assert.Null(moved.GetComponent<AudioSource>());
    }

    /// <summary>A drawer whose tray, tagged "Gaveta", carries a key lying on it.</summary>
    static T DrawerWithKey<T>(Scene s, T drawer, out GameObject key) where T : Drawer
    {
        var go = s.CreateObject("Drawer");
        go.Transform.Position = new Vector3(0f, 1.2f, 1.2f);
        go.AddComponent(new AudioSource());
        go.AddComponent(new BoxCollider { Center = new Vector3(0f, 0f, 0.2f), Size = new Vector3(0.5f, 0.15f, 0.03f) });
        var tray = s.CreateObject("Tray", go.Transform);
        tray.Tag = Drawer.TrayTag;
        tray.Transform.LocalPosition = new Vector3(0f, -0.07f, 0f);
        tray.AddComponent(new BoxCollider { Size = new Vector3(0.45f, 0.02f, 0.4f) });
        // The key is not a child of the drawer or tray, so it moves along only if the drawer
        // carries it.
        key = s.CreateObject("Key");
        // The key's collider reaches down to 0.06 below the drawer's origin. The tray's top is
        // there too: its centre is at -0.07 and it is 0.02 thick, so the key rests exactly on it.
        key.Transform.Position = go.Transform.Position + new Vector3(0f, -0.06f, 0f);
        key.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.02f, 0f), Size = new Vector3(0.1f, 0.04f, 0.1f) });
        key.AddComponent(new Item { itemScriptable = ItemAssets.Get(ItemAssets.KeyKitchen) });
        // The open position is a place in the parent's frame, not an offset: the drawer slides
        // from z = 1.2 to z = 0.8.
        drawer.ToVectorPosition = go.Transform.LocalPosition + new Vector3(0f, 0f, -0.4f);
        drawer.clipOpen = Clip("slide");
        return go.AddComponent(drawer);
    }

    [Fact]
    public void A_drawer_carries_what_lies_in_it_and_turns_back_halfway()
    {
        GameObject key = null!;
        Drawer drawer = null!;
        using var w = new HudWorld((s, _) => drawer = DrawerWithKey(s, new Drawer { Speed = 0.5f }, out key));
        var closed = drawer.Transform.LocalPosition;
        var keyStart = key.Transform.Position;

        drawer.OnInteract();
        w.Engine.Step(60);
        Assert.True(drawer.Transform.LocalPosition.Z < closed.Z - 0.39f);
        // The key has travelled the same 0.4 as the drawer, give or take 0.02.
        Assert.InRange(key.Transform.Position.Z - keyStart.Z, -0.41f, -0.38f);

        drawer.OnInteract();
        // Short enough to catch the drawer between open and shut on its way back.
        w.Engine.Step(18);
        var half = drawer.Transform.LocalPosition;
        // Used again in the middle of its slide: back toward open from where it is; the sound is not doubled.
        drawer.OnInteract();
        Assert.Equal(1, drawer.audioSource.OneShotCount);
        w.Engine.Step(1);
        // Open lies toward smaller z, so a drop below the halfway point means it has turned round.
        Assert.True(drawer.Transform.LocalPosition.Z < half.Z);
        drawer.OnInteract();
        w.Engine.Step(90);
        // The drawer must return to its exact start, while the key is allowed a centimetre of
        // drift.
        Assert.Equal(closed, drawer.Transform.LocalPosition);
        Assert.InRange(key.Transform.Position.Z - keyStart.Z, -0.01f, 0.01f);
    }

    [Fact]
    public void The_right_item_opens_a_locked_drawer_through_its_event_and_then_it_slides_as_any()
    {
        GameObject key = null!;
        DrawerPuzzle drawer = null!;
        AudioSource lockSource = null!;
        using var w = new HudWorld((s, _) =>
        {
            // The lock has a source of its own object, so the click can be counted there.
            lockSource = s.CreateObject("Lock").AddComponent(new AudioSource());
            drawer = DrawerWithKey(s, new DrawerPuzzle
            {
                Speed = 1f,
                itemScriptable = ItemAssets.Get(ItemAssets.KeyDrawer),
                idioma = TextTables.Get(TextTables.Hints),
                ID_Language = "DrawerLocked",
                clipDeslock = Clip("click"),
                audioSource = lockSource,
                EventToOpenDrawer = new SceneEvent(),
            }, out key);
            // The right item raises this event, and the listener slides the drawer out in the same
            // use. The key door above, by contrast, needs a second use to open.
            drawer.EventToOpenDrawer!.Add<Drawer>(drawer, nameof(Drawer.Interact), d => d.Interact());
        }, language: "Ingles");
        var closed = drawer.Transform.LocalPosition;

        drawer.OnInteract();
        // Thirty frames give a drawer that wrongly started to slide time to show it.
        w.Engine.Step(30);
        Assert.Equal(closed, drawer.Transform.LocalPosition);
        Assert.Equal("The drawer won’t give. There is a tiny keyhole.", w.Hud.Messages.textPro.Text);

        w.Hud.Inventory.AddItem(ItemAssets.Get(ItemAssets.KeyDrawer));
        drawer.OnInteract();
        Assert.False(drawer.IsLocked);
        Assert.Empty(w.Hud.Inventory.itens);
        Assert.Equal(1, lockSource.OneShotCount);
        Assert.True(drawer.IsOpen);

        w.Engine.Step(60);
        // The key is gone from the inventory by now, so this close shows that the drawer no longer
        // asks for it.
        drawer.OnInteract();
        Assert.False(drawer.IsOpen);
    }

    [Fact]
    public void Closet_doors_and_drawers_are_out_of_reach_until_the_switch_and_a_closet_creaks_both_ways()
    {
        ClosetDoor closet = null!;
        ComponentsManager manager = null!;
        using var w = new HudWorld((s, _) =>
        {
            // Four seconds at 44100 samples a second, so the opening creak is still sounding when
            // the closing one starts and both are counted at the end.
            closet = OnObject(s, "ClosetDoor", new ClosetDoor { ToRotate = new Vector3(0f, 100f, 0f), timeCanUse = 0.5f, clipOpen = new AudioClip("creak", new float[44100 * 4]) },
                new Vector3(0f, 1.6f, 1.5f));
            // Moved aside to x = 3, so that the presses meet the closet door and not the drawer.
            DrawerWithKey(s, new Drawer(), out GameObject _).Transform.Position = new Vector3(3f, 1.2f, 1.2f);
            // Created after the closet and the drawer; the manager must then list one of each.
            manager = s.CreateObject("Furniture").AddComponent(new ComponentsManager());
        });
        Assert.Single(manager.closetsDoors);
        Assert.Single(manager.drawers);

        w.PressInteract();
        Assert.False(closet.IsOpen);
        // Before the switch the press does nothing, and the hand sign does not appear either.
        Assert.False(w.Hud.Hand.ActiveSelf);

        manager.ActivateAllComponents(true);
        w.PressInteract();
        Assert.True(closet.IsOpen);
        // Being in reach shows in the layer: once switched on, the drawer is on Default.
        Assert.Equal(GameLayers.Default, manager.drawers[0].GameObject.Layer);
        // A second use within the lockout is dropped.
        w.PressInteract();
        Assert.True(closet.IsOpen);
        // Forty frames let the half-second lockout pass, so the next press closes the closet.
        w.Engine.Step(40);
        w.PressInteract();
        Assert.False(closet.IsOpen);
        Assert.Equal(2, closet.audioSource.OneShotCount);

        manager.ActivateAllComponents(false);
        // Waits out the lockout again, so that only the switch can be what stops the last press.
        w.Engine.Step(40);
        w.PressInteract();
        Assert.False(closet.IsOpen);
    }
}
