using System.Numerics;
using _Drawer;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Sounds;
using Vurko.Platform.Audio;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Furniture;

/// <summary>
/// A chest of drawers whose drawers slide out on their runners; each drawer's floor is tagged
/// "Gaveta", so whatever lies in it rides along. Its front faces +z of its yaw.
/// </summary>
public static class ChestOfDrawers
{
    public const float Width = 0.9f;
    public const float Depth = 0.48f;
    public const float Height = 0.92f;
    const float Board = 0.02f;
    const float Travel = 0.34f;

    /// <summary>Where a small thing lies on a drawer's floor, in the world, as the scene is built.</summary>
    /// <summary>The middle of a drawer's front, for a chest standing at <paramref name="position"/> turned by <paramref name="yaw"/>.</summary>
    public static Vector3 Front(Vector3 position, float yaw, int row, int rows = 3)
    {
        float rowH = (Height - 0.1f - Board) / rows;
        float rad = yaw * MathF.PI / 180f;
        var outward = new Vector3(MathF.Sin(rad), 0f, MathF.Cos(rad));
        return position + outward * (Depth / 2f) + new Vector3(0f, Height - Board - rowH * (row + 0.5f), 0f);
    }

    public static Vector3 Inside(Drawer drawer) => drawer.Transform.Find("Tray")!.Position + new Vector3(0f, 0.0061f, 0f);

    /// <param name="make">Makes the drawer component for each row, top first; a plain drawer when it returns null.</param>
    public static Drawer[] Build(Scene scene, string name, Transform? parent, Vector3 position, float yaw, int rows,
        Func<int, Drawer?>? make = null)
    {
        var root = Furnishing.Place(scene, name, parent!, position, yaw);
        var wood = Surfaces.Textured(KitAssets.WoodDark, new Color(0.85f, 0.76f, 0.66f));
        Furnishing.Look(scene, root, $"chest.carcass.{rows}", () => Carcass(rows), wood);
        Furnishing.Solid(scene, root, new Vector3(0f, Height - Board / 2f, 0f), new Vector3(Width, Board, Depth));
        Furnishing.Solid(scene, root, new Vector3(0f, Height / 2f, -Depth / 2f + Board / 2f), new Vector3(Width, Height, Board));
        Furnishing.Solid(scene, root, new Vector3(-Width / 2f + Board / 2f, Height / 2f, 0f), new Vector3(Board, Height, Depth));
        Furnishing.Solid(scene, root, new Vector3(Width / 2f - Board / 2f, Height / 2f, 0f), new Vector3(Board, Height, Depth));
        Furnishing.Solid(scene, root, new Vector3(0f, 0.05f, 0f), new Vector3(Width, 0.1f, Depth));

        float rowH = (Height - 0.1f - Board) / rows;
        var drawers = new Drawer[rows];
        var front = Surfaces.Textured(KitAssets.WoodDark, new Color(0.95f, 0.86f, 0.76f));
        for (int i = 0; i < rows; i++)
        {
            float y = Height - Board - rowH * (i + 0.5f);
            drawers[i] = Drawer(scene, root.Transform, $"Drawer{i + 1}", new Vector3(0f, y, Depth / 2f - 0.01f), rowH - 0.02f, front, make?.Invoke(i) ?? new Drawer());
        }
        return drawers;
    }

    static Drawer Drawer(Scene scene, Transform parent, string name, Vector3 closed, float h, Material material, Drawer drawer)
    {
        float w = Width - 2f * Board - 0.01f, d = Depth - Board - 0.03f;
        var go = scene.CreateObject(name, parent);
        go.Transform.LocalPosition = closed;
        // The front is what the hand finds; the floor inside carries what lies on it. Both keep clear
        // of the carcass, so a sliding drawer touches nothing but what lies in it. The front fills its
        // whole row and reaches back under the one above, or the hand would find what lies in a shut
        // drawer through the slit between two fronts or under the top.
        go.AddComponent(new BoxCollider { Center = new Vector3(0f, 0f, 0.003f), Size = new Vector3(Width - 2f * Board - 0.004f, h + 0.02f, 0.086f) });
        go.AddComponent(new AudioSource());
        var tray = scene.CreateObject("Tray", go.Transform);
        tray.Tag = _Drawer.Drawer.TrayTag;
        tray.Transform.LocalPosition = new Vector3(0f, -h / 2f + 0.015f, -d / 2f);
        tray.AddComponent(new BoxCollider { Size = new Vector3(w - 0.04f, 0.012f, d) });
        Blocks.Visual(scene, "Box", go.Transform, Vector3.Zero, Box(w, h, d), material);
        drawer.ToVectorPosition = closed + new Vector3(0f, 0f, Travel);
        drawer.Speed = 0.55f;
        drawer.clipOpen = SoundLibrary.Shared.Get(SoundNames.DrawerSlide);
        return go.AddComponent(drawer);
    }

    static Mesh Box(float w, float h, float d)
    {
        var b = new MeshBuilder();
        var inside = new Color(0.55f, 0.5f, 0.45f);
        b.AddBox(new Vector3(0f, 0f, 0.01f), new Vector3(Width - 0.02f, h, 0.022f), 0.5f);
        b.AddBox(new Vector3(0f, -h / 2f + 0.008f, -d / 2f), new Vector3(w, 0.012f, d), 0.5f, inside);
        b.AddBox(new Vector3(-w / 2f + 0.006f, -h / 4f, -d / 2f), new Vector3(0.012f, h / 2f, d), 0.5f, inside);
        b.AddBox(new Vector3(w / 2f - 0.006f, -h / 4f, -d / 2f), new Vector3(0.012f, h / 2f, d), 0.5f, inside);
        b.AddBox(new Vector3(0f, -h / 4f, -d + 0.006f), new Vector3(w, h / 2f, 0.012f), 0.5f, inside);
        // A brass cup pull.
        b.Append(new MeshPart(MeshBuilder.Box(new Vector3(0.12f, 0.025f, 0.02f)), new Vector3(0f, 0f, 0.03f), color: new Color(0.62f, 0.48f, 0.22f)));
        return b.ToMesh("chest.drawer");
    }

    static Mesh Carcass(int rows)
    {
        var b = new MeshBuilder();
        var inside = new Color(0.4f, 0.36f, 0.33f);
        b.AddBox(new Vector3(0f, Height - Board / 2f, 0f), new Vector3(Width + 0.03f, Board, Depth + 0.02f), 0.5f);
        b.AddBox(new Vector3(0f, Height / 2f, -Depth / 2f + Board / 2f), new Vector3(Width, Height, Board), 0.5f, inside);
        b.AddBox(new Vector3(-Width / 2f + Board / 2f, Height / 2f, 0f), new Vector3(Board, Height, Depth), 0.5f);
        b.AddBox(new Vector3(Width / 2f - Board / 2f, Height / 2f, 0f), new Vector3(Board, Height, Depth), 0.5f);
        b.AddBox(new Vector3(0f, 0.05f, 0f), new Vector3(Width, 0.1f, Depth), 0.5f, new Color(0.65f, 0.58f, 0.52f));
        float rowH = (Height - 0.1f - Board) / rows;
        for (int i = 1; i < rows; i++)
            b.AddBox(new Vector3(0f, Height - Board - rowH * i, 0f), new Vector3(Width - 2f * Board, 0.012f, Depth - 0.04f), 0.5f, inside);
        return b.ToMesh($"chest.{rows}");
    }
}
