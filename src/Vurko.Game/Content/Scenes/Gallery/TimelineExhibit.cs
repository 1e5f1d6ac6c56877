/*
 * Builds a music box and candle, then a looping nine-second timeline that drives them together
 * with a doll and a particle system owned by other exhibits. Build first creates the objects, then
 * the tracks that refer to them, and last the PlayableDirector that starts by itself. Motion
 * supplies the lid and dancer curves, which find their targets by object name. The times in the
 * tracks and in the curves are separate numbers that must be kept in step by hand.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Sounds;
using Vurko.Platform.Animation;
using Vurko.Platform.Audio;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timeline;

namespace Vurko.Game.Content.Scenes.Gallery;

/// <summary>
/// A music box that plays a short cut-scene over and over: the lid opens with its creak, a candle
/// lights, the dancer rises and turns to the tune, the doll across the stage waves, the brazier
/// throws sparks, and everything closes up again.
/// </summary>
public static class TimelineExhibit
{
    /// <summary>
    /// Seconds for one round. It sets the length of both the timeline and the motion clip, and is
    /// the time of the last key on each curve.
    /// </summary>
    public const float Duration = 9f;
    public const float WaveAt = 3f;
    public const float SparksAt = 4.5f;

    static readonly Color Flame = new(1f, 0.62f, 0.25f);

    /// <summary>
    /// The doll and the sparks must be built before this call, because the tracks take hold of them
    /// here. The returned director gives access to the running time and duration.
    /// </summary>
    public static PlayableDirector Build(Scene scene, Animator doll, ParticleSystem sparks)
    {
        var top = GalleryStage.BackPedestal(scene, "TimelinePedestal", 2, "TIMELINE");
        var box = scene.CreateObject("MusicBox", top);
        box.Transform.LocalRotation = Quat.Euler(0f, -24f, 0f);
        var wood = Surfaces.Textured(KitAssets.WoodLight);
        Blocks.Visual(scene, "Case", box.Transform, new Vector3(0f, 0.07f, 0f), MeshBuilder.Box(new Vector3(0.3f, 0.14f, 0.2f)), wood);
        Blocks.Visual(scene, "Lining", box.Transform, new Vector3(0f, 0.1405f, 0f), MeshBuilder.Box(new Vector3(0.27f, 0.002f, 0.17f)),
            Surfaces.Textured(KitAssets.Fabric, new Color(0.45f, 0.06f, 0.08f)));
        // The pivot sits on the case's top back edge, and the lid hangs 0.1 forward of it, so
        // turning the hinge swings the lid open instead of spinning it about its middle. Motion
        // looks this object up as "LidHinge", so the two names must match.
        var hinge = scene.CreateObject("LidHinge", box.Transform);
        hinge.Transform.LocalPosition = new Vector3(0f, 0.14f, 0.1f);
        Blocks.Visual(scene, "Lid", hinge.Transform, new Vector3(0f, 0.0125f, -0.1f), MeshBuilder.Box(new Vector3(0.31f, 0.025f, 0.205f)), wood);

        var dancer = scene.CreateObject("Dancer", box.Transform);
        // The same height as the first and last keys of her Y curve. Here her head stays under the
        // lining at 0.14; at the raised height of 0.15 she stands clear of the case while the foot
        // of her rod is still inside.
        dancer.Transform.LocalPosition = new Vector3(0f, 0.04f, 0f);
        var white = new Color(0.92f, 0.9f, 0.86f);
        Blocks.AddMesh(dancer, MeshBuilder.Merge("dancer",
            new MeshPart(MeshBuilder.Cylinder(0.004f, 0.08f, 6), new Vector3(0f, -0.03f, 0f), color: new Color(0.55f, 0.55f, 0.57f)),
            new MeshPart(MeshBuilder.Cone(0.035f, 0.03f, 16, topRadius: 0.008f), new Vector3(0f, 0.02f, 0f), color: new Color(0.85f, 0.55f, 0.6f)),
            new MeshPart(MeshBuilder.Capsule(0.008f, 0.04f, 8, 6), new Vector3(0f, 0.05f, 0f), color: white),
            new MeshPart(MeshBuilder.Sphere(0.011f, 10, 8), new Vector3(0f, 0.078f, 0f), color: white)), Surfaces.Plain(Color.White));

        var candle = scene.CreateObject("Candle", top);
        candle.Transform.LocalPosition = new Vector3(0.24f, 0f, -0.12f);
        Blocks.Visual(scene, "Wax", candle.Transform, new Vector3(0f, 0.06f, 0f), MeshBuilder.Cylinder(0.022f, 0.12f, 12), Surfaces.Plain(new Color(0.85f, 0.8f, 0.66f)));
        // The glow and the light share this object, so switching it on or off changes both at once
        // and leaves the wax standing.
        var flame = scene.CreateObject("Flame", candle.Transform);
        flame.Transform.LocalPosition = new Vector3(0f, 0.14f, 0f);
        Blocks.Visual(scene, "Glow", flame.Transform, Vector3.Zero, MeshBuilder.Sphere(0.012f, 10, 8), Surfaces.Glow(Flame))
            .Transform.LocalScale = new Vector3(0.7f, 1.5f, 0.7f);
        flame.AddComponent(new Light { Type = LightType.Point, Color = Flame, Intensity = 1.4f, Range = 1.8f });
        // Dark until the Candle track turns it on.
        flame.SetActive(false);

        // Two sources on one box: the creak plays as a one-shot on this one, so stopping the tune
        // on the other cannot cut it short.
        var voice = box.AddComponent(new AudioSource { SpatialBlend = 0.7f, MinDistance = 3f, MaxDistance = 30f, Volume = 0.8f });
        var tune = box.AddComponent(new AudioSource
        {
            Clip = SoundLibrary.Shared.Get(SoundNames.MusicBoxTune),
            SpatialBlend = 0.7f,
            MinDistance = 3f,
            MaxDistance = 30f,
            Volume = 0.5f,
        });
        var open = SoundLibrary.Shared.Get(SoundNames.MusicBoxOpen);

        var timeline = new TimelineAsset("MusicBox") { Duration = Duration };
        // The creak at 0.5 falls on the key where the lid starts to move, and the tune at 1.3 on
        // the key where it is fully open. Shift a curve key and its sound must move too.
        timeline.AddTrack(new AnimationTrack(box) { Name = "Lid and dancer" }).AddClip(Motion(), 0f);
        timeline.AddTrack(new ActivationTrack(flame) { Name = "Candle" }).AddClip(1f, 6.6f);
        timeline.AddTrack(new AudioTrack { Name = "Sounds" })
            .Add(0.5f, () => voice.PlayOneShot(open))
            .Add(1.3f, tune);
        // The trigger name comes from FigureExhibit, so the doll's animator and this track cannot
        // drift apart.
        timeline.AddTrack(new AnimatorParameterTrack(doll) { Name = "Doll" }).SetTrigger(WaveAt, FigureExhibit.WaveTrigger);
        var signals = timeline.AddTrack(new SignalTrack { Name = "Signals" });
        // Each signal call carries the method's name as well as the delegate that runs it, so
        // change both together. This one emits 45 particles in a single burst.
        signals.Add(SparksAt).SceneCalls.Add(sparks, nameof(ParticleSystem.Emit), 45, (p, count) => p.Emit(count));
        signals.Add(7.6f).SceneCalls.Add(tune, nameof(AudioSource.Stop), a => a.Stop());

        // Looping shows no jump, because the curves end in the pose they began in: the dancer's
        // 720 degrees are two whole turns, the same heading as 0.
        return box.AddComponent(new PlayableDirector { Asset = timeline, ExtrapolationMode = DirectorWrapMode.Loop, PlayOnAwake = true });
    }

    // The lid swings up, the dancer rises and turns twice, then both go back for the next round.
    static AnimationClip Motion() => new AnimationClip("MusicBox") { Length = Duration }
        .SetCurve("LidHinge", AnimatedProperty.LocalRotationX, AnimationCurve.Smooth((0f, 0f), (0.5f, 0f), (1.3f, 105f), (7.4f, 105f), (8.4f, 0f), (Duration, 0f)))
        .SetCurve("Dancer", AnimatedProperty.LocalPositionY, AnimationCurve.Smooth((0f, 0.04f), (1.2f, 0.04f), (1.9f, 0.15f), (7.0f, 0.15f), (7.8f, 0.04f), (Duration, 0.04f)))
        .SetCurve("Dancer", AnimatedProperty.LocalRotationY, AnimationCurve.Polyline((0f, 0f), (1.6f, 0f), (7.4f, 720f), (Duration, 720f)));
}
