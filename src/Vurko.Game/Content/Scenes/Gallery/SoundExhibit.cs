/*
 * Assembles a gramophone from simple meshes on a front pedestal, with a text card below it.
 * Everything on the machine hangs from one turned object, so its parts keep their places relative
 * to each other. Build only prepares the speaker and the card and returns both; it reads no keys
 * and starts no sound, which is left to the caller.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Audio;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.Gallery;

/// <summary>A gramophone that plays the house's sounds on the number keys, with a card naming the last one.</summary>
public static class SoundExhibit
{
    static readonly Color Brass = new(0.8f, 0.62f, 0.3f);

    public static (AudioSource Speaker, WorldLabel NowPlaying) Build(Scene scene)
    {
        var top = GalleryStage.FrontPedestal(scene, "SoundPedestal", -1, "SOUNDS 1-8");
        var gramophone = scene.CreateObject("Gramophone", top);
        gramophone.Transform.LocalRotation = Quat.Euler(0f, 25f, 0f);
        var g = gramophone.Transform;
        Blocks.Visual(scene, "Cabinet", g, new Vector3(0f, 0.06f, 0f), MeshBuilder.Box(new Vector3(0.3f, 0.12f, 0.3f)), Surfaces.Textured(KitAssets.WoodDark));
        // Heights stack from the cabinet's top at 0.12: the platter fills 0.122 to 0.134, and the
        // label lies on it from 0.134 to 0.136.
        Blocks.Visual(scene, "Platter", g, new Vector3(0f, 0.128f, 0f), MeshBuilder.Cylinder(0.12f, 0.012f, 28), Surfaces.Plain(new Color(0.05f, 0.05f, 0.05f)));
        Blocks.Visual(scene, "Label", g, new Vector3(0f, 0.135f, 0f), MeshBuilder.Cylinder(0.035f, 0.002f, 16), Surfaces.Plain(new Color(0.6f, 0.12f, 0.08f)));
        var brass = Surfaces.Textured(KitAssets.Metal, Brass);
        var neck = Blocks.Visual(scene, "Neck", g, new Vector3(0.1f, 0.2f, 0.1f), MeshBuilder.Cylinder(0.012f, 0.16f, 8), brass);
        neck.Transform.LocalRotation = Quat.Euler(-25f, 0f, 0f);
        // The horn widens up and toward the listener.
        var horn = Blocks.Visual(scene, "Horn", g, new Vector3(0.1f, 0.36f, -0.02f), Horn(), brass);
        // The 90 degree turn lays the lathe's Y axis along the look direction, so the throat
        // points down and back to meet the neck, and the bell points the opposite way.
        horn.Transform.LocalRotation = Quat.LookRotation(new Vector3(0f, -0.75f, 0.66f)) * Quat.Euler(90f, 0f, 0f);

        // Hung from the pedestal top's parent, so the gramophone's 25 degree turn does not skew
        // the card.
        var card = scene.CreateObject("NowPlaying", top.Parent);
        card.Transform.LocalPosition = new Vector3(0f, GalleryStage.FrontHeight * 0.56f, -0.325f);
        var nowPlaying = card.AddComponent(new WorldLabel { Text = "press 1 to 8", FontSize = 0.05f, Color = new Color(0.78f, 0.72f, 0.62f) });

        // No clip is set here; whoever plays a sound supplies it.
        var speaker = gramophone.AddComponent(new AudioSource { SpatialBlend = 0.6f, MinDistance = 3f, MaxDistance = 30f });
        return (speaker, nowPlaying);
    }

    // A flared horn, top to bottom: the narrow throat out to the wide bell, then back up its inside.
    static Mesh Horn() => MeshBuilder.Lathe(stackalloc[]
    {
        new Vector2(0.016f, 0.15f), new Vector2(0.02f, 0.08f), new Vector2(0.03f, 0.02f), new Vector2(0.052f, -0.04f),
        new Vector2(0.095f, -0.1f), new Vector2(0.175f, -0.15f), new Vector2(0.168f, -0.146f), new Vector2(0.09f, -0.096f),
        new Vector2(0.047f, -0.036f), new Vector2(0.026f, 0.022f), new Vector2(0.015f, 0.08f), new Vector2(0.011f, 0.14f),
    }, 28, name: "horn");
}
