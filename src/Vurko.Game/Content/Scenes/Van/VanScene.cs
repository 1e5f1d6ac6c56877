using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Sounds;
using Vurko.Game.Content.Story;
using Vurko.Platform.Animation;
using Vurko.Platform.Audio;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timeline;

namespace Vurko.Game.Content.Scenes.Van;

/// <summary>
/// Scene 3, the escape by van: out of the black the van comes down the night road, three shots
/// follow it, and it ends in the doors of the old works, where the story goes on in scene 4. After
/// four seconds the drive can be skipped.
/// </summary>
public static class VanScene
{
    public const string Name = "van";
    public const int Index = StoryScenes.RopeEscape;

    public const float Speed = 11f;
    public const float StartX = -62f;
    public const float DriveSeconds = 14f;

    /// <summary>Where the van's nose meets the doors, and so where it stops.</summary>
    public static float CrashX => VanRoad.DoorX - 0.3f - VanModel.Length / 2f;

    public static SceneDefinition Definition { get; } = new(Name, s => Build(s));

    public static VanCast Build(Scene scene)
    {
        GameLayers.Name();
        VanRoad.Build(scene);
        scene.LoadProgress = 0.5f;
        var sounds = SoundLibrary.Shared;

        var van = scene.CreateObject("Van");
        van.Tag = "Van";
        van.Transform.Position = new Vector3(StartX, 0f, -1.5f);
        van.AddComponent(new BoxCollider { Size = new Vector3(VanModel.Length, 1.9f, VanModel.Width), Center = new Vector3(0f, 1.1f, 0f) });
        var parked = VanModel.Build(scene, "VanWhole", van.Transform, crashed: false);
        var crashed = VanModel.Build(scene, "VanCrashed", van.Transform, crashed: true);
        crashed.SetActive(false);
        var engine = van.AddComponent(new AudioSource { Clip = sounds.Get(SoundNames.VanEngineLoop), Loop = true, PlayOnAwake = true, SpatialBlend = 0.6f, MinDistance = 6f, MaxDistance = 80f });
        var voice = van.AddComponent(new AudioSource { SpatialBlend = 0f, Priority = 20 });

        var screens = VanScreens.Build(scene);
        var shots = VanShots.Build(scene, van.Transform);
        var controller = van.AddComponent(new CutSceneEscapeVanController
        {
            Speed = Speed,
            timelinePlayer = shots.Drive,
            canvas = screens.Crash,
            BtnSkip = screens.Skip,
            audioMoveCar = engine,
            audioSource = voice,
            clipMoveCar = sounds.Get(SoundNames.VanStart),
            clipHit = sounds.Get(SoundNames.VanCrash),
            animFade = screens.Fade,
        });
        screens.Skip.OnClick.Calls.Add(controller, nameof(CutSceneEscapeVanController.SkipCutScene), static c => c.SkipCutScene());

        var doors = VanDoors.Build(scene, shots.DoorCamera);
        var hit = doors.Rig.AddComponent(new VanHit
        {
            Van_Hit = crashed,
            VanEstacionada = parked,
            timelinePlayer = doors.Crash,
            audioSource = doors.Rig.AddComponent(new AudioSource { SpatialBlend = 0f, Priority = 30 }),
            clipHitVan = sounds.Get(SoundNames.ChainDrop),
        });

        // The doors' own sill: the van's nose reaching it is the crash.
        var sill = scene.CreateObject("DoorSill");
        sill.Transform.Position = new Vector3(VanRoad.DoorX - 0.3f, 1f, 0f);
        sill.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.2f, 2f, 4.4f) });
        var volume = sill.AddComponent(new StoryVolume { Tag = "Van" });
        volume.OnEnter
            .Add(controller, nameof(CutSceneEscapeVanController.HitDoor), c => c.HitDoor())
            .Add(hit, nameof(VanHit.Hit), h => h.Hit());

        var listener = scene.CreateObject("Ears", van.Transform);
        listener.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        listener.AddComponent(new AudioListener());
        scene.LoadProgress = 1f;
        return new VanCast { Van = controller, Hit = hit, Screens = screens, Shots = shots, Sill = volume };
    }
}

/// <summary>Who plays in the van scene, for the tests to drive.</summary>
public sealed class VanCast
{
    public required CutSceneEscapeVanController Van { get; init; }
    public required VanHit Hit { get; init; }
    public required VanScreens Screens { get; init; }
    public required VanShots Shots { get; init; }
    public required StoryVolume Sill { get; init; }
}
