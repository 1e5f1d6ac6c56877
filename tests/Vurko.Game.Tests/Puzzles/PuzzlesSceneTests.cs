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
        Item Lying(string id) => scene.FindObjectsOfType<Item>().Single(i => i.itemScriptable.ID == id);
        var keyDoor = (DoorPuzzle)cast.Doors.Single(d => d.Door is DoorPuzzle).Door;
        var locked = (DrawerPuzzle)cast.Drawers[1];

        var doorKey = Lying(ItemAssets.KeyBedroom);
        var keyStart = doorKey.Transform.Position;
        keyDoor.OnInteract();
        Assert.True(keyDoor.IsLocked);

        Lying(ItemAssets.KeyDrawer).ItemAction();
        locked.OnInteract();
        Assert.False(locked.IsLocked);
        engine.Step(90);
        // The drawer's event slid it out, and the door key came with it.
        Assert.True(locked.IsOpen);
        Assert.True((doorKey.Transform.Position - keyStart).Length() > 0.3f, $"the key stayed at {doorKey.Transform.Position}");

        doorKey.ItemAction();
        keyDoor.OnInteract();
        Assert.False(keyDoor.IsLocked);
        Assert.False(keyDoor.IsOpen);
        engine.Step(2);
        keyDoor.OnInteract();
        Assert.True(keyDoor.IsOpen);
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
        var sealedDoor = cast.Doors[3].Door;
        Assert.True(sealedDoor.IsLocked);

        cast.Lever.OnInteract();
        Assert.True(sealedDoor.IsOpen);
        Assert.False(sealedDoor.IsLocked);
        // Shut again by the player, the door stays shut however often the lever is pulled before it goes.
        engine.Step(2);
        sealedDoor.OnInteract();
        cast.Lever.OnInteract();
        Assert.False(sealedDoor.IsOpen);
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
        var onShelf = scene.Find("PanOnShelf")!;
        var clatter = cast.Pan.audioSource;

        cast.Cast.Player.Body.Transform.Position = cast.Pan.Transform.Position + new System.Numerics.Vector3(0f, 0.02f, 0f);
        engine.Step(3);
        Assert.True(clatter.IsPlaying);
        Assert.False(onShelf.ActiveSelf);
        Assert.NotNull(scene.Find("PanOnFloor"));
        Assert.Null(cast.Pan.GetComponent<global::Interaction.TriggerAction>());
    }
}
