using Vurko.Game.Content.Kit;
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// A sash window in a west wall, seen from both faces: the frame, the dark night in the opening,
/// and a lower sash that slides up. Local x points into the house, y up, z along the wall.
/// </summary>
public sealed class WindowFrame
{
    public const float Width = 1.0f;
    public const float Height = 1.2f;
    public const float Sill = 0.85f;

    public required GameObject Root { get; init; }
    public required GameObject Sash { get; init; }

    public static WindowFrame Build(Scene scene, string name, Transform parent, Vector3 wallOutside, float wallThickness)
    {
        var root = scene.CreateObject(name, parent);
        root.Transform.Position = wallOutside;
        var trim = HouseSurfaces.Trim;
        float mid = Sill + Height / 2f;
        // The night beyond, as seen from inside: a dark quad just in front of the wall's inner face.
        var night = Blocks.Visual(scene, "Night", root.Transform, new Vector3(wallThickness + 0.005f, mid, 0f), MeshBuilder.Quad(Width, Height), Surfaces.Glow(new Color(0.07f, 0.09f, 0.15f)));
        night.Transform.LocalRotation = Quat.Euler(0f, -90f, 0f);
        foreach (float face in new[] { wallThickness + 0.03f, -0.03f })
        {
            var frame = new MeshBuilder();
            frame.AddBox(new Vector3(0f, mid + Height / 2f + 0.04f, 0f), new Vector3(0.07f, 0.08f, Width + 0.16f), 0.5f);
            frame.AddBox(new Vector3(0f, Sill - 0.04f, 0f), new Vector3(0.12f, 0.08f, Width + 0.2f), 0.5f);
            frame.AddBox(new Vector3(0f, mid, -Width / 2f - 0.04f), new Vector3(0.07f, Height + 0.16f, 0.08f), 0.5f);
            frame.AddBox(new Vector3(0f, mid, Width / 2f + 0.04f), new Vector3(0.07f, Height + 0.16f, 0.08f), 0.5f);
            Blocks.Visual(scene, "Frame", root.Transform, new Vector3(face, 0f, 0f), frame.ToMesh("sash.window.frame"), trim);
        }
        // The lower sash: four dark panes in a white-painted frame, just inside the wall.
        var sash = scene.CreateObject("Sash", root.Transform);
        sash.Transform.LocalPosition = new Vector3(wallThickness + 0.045f, Sill, 0f);
        var s = new MeshBuilder();
        s.AddBox(new Vector3(0f, 0.02f, 0f), new Vector3(0.04f, 0.04f, Width), 0.5f);
        s.AddBox(new Vector3(0f, Height / 2f, 0f), new Vector3(0.04f, 0.04f, Width), 0.5f);
        s.AddBox(new Vector3(0f, Height / 4f, 0f), new Vector3(0.03f, Height / 2f, 0.03f), 0.5f);
        s.AddBox(new Vector3(0f, Height / 4f, -Width / 2f + 0.02f), new Vector3(0.04f, Height / 2f, 0.04f), 0.5f);
        s.AddBox(new Vector3(0f, Height / 4f, Width / 2f - 0.02f), new Vector3(0.04f, Height / 2f, 0.04f), 0.5f);
        Blocks.Visual(scene, "SashFrame", sash.Transform, Vector3.Zero, s.ToMesh("sash"), Surfaces.Plain(new Color(0.82f, 0.8f, 0.74f)));
        var glass = Blocks.Visual(scene, "Glass", sash.Transform, new Vector3(-0.005f, Height / 4f, 0f), MeshBuilder.Quad(Width - 0.04f, Height / 2f - 0.04f, twoSided: true),
            Surfaces.Plain(new Color(0.16f, 0.2f, 0.26f)));
        glass.Transform.LocalRotation = Quat.Euler(0f, -90f, 0f);
        var upper = Blocks.Visual(scene, "UpperGlass", root.Transform, new Vector3(wallThickness + 0.02f, mid + Height / 4f, 0f), MeshBuilder.Quad(Width - 0.04f, Height / 2f - 0.04f, twoSided: true),
            Surfaces.Plain(new Color(0.16f, 0.2f, 0.26f)));
        upper.Transform.LocalRotation = Quat.Euler(0f, -90f, 0f);
        return new WindowFrame { Root = root, Sash = sash };
    }
}
