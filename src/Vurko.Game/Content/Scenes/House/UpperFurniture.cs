/*
 * Furnishes the upper floor, with one method for each room and everything gathered under a single
 * "UpperFurniture" object. The pieces come from FurnitureSet through the static import, which is
 * why Bed, Dresser and the rest are called without a class name. Positions are plain numbers
 * measured against the rooms, so moving a wall in the plan means revisiting the matching method
 * here.
 */
using System.Numerics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using static Vurko.Game.Content.Furniture.FurnitureSet;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>What stands upstairs: beds unmade, a cot, a bath nobody has used in years.</summary>
public static class UpperFurniture
{
    /// <summary>
    /// Only the height follows the plan: raising the upper level lifts every piece with it, while x
    /// and z stay as written.
    /// </summary>
    const float Y = HousePlan.UpperLevel;

    public static void Build(Scene scene)
    {
        var root = scene.CreateObject("UpperFurniture").Transform;
        UpperHall(scene, root);
        MasterBedroom(scene, root);
        Nursery(scene, root);
        GuestRoom(scene, root);
        Bathroom(scene, root);
    }

    static void UpperHall(Scene scene, Transform root)
    {
        Dresser(scene, root, new Vector3(5.395f, Y, 6.5f), 90f, 1.0f, 0.85f, 0.45f);
        Bookcase(scene, root, new Vector3(6.25f, Y, 0.35f), 0f, 0.9f, 1.9f, 0.36f);
        Rug(scene, root, new Vector3(6.25f, Y, 6f), 0f, 1.0f, 7f, new Color(0.25f, 0.3f, 0.24f));
    }

    static void MasterBedroom(Scene scene, Transform root)
    {
        Bed(scene, root, new Vector3(1.17f, Y, 3.5f), 90f, 1.5f);
        // This dresser and the next stand at z = 2.35 and 4.65, each 1.15 from the bed's middle at
        // 3.5, so the three should be moved together.
        Dresser(scene, root, new Vector3(0.4f, Y, 2.35f), 90f, 0.45f, 0.55f, 0.4f, 1);
        Dresser(scene, root, new Vector3(0.4f, Y, 4.65f), 90f, 0.45f, 0.55f, 0.4f, 1);
        Dresser(scene, root, new Vector3(3.4f, Y, 6.58f), 180f, 1.2f);
        Rug(scene, root, new Vector3(2.6f, Y, 3.5f), 90f, 2.2f, 1.4f, new Color(0.45f, 0.3f, 0.2f));
    }

    static void Nursery(Scene scene, Transform root)
    {
        Cot(scene, root, new Vector3(1.6f, Y, 11.48f), 180f);
        Bookcase(scene, root, new Vector3(0.32f, Y, 8.6f), 90f, 1.0f, 1.2f, 0.3f);
        Chair(scene, root, new Vector3(3.2f, Y, 8.0f), -30f);
        Rug(scene, root, new Vector3(2.4f, Y, 9.6f), 0f, 1.8f, 1.8f, new Color(0.6f, 0.4f, 0.45f));
    }

    static void GuestRoom(Scene scene, Transform root)
    {
        Bed(scene, root, new Vector3(12.83f, Y, 1.2f), -90f, 0.95f);
        Dresser(scene, root, new Vector3(13.55f, Y, 2.4f), -90f, 0.45f, 0.55f, 0.4f, 1);
        Table(scene, root, new Vector3(10.2f, Y, 0.47f), 0f, 1.1f, 0.6f);
        // Shares the table's x and stands 0.55 further along z, turned half round from it; move
        // the two as a pair.
        Chair(scene, root, new Vector3(10.2f, Y, 1.02f), 180f);
    }

    static void Bathroom(Scene scene, Transform root)
    {
        Bath(scene, root, new Vector3(13.45f, Y, 7.2f), 90f);
        Basin(scene, root, new Vector3(11.6f, Y, 11.6f), 180f);
        Toilet(scene, root, new Vector3(12.6f, Y, 11.52f), 180f);
        Cupboard(scene, root, new Vector3(9.75f, Y, 7.0f), 90f, 0.7f, 1.8f, 0.5f);
    }
}
