using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.Gallery;

/// <summary>
/// The kinds of surface side by side: a lit tiled block, a full-bright picture that no lamp changes,
/// and a glowing egg under a glass bell.
/// </summary>
public static class MaterialsExhibit
{
    public static void Build(Scene scene)
    {
        var top = GalleryStage.FrontPedestal(scene, "MaterialsPedestal", 1, "MATERIALS");

        var block = Blocks.Visual(scene, "Tiles", top, new Vector3(-0.2f, 0.09f, 0.06f), MeshBuilder.Box(new Vector3(0.18f, 0.18f, 0.18f)),
            Surfaces.Textured(KitAssets.Tiles));
        block.Transform.LocalRotation = Quat.Euler(0f, 35f, 0f);

        // Unlit: the picture shows its texture as it is, in the dark as in the light.
        var picture = new Material(Material.UnlitTexture) { Name = "picture", MainTexture = KitAssets.Shared.Texture(KitAssets.WallpaperRose) };
        var frame = Blocks.Visual(scene, "Frame", top, new Vector3(0.02f, 0.15f, 0.2f), MeshBuilder.Box(new Vector3(0.27f, 0.3f, 0.015f)), Surfaces.Textured(KitAssets.WoodDark));
        frame.Transform.LocalRotation = Quat.Euler(-12f, 0f, 0f);
        Blocks.Visual(scene, "Picture", frame.Transform, new Vector3(0f, 0f, -0.009f), MeshBuilder.Quad(0.22f, 0.25f), picture);

        var egg = new Material(Material.Standard) { Name = "egg", Color = new Color(0.2f, 0.45f, 0.42f), EmissionColor = new Color(0.15f, 0.75f, 0.62f) };
        Blocks.Visual(scene, "Egg", top, new Vector3(0.18f, 0.07f, -0.1f), MeshBuilder.Sphere(0.052f, 18, 12), egg)
            .Transform.LocalScale = new Vector3(1f, 1.3f, 1f);
        Blocks.Visual(scene, "Stand", top, new Vector3(0.18f, 0.006f, -0.1f), MeshBuilder.Cylinder(0.125f, 0.012f, 24), Surfaces.Textured(KitAssets.WoodDark));
        // See-through: drawn after the solid surfaces, blended by its alpha.
        var glass = new Material(Material.Standard) { Name = "glass", Color = new Color(0.75f, 0.85f, 0.95f, 0.22f), Transparent = true };
        Blocks.Visual(scene, "Bell", top, new Vector3(0.18f, 0.13f, -0.1f), MeshBuilder.Capsule(0.11f, 0.26f, 24, 14), glass);
    }
}
