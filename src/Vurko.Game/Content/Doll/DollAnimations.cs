using Doll;
using Vurko.Platform.Animation;

namespace Vurko.Game.Content.Doll;

/// <summary>
/// The doll's animation controller. The base layer plays one state, "Move": a blend on "Pace" of
/// the look-around (0), the walk (1) and the run (2); the chase plays the whole controller at 1.8,
/// so the run scurries. Layer 1 holds the stab: "Facada" swings the knife up and down once, and
/// the clip calls the stab sound as the blade comes down. The walk and the run step with "Footstep".
/// </summary>
public sealed class DollAnimations
{
    public const string PaceParameter = "Pace";
    public const string MoveState = "Move";
    public const string RestState = "Empty";
    public const string StabState = "Stab";
    public const string FootstepEvent = "Footstep";
    public const string StabEvent = nameof(SoundDoll.Stab);

    public const float IdlePace = 0f;
    public const float WalkPace = 1f;
    public const float RunPace = 2f;

    public const float WalkCycle = 0.8f;
    public const float RunCycle = 0.9f;
    public const float LookCycle = 4.2f;

    /// <summary>Seconds into the stab when the blade comes down.</summary>
    public const float StabHit = 0.3f;
    public const float StabLength = 0.62f;

    public required AnimatorController Controller { get; init; }
    public required AnimationClip LookAround { get; init; }
    public required AnimationClip Walk { get; init; }
    public required AnimationClip Run { get; init; }
    public required AnimationClip Stab { get; init; }

    static readonly Lazy<DollAnimations> shared = new(Create);

    /// <summary>One set for every doll: the controller holds no playback of its own.</summary>
    public static DollAnimations Shared => shared.Value;

    public static DollAnimations Create()
    {
        var look = LookAroundClip();
        var walk = WalkClip();
        var run = RunClip();
        var stab = StabClip();

        var controller = new AnimatorController("Vurko")
            .AddInt(DollIA.MoveParameter)
            .AddFloat(PaceParameter)
            .AddTrigger(DollIA.StabTrigger);
        var gait = new BlendTree1D(PaceParameter, MoveState)
            .Add(look, IdlePace)
            .Add(walk, WalkPace)
            .Add(run, RunPace);
        controller.BaseLayer.AddState(MoveState, gait);

        // Weight 0 until the first stab; the doll raises it and only the revive lowers it again.
        var stabLayer = controller.AddLayer("Facada", 0f);
        var rest = stabLayer.AddState(RestState);
        var strike = stabLayer.AddState(StabState, stab);
        rest.AddTransition(strike).AddCondition(AnimatorConditionMode.If, DollIA.StabTrigger).WithDuration(0.04f);
        strike.AddTransition(rest).WithExitTime(1f).WithDuration(0.12f);

        return new DollAnimations { Controller = controller, LookAround = look, Walk = walk, Run = run, Stab = stab };
    }

    // ---- the clips ----

    /// <summary>Standing, the head turns slowly one way, holds, then snaps the other way; the knife arm twitches.</summary>
    static AnimationClip LookAroundClip()
    {
        float t = DollModel.HeadTilt;
        var clip = new AnimationClip("vurko.look", loop: true) { Length = LookCycle };
        clip.SetCurve(DollModel.HeadPath, AnimatedProperty.LocalRotationY, AnimationCurve.Smooth(
            (0f, 0f), (0.5f, 0f), (1.5f, 58f), (2.3f, 58f), (2.45f, -52f), (3.4f, -52f), (LookCycle, 0f)));
        clip.SetCurve(DollModel.HeadPath, AnimatedProperty.LocalRotationZ, AnimationCurve.Smooth(
            (0f, t), (1.5f, t + 9f), (2.3f, t + 14f), (2.45f, t - 4f), (3.4f, t), (LookCycle, t)));
        clip.SetCurve(DollModel.HeadPath, AnimatedProperty.LocalRotationX, AnimationCurve.Smooth(
            (0f, 0f), (1.5f, 6f), (2.45f, -4f), (LookCycle, 0f)));
        clip.SetCurve(DollModel.TorsoPath, AnimatedProperty.LocalRotationY, AnimationCurve.Smooth(
            (0f, 0f), (1.5f, 14f), (2.45f, -12f), (3.4f, -12f), (LookCycle, 0f)));
        clip.SetCurve(DollModel.HipsPath, AnimatedProperty.LocalPositionY, AnimationCurve.Smooth(
            (0f, DollModel.HipHeight), (2.1f, DollModel.HipHeight + 0.004f), (LookCycle, DollModel.HipHeight)));
        clip.SetCurve(DollModel.ArmRPath, AnimatedProperty.LocalRotationX, AnimationCurve.Smooth(
            (0f, DollModel.KnifeArm), (2.3f, DollModel.KnifeArm - 4f), (2.45f, DollModel.KnifeArm - 14f), (3f, DollModel.KnifeArm), (LookCycle, DollModel.KnifeArm)));
        clip.SetCurve(DollModel.ArmLPath, AnimatedProperty.LocalRotationX, AnimationCurve.Smooth(
            (0f, 0f), (2.1f, 3f), (LookCycle, 0f)));
        return clip;
    }

    /// <summary>Small stiff steps: the legs swing from the hip, the skirt sways, the knife arm barely moves.</summary>
    static AnimationClip WalkClip()
    {
        const float c = WalkCycle, h = c / 2f, q = c / 4f;
        var clip = new AnimationClip("vurko.walk", loop: true) { Length = c };
        Swing(clip, DollModel.LegLPath, AnimatedProperty.LocalRotationX, -26f, 26f, c);
        Swing(clip, DollModel.LegRPath, AnimatedProperty.LocalRotationX, 26f, -26f, c);
        Swing(clip, DollModel.ArmLPath, AnimatedProperty.LocalRotationX, 18f, -18f, c);
        Swing(clip, DollModel.ArmRPath, AnimatedProperty.LocalRotationX, DollModel.KnifeArm - 5f, DollModel.KnifeArm + 5f, c);
        Swing(clip, DollModel.SkirtPath, AnimatedProperty.LocalRotationZ, 3f, -3f, c);
        Swing(clip, DollModel.HipsPath, AnimatedProperty.LocalRotationY, 5f, -5f, c);
        clip.SetCurve(DollModel.HipsPath, AnimatedProperty.LocalPositionY, AnimationCurve.Smooth(
            (0f, DollModel.HipHeight), (q, DollModel.HipHeight + 0.014f), (h, DollModel.HipHeight), (h + q, DollModel.HipHeight + 0.014f), (c, DollModel.HipHeight)));
        clip.SetCurve(DollModel.TorsoPath, AnimatedProperty.LocalRotationX, AnimationCurve.Constant(0f, c, 4f));
        clip.SetCurve(DollModel.HeadPath, AnimatedProperty.LocalRotationZ, AnimationCurve.Smooth(
            (0f, DollModel.HeadTilt), (h, DollModel.HeadTilt + 4f), (c, DollModel.HeadTilt)));
        clip.AddEvent(new AnimationEvent { Time = 0.05f, FunctionName = FootstepEvent });
        clip.AddEvent(new AnimationEvent { Time = h + 0.05f, FunctionName = FootstepEvent });
        return clip;
    }

    /// <summary>Bent forward, long strides, the knife held out in front, the head tipped up toward its prey.</summary>
    static AnimationClip RunClip()
    {
        const float c = RunCycle, h = c / 2f, q = c / 4f;
        var clip = new AnimationClip("vurko.run", loop: true) { Length = c };
        Swing(clip, DollModel.LegLPath, AnimatedProperty.LocalRotationX, -44f, 40f, c);
        Swing(clip, DollModel.LegRPath, AnimatedProperty.LocalRotationX, 40f, -44f, c);
        Swing(clip, DollModel.ArmLPath, AnimatedProperty.LocalRotationX, 34f, -34f, c);
        Swing(clip, DollModel.ArmRPath, AnimatedProperty.LocalRotationX, -62f, -48f, c);
        Swing(clip, DollModel.SkirtPath, AnimatedProperty.LocalRotationX, -8f, 2f, c);
        Swing(clip, DollModel.HipsPath, AnimatedProperty.LocalRotationY, 8f, -8f, c);
        clip.SetCurve(DollModel.HipsPath, AnimatedProperty.LocalPositionY, AnimationCurve.Smooth(
            (0f, DollModel.HipHeight), (q, DollModel.HipHeight + 0.03f), (h, DollModel.HipHeight), (h + q, DollModel.HipHeight + 0.03f), (c, DollModel.HipHeight)));
        clip.SetCurve(DollModel.TorsoPath, AnimatedProperty.LocalRotationX, AnimationCurve.Constant(0f, c, 16f));
        clip.SetCurve(DollModel.HeadPath, AnimatedProperty.LocalRotationX, AnimationCurve.Constant(0f, c, -14f));
        clip.SetCurve(DollModel.HeadPath, AnimatedProperty.LocalRotationZ, AnimationCurve.Smooth(
            (0f, DollModel.HeadTilt - 3f), (h, DollModel.HeadTilt + 6f), (c, DollModel.HeadTilt - 3f)));
        clip.AddEvent(new AnimationEvent { Time = 0.05f, FunctionName = FootstepEvent });
        clip.AddEvent(new AnimationEvent { Time = h + 0.05f, FunctionName = FootstepEvent });
        return clip;
    }

    /// <summary>The knife goes up over the head, the wrist turns the point forward, then it comes down hard.</summary>
    static AnimationClip StabClip()
    {
        const float up = 0.18f, hit = StabHit, end = StabLength;
        var clip = new AnimationClip("vurko.stab", loop: false) { Length = end };
        clip.SetCurve(DollModel.ArmRPath, AnimatedProperty.LocalRotationX, AnimationCurve.Smooth(
            (0f, DollModel.KnifeArm), (up, -165f), (0.22f, -168f), (hit, -45f), (0.42f, -40f), (end, DollModel.KnifeArm)));
        // Raised out to her side, not over her crown, so the blade never crosses her own face.
        clip.SetCurve(DollModel.ArmRPath, AnimatedProperty.LocalRotationZ, AnimationCurve.Smooth(
            (0f, 4f), (up, 24f), (hit, 14f), (end, 4f)));
        clip.SetCurve(DollModel.HandRPath, AnimatedProperty.LocalRotationX, AnimationCurve.Smooth(
            (0f, DollModel.KnifeWrist), (up, 0f), (0.42f, 0f), (end, DollModel.KnifeWrist)));
        clip.SetCurve(DollModel.TorsoPath, AnimatedProperty.LocalRotationX, AnimationCurve.Smooth(
            (0f, 0f), (up, -9f), (hit, 20f), (0.42f, 18f), (end, 0f)));
        clip.AddEvent(new AnimationEvent { Time = hit - 0.02f, FunctionName = StabEvent });
        return clip;
    }

    /// <summary>A value that goes from one end to the other and back within the cycle, smoothly.</summary>
    static void Swing(AnimationClip clip, string path, string property, float from, float to, float cycle) =>
        clip.SetCurve(path, property, AnimationCurve.Smooth((0f, from), (cycle / 2f, to), (cycle, from)));
}
