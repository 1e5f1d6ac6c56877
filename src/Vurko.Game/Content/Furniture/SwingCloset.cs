using System.Numerics;
using _Drawer;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Sounds;
using Vurko.Platform.Audio;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Navigation;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Furniture;

/// <summary>
/// A plain wardrobe whose two doors swing out on their hinges, with a shelf and a rail inside.
/// Its front faces +z of its yaw; the root stands on the floor in the middle of its footprint.
/// Each open door carves itself out of the doll's floor.
/// </summary>
public static class SwingCloset
{
    public const float Width = 1.1f;
    public const float Depth = 0.55f;
    public const float Height = 1.95f;
    const float Board = 0.022f;
    const float DoorThickness = 0.022f;

    public static ClosetDoor[] Build(Scene scene, string name, Transform? parent, Vector3 position, float yaw)
    {
        var root = Furnishing.Place(scene, name, parent!, position, yaw);
        var wood = Surfaces.Textured(KitAssets.WoodDark, new Color(0.8f, 0.72f, 0.64f));
        Furnishing.Look(scene, root, "swingcloset.carcass", Carcass, wood);
        // The back, the sides, the top and the floor: solid, with the front open for the doors.
        Furnishing.Solid(scene, root, new Vector3(0f, Height / 2f, -Depth / 2f + Board / 2f), new Vector3(Width, Height, Board));
        Furnishing.Solid(scene, root, new Vector3(-Width / 2f + Board / 2f, Height / 2f, 0f), new Vector3(Board, Height, Depth));
        Furnishing.Solid(scene, root, new Vector3(Width / 2f - Board / 2f, Height / 2f, 0f), new Vector3(Board, Height, Depth));
        Furnishing.Solid(scene, root, new Vector3(0f, Height - Board / 2f, 0f), new Vector3(Width, Board, Depth));
        Furnishing.Solid(scene, root, new Vector3(0f, 0.06f, 0f), new Vector3(Width, 0.12f, Depth));

        float doorW = Width / 2f - 0.01f, doorH = Height - 0.16f;
        float z = Depth / 2f + DoorThickness / 2f;
        var doorWood = Surfaces.Textured(KitAssets.WoodDark, new Color(0.92f, 0.84f, 0.76f));
        return new[]
        {
            Door(scene, root.Transform, "ClosetLeft", new Vector3(-Width / 2f, 0.12f, z), +1f, doorW, doorH, doorWood),
            Door(scene, root.Transform, "ClosetRight", new Vector3(Width / 2f, 0.12f, z), -1f, doorW, doorH, doorWood),
        };
    }

    // side +1: the door reaches from its hinge toward +x.
    static ClosetDoor Door(Scene scene, Transform parent, string name, Vector3 hinge, float side, float w, float h, Material material)
    {
        var pivot = scene.CreateObject(name, parent);
        pivot.Transform.LocalPosition = hinge;
        var center = new Vector3(side * w / 2f, h / 2f, 0f);
        var size = new Vector3(w, h, DoorThickness);
        pivot.AddComponent(new BoxCollider { Center = center, Size = size });
        var obstacle = pivot.AddComponent(new NavMeshObstacle { Center = center, Size = size });
        pivot.AddComponent(new AudioSource());
        var b = new MeshBuilder();
        b.AddBox(center, size, 0.5f);
        // A raised panel and a small round knob by the meeting edge.
        b.AddBox(new Vector3(side * w / 2f, h * 0.52f, DoorThickness / 2f), new Vector3(w - 0.14f, h * 0.8f, 0.01f), 0.5f, new Color(0.82f, 0.76f, 0.7f));
        b.Append(new MeshPart(MeshBuilder.Sphere(0.02f, 12, 8), new Vector3(side * (w - 0.06f), h * 0.5f, DoorThickness / 2f + 0.018f), color: new Color(0.6f, 0.46f, 0.22f)));
        Blocks.Visual(scene, "Leaf", pivot.Transform, Vector3.Zero, b.ToMesh(name), material);
        return pivot.AddComponent(new ClosetDoor
        {
            // The parent turns with the wardrobe, so the open pose is in the wardrobe's own frame.
            ToRotate = new Vector3(0f, -side * 105f, 0f),
            SpeedRotation = 140f,
            timeCanUse = 0.7f,
            clipOpen = SoundLibrary.Shared.Get(SoundNames.ClosetOpen),
            navigationObstacle = obstacle,
        });
    }

    static Mesh Carcass()
    {
        var b = new MeshBuilder();
        var inside = new Color(0.45f, 0.4f, 0.36f);
        b.AddBox(new Vector3(0f, Height / 2f, -Depth / 2f + Board / 2f), new Vector3(Width, Height, Board), 0.5f, inside);
        b.AddBox(new Vector3(-Width / 2f + Board / 2f, Height / 2f, 0f), new Vector3(Board, Height, Depth), 0.5f);
        b.AddBox(new Vector3(Width / 2f - Board / 2f, Height / 2f, 0f), new Vector3(Board, Height, Depth), 0.5f);
        b.AddBox(new Vector3(0f, Height - Board / 2f, 0f), new Vector3(Width + 0.04f, Board + 0.02f, Depth + 0.04f), 0.5f);
        b.AddBox(new Vector3(0f, 0.06f, 0f), new Vector3(Width, 0.12f, Depth), 0.5f, new Color(0.7f, 0.64f, 0.58f));
        b.AddBox(new Vector3(0f, 1.55f, -0.02f), new Vector3(Width - 2f * Board, Board, Depth - 0.06f), 0.5f, inside);
        b.Append(new MeshPart(MeshBuilder.Cylinder(0.012f, Width - 2f * Board, 10), new Vector3(0f, 1.45f, 0f), Quat.Euler(0f, 0f, 90f),
            color: new Color(0.5f, 0.46f, 0.42f)));
        return b.ToMesh("swingcloset");
    }
}
