using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Doll;
using Vurko.Game.Content.Furniture;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Sounds;
using Vurko.Game.Content.Scenes.House;
using Vurko.Platform.Animation;
using Vurko.Platform.Audio;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.Menu;

/// <summary>
/// What stands behind the title: the nursery at night. Moonlight through the window, a bulb that
/// will not stay lit, the night light on the floor lighting Vurko from below as she stands by the
/// empty cot and looks about the room, and the music box playing. The view drifts, as if someone
/// stood in the doorway breathing.
/// </summary>
public static class MenuStage
{
    public static readonly Vector3 Eye = new(-0.3f, 1.05f, -1.0f);

    public static Camera Build(Scene scene)
    {
        var world = RenderWorld.Of(scene);
        world.AmbientLight = new Color(0.035f, 0.032f, 0.045f);
        world.Fog = true;
        world.FogDensity = 0.05f;

        var root = scene.CreateObject("Nursery").Transform;
        RoomKit.Room(scene, "Room", root, new Vector3(0f, 0f, 0.4f), new Vector3(5.2f, 2.7f, 4.6f), GameLayers.FirstFloor,
            walls: Surfaces.Textured(KitAssets.WallpaperRose, new Color(0.85f, 0.78f, 0.78f)));
        FurnitureSet.Cot(scene, root, new Vector3(1.55f, 0f, 2.05f), 180f);
        FurnitureSet.Chair(scene, root, new Vector3(-1.7f, 0f, 1.7f), 150f);
        FurnitureSet.Dresser(scene, root, new Vector3(2.3f, 0f, 0.2f), -90f, 1.1f);
        FurnitureSet.Rug(scene, root, new Vector3(0.6f, 0f, 0.9f), 10f, 1.8f, 1.2f, new Color(0.55f, 0.32f, 0.36f));

        Moon(scene, root, new Vector3(-0.2f, 1.5f, 2.6f));
        var bulb = LightKit.CeilingLamp(scene, "Bulb", root, new Vector3(0.7f, 2.35f, 0.5f), new Color(1f, 0.82f, 0.62f), 1.2f, 5f);
        bulb.GameObject.AddComponent(new FlickeringLamp { light = bulb, intensity = bulb.Intensity, seed = 7, dropouts = 0.08f });
        NightLight(scene, root, new Vector3(1.3f, 0f, 0.75f));

        var doll = scene.CreateObject("Vurko", root);
        doll.Transform.Position = new Vector3(0.95f, 0f, 1.05f);
        doll.Transform.Rotation = Quat.Euler(0f, 200f, 0f);
        DollModel.Build(scene, doll.Transform);
        var animator = doll.AddComponent(new Animator { Controller = DollAnimations.Shared.Controller, Speed = 0.6f, FireEvents = false });
        animator.SetFloat(DollAnimations.PaceParameter, DollAnimations.IdlePace);

        // The music box on the dresser plays its tune over the title.
        var box = scene.CreateObject("MusicBox", root);
        box.Transform.Position = new Vector3(2.2f, 0.95f, 0.3f);
        box.AddComponent(new AudioSource
        {
            Clip = SoundLibrary.Shared.Get(SoundNames.MusicBoxTune),
            Loop = true,
            PlayOnAwake = true,
            SpatialBlend = 0f,
            Volume = 0.45f,
            IsMusic = true,
        });

        var viewer = scene.CreateObject("Viewer");
        viewer.Tag = Camera.MainCameraTag;
        viewer.Transform.Position = Eye;
        var camera = viewer.AddComponent(new Camera { FieldOfView = 58f, Near = 0.05f, Far = 20f });
        viewer.AddComponent(new AudioListener());
        viewer.AddComponent(new MenuCameraDrift { center = Eye, lookAt = new Vector3(0.45f, 0.7f, 1.2f) });
        return camera;
    }

    // A window in the back wall: the night outside, the frame's cross, and a cold light falling in.
    static void Moon(Scene scene, Transform root, Vector3 at) =>
        NightWindow.Build(scene, "Window", root, at, Quaternion.Identity, new Color(0.12f, 0.15f, 0.24f), HouseSurfaces.Trim,
            new Vector3(0f, 0.3f, -0.9f), new Color(0.5f, 0.6f, 0.95f), 0.9f, 4.5f);

    // The pink night light: a small globe on the floor, close enough to the doll to light her from below.
    static void NightLight(Scene scene, Transform root, Vector3 at)
    {
        var color = new Color(1f, 0.5f, 0.58f);
        var go = scene.CreateObject("NightLight", root);
        go.Transform.Position = at + new Vector3(0f, 0.1f, 0f);
        Blocks.Visual(scene, "Globe", go.Transform, Vector3.Zero, MeshBuilder.Sphere(0.06f, 14, 10), Surfaces.Glow(color));
        go.AddComponent(new Light { Type = LightType.Point, Color = color, Intensity = 1.1f, Range = 2.6f });
    }
}
