/*
 * Assembles a working doll from parts: one body object carries the collider, agent, animator and
 * behaviour components, while the visible model and two sound sources hang below it as children.
 * Build first lays out the patrol points and makes sure the player has a CheckFloor, then creates
 * the body and adds components in dependency order, since later ones take references to earlier
 * ones. What it made comes back as a DollRig, so callers needn't search the scene for the pieces.
 */
using System.Numerics;
using Doll;
using Player;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Sounds;
using Vurko.Platform.Animation;
using Vurko.Platform.Audio;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Navigation;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Doll;

/// <summary>
/// Puts Vurko into a scene: the doll with its mind, its legs on the walkable graph, its animations,
/// its laugh, stab and footsteps heard from where it stands, and its patrol points by floor; the
/// player gets the floor tracker that tells the doll which floor to hunt on.
/// </summary>
public static class DollPrefab
{
    public const string Tag = "Vurko";
    public const string Name = "Vurko";

    /// <summary>
    /// The position is where the feet stand, and yaw is in degrees. The player's body must already
    /// carry a Health component, because its reference is handed to DollIA here. A second call
    /// makes another doll and another set of patrol points but reuses the player's tracker.
    /// </summary>
    public static DollRig Build(Scene scene, Vector3 position, IReadOnlyList<Vector3> firstFloor, IReadOnlyList<Vector3> secondFloor,
        PlayerRig player, float yaw = 0f, int floor = 0)
    {
        var patrol = Patrol(scene, firstFloor, secondFloor, floor);
        TrackFloor(player);

        var body = scene.CreateObject(Name);
        body.Tag = Tag;
        body.Transform.Position = position;
        body.Transform.Rotation = Quat.Euler(0f, yaw, 0f);
        // Centred at half its height, 0.515 for a height of 1.03, so the capsule runs from the
        // body's origin at the feet up to the crown.
        var collider = body.AddComponent(new CapsuleCollider
        {
            Radius = 0.22f,
            Height = DollModel.Height,
            Center = new Vector3(0f, DollModel.Height / 2f, 0f),
        });
        var agent = body.AddComponent(new NavMeshAgent { AngularSpeed = 420f, Acceleration = 12f });

        var model = DollModel.Build(scene, body.Transform);
        // The animator belongs on the body, the parent of "Model", because the clip paths in
        // DollModel start with that name.
        var animator = body.AddComponent(new Animator { Controller = DollAnimations.Shared.Controller });

        // At 0.9 the voice sits at the middle of the head: hips 0.42, torso 0.1, head joint 0.255
        // and head centre 0.125 add up to it.
        var voiceObject = scene.CreateObject("Voice", body.Transform);
        voiceObject.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        var voice = voiceObject.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 1.5f, MaxDistance = 22f, Priority = 64 });
        var feetObject = scene.CreateObject("Feet", body.Transform);
        feetObject.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        // A source of its own lets the steps have a raised pitch and a shorter range without
        // altering the voice.
        var feet = feetObject.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 1f, MaxDistance = 14f, Pitch = 1.3f, Priority = 160 });

        var sounds = SoundLibrary.Shared;
        var sound = body.AddComponent(new SoundDoll
        {
            audioSource = voice,
            clipFacada = sounds.Get(SoundNames.DollStab),
            clipRisada = sounds.Get(SoundNames.DollLaugh),
        });
        var footsteps = body.AddComponent(new DollFootsteps
        {
            audioSource = feet,
            clips = SoundNames.FootstepsFloor.Select(sounds.Get).ToList(),
        });

        var ik = body.AddComponent(new DollIK
        {
            targetFingers = model.FingersTarget,
            targetLook = model.LookTarget,
            targetHand = model.HandTarget,
            audioSource = voice,
        });
        // Asleep until the doll's first look-around is over.
        ik.Enabled = false;

        // DollGait compares the agent's speed with WallkSpeed plus 0.01, so 1.3 plays as walking
        // and 3.0 as running; keep RunSpeed clearly above WallkSpeed.
        var ia = body.AddComponent(new DollIA
        {
            WallkSpeed = 1.3f,
            RunSpeed = 3.0f,
            StoppedTime = 3f,
            rangeFacada = 1.6f,
            distanceToCheck = 1.5f,
            timeAtack = 1.5,
            distanceToCheckPlayer = 2f,
            distanceView = 14f,
            angleView = 55f,
            timeOffView = 6f,
            animator = animator,
            playerController = player.Controller,
            health = player.Body.GetComponent<Health>()!,
            dollIK = ik,
            soundDoll = sound,
        });
        // DollIK and DollIA refer to each other, so this half of the link can only be set once
        // both exist.
        ik.dollIA = ia;
        var gait = body.AddComponent(new DollGait { animator = animator, agent = agent, dollIA = ia });

        return new DollRig
        {
            Body = body,
            IA = ia,
            Agent = agent,
            Animator = animator,
            Sound = sound,
            IK = ik,
            Gait = gait,
            Footsteps = footsteps,
            Collider = collider,
            Voice = voice,
            Feet = feet,
            Model = model,
            Patrol = patrol,
        };
    }

    /// <summary>The patrol points of both floors, and the floor the doll starts on (0 and 2 both mean the second).</summary>
    public static PathDoll Patrol(Scene scene, IReadOnlyList<Vector3> firstFloor, IReadOnlyList<Vector3> secondFloor, int floor = 0)
    {
        var root = scene.CreateObject("PatrolPoints");
        var path = root.AddComponent(new PathDoll { floor = floor });
        // List order is kept and names count from 1, so index 0 becomes "FirstFloor1"; an empty
        // list adds no points.
        for (int i = 0; i < firstFloor.Count; i++) path.FirstArea.Add(Point(scene, root.Transform, $"FirstFloor{i + 1}", firstFloor[i]));
        for (int i = 0; i < secondFloor.Count; i++) path.SecondArea.Add(Point(scene, root.Transform, $"SecondFloor{i + 1}", secondFloor[i]));
        return path;
    }

    /// <summary>Gives the player the floor tracker, once.</summary>
    public static CheckFloor TrackFloor(PlayerRig player) =>
        player.Body.GetComponent<CheckFloor>() ?? player.Body.AddComponent(new CheckFloor());

    static Transform Point(Scene scene, Transform parent, string name, Vector3 position)
    {
        var go = scene.CreateObject(name, parent);
        // Set in world space, so the points are given in scene coordinates whatever the parent's
        // placement.
        go.Transform.Position = position;
        return go.Transform;
    }
}
