using System.Numerics;
using _Drawer;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Sounds;
using Vurko.Game.Content.Texts;
using Vurko.Platform.Audio;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Furniture;

/// <summary>
/// A chest of drawers with one drawer locked by a small key: the wrong hands get the hint, the key
/// clicks the lock and the drawer slides out. The locked drawer takes the given name, so the
/// chain and the trace can speak of it.
/// </summary>
public static class LockedChest
{
    public static (Drawer[] Drawers, DrawerPuzzle Locked) Build(Scene scene, string name, Transform? parent, Vector3 position, float yaw,
        string keyItem, int lockedRow, string drawerName, int rows = 3)
    {
        var hints = TextTables.Get(TextTables.Hints);
        var drawers = ChestOfDrawers.Build(scene, name, parent, position, yaw, rows, row => row == lockedRow
            ? new DrawerPuzzle
            {
                IsLocked = true,
                itemScriptable = ItemAssets.Get(keyItem),
                idioma = hints,
                ID_Language = "DrawerLocked",
                clipDeslock = SoundLibrary.Shared.Get(SoundNames.DoorUnlock),
            }
            : null);
        var locked = (DrawerPuzzle)drawers[lockedRow];
        locked.GameObject.Name = drawerName;
        // The locked drawer's event slides it open; its own source clicks the lock.
        locked.audioSource = scene.CreateObject("DrawerLock", locked.Transform).AddComponent(new AudioSource { SpatialBlend = 1f, MaxDistance = 8f });
        locked.EventToOpenDrawer = new SceneEvent().Add<Drawer>(locked, nameof(Drawer.Interact), d => d.Interact());
        return (drawers, locked);
    }
}
