using System.Numerics;
using Vurko.Game.Content.Doll;
using Vurko.Platform.Animation;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Story;

/// <summary>
/// Vurko as the scares show it before the hunt: sitting on the floor like a forgotten toy, running
/// on stiff legs, standing up. The same porcelain doll as the hunting one, posed.
/// </summary>
public static class StoryDolls
{
    public const string LegL = DollModel.LegLPath;
    public const string LegR = DollModel.LegRPath;

    /// <summary>The doll sitting on the floor, legs out in front, head dropped to one side.</summary>
    public static GameObject Seated(Scene scene, string name, Transform? parent, Vector3 position, float yaw, bool active = true)
    {
        var root = scene.CreateObject(name, parent);
        root.Transform.LocalPosition = position;
        root.Transform.LocalRotation = Quat.Euler(0f, yaw, 0f);
        var doll = DollModel.Build(scene, root.Transform);
        Sit(doll);
        root.SetActive(active);
        return root;
    }

    public static void Sit(DollModel doll)
    {
        doll.Hips.LocalPosition = new Vector3(0f, 0.1f, 0f);
        doll.LegL.LocalRotation = Quat.Euler(-86f, -6f, 0f);
        doll.LegR.LocalRotation = Quat.Euler(-84f, 7f, 0f);
        doll.Torso.LocalRotation = Quat.Euler(-8f, 0f, 0f);
        doll.ArmL.LocalRotation = Quat.Euler(-25f, 0f, -12f);
        doll.ArmR.LocalRotation = Quat.Euler(-35f, 0f, 10f);
        doll.Head.LocalRotation = Quat.Euler(14f, -10f, 24f);
    }

    /// <summary>A standing doll with a model the caller animates (the runner, the doll getting up).</summary>
    public static (GameObject Root, DollModel Model) Standing(Scene scene, string name, Transform? parent, Vector3 position, float yaw, bool active = true)
    {
        var root = scene.CreateObject(name, parent);
        root.Transform.LocalPosition = position;
        root.Transform.LocalRotation = Quat.Euler(0f, yaw, 0f);
        var doll = DollModel.Build(scene, root.Transform);
        root.SetActive(active);
        return (root, doll);
    }

    /// <summary>Legs swinging at a run, for a clip of <paramref name="seconds"/> on the doll's root.</summary>
    public static AnimationClip RunLegs(AnimationClip clip, float seconds, float stride = 0.32f)
    {
        var l = new List<(float, float)>();
        var r = new List<(float, float)>();
        for (float t = 0f; t <= seconds + 1e-3f; t += stride / 2f)
        {
            bool even = (int)MathF.Round(t / (stride / 2f)) % 2 == 0;
            l.Add((t, even ? 38f : -38f));
            r.Add((t, even ? -38f : 38f));
        }
        return clip
            .SetCurve("Model/Hips/LegL", AnimatedProperty.LocalRotationX, AnimationCurve.Smooth(l.ToArray()))
            .SetCurve("Model/Hips/LegR", AnimatedProperty.LocalRotationX, AnimationCurve.Smooth(r.ToArray()));
    }
}
