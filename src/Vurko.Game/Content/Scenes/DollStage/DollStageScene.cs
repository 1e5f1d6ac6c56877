using System.Numerics;
using Doll;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Doll;
using Vurko.Platform.Animation;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.DollStage;

/// <summary>
/// A lit room with Vurko in a row, for looking at the model: held still in the middle of the
/// look-around, the walk, the run and the stab, one turned side-on in mid-stride, and one at the end
/// playing the walk and stabbing over and over.
/// </summary>
public static class DollStageScene
{
    public const string Name = "doll";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    public static void Build(Scene scene)
    {
        RenderWorld.Of(scene).AmbientLight = new Color(0.16f, 0.15f, 0.15f);
        RenderWorld.Of(scene).Fog = false;
        RoomKit.Room(scene, "Stage", null, new Vector3(0f, 0f, 1f), new Vector3(8f, 3f, 7f), GameLayers.FirstFloor);
        LightKit.CeilingLamp(scene, "Lamp", null, new Vector3(0f, 2.6f, -0.8f), new Color(1f, 0.88f, 0.72f), 2.2f, 9f);
        LightKit.CeilingLamp(scene, "BackLamp", null, new Vector3(1.5f, 2.6f, 2.5f), new Color(0.7f, 0.75f, 1f), 0.9f, 6f);

        Pose(scene, "Looking", new Vector3(-2.1f, 0f, 0f), 180f, DollAnimations.IdlePace, 0.36f);
        Pose(scene, "Walking", new Vector3(-1.05f, 0f, 0f), 180f, DollAnimations.WalkPace, 0f);
        Pose(scene, "Running", new Vector3(0f, 0f, 0f), 180f, DollAnimations.RunPace, 0.5f);
        var stab = Pose(scene, "Stabbing", new Vector3(1.05f, 0f, 0f), 180f, DollAnimations.IdlePace, 0.1f);
        stab.SetLayerWeight(DollIA.StabLayer, 1f);
        stab.Play(DollAnimations.StabState, DollIA.StabLayer, 0.29f);
        Pose(scene, "Side", new Vector3(2.1f, 0f, 0.6f), 270f, DollAnimations.RunPace, 0.7f);
        var live = Pose(scene, "Live", new Vector3(0.5f, 0f, 2.2f), 200f, DollAnimations.WalkPace, 0f);
        live.Speed = 1f;
        live.SetLayerWeight(DollIA.StabLayer, 1f);
        live.GameObject.AddComponent(new DollStageStabber { animator = live });

        var viewer = scene.CreateObject("Viewer");
        viewer.Tag = Camera.MainCameraTag;
        viewer.Transform.Position = new Vector3(0f, 1.05f, -2.6f);
        viewer.Transform.Rotation = Quat.Euler(6f, 0f, 0f);
        viewer.AddComponent(new Camera { FieldOfView = 62f, Near = 0.05f, Far = 30f });
    }

    /// <summary>A doll model with its animator held at one moment of its gait.</summary>
    static Animator Pose(Scene scene, string name, Vector3 position, float yaw, float pace, float normalizedTime)
    {
        var root = scene.CreateObject(name);
        root.Transform.Position = position;
        root.Transform.Rotation = Quat.Euler(0f, yaw, 0f);
        DollModel.Build(scene, root.Transform);
        var animator = root.AddComponent(new Animator { Controller = DollAnimations.Shared.Controller, Speed = 0f, FireEvents = false });
        animator.SetFloat(DollAnimations.PaceParameter, pace);
        animator.Play(DollAnimations.MoveState, 0, normalizedTime);
        return animator;
    }
}
