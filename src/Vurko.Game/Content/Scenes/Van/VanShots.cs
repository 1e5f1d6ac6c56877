/*
 * Sets up the drive's three cameras and the timeline that cuts between them. Shot makes each
 * camera switched off, and activation tracks then turn them on one after another. VanScene builds
 * this once the van exists, because two cameras follow its transform, and passes DoorCamera on to
 * VanDoors.
 */
using System.Numerics;
using Vurko.Game.Content.Story;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timeline;

namespace Vurko.Game.Content.Scenes.Van;

/// <summary>
/// The drive in three shots: from the verge as the van comes past, from behind as it races toward
/// the works, and from beside the doors as it goes through them.
/// </summary>
public sealed class VanShots
{
    /// <summary>
    /// Cut times in seconds from the start of the drive. They must rise and stay below
    /// DriveSeconds, as the clip lengths are differences between them.
    /// </summary>
    public const float ChaseFrom = 3.4f;
    public const float DoorFrom = 6.8f;

    public required PlayableDirector Drive { get; init; }
    public required Camera Verge { get; init; }
    public required Camera Chase { get; init; }
    public required Camera DoorCamera { get; init; }

    public static VanShots Build(Scene scene, Transform van)
    {
        var rig = scene.CreateObject("Shots");
        var verge = Shot(scene, "VergeCamera", null, new Vector3(-36f, 1.1f, -5.2f), 50f);
        verge.GameObject.AddComponent(new LookAtTarget { Target = van, Offset = new Vector3(1.5f, 1f, 0f) });

        // Parented to the van, so the position is an offset that travels with it: 8.5 behind,
        // while the aim lies 14 ahead.
        var chase = Shot(scene, "ChaseCamera", van, new Vector3(-8.5f, 2.8f, 2.6f), 58f);
        chase.GameObject.AddComponent(new LookAtTarget { Target = van, Offset = new Vector3(14f, 0.6f, 0f) });

        var door = Shot(scene, "DoorCamera", null, new Vector3(VanRoad.DoorX - 10f, 1.5f, 7.5f), 46f);
        // LookRotation takes a direction, not a point, so the camera's position, already set by
        // Shot, is subtracted from the spot near the doors.
        door.Transform.Rotation = Quat.LookRotation(new Vector3(VanRoad.DoorX - 1.5f, 1.6f, -0.5f) - door.Transform.Position);

        var timeline = new TimelineAsset("VanDrive") { Duration = VanScene.DriveSeconds };
        // Each clip is a start and a length: 0 to 3.4, 3.4 to 6.8, then 7.2 seconds up to 14. They
        // meet without gap or overlap.
        timeline.AddTrack(new ActivationTrack(verge.GameObject) { Name = "Verge" }).AddClip(0f, ChaseFrom);
        timeline.AddTrack(new ActivationTrack(chase.GameObject) { Name = "Chase" }).AddClip(ChaseFrom, DoorFrom - ChaseFrom);
        timeline.AddTrack(new ActivationTrack(door.GameObject) { Name = "Door" }).AddClip(DoorFrom, VanScene.DriveSeconds - DoorFrom);
        var drive = rig.AddComponent(new PlayableDirector { Asset = timeline, ExtrapolationMode = DirectorWrapMode.Hold, PlayOnAwake = true });
        return new VanShots { Drive = drive, Verge = verge, Chase = chase, DoorCamera = door };
    }

    static Camera Shot(Scene scene, string name, Transform? parent, Vector3 at, float fov)
    {
        var go = scene.CreateObject(name, parent);
        // With no parent, at is a world position; with one, it is an offset from that parent.
        if (parent == null) go.Transform.Position = at;
        else go.Transform.LocalPosition = at;
        var camera = go.AddComponent(new Camera { FieldOfView = fov, Near = 0.1f, Far = 140f, BackgroundColor = new Color(0.01f, 0.012f, 0.02f) });
        go.SetActive(false);
        return camera;
    }
}
