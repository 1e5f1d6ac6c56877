using System.Numerics;
using Player;
using Vurko.Game.Content.Sounds;
using Vurko.Platform.Audio;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Furniture;

/// <summary>
/// The working part of any hiding place, whatever it looks like: the camera the player sees through
/// from inside, the spot in front where the doll comes to look, the sound of getting in, and the
/// shared exit button and torch. The wardrobe and the crate differ only in where the eye sits.
/// </summary>
public static class HidingRig
{
    /// <summary>How far in front of its doors the doll stands to look in.</summary>
    public const float LookInDistance = 0.7f;

    /// <summary>
    /// Wires <paramref name="hide"/> into <paramref name="root"/> and adds it there. <paramref name="eye"/> is
    /// where the player's eyes are inside; <paramref name="front"/> is the depth of the front face from the root.
    /// </summary>
    public static T Attach<T>(Scene scene, GameObject root, T hide, HidingKit kit, Vector3 eye, float fieldOfView, float front)
        where T : HideScripts
    {
        var eyeObject = scene.CreateObject("Eye", root.Transform);
        eyeObject.Transform.LocalPosition = eye;
        var hideCamera = scene.CreateObject("HideCamera", eyeObject.Transform);
        hideCamera.AddComponent(new Camera { FieldOfView = fieldOfView, Near = 0.02f, Far = 40f });
        hideCamera.SetActive(false);

        var point = scene.CreateObject("HidePoint", root.Transform);
        point.Transform.LocalPosition = new Vector3(0f, 0f, front + LookInDistance);

        hide.cameraHide = hideCamera;
        hide.LanternaObjects = kit.Torch;
        hide.btnExit = kit.Exit;
        hide.audioSource = root.AddComponent(new AudioSource { SpatialBlend = 0.7f, MinDistance = 1f, MaxDistance = 14f });
        hide.clip = SoundLibrary.Shared.Get(SoundNames.Hide);
        hide.transPointHide = point.Transform;
        return root.AddComponent(hide);
    }
}
