using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.Gallery;

/// <summary>An iron brazier with glowing coals that lets up a thin stream of embers, and a shower of sparks on demand.</summary>
public static class BurstExhibit
{
    static readonly Color Ember = new(1f, 0.55f, 0.18f);

    public static ParticleSystem Build(Scene scene)
    {
        var top = GalleryStage.FrontPedestal(scene, "BurstPedestal", -2, "PARTICLES");
        Blocks.Visual(scene, "Bowl", top, new Vector3(0f, 0.02f, 0f), Bowl(), Surfaces.Textured(KitAssets.Rust, new Color(0.55f, 0.5f, 0.48f)));
        Blocks.Visual(scene, "Coals", top, new Vector3(0f, 0.12f, 0f), MeshBuilder.Sphere(0.15f, 20, 10), Surfaces.Glow(new Color(0.9f, 0.3f, 0.06f)))
            .Transform.LocalScale = new Vector3(1f, 0.22f, 1f);

        var glow = scene.CreateObject("CoalGlow", top);
        glow.Transform.LocalPosition = new Vector3(0f, 0.3f, -0.1f);
        glow.AddComponent(new Light { Type = LightType.Point, Color = Ember, Intensity = 1.2f, Range = 1.6f });

        var emitter = scene.CreateObject("Sparks", top);
        emitter.Transform.LocalPosition = new Vector3(0f, 0.16f, 0f);
        // Particles leave along the object's forward: turned to face straight up.
        emitter.Transform.LocalRotation = Quat.Euler(-90f, 0f, 0f);
        return emitter.AddComponent(new ParticleSystem
        {
            MaxParticles = 400,
            BurstCount = 0,
            RateOverTime = 14f,
            Duration = 1f,
            Loop = true,
            PlayOnAwake = true,
            StartColor = new Color(1f, 0.78f, 0.35f),
            EndColor = new Color(0.9f, 0.2f, 0.05f, 0f),
            StartSpeed = 1.5f,
            SpeedVariation = 0.45f,
            StartLifetime = 1.3f,
            LifetimeVariation = 0.35f,
            StartSize = 0.045f,
            EndSize = 0.012f,
            GravityModifier = 0.12f,
            ConeAngle = 50f,
            Drag = 0.6f,
            Additive = true,
            Seed = 7,
        });
    }

    // A shallow iron bowl on a short foot, top to bottom: its inside, the rim, its outside, the foot.
    static Mesh Bowl() => MeshBuilder.Lathe(stackalloc[]
    {
        new Vector2(0.15f, 0.11f), new Vector2(0.2f, 0.165f), new Vector2(0.18f, 0.13f), new Vector2(0.12f, 0.08f),
        new Vector2(0.05f, 0.05f), new Vector2(0.08f, 0f), new Vector2(0f, 0f),
    }, 28, name: "brazier");
}
