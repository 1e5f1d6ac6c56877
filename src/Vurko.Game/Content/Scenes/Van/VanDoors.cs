/*
 * Builds the doors as one rig and prepares the three-second timeline that bursts them. Build makes
 * the two leaves and the dust under the rig, describes the motion as clips, then gathers the clips
 * and the dust's signal on a director added to the rig. The caller gets Rig and Crash back; Build
 * itself doesn't play the timeline. The clips find the leaves by object name and hold absolute
 * positions, so names, starting places and first keys must change together.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Animation;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timeline;

namespace Vurko.Game.Content.Scenes.Van;

/// <summary>
/// The works' double doors, and the crash through them: the leaves burst inward off their hinges,
/// splinters and dust fly, and the door shot shakes.
/// </summary>
public sealed class VanDoors
{
    public required GameObject Rig { get; init; }
    public required PlayableDirector Crash { get; init; }

    public static VanDoors Build(Scene scene, Camera doorCamera)
    {
        var rig = scene.CreateObject("Doors");
        rig.Transform.Position = new Vector3(VanRoad.DoorX, 0f, 0f);
        var planks = Surfaces.Textured(KitAssets.WoodDark, new Color(0.62f, 0.5f, 0.4f));
        // One mesh serves both leaves, its foot at y 0. The crossbars span x -0.10 to 0.06 against
        // the panel's -0.06 to 0.06, so they stand out on the -x side only.
        var leaf = MeshBuilder.Merge("works.door",
            new MeshPart(MeshBuilder.Box(new Vector3(0.12f, 3.3f, 2.1f)), new Vector3(0f, 1.65f, 0f)),
            new MeshPart(MeshBuilder.Box(new Vector3(0.16f, 0.18f, 2.1f)), new Vector3(-0.02f, 0.9f, 0f), color: new Color(0.6f, 0.6f, 0.6f)),
            new MeshPart(MeshBuilder.Box(new Vector3(0.16f, 0.18f, 2.1f)), new Vector3(-0.02f, 2.5f, 0f), color: new Color(0.6f, 0.6f, 0.6f)));
        // Each leaf is 2.1 wide and centred on its object, so these offsets leave a 0.02 slit
        // between the two, and a leaf turns about its middle.
        foreach (var (name, z) in new[] { ("LeafL", -1.06f), ("LeafR", 1.06f) })
        {
            var hinge = scene.CreateObject(name, rig.Transform);
            hinge.Transform.LocalPosition = new Vector3(0.25f, 0f, z);
            Blocks.Visual(scene, "Leaf", hinge.Transform, Vector3.Zero, leaf, planks);
        }

        var dust = scene.CreateObject("Dust", rig.Transform);
        dust.Transform.LocalPosition = new Vector3(0.2f, 1.2f, 0f);
        // Turns the object's +z to -x, against the leaves' travel.
        dust.Transform.LocalRotation = Vurko.Platform.Mathematics.Quat.Euler(0f, -90f, 0f);
        var burst = dust.AddComponent(new ParticleSystem
        {
            BurstCount = 70,
            StartSpeed = 5f,
            SpeedVariation = 0.6f,
            StartLifetime = 1.6f,
            StartSize = 0.09f,
            EndSize = 0.3f,
            GravityModifier = 0.4f,
            ConeAngle = 70f,
            Drag = 1.6f,
            StartColor = new Color(0.55f, 0.48f, 0.4f, 0.9f),
            EndColor = new Color(0.3f, 0.27f, 0.24f, 0f),
            Seed = 7,
        });

        // The X curves start at the 0.25 where the leaves stand, so nothing jumps at the first
        // frame. LeafR travels 2.85 against LeafL's 1.95 and alone tips over.
        var clip = new AnimationClip("DoorsBurst") { Length = 1.4f }
            .SetCurve("LeafL", AnimatedProperty.LocalRotationY, AnimationCurve.Smooth((0f, 0f), (0.35f, -70f), (1.4f, -84f)))
            .SetCurve("LeafL", AnimatedProperty.LocalPositionX, AnimationCurve.Smooth((0f, 0.25f), (0.5f, 1.8f), (1.4f, 2.2f)))
            .SetCurve("LeafR", AnimatedProperty.LocalRotationY, AnimationCurve.Smooth((0f, 0f), (0.3f, 62f), (1.4f, 95f)))
            .SetCurve("LeafR", AnimatedProperty.LocalPositionX, AnimationCurve.Smooth((0f, 0.25f), (0.45f, 2.4f), (1.4f, 3.1f)))
            .SetCurve("LeafR", AnimatedProperty.LocalRotationZ, AnimationCurve.Smooth((0f, 0f), (0.6f, -30f), (1.4f, -82f)));
        // The shake is keyed around where the camera stands now, so place it before calling Build;
        // both curves end back on these values.
        var p = doorCamera.Transform.Position;
        var shake = new AnimationClip("DoorShotShake") { Length = 0.8f }
            .SetCurve("", AnimatedProperty.LocalPositionY, AnimationCurve.Polyline((0f, p.Y), (0.05f, p.Y + 0.14f), (0.12f, p.Y - 0.1f), (0.2f, p.Y + 0.07f), (0.3f, p.Y - 0.04f), (0.45f, p.Y + 0.02f), (0.8f, p.Y)))
            .SetCurve("", AnimatedProperty.LocalPositionZ, AnimationCurve.Polyline((0f, p.Z), (0.07f, p.Z - 0.1f), (0.16f, p.Z + 0.08f), (0.26f, p.Z - 0.04f), (0.8f, p.Z)));

        var timeline = new TimelineAsset("Crash") { Duration = 3f };
        timeline.AddTrack(new AnimationTrack(rig) { Name = "Doors" }).AddClip(clip, 0f);
        timeline.AddTrack(new AnimationTrack(doorCamera.GameObject) { Name = "Shake" }).AddClip(shake, 0f);
        var dustUp = new SceneEvent().Add(burst, nameof(ParticleSystem.Play), b => b.Play());
        timeline.AddTrack(new SignalTrack { Name = "Dust" }).Add(0.02f, dustUp.Invoke);
        // Hold keeps the doors burst after the timeline's end.
        var crash = rig.AddComponent(new PlayableDirector { Asset = timeline, ExtrapolationMode = DirectorWrapMode.Hold });
        return new VanDoors { Rig = rig, Crash = crash };
    }
}
