using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// Three more pools of light behind the locked doors, each weak and short, so a room that took a
/// puzzle to open is not all torch: a bare bulb on bad wiring over the laundry's shelves, a
/// bedside lamp left on in the guest room, and a cold strip over the bathroom's basin.
/// </summary>
public static class HousePools
{
    public static void Build(Scene scene)
    {
        var root = scene.CreateObject("LightPools").Transform;
        float down = HousePlan.GroundHeight - 0.4f, up = HousePlan.Roof - 0.4f;
        var bulb = LightKit.CeilingLamp(scene, "LaundryBulb", root, new Vector3(12.2f, down, 9.6f), new Color(1f, 0.86f, 0.62f), 0.7f, 4.0f);
        bulb.GameObject.AddComponent(new FlickeringLamp { light = bulb, intensity = bulb.Intensity, seed = 3 });
        var bedside = scene.CreateObject("BedsideLamp", root);
        bedside.Transform.Position = new Vector3(13.55f, HousePlan.UpperLevel + 0.85f, 2.4f);
        bedside.AddComponent(new Light { Type = LightType.Point, Color = new Color(1f, 0.62f, 0.4f), Intensity = 0.6f, Range = 2.8f });
        LightKit.CeilingLamp(scene, "BasinStrip", root, new Vector3(11.6f, up, 11.2f), new Color(0.62f, 0.74f, 0.82f), 0.45f, 3.2f);
    }
}
