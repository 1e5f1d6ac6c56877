/*
 * Builds the doll joint by joint on her turntable and gives her an Animator with two states, idle
 * and wave. Build nests the objects as Doll, Body, then Head, ArmL and ArmR, and the clips find
 * their joints by those names, as paths from the Doll object that carries the Animator. Renaming
 * or re-parenting a joint therefore means changing the curves in Idle and Wave as well. Callers
 * get the Animator back and start a wave by setting WaveTrigger.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Animation;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.Gallery;

/// <summary>
/// A porcelain doll on a turntable in the torch's beam. She sways and tilts her head while idle, and
/// waves when told to (the W key, the on-screen button, or the music box's timeline).
/// </summary>
public static class FigureExhibit
{
    /// <summary>
    /// Names the controller's parameter. WaveState has the same text but names a state and its
    /// clip, so the two are not interchangeable if one is ever changed.
    /// </summary>
    public const string WaveTrigger = "Wave";
    public const string IdleState = "Idle";
    public const string WaveState = "Wave";

    static readonly Color Porcelain = new(0.9f, 0.84f, 0.78f);
    static readonly Color Dress = new(0.4f, 0.06f, 0.06f);
    static readonly Color Hair = new(0.16f, 0.09f, 0.05f);
    static readonly Color Ink = new(0.02f, 0.02f, 0.02f);
    static readonly Color Lace = new(0.9f, 0.88f, 0.82f);

    /// <summary>The doll's animator, and the point on her chest the torch aims at.</summary>
    public sealed record Parts(Animator Animator, Vector3 Chest);

    public static Parts Build(Scene scene)
    {
        var top = GalleryStage.BackPedestal(scene, "FigurePedestal", 0, "ANIMATOR");
        var turntable = scene.CreateObject("Turntable", top);
        Blocks.AddMesh(turntable, MeshBuilder.Cylinder(0.2f, 0.03f, 28), Surfaces.Textured(KitAssets.WoodDark));
        // Half the disc's thickness of 0.03, so it rests on the pedestal; the doll is raised by
        // the same amount again to stand on its upper face.
        turntable.Transform.LocalPosition = new Vector3(0f, 0.015f, 0f);
        // Sits one level above the doll, apart from the clips, whose curves drive only Body and
        // the joints under it.
        turntable.AddComponent(new StickTurntable());

        var doll = scene.CreateObject("Doll", turntable.Transform);
        doll.Transform.LocalPosition = new Vector3(0f, 0.015f, 0f);
        // Each joint is one mesh tinted part by part, so the moving doll costs a draw per joint.
        var painted = Surfaces.Plain(Color.White);

        // Fixed to the doll and not to Body, so the feet stay planted while the body sways above
        // them.
        Blocks.Visual(scene, "Legs", doll.Transform, Vector3.Zero, MeshBuilder.Merge("doll legs",
            new MeshPart(MeshBuilder.Capsule(0.028f, 0.2f, 12, 8), new Vector3(-0.045f, 0.11f, 0f), color: Porcelain),
            new MeshPart(MeshBuilder.Capsule(0.028f, 0.2f, 12, 8), new Vector3(0.045f, 0.11f, 0f), color: Porcelain),
            new MeshPart(MeshBuilder.Sphere(0.032f, 12, 8), new Vector3(-0.045f, 0.02f, -0.01f), scale: new Vector3(1f, 0.7f, 1.4f), color: Ink),
            new MeshPart(MeshBuilder.Sphere(0.032f, 12, 8), new Vector3(0.045f, 0.02f, -0.01f), scale: new Vector3(1f, 0.7f, 1.4f), color: Ink)), painted);

        var body = scene.CreateObject("Body", doll.Transform);
        // The pivot of the sway, at the top of the legs. The head and arms are children of Body
        // and lean with it.
        body.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        Blocks.AddMesh(body, MeshBuilder.Merge("doll body",
            new MeshPart(MeshBuilder.Cone(0.14f, 0.24f, 24, topRadius: 0.055f), new Vector3(0f, 0.05f, 0f), color: Dress),
            new MeshPart(MeshBuilder.Capsule(0.058f, 0.17f, 16, 10), new Vector3(0f, 0.2f, 0f), color: Dress),
            new MeshPart(MeshBuilder.Torus(0.042f, 0.013f, 20, 8), new Vector3(0f, 0.275f, 0f), color: Lace)), painted);

        var head = scene.CreateObject("Head", body.Transform);
        // The neck joint. The skull is centred 0.075 above it, so the head tilts from the neck and
        // not about its own middle. The eyes lie at negative z, which makes that her front.
        head.Transform.LocalPosition = new Vector3(0f, 0.29f, 0f);
        Blocks.AddMesh(head, MeshBuilder.Merge("doll head",
            new MeshPart(MeshBuilder.Sphere(0.072f, 24, 16), new Vector3(0f, 0.075f, 0f), color: Porcelain),
            new MeshPart(MeshBuilder.Sphere(0.079f, 24, 16), new Vector3(0f, 0.1f, 0.014f), scale: new Vector3(1.06f, 0.85f, 1f), color: Hair),
            new MeshPart(MeshBuilder.Sphere(0.011f, 10, 6), new Vector3(-0.025f, 0.083f, -0.066f), color: Ink),
            new MeshPart(MeshBuilder.Sphere(0.011f, 10, 6), new Vector3(0.025f, 0.083f, -0.066f), color: Ink),
            new MeshPart(MeshBuilder.Sphere(0.008f, 8, 6), new Vector3(0f, 0.047f, -0.068f), scale: new Vector3(1.6f, 0.8f, 1f), color: Dress)), painted);

        // L is the -x side and R the +x side. As she faces -z, these are left and right for
        // someone looking at her face.
        var left = Arm(scene, body.Transform, "ArmL", -0.068f, painted);
        var right = Arm(scene, body.Transform, "ArmR", 0.068f, painted);
        // The resting pose, both hands slightly out from the dress. The wave clip holds the left
        // arm at this same -8 and starts and ends the right arm at 8.
        left.LocalRotation = Quat.Euler(0f, 0f, -8f);
        right.LocalRotation = Quat.Euler(0f, 0f, 8f);

        // Added once the joints are in place, since the curves address them by path.
        var animator = doll.AddComponent(new Animator { Controller = Controller() });
        // A world point taken once, 0.2 above the body's origin and 0.43 above the pedestal's top.
        // It does not follow her if the pedestal is moved, but lies over the middle of the
        // turntable, so the sway hardly matters to it.
        return new Parts(animator, body.Transform.Position + new Vector3(0f, 0.2f, 0f));
    }

    /// <summary>An arm hanging from its shoulder joint: a sleeve and a small porcelain hand.</summary>
    static Transform Arm(Scene scene, Transform body, string name, float x, Material painted)
    {
        var shoulder = scene.CreateObject(name, body);
        shoulder.Transform.LocalPosition = new Vector3(x, 0.25f, 0f);
        // Sleeve and hand are placed below the origin, which makes the shoulder the pivot: at 0
        // degrees the arm hangs straight down, at 150 the hand is up and outward. Nothing here
        // depends on x, so both arms have the same shape.
        Blocks.AddMesh(shoulder, MeshBuilder.Merge("doll arm",
            new MeshPart(MeshBuilder.Capsule(0.024f, 0.15f, 12, 8), new Vector3(0f, -0.065f, 0f), color: Dress),
            new MeshPart(MeshBuilder.Sphere(0.024f, 12, 8), new Vector3(0f, -0.155f, 0f), color: Porcelain)), painted);
        return shoulder.Transform;
    }

    /// <summary>Idle and wave, with the wave played once and then back to idle.</summary>
    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("GalleryDoll").AddTrigger(WaveTrigger);
        var layer = controller.BaseLayer;
        // Each idle curve ends on the value it began with, so the 3.2 second loop has no jump. The
        // head rolls against the body: at the start 9 degrees against -2.5, a net tilt of 6.5.
        var idle = layer.AddState(IdleState, Idle());
        var wave = layer.AddState(WaveState, Wave());
        // Durations are cross-fades in seconds. The trigger is read only on the way out of idle;
        // no transition leads from wave back into itself.
        idle.AddTransition(wave).AddCondition(AnimatorConditionMode.If, WaveTrigger).WithDuration(0.2f);
        // No condition here: exit time 1 lets the 2.4 second clip play to its end, and the return
        // to idle then follows by itself.
        wave.AddTransition(idle).WithExitTime(1f).WithDuration(0.35f);
        return controller;
    }

    // A slow sway, the head rolling from one shoulder to the other, the arms hanging loose.
    static AnimationClip Idle() => new AnimationClip(IdleState, loop: true) { Length = 3.2f }
        .SetCurve("Body", AnimatedProperty.LocalRotationZ, AnimationCurve.Smooth((0f, -2.5f), (1.6f, 2.5f), (3.2f, -2.5f)))
        .SetCurve("Body/Head", AnimatedProperty.LocalRotationZ, AnimationCurve.Smooth((0f, 9f), (1.6f, -9f), (3.2f, 9f)))
        .SetCurve("Body/Head", AnimatedProperty.LocalRotationX, AnimationCurve.Smooth((0f, 0f), (0.8f, 5f), (2.4f, -3f), (3.2f, 0f)))
        .SetCurve("Body/ArmL", AnimatedProperty.LocalRotationZ, AnimationCurve.Smooth((0f, -6f), (1.6f, -11f), (3.2f, -6f)))
        .SetCurve("Body/ArmR", AnimatedProperty.LocalRotationZ, AnimationCurve.Smooth((0f, 11f), (1.6f, 6f), (3.2f, 11f)));

    // The right arm goes up and waves three times, the head leaning toward it.
    static AnimationClip Wave() => new AnimationClip(WaveState) { Length = 2.4f }
        .SetCurve("Body/ArmR", AnimatedProperty.LocalRotationZ, AnimationCurve.Smooth(
            (0f, 8f), (0.4f, 150f), (0.7f, 122f), (1.0f, 152f), (1.3f, 122f), (1.6f, 152f), (2.0f, 140f), (2.4f, 8f)))
        .SetCurve("Body/Head", AnimatedProperty.LocalRotationZ, AnimationCurve.Smooth((0f, 0f), (0.4f, -14f), (2.0f, -14f), (2.4f, 0f)))
        .SetCurve("Body/ArmL", AnimatedProperty.LocalRotationZ, AnimationCurve.Constant(0f, 2.4f, -8f));
}
