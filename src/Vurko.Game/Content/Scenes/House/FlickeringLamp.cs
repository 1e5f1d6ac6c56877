using Vurko.Game.Content.Kit;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// A bulb on bad wiring: it trembles all the time and now and then nearly goes out. Driven by the
/// scene's clock, so a seeded run flickers the same way every time.
/// </summary>
public sealed class FlickeringLamp : Component
{
    public Light light = null!;
    public float intensity = 1f;
    public int seed;

    /// <summary>How many of the tenth-second slots the bulb nearly dies in.</summary>
    public float dropouts = 0.04f;

    protected override void Update()
    {
        float t = Time.TimeSinceSceneLoad;
        int slot = (int)(t * 10f);
        float tremble = 0.9f + 0.06f * MathF.Sin(t * 23f + seed) + 0.04f * MathF.Sin(t * 57f + seed * 3);
        bool dying = Noise.Hash01(slot, seed, 17) < dropouts;
        light.Intensity = intensity * (dying ? 0.12f : tremble);
    }
}
