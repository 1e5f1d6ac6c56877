/*
 * Builds a hanging point lamp as one object: the bulb and cord are visual children, while the
 * light sits on the lamp object itself.
 */
using System.Numerics;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Authoring;

/// <summary>Lamps: a light with a small glowing bulb so the player sees where the light comes from.</summary>
public static class LightKit
{
    public static Light CeilingLamp(Scene scene, string name, Transform? parent, Vector3 position, Color color,
        float intensity = 1.2f, float range = 6f)
    {
        var go = scene.CreateObject(name, parent);
        go.Transform.LocalPosition = position;
        Blocks.Visual(scene, "Bulb", go.Transform, Vector3.Zero, MeshBuilder.Sphere(0.08f, 12, 8), Surfaces.Glow(color));
        Blocks.Visual(scene, "Cord", go.Transform, new Vector3(0, 0.25f, 0), MeshBuilder.Cylinder(0.01f, 0.4f, 6), Surfaces.Plain(new Color(0.1f, 0.1f, 0.1f)));
        // The light goes on the lamp's root, so a caller holding only the returned component can
        // reach the whole lamp through its object.
        return go.AddComponent(new Light { Type = LightType.Point, Color = color, Intensity = intensity, Range = range });
    }
}
