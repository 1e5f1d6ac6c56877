using System.Numerics;
using Vurko.Game.Content.Furniture;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Puzzles;
using Vurko.Platform.Scenes;
using static Vurko.Game.Content.Scenes.FanBuilding.FanPieces;

namespace Vurko.Game.Content.Scenes.FanBuilding;

/// <summary>
/// Where the works keep their fuses: the top drawer of a chest on the near side, a tool chest
/// beyond the stair locked with a small key that lies on one of the two benches, and a locker by
/// the far wall.
/// </summary>
public static class FuseStores
{
    /// <summary>Builds the three stores and returns where each fuse lies, in the order the chain takes them.</summary>
    public static Vector3[] Build(Scene scene, Transform root, PlayerHud hud)
    {
        var near = ChestOfDrawers.Build(scene, SouthChest, root, SouthChestAt, SouthYaw, 3);
        near[0].GameObject.Name = SouthDrawer;

        var (_, locked) = LockedChest.Build(scene, NorthChest, root, NorthChestAt, NorthYaw, ItemAssets.KeyDrawer, LockedRow, LockedDrawer);
        var key = PuzzleKit.Lying(scene, hud, ItemAssets.KeyDrawer, KeyPlaces[0].At, 20f);
        var points = KeyPlaces.Select(p => PuzzleKit.Root(scene, p.Marker, p.At, 0f, root).Transform).ToList();
        scene.CreateObject("Spawner", root).AddComponent(new SpawnerItem
        {
            ItensIndex = { new SpawnerItem.ClassItemSpawner { ID_Item = ItemAssets.KeyDrawer, ItemTransform = key.Transform, points = points } },
        });

        var locker = SwingCloset.Build(scene, Locker, root, LockerAt, 180f);
        locker[0].GameObject.Name = LockerDoor;

        return new[] { ChestOfDrawers.Inside(near[0]), ChestOfDrawers.Inside(locked), LockerAt + new Vector3(0f, 0.13f, 0.05f) };
    }
}
