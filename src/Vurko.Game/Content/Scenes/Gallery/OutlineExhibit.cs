/*
 * Sets up one pedestal display, a flattened cushion with an iron key above it. Build takes the
 * pedestal top from GalleryStage, hangs the cushion and the key from it, and gives only the key an
 * Outline. That component is returned, so the caller can go on changing the ring.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.Gallery;

/// <summary>An old iron key on a velvet cushion, ringed in red the way the house marks things worth a look.</summary>
public static class OutlineExhibit
{
    public static readonly Color Rim = new(0.85f, 0.06f, 0.04f);

    public static Outline Build(Scene scene)
    {
        var top = GalleryStage.BackPedestal(scene, "OutlinePedestal", -1, "OUTLINE");
        Blocks.Visual(scene, "Cushion", top, new Vector3(0f, 0.04f, 0f), MeshBuilder.Sphere(0.2f, 24, 12), Surfaces.Textured(KitAssets.Fabric, new Color(0.42f, 0.07f, 0.12f)))
            .Transform.LocalScale = new Vector3(1.1f, 0.22f, 0.8f);

        // A sibling of the cushion, not its child, so the cushion's squashing scale never reaches
        // the key.
        var key = scene.CreateObject("Key", top);
        key.Transform.LocalPosition = new Vector3(0f, 0.17f, 0f);
        // The right-hand turn applies first: the key tips by 70 degrees, then rolls 18 about the
        // pedestal's Z.
        key.Transform.LocalRotation = Quat.Euler(0f, 0f, 18f) * Quat.Euler(-70f, 0f, 0f);
        key.Transform.LocalScale = new Vector3(1.35f, 1.35f, 1.35f);
        var iron = Surfaces.Textured(KitAssets.Rust, new Color(0.75f, 0.7f, 0.66f));
        // The parts overlap to leave no gaps: the shaft runs from x -0.13 to 0.13, into the ring,
        // and the teeth start inside its 0.011 radius.
        var model = MeshBuilder.Merge("key",
            new MeshPart(MeshBuilder.Torus(0.055f, 0.014f, 24, 10), new Vector3(-0.16f, 0f, 0f), Quat.Euler(90f, 0f, 0f)),
            new MeshPart(MeshBuilder.Cylinder(0.011f, 0.26f, 10), new Vector3(0f, 0f, 0f), Quat.Euler(0f, 0f, 90f)),
            new MeshPart(MeshBuilder.Box(new Vector3(0.02f, 0.05f, 0.012f)), new Vector3(0.1f, -0.03f, 0f)),
            new MeshPart(MeshBuilder.Box(new Vector3(0.018f, 0.035f, 0.012f)), new Vector3(0.07f, -0.022f, 0f)),
            new MeshPart(MeshBuilder.Box(new Vector3(0.014f, 0.03f, 0.012f)), new Vector3(0.12f, -0.02f, 0f)));
        Blocks.AddMesh(key, model, iron);
        return key.AddComponent(new Outline { OutlineColor = Rim, OutlineWidth = 3f, Mode = OutlineMode.OutlineAll });
    }
}
