/*
 * Places the downstairs furniture under a single root object, with one method per room. Positions
 * are house coordinates in metres, with the floor at y 0, and the pieces come from FurnitureSet
 * through the static import. Rooms share nothing but the scene and the root, so each can be
 * rearranged alone. Pieces along a wall follow one heading rule: 0 at the low-Z wall, 90 at low X,
 * 180 at high Z and -90 at high X.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using static Vurko.Game.Content.Furniture.FurnitureSet;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>What stands downstairs, room by room. The hall is kept clear enough to run down.</summary>
public static class GroundFurniture
{
    public static void Build(Scene scene)
    {
        var root = scene.CreateObject("GroundFurniture").Transform;
        Hall(scene, root);
        Living(scene, root);
        Kitchen(scene, root);
        Dining(scene, root);
        Laundry(scene, root);
    }

    static void Hall(Scene scene, Transform root)
    {
        // Turned 90 degrees, so its 0.38 side reaches into the hall and its 0.9 side runs along
        // the wall.
        Table(scene, root, new Vector3(5.36f, 0f, 6.6f), 90f, 0.9f, 0.38f, 0.8f);
        Clock(scene, root, new Vector3(5.6f, 0f, 11.66f), 180f);
        Rug(scene, root, new Vector3(6.25f, 0f, 6f), 0f, 1.1f, 8f, new Color(0.42f, 0.16f, 0.14f));
        // The front door, shut for good behind the player: only a leaf on the wall.
        var door = MeshBuilder.Merge("front.door",
            new MeshPart(MeshBuilder.Box(new Vector3(1.0f, 2.1f, 0.04f), 0.5f), Vector3.Zero),
            new MeshPart(MeshBuilder.Box(new Vector3(0.7f, 0.8f, 0.02f), 0.5f), new Vector3(0f, -0.45f, 0.025f), color: new Color(0.8f, 0.76f, 0.7f)),
            new MeshPart(MeshBuilder.Box(new Vector3(0.7f, 0.8f, 0.02f), 0.5f), new Vector3(0f, 0.5f, 0.025f), color: new Color(0.8f, 0.76f, 0.7f)),
            new MeshPart(MeshBuilder.Sphere(0.03f, 10, 6), new Vector3(0.38f, -0.05f, 0.05f), color: new Color(0.6f, 0.46f, 0.22f)));
        // The leaf is 2.1 tall and placed by its middle, so y 1.05 puts its foot on the floor. Its
        // panels and knob stand out on the +Z side, into the hall.
        Blocks.Visual(scene, "FrontDoor", root, new Vector3(6.25f, 1.05f, 0.17f), door, HouseSurfaces.Trim);
    }

    static void Living(Scene scene, Transform root)
    {
        Sofa(scene, root, new Vector3(0.6f, 0f, 3.6f), 90f, 3);
        Table(scene, root, new Vector3(1.85f, 0f, 3.6f), 90f, 1.0f, 0.55f, 0.45f);
        Sofa(scene, root, new Vector3(1.0f, 0f, 0.6f), 0f, 1);
        // Spans x 2.8 to 4.4, which leaves the kitchen doorway at x 1.4 clear.
        Bookcase(scene, root, new Vector3(3.6f, 0f, 6.65f), 180f, 1.6f);
        Rug(scene, root, new Vector3(2.0f, 0f, 3.6f), 90f, 2.4f, 1.8f, new Color(0.3f, 0.28f, 0.4f));
    }

    static void Kitchen(Scene scene, Transform root)
    {
        Counter(scene, root, new Vector3(1.9f, 0f, 11.53f), 180f, 3.4f, sinkAt: -0.5f);
        Cupboard(scene, root, new Vector3(4.3f, 0f, 11.55f), 180f);
        Cupboard(scene, root, new Vector3(0.45f, 0f, 9.4f), 90f, 1.0f);
        Table(scene, root, new Vector3(2.4f, 0f, 9.3f), 0f, 1.2f, 0.8f);
        Chair(scene, root, new Vector3(2.1f, 0f, 8.62f), 0f);
        // Ten degrees off square, unlike the chair opposite.
        Chair(scene, root, new Vector3(2.75f, 0f, 9.98f), 170f);
    }

    static void Dining(Scene scene, Transform root)
    {
        Table(scene, root, new Vector3(10.6f, 0f, 2.5f), 0f, 2.2f, 0.95f);
        // Three pairs 0.7 apart, centred on the table's x of 10.6. The rows stand 0.78 either side
        // of its z of 2.5, turned opposite ways; move the table and these numbers must follow.
        foreach (float x in new[] { 9.9f, 10.6f, 11.3f })
        {
            Chair(scene, root, new Vector3(x, 0f, 1.72f), 0f);
            Chair(scene, root, new Vector3(x, 0f, 3.28f), 180f);
        }
        Cupboard(scene, root, new Vector3(10.6f, 0f, 0.4f), 0f, 1.2f, 2.0f, 0.45f);
        Dresser(scene, root, new Vector3(13.58f, 0f, 2.5f), -90f, 1.6f);
        Bookcase(scene, root, new Vector3(8.6f, 0f, 4.65f), 180f, 1.2f);
    }

    /// <summary>
    /// This room's floor is laid round the cellar's hatch, so check that opening before moving a
    /// piece away from the walls.
    /// </summary>
    static void Laundry(Scene scene, Transform root)
    {
        Shelving(scene, root, new Vector3(12.4f, 0f, 11.6f), 180f, 1.5f);
        Counter(scene, root, new Vector3(9.77f, 0f, 7.2f), 90f, 1.6f, sinkAt: 0f);
    }
}
