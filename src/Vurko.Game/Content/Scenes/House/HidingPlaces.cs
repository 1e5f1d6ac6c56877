using System.Numerics;
using Player;
using Vurko.Game.Content.Furniture;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// Where the player can hide: a wardrobe in the living room, one in each bedroom, a crate in the
/// laundry, a toy crate in the nursery, a packing crate in the upper hall and one in the cellar. All share the exit button and put the torch away.
/// </summary>
public static class HidingPlaces
{
    public static List<HideScripts> Build(Scene scene, HidingKit kit)
    {
        var root = scene.CreateObject("HidingPlaces").Transform;
        const float up = HousePlan.UpperLevel;
        return new List<HideScripts>
        {
            Wardrobe.Build(scene, "LivingRoomWardrobe", root, new Vector3(3.6f, 0f, 0.52f), 0f, kit),
            Wardrobe.Build(scene, "BedroomWardrobe", root, new Vector3(3.6f, up, 0.52f), 0f, kit),
            Wardrobe.Build(scene, "GuestRoomWardrobe", root, new Vector3(9.3f, up, 4.48f), 180f, kit),
            HidingCrate.Build(scene, "LaundryCrate", root, new Vector3(10.4f, 0f, 11.2f), 180f, kit),
            HidingCrate.Build(scene, "NurseryCrate", root, new Vector3(4.3f, up, 11.2f), -90f, kit),
            // At the dead end of the upper hall: the only hiding upstairs before a room is opened.
            HidingCrate.Build(scene, "UpperHallCrate", root, new Vector3(6.25f, up, 11.3f), 180f, kit),
            // By the cellar's west wall, round the corner from the foot of its steps.
            HidingCrate.Build(scene, "CellarCrate", root, HouseCellar.HidingAt, 90f, kit),
        };
    }
}
