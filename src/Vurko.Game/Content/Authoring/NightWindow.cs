/*
 * Builds a window as one placed object with three children: a glowing pane, a frame mesh and a
 * point light. The root takes its world position and rotation from the caller, and the children
 * are laid out in its local space, so they turn with the window.
 */
using System.Numerics;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Authoring;

/// <summary>A window onto the night: the dark pane, the cross of its frame, and a little cold moonlight falling in.</summary>
public static class NightWindow
{
    /// <summary>The pane faces -z of <paramref name="rotation"/>, into the room; the moonlight sits just inside it.</summary>
    public static GameObject Build(Scene scene, string name, Transform root, Vector3 at, Quaternion rotation, Color night, Material frameMaterial,
        Vector3 moonOffset, Color moonColor, float moonIntensity, float moonRange)
    {
        var go = scene.CreateObject(name, root);
        go.Transform.Position = at;
        go.Transform.Rotation = rotation;
        Blocks.Visual(scene, "Night", go.Transform, Vector3.Zero, MeshBuilder.Quad(0.9f, 1.1f), Surfaces.Glow(night));
        Blocks.Visual(scene, "Frame", go.Transform, Vector3.Zero, Frame(), frameMaterial);
        var moon = scene.CreateObject("Moonlight", go.Transform);
        // Local to the window: a negative z puts the light on the room's side whatever way the
        // window is turned.
        moon.Transform.LocalPosition = moonOffset;
        moon.AddComponent(new Light { Type = LightType.Point, Color = moonColor, Intensity = moonIntensity, Range = moonRange });
        return go;
    }

    static Mesh Frame()
    {
        var frame = new MeshBuilder();
        // The pane spans 0.45 to either side and 0.55 up and down, and the boxes are sized to it:
        // a side post centred at 0.49 and 0.08 wide covers 0.45 to 0.53, starting where the glass
        // ends. Resize both together.
        frame.AddBox(new Vector3(0f, 0.58f, -0.03f), new Vector3(1.04f, 0.08f, 0.06f), 0.5f);
        frame.AddBox(new Vector3(0f, -0.58f, -0.04f), new Vector3(1.1f, 0.08f, 0.1f), 0.5f);
        frame.AddBox(new Vector3(-0.49f, 0f, -0.03f), new Vector3(0.08f, 1.2f, 0.06f), 0.5f);
        frame.AddBox(new Vector3(0.49f, 0f, -0.03f), new Vector3(0.08f, 1.2f, 0.06f), 0.5f);
        frame.AddBox(new Vector3(0f, 0f, -0.02f), new Vector3(0.04f, 1.1f, 0.04f), 0.5f);
        frame.AddBox(new Vector3(0f, 0.1f, -0.02f), new Vector3(0.9f, 0.04f, 0.04f), 0.5f);
        return frame.ToMesh("window.frame");
    }
}
