/*
 * Plays the puzzles scene by calling its pieces directly: keys, drawer, doors, lever and falling
 * pan. Each test builds the scene afresh, keeps the cast that Build returns, and steps the engine
 * wherever movement or a timer needs frames. Only the last test uses the keyboard, walking the
 * player at a door to see whether it blocks the way.
 */
using _Door;
using _Drawer;
using _Inventory;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Scenes.Puzzles;
using Vurko.Platform;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;

namespace Vurko.Game.Tests.Puzzles;

/// <summary>The puzzles scene played through its pieces: the chain from the stool's tiny key to the locked door.</summary>
public class PuzzlesSceneTests
{
    [Fact]
    public void The_tiny_key_opens_the_locked_drawer_whose_key_opens_the_locked_door()
    {
        Settings.Store = new MemorySettingsStore();
        using var engine = new Engine();
        PuzzlesCast cast = null!;
        var scene = engine.Scenes.Open(new SceneDefinition(PuzzlesScene.Name, s => cast = PuzzlesScene.Build(s)));
        engine.Step(2);
        // Searches the scene at each call and throws unless exactly one item has that ID.
        Item Lying(string id) => scene.FindObjectsOfType<Item>().Single(i => i.itemScriptable.ID == id);
        var keyDoor = (DoorPuzzle)cast.Doors.Single(d => d.Door is DoorPuzzle).Door;
        var locked = (DrawerPuzzle)cast.Drawers[1];

        var doorKey = Lying(ItemAssets.KeyBedroom);
        // Noted while the drawer is still shut, to measure later how far the key has travelled
        // with it.
        var keyStart = doorKey.Transform.Position;
        // Tried first with no key in the pockets, to show that the door does not open to just
        // anyone.
        keyDoor.OnInteract();
        Assert.True(keyDoor.IsLocked);

        Lying(ItemAssets.KeyDrawer).ItemAction();
        // One use is enough here: it spends the tiny key and unlocks the drawer, whose own event
        // then opens it during the steps below.
        locked.OnInteract();
        Assert.False(locked.IsLocked);
        engine.Step(90);
        // The drawer's event slid it out, and the door key came with it.
        Assert.True(locked.IsOpen);
        Assert.True((doorKey.Transform.Position - keyStart).Length() > 0.3f, $"the key stayed at {doorKey.Transform.Position}");

        doorKey.ItemAction();
        // Unlike the drawer, the door needs two uses. The first spends the key and only unlocks
        // it; the second, after a short wait, opens it.
        keyDoor.OnInteract();
        Assert.False(keyDoor.IsLocked);
        Assert.False(keyDoor.IsOpen);
        engine.Step(2);
        keyDoor.OnInteract();
        Assert.True(keyDoor.IsOpen);
        // Both keys must be gone, each used up by its own lock.
        Assert.Empty(cast.Cast.Hud.Inventory.itens);
    }

    [Fact]
    public void The_lever_opens_the_sealed_door_once_and_then_takes_no_more_uses()
    {
        Settings.Store = new MemorySettingsStore();
        using var engine = new Engine();
        PuzzlesCast cast = null!;
        engine.Scenes.Open(new SceneDefinition(PuzzlesScene.Name, s => cast = PuzzlesScene.Build(s)));
        engine.Step(2);
        // Doors are taken by their place in the cast, so reordering the row would change which one
        // is tested; the assert below catches an unlocked one.
        var sealedDoor = cast.Doors[3].Door;
        Assert.True(sealedDoor.IsLocked);

        cast.Lever.OnInteract();
        // Unlocking and opening both happen within the pull itself, before any step.
        Assert.True(sealedDoor.IsOpen);
        Assert.False(sealedDoor.IsLocked);
        // Shut again by the player, the door stays shut however often the lever is pulled before it goes.
        engine.Step(2);
        sealedDoor.OnInteract();
        cast.Lever.OnInteract();
        Assert.False(sealedDoor.IsOpen);
        // The lever is still there for the second pull and removes itself within these steps.
        engine.Step(60);
        Assert.True(cast.Lever.IsDestroyed);
    }

    [Fact]
    public void Walking_under_the_shelf_knocks_the_pan_down_once_and_it_clatters()
    {
        Settings.Store = new MemorySettingsStore();
        using var engine = new Engine();
        PuzzlesCast cast = null!;
        var scene = engine.Scenes.Open(new SceneDefinition(PuzzlesScene.Name, s => cast = PuzzlesScene.Build(s)));
        engine.Step(2);
        // Fetched while the pan is still on the shelf, so its state can be read after it is
        // switched off.
        var onShelf = scene.Find("PanOnShelf")!;
        var clatter = cast.Pan.audioSource;

        // Puts the body straight onto the trigger, slightly above the floor; the steps that follow
        // let the physics report the contact.
        cast.Cast.Player.Body.Transform.Position = cast.Pan.Transform.Position + new System.Numerics.Vector3(0f, 0.02f, 0f);
        engine.Step(3);
        Assert.True(clatter.IsPlaying);
        Assert.False(onShelf.ActiveSelf);
        Assert.NotNull(scene.Find("PanOnFloor"));
        // With the trigger component gone, walking here again cannot knock the pan down a second
        // time.
        Assert.Null(cast.Pan.GetComponent<global::Interaction.TriggerAction>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_body_walks_through_the_plain_door_once_it_is_open_and_not_before(bool open)
    {
        Settings.Store = new MemorySettingsStore();
        using var engine = new Engine();
        Vurko.Game.Content.Ads.OwnAds.Install(Vurko.Platform.Ads.AdFill.NoFill);
        try
        {
            PuzzlesCast cast = null!;
            var scene = engine.Scenes.Open(new SceneDefinition(PuzzlesScene.Name, s => cast = PuzzlesScene.Build(s)));
            engine.Step();
            // The dolls are switched off so that none can interfere with the walk.
            foreach (var doll in scene.FindObjectsOfType<global::Doll.DollIA>()) doll.GameObject.SetActive(false);
            var player = cast.Cast.Player.Controller;
            // Waits for the opening to hand over the controls, but for 600 steps at most, so a
            // controller that is never enabled cannot hang the test.
            for (int f = 0; f < 600 && !player.Enabled; f++) engine.Step();
            var door = cast.Doors[1];
            // Makes sure index 1 is still the plain door, since the same index picks the doorway's
            // position below.
            Assert.Equal("PlainDoor", door.Door.Name);
            if (open)
            {
                door.Door.OnInteract();
                // Lets the door finish swinging before the body gets there.
                engine.Step(90);
            }

            // From the hall straight north through the doorway, holding the walk key.
            float x = PuzzlesScene.Doors[1].Along;
            player.Transform.Position = new System.Numerics.Vector3(x, 0.02f, PuzzlesScene.DividerZ - 1.5f);
            // No rotation means facing along +Z, towards the divider. The stored mouse angle is
            // zeroed as well, so that it cannot turn the player off the line.
            player.Transform.Rotation = System.Numerics.Quaternion.Identity;
            player.cameraSettings.MouseX = 0f;
            engine.Input.SetKey("w", true);
            engine.Step(150);
            engine.Input.SetKey("w", false);
            engine.Step();
            float z = player.Transform.Position.Z;
            // The walk starts 1.5 before the divider. Through the open door the body must end more
            // than 1.5 beyond it, at least 3 in all, so getting stuck in the doorway fails too; at
            // the shut door it must not reach the divider line.
            if (open) Assert.True(z > PuzzlesScene.DividerZ + 1.5f, $"the body stopped at z = {z}");
            else Assert.True(z < PuzzlesScene.DividerZ, $"the body went through the shut door to z = {z}");
        }
        finally
        {
            // The network is static, so it is restored even when an assert above throws.
            Vurko.Platform.Ads.Advertisement.Network = new Vurko.Platform.Ads.BuiltInAdNetwork();
        }
    }
}
