/*
 * Builds the scares that come before the hunt and wires them to one ControllerDollJumpScare. Build
 * switches the hunting doll off, makes the seated dolls, the blackout and the torch, has Run and
 * GetUp make the two cut-scenes, and passes the lot to the controller. Four trigger boxes then
 * call its ExecuteJumpScare with the numbers 1 to 4. The timelines move the dolls and play the
 * sounds, while the swap from the seated to the standing doll is left to the controller, whose
 * GetUpSwap and GetUpRelease times the second cut-scene is built around.
 */
using System.Numerics;
using Doll;
using Interaction;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Scenes.Playground;
using Vurko.Game.Content.Sounds;
using Vurko.Game.Content.Story;
using Vurko.Platform.Animation;
using Vurko.Platform.Audio;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timeline;
using Vurko.Platform.UI;
using static Vurko.Game.Content.Scenes.House.HousePlan;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// The four scares before the hunt. In the living room the lights die and come back on a doll
/// sitting by the bookcase; in the hall it runs across from the stairs into the kitchen, where it
/// sits again, and someone's torch lies on the boards; at the stairs it waits at the top; halfway
/// up, it gets up. Until then the hunting doll is held out of play.
/// </summary>
public static class HouseScares
{
    /// <summary>The object holding every scare, its triggers and its cut-scenes.</summary>
    public const string RootName = "Scares";

    public const float RunSeconds = 1.3f;
    /// <summary>
    /// Taken from the controller's own times, so the camera push and the timeline last exactly
    /// until the release.
    /// </summary>
    public const float GetUpSeconds = ControllerDollJumpScare.GetUpSwap + ControllerDollJumpScare.GetUpRelease;

    /// <summary>
    /// Shared by the third seated doll and both dolls of the get-up scene, so that one can replace
    /// another without a visible jump.
    /// </summary>
    static readonly Vector3 Landing = new(StairCenterX, UpperLevel, StairTop - 0.35f);

    public static ControllerDollJumpScare Build(Scene scene, GameObject huntingDoll)
    {
        var root = scene.CreateObject(RootName).Transform;
        // The hunting doll goes to the controller as VurkoDoll and is not switched on again by
        // this class.
        huntingDoll.SetActive(false);
        var sounds = SoundLibrary.Shared;

        var livingSeat = scene.CreateObject("LivingRoomSeat", root);
        // The order matters: the last entry, index 2, is the landing doll that GetUp has to hide.
        // These indexes start at 0, while the trigger numbers start at 1.
        var seats = new[]
        {
            StoryDolls.Seated(scene, "SeatedByBookcase", livingSeat.Transform, new Vector3(2.6f, 0f, 6.45f), 180f, active: false),
            StoryDolls.Seated(scene, "SeatedInKitchen", root, new Vector3(3.3f, 0f, 10.85f), 200f, active: false),
            StoryDolls.Seated(scene, "SeatedOnLanding", root, Landing, 0f, active: false),
        };

        var dark = UiKit.Canvas(scene, "LightsOff", 90).GameObject;
        // An opaque, almost black panel over the view stands in for the lights going out. It is no
        // raycast target, so it does not catch the pointer.
        UiKit.Panel(scene, "Black", dark.Transform).GameObject.AddComponent(new Image { Color = new Color(0f, 0f, 0.005f, 1f), RaycastTarget = false });
        dark.SetActive(false);

        var (runCut, runner) = Run(scene, root, sounds);
        var torch = PlaygroundProps.Torch(scene, new Vector3(6.0f, 0f, 9.2f), 130f);
        // A child of the torch, so the light goes on and off with it. The 90 degree turn points
        // the beam along the torch's own X axis, out of the end where the light is placed, and the
        // 2 degrees tip it slightly.
        var beam = scene.CreateObject("Beam", torch.Transform);
        beam.Transform.LocalPosition = new Vector3(0.15f, 0.05f, 0f);
        beam.Transform.LocalRotation = Quat.Euler(2f, 90f, 0f);
        beam.AddComponent(new Light { Type = LightType.Spot, Color = new Color(1f, 0.93f, 0.78f), Intensity = 1.2f, Range = 4f, SpotAngle = 40f });
        torch.SetActive(false);

        var cut = GetUp(scene, root, seats[2], sounds, out var cines, out var seated, out var standing, out var getUp);

        // TdestroyRun comes to 1.3 + 0.4 = 1.7 s, which leaves a margin after the run has ended
        // and follows RunSeconds if that is changed.
        var controller = scene.CreateObject("JumpScares", root).AddComponent(new ControllerDollJumpScare
        {
            Doll_sit = seats,
            CanvasLightOff = dark,
            VurkoRunModel = runner,
            playableRun = runCut,
            TdestroyRun = RunSeconds + 0.4f,
            TimeSpeedWallkJumpScare = 5f,
            SpeedWallk = 1.4f,
            lanternaOBJFloor = torch,
            playableGetUp = getUp,
            Cines = cines,
            VurkoSeated = seated,
            VurkoGetUP = standing,
            AllCutSceneObjects = cut,
            VurkoDoll = huntingDoll,
        });

        // Positions are the centres of the boxes: with y = 1 and a height of 2, the first three
        // reach from the ground floor up to 2 m.
        Trigger(scene, root, controller, 1, new Vector3(4.3f, 1f, 3.5f), new Vector3(0.9f, 2f, 1.2f));
        Trigger(scene, root, controller, 2, new Vector3(6.25f, 1f, 7.4f), new Vector3(2.2f, 2f, 0.5f));
        Trigger(scene, root, controller, 3, new Vector3(8.4f, 1f, 11.3f), new Vector3(1.4f, 2f, 1f));
        // Hangs on the stairs from y = 0.8 to 2.4 and covers their full width, so it cannot be
        // passed at the side. It spans z 9.0 to 9.4, next to the point where the get-up camera
        // starts.
        Trigger(scene, root, controller, 4, new Vector3(StairCenterX, 1.6f, 9.2f), new Vector3(StairWidth, 1.6f, 0.4f));
        return controller;
    }

    /// <summary>
    /// Makes one box that runs a scare when it is entered and then removes itself, so a scare is
    /// not repeated by walking back through it. The index is stored with the event and handed to
    /// the lambda; the method name and the lambda have to refer to the same method.
    /// </summary>
    static void Trigger(Scene scene, Transform root, ControllerDollJumpScare controller, int index, Vector3 at, Vector3 size)
    {
        var go = scene.CreateObject("ScareTrigger" + index, root);
        go.Transform.Position = at;
        go.AddComponent(new BoxCollider { IsTrigger = true, Size = size });
        go.AddComponent(new TriggerAction
        {
            CanDestroy = true,
            destroyElement = TriggerAction.DestroyElement.ThisObject,
            eventTrigger = new SceneEvent().Add(controller, nameof(ControllerDollJumpScare.ExecuteJumpScare), index, (c, i) => c.ExecuteJumpScare(i)),
        });
    }

    // Out of the stairwell door, across the hall in five strides and in at the kitchen door.
    static (PlayableDirector Cut, GameObject Runner) Run(Scene scene, Transform root, SoundLibrary sounds)
    {
        var cut = scene.CreateObject("RunCut", root);
        // Starts 0.6 beyond the hall's east side, and the clip ends 0.6 beyond the west side, so
        // the doll appears and vanishes outside the hall. This start has to match the first keys
        // of the clip. The yaw of -96 faces west and slightly toward lower z, along the path.
        var (runner, _) = StoryDolls.Standing(scene, "VurkoRun", cut.Transform, new Vector3(HallEast + 0.6f, 0f, StairDoorDown), -96f, active: false);
        var voice = runner.AddComponent(new AudioSource { SpatialBlend = 0.9f, MinDistance = 2f, MaxDistance = 20f });
        // RunLegs adds the leg movement to the clip and returns it for the path curves. Those are
        // linear, so the doll crosses at an even speed.
        var clip = StoryDolls.RunLegs(new AnimationClip("Run") { Length = RunSeconds }, RunSeconds)
            .SetCurve("", AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, HallEast + 0.6f, RunSeconds, HallWest - 0.6f))
            .SetCurve("", AnimatedProperty.LocalPositionZ, AnimationCurve.Linear(0f, StairDoorDown, RunSeconds, 9.8f));
        var timeline = new TimelineAsset("Run") { Duration = RunSeconds };
        // The runner is built inactive; this track shows it for the length of the run.
        timeline.AddTrack(new ActivationTrack(runner) { Name = "Runner" }).AddClip(0f, RunSeconds);
        timeline.AddTrack(new AnimationTrack(runner) { Name = "Stride" }).AddClip(clip, 0f);
        var sting = sounds.Get(SoundNames.JumpScare);
        var laugh = sounds.Get(SoundNames.DollLaugh);
        // Both sounds come from the source on the runner and so move with it. The laugh joins at
        // 0.5 s, a little quieter, over the sting.
        timeline.AddTrack(new AudioTrack { Name = "Sounds" })
            .Add(0f, () => voice.PlayOneShot(sting))
            .Add(0.5f, () => voice.PlayOneShot(laugh, 0.8f));
        return (cut.AddComponent(new PlayableDirector { Asset = timeline, ExtrapolationMode = DirectorWrapMode.Hold }), runner);
    }

    // Seen from halfway up the stairs: the doll on the landing lifts its head, stands, and looks down.
    static GameObject GetUp(Scene scene, Transform root, GameObject landingSeat, SoundLibrary sounds,
        out GameObject cines, out GameObject seated, out GameObject standing, out PlayableDirector director)
    {
        var cut = scene.CreateObject("GetUpCut", root);
        seated = StoryDolls.Seated(scene, "VurkoSeated", cut.Transform, Landing, 0f);
        // Stands on the same spot as the seated doll and starts inactive, because the two would
        // overlap if both were shown. The timeline below does not activate it; the controller gets
        // both objects for that.
        var (up, model) = StoryDolls.Standing(scene, "VurkoGetUp", cut.Transform, Landing, 0f, active: false);
        standing = up;
        // A fixed tilt for the standing doll. The rise clip drives the head's Y rotation, not
        // these two angles.
        model.Head.LocalRotation = Quat.Euler(-12f, 0f, 8f);

        cines = scene.CreateObject("GetUpCamera", cut.Transform);
        // The camera starts here and the push takes it 1.1 along the stairs and 0.3 up while the
        // view narrows from 50 to 38 degrees. Its rotation is set once, toward a point 0.5 above
        // the landing, and is not animated.
        var from = new Vector3(StairCenterX + 0.25f, 2.55f, 9.0f);
        cines.Transform.Position = from;
        cines.Transform.Rotation = Quat.LookRotation(Landing + new Vector3(0f, 0.5f, 0f) - from);
        cines.AddComponent(new Camera { FieldOfView = 50f, Near = 0.05f, Far = 30f, Depth = 10f });
        var voice = cines.AddComponent(new AudioSource { SpatialBlend = 0f, Priority = 10 });
        cines.SetActive(false);

        // The slow push up the stairs, and the doll rising from its heels.
        var push = new AnimationClip("GetUpPush") { Length = GetUpSeconds }
            .SetCurve("", AnimatedProperty.LocalPositionZ, AnimationCurve.EaseInOut(0f, from.Z, GetUpSeconds, from.Z - 1.1f))
            .SetCurve("", AnimatedProperty.LocalPositionY, AnimationCurve.EaseInOut(0f, from.Y, GetUpSeconds, from.Y + 0.3f))
            .SetCurve("", AnimatedProperty.CameraFieldOfView, AnimationCurve.EaseInOut(0f, 50f, GetUpSeconds, 38f));
        // The paths are looked up below the standing doll, so they have to match the names in its
        // model. The hips go from 0.12 to 0.42 in 1.2 s; the head stays still until 0.8 s, snaps
        // 25 degrees aside by 1.0 s and is back at the end.
        var rise = new AnimationClip("GetUpRise") { Length = 1.2f }
            .SetCurve("Model/Hips", AnimatedProperty.LocalPositionY, AnimationCurve.Smooth((0f, 0.12f), (0.5f, 0.3f), (1.2f, 0.42f)))
            .SetCurve("Model/Hips/Torso/Head", AnimatedProperty.LocalRotationY, AnimationCurve.Smooth((0f, 0f), (0.8f, 0f), (1.0f, 25f), (1.2f, 0f)));
        var timeline = new TimelineAsset("GetUp") { Duration = GetUpSeconds };
        // Has no clip on purpose: an activation track keeps its object off wherever no clip covers
        // the time, so the doll from the third scare is hidden while this scene's own dolls use
        // the landing.
        timeline.AddTrack(new ActivationTrack(landingSeat) { Name = "HideTheOtherSeat" });
        timeline.AddTrack(new AnimationTrack(cines) { Name = "Push" }).AddClip(push, 0f);
        timeline.AddTrack(new AnimationTrack(up) { Name = "Rise" }).AddClip(rise, ControllerDollJumpScare.GetUpSwap);
        var sting = sounds.Get(SoundNames.JumpScare);
        var laugh = sounds.Get(SoundNames.DollLaugh);
        // The sting falls on the swap, just as the rise begins. The laugh follows 1.6 s later, 0.4
        // s after the 1.2 s rise has finished. Both play from the camera's source, so the camera
        // object has to be on by then.
        timeline.AddTrack(new AudioTrack { Name = "Sounds" })
            .Add(ControllerDollJumpScare.GetUpSwap, () => voice.PlayOneShot(sting))
            .Add(ControllerDollJumpScare.GetUpSwap + 1.6f, () => voice.PlayOneShot(laugh));
        // Hold keeps the last frame, so the camera does not jump back to its start if the
        // controller releases the scene a moment after the timeline ends.
        director = cut.AddComponent(new PlayableDirector { Asset = timeline, ExtrapolationMode = DirectorWrapMode.Hold });
        return cut;
    }
}
