/*
 * Builds the climbable window at the kitchen's west wall and returns the WindowScript that runs
 * it. Build makes the frame and sash first, because the opening timeline, both audio sources and
 * the touch collider hang on them, then the two camera rigs, the side volumes and the landing
 * marks. All of these meet in the script's fields, so the script is created last, once there is
 * something to hand it. Positive x is the house side and negative x the yard throughout.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Sounds;
using Vurko.Platform.Animation;
using Vurko.Platform.Audio;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timeline;
using WindowSide;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// The kitchen window that opens onto the yard: the first use pushes the sash up, every later use
/// climbs through in a short shot, a camera on a little track running out (or in) over the sill.
/// </summary>
public static class HouseWindowPassage
{
    public const float Z = 7.95f;
    public const float WallThickness = RoomLines.Inset;

    public static readonly Vector3 LandInside = new(0.85f, 0.02f, Z);
    public static readonly Vector3 LandOutside = new(-0.95f, 0.02f, Z);

    public static WindowScript Build(Scene scene, Transform root, GameplayCast cast)
    {
        var window = WindowFrame.Build(scene, "PassageWindow", root, new Vector3(HousePlan.West, 0f, Z), WallThickness);
        var opening = window.Sash.AddComponent(new Animator());
        // The keys are absolute local heights, not offsets, so the first must equal the sash's
        // resting height, which WindowFrame sets to Sill. The last is 0.85 + 0.6 - 0.04 = 1.41,
        // about half a window up.
        var slide = new AnimationClip("SashUp") { Length = 1.6f }
            .SetCurve("", AnimatedProperty.LocalPositionY, AnimationCurve.Smooth((0f, WindowFrame.Sill), (0.3f, WindowFrame.Sill + 0.04f), (1.6f, WindowFrame.Sill + WindowFrame.Height / 2f - 0.04f)));
        var creak = SoundLibrary.Shared.Get(SoundNames.DoorOpen);
        // The window's root ends up with two audio sources: this one, mostly spatial, for the
        // creak, and a flat one given to the script below. Looking a source up by type on the root
        // would not tell them apart.
        var voice = window.Root.AddComponent(new AudioSource { SpatialBlend = 0.8f, MinDistance = 1.5f, MaxDistance = 14f });
        // Slightly longer than the 1.6 second slide, so the sash reaches its last key before the
        // timeline ends.
        var timeline = new TimelineAsset("OpenWindow") { Duration = 1.7f };
        timeline.AddTrack(new AnimationTrack(window.Sash) { Name = "Sash" }).AddClip(slide, 0f);
        timeline.AddTrack(new AudioTrack { Name = "Creak" }).Add(0.05f, () => voice.PlayOneShot(creak));
        var director = window.Sash.AddComponent(new PlayableDirector { Asset = timeline });

        // The shot: one switch, and inside it the way out and the way in, each a camera on a cart.
        var shot = scene.CreateObject("PassageShot", root);
        // The way out starts at x = 1.7 in the room and ends at x = -1.9 in the yard; the way in
        // runs the other way.
        var goOut = Rig(scene, shot.Transform, "GoOut", new Vector3(1.7f, 1.55f, Z + 0.25f), new Vector3(-1.9f, 1.45f, Z - 0.1f), out var cartOut);
        var goIn = Rig(scene, shot.Transform, "GoIn", new Vector3(-1.9f, 1.55f, Z - 0.25f), new Vector3(1.5f, 1.45f, Z + 0.1f), out var cartIn);
        shot.SetActive(false);

        var volumes = scene.CreateObject("WindowSides", root).Transform;
        // The volumes cover x from 0.3 to 1.7 and from -2.2 to -0.3, leaving a gap at the wall so
        // that they never overlap. Each landing mark lies within the volume of its own side, at x
        // = 0.85 and -0.95; keep that true when moving either.
        Side(scene, volumes, "Inside", new Vector3(1.0f, 1f, Z), new Vector3(1.4f, 2f, 1.6f), WindowScript.SideWindow.IsInside);
        Side(scene, volumes, "Outside", new Vector3(-1.25f, 1f, Z), new Vector3(1.9f, 2f, 2.2f), WindowScript.SideWindow.IsOut);

        var rig = cast.Player;
        var script = window.Root.AddComponent(new WindowScript
        {
            timelinePlayer = director,
            cameraObject = shot,
            dollyCartIn = cartIn,
            dollyCartOut = cartOut,
            Cine_GoIN = goIn,
            Cine_GoOut = goOut,
            transPlayer = rig.Body.Transform,
            characterController = rig.Mover,
            audioSource = window.Root.AddComponent(new AudioSource { Clip = SoundLibrary.Shared.Get(SoundNames.ClosetOpen), SpatialBlend = 0f }),
            FlashLight = cast.Hiding.Torch,
            transIn = Mark(scene, root, "LandInside", LandInside),
            transOut = Mark(scene, root, "LandOutside", LandOutside),
        });
        // What the hand touches: the window across the whole wall, from either side.
        window.Root.AddComponent(new BoxCollider { Center = new Vector3(WallThickness / 2f, WindowFrame.Sill + WindowFrame.Height / 2f, 0f), Size = new Vector3(0.5f, WindowFrame.Height, WindowFrame.Width) });
        return script;
    }

    static GameObject Rig(Scene scene, Transform parent, string name, Vector3 from, Vector3 to, out DollyCart cart)
    {
        var rig = scene.CreateObject(name, parent);
        var cam = scene.CreateObject(name + "Camera", rig.Transform);
        cam.AddComponent(new Camera { FieldOfView = 62f, Near = 0.03f, Far = 40f, Depth = 10f });
        // Speed comes from the straight distance, so both directions take about PassSeconds
        // although one is about 3.62 long and the other 3.42. The middle point is lifted by 0.1 to
        // carry the camera over the sill in a shallow arc.
        float length = Vector3.Distance(from, to);
        cart = cam.AddComponent(new DollyCart
        {
            Path = new DollyPath(new[] { from, Vector3.Lerp(from, to, 0.5f) + new Vector3(0f, 0.1f, 0f), to }),
            Speed = length / WindowScript.PassSeconds,
            LookAlongPath = true,
        });
        // Off in its own right as well as under the inactive shot, so switching the shot on does
        // not by itself choose a direction.
        rig.SetActive(false);
        return rig;
    }

    static void Side(Scene scene, Transform parent, string name, Vector3 at, Vector3 size, WindowScript.SideWindow side)
    {
        var go = scene.CreateObject(name, parent);
        go.Transform.Position = at;
        go.AddComponent(new BoxCollider { IsTrigger = true, Size = size });
        go.AddComponent(new SideWindow { sideWindow = side });
    }

    static Transform Mark(Scene scene, Transform root, string name, Vector3 at)
    {
        var go = scene.CreateObject(name, root);
        go.Transform.Position = at;
        return go.Transform;
    }
}
