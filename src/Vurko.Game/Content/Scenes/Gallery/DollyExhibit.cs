/*
 * Builds the pedestal, the oval rail and the cart, then gives the cart a closed path that traces
 * the same oval. RadiusX and RadiusZ shape both rail and path, which keeps the cart on its track.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timeline;

namespace Vurko.Game.Content.Scenes.Gallery;

/// <summary>A tin cart running round an oval rail on its own, as a camera runs along its track in a cut-scene.</summary>
public static class DollyExhibit
{
    const float RadiusX = 0.27f;
    const float RadiusZ = 0.2f;

    public static DollyCart Build(Scene scene)
    {
        var top = GalleryStage.FrontPedestal(scene, "DollyPedestal", 2, "DOLLY CART");
        float ring = (RadiusX + RadiusZ) / 2f;
        // A round torus of the mean radius, 0.235, stretched to the oval: about 1.149 along x and
        // 0.851 along z.
        Blocks.Visual(scene, "Rail", top, new Vector3(0f, 0.008f, 0f), MeshBuilder.Torus(ring, 0.007f, 40, 6), Surfaces.Textured(KitAssets.Metal))
            .Transform.LocalScale = new Vector3(RadiusX / ring, 1f, RadiusZ / ring);

        // Path points are in world space, fixed when built, so a pedestal moved later would leave
        // them behind. The lift suits the wheels: they reach 0.026 * 1.4, about 0.036, below the
        // cart's origin, which leaves them some 0.009 up, at the rail's height.
        var centre = top.Position + new Vector3(0f, 0.045f, 0f);
        var points = new Vector3[12];
        for (int i = 0; i < points.Length; i++)
        {
            // Steps of 30 degrees, ending at 330: the looped path closes the gap itself, so the
            // first point is not repeated.
            float a = MathF.Tau * i / points.Length;
            points[i] = centre + new Vector3(MathF.Cos(a) * RadiusX, 0f, MathF.Sin(a) * RadiusZ);
        }

        var cart = scene.CreateObject("Cart");
        cart.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1.4f);
        var wheel = MeshBuilder.Cylinder(0.014f, 0.01f, 12);
        // Turns the wheels' axis to x, so they roll along z, the cart's long side.
        var axle = Quat.Euler(0f, 0f, 90f);
        var black = new Color(0.08f, 0.08f, 0.08f);
        Blocks.AddMesh(cart, MeshBuilder.Merge("cart",
            new MeshPart(MeshBuilder.Box(new Vector3(0.07f, 0.04f, 0.11f)), new Vector3(0f, 0.012f, 0f), color: new Color(0.62f, 0.12f, 0.1f)),
            new MeshPart(MeshBuilder.Box(new Vector3(0.075f, 0.012f, 0.07f)), new Vector3(0f, 0.04f, -0.01f), color: new Color(0.85f, 0.78f, 0.5f)),
            new MeshPart(wheel, new Vector3(-0.038f, -0.012f, -0.035f), axle, color: black),
            new MeshPart(wheel, new Vector3(0.038f, -0.012f, -0.035f), axle, color: black),
            new MeshPart(wheel, new Vector3(-0.038f, -0.012f, 0.035f), axle, color: black),
            new MeshPart(wheel, new Vector3(0.038f, -0.012f, 0.035f), axle, color: black)), Surfaces.Plain(Color.White));
        return cart.AddComponent(new DollyCart
        {
            Path = new DollyPath(points, DollyPathInterpolation.CatmullRom, looped: true),
            Speed = 0.3f,
            LookAlongPath = true,
        });
    }
}
