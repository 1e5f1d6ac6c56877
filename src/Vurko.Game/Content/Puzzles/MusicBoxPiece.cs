/*
 * Assembles the music box in code: fixed dimensions feed a body mesh and a drawer mesh, and Build
 * hangs these, a turntable and a hidden dancer under one root. The sliding drawer is driven by an
 * animator on that root, which finds it by object name. Build ends by handing the finished parts,
 * sounds and hint to a BoxMusic component, and returns it with the drawer's transform so a caller
 * can place something at InDrawer that rides along.
 */
using System.Numerics;
using Interaction;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Sounds;
using Vurko.Platform.Animation;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Puzzles;

/// <summary>
/// A lacquered music box with an empty turntable on its top and a little drawer in its front that
/// springs open when the tune is done. The root stands where the box rests, its front toward +z.
/// </summary>
public static class MusicBoxPiece
{
    const float Width = 0.26f;
    const float Height = 0.12f;
    const float Depth = 0.18f;

    /// <summary>How long she dances: the tune's first phrase.</summary>
    public const double DanceSeconds = 6.0;

    /// <summary>
    /// Parts are made before BoxMusic because its initializer takes references to them. Meshes
    /// carry their own part colours, hence the plain white surfaces.
    /// </summary>
    public static (BoxMusic Box, Transform Drawer) Build(Scene scene, string name, Vector3 position, float yaw)
    {
        var sounds = SoundLibrary.Shared;
        var root = PuzzleKit.Root(scene, name, position, yaw);
        var lacquer = new Color(0.36f, 0.06f, 0.08f);
        var gold = new Color(0.8f, 0.64f, 0.3f);
        Blocks.AddMesh(root, Body(lacquer, gold), Surfaces.Plain(Color.White));
        // Reaches 0.02 past the body on each side, and from y = -0.02 to 0.20, so it also covers
        // the space just above the lid.
        root.AddComponent(new BoxCollider { Center = new Vector3(0f, Height / 2f + 0.03f, 0f), Size = new Vector3(Width + 0.04f, Height + 0.1f, Depth + 0.04f) });

        // The turntable turns about its own z, which points up.
        var turntable = scene.CreateObject("Turntable", root.Transform);
        turntable.Transform.LocalPosition = new Vector3(0f, Height + 0.006f, 0f);
        turntable.Transform.LocalRotation = Quat.Euler(-90f, 0f, 0f);
        // A bare disc looks the same at every angle; the darker off-centre bar, standing 0.0015
        // proud of it, makes the turning visible.
        var plate = Blocks.Visual(scene, "Plate", turntable.Transform, Vector3.Zero, MeshBuilder.Merge("musicbox.turntable",
            new MeshPart(MeshBuilder.Cylinder(0.045f, 0.008f, 24), Vector3.Zero, color: gold),
            new MeshPart(MeshBuilder.Box(new Vector3(0.006f, 0.009f, 0.04f)), new Vector3(0f, 0.001f, 0.02f), color: gold * 0.7f)), Surfaces.Plain(Color.White));
        // Undoes the turntable's -90 degree tilt, so a mesh modelled with y up stands upright
        // again. The dancer needs the same correction.
        plate.Transform.LocalRotation = Quat.Euler(90f, 0f, 0f);
        var ballerina = Blocks.Visual(scene, "Bailarina", turntable.Transform, Vector3.Zero, PuzzleItemModels.Ballerina(), Surfaces.Plain(Color.White));
        ballerina.Transform.LocalRotation = Quat.Euler(90f, 0f, 0f);
        // In the tilted frame z is height: 0.004 is half the plate's 0.008 thickness, which puts
        // her feet on its upper face.
        ballerina.Transform.LocalPosition = new Vector3(0f, 0f, 0.004f);
        ballerina.SetActive(false);

        var drawer = scene.CreateObject("Drawer", root.Transform);
        drawer.Transform.LocalPosition = new Vector3(0f, 0.035f, 0f);
        Blocks.Visual(scene, "Tray", drawer.Transform, Vector3.Zero, Drawer(lacquer, gold), Surfaces.Plain(Color.White));
        // The move's path must match the drawer object's name below the root. Only local z is
        // animated, from 0 to 0.13, so the drawer keeps its height; with 0.35 seconds it is 96%
        // out (0.1248) at 0.245 seconds, then settles.
        var animator = root.AddComponent(new Animator
        {
            Controller = PuzzleAnimations.Opening(name, "OpenBoxMusic", 0.35f,
                new PuzzleAnimations.Move("Drawer", AnimatedProperty.LocalPositionZ, 0f, 0.13f)),
        });

        var outline = root.AddComponent(new Outline { Enabled = false, OutlineWidth = 3f });
        root.AddComponent(new DistanceInteract { ouline = outline });
        return (root.AddComponent(new BoxMusic
        {
            boxAnimator = animator,
            bailarinaScriptable = PuzzleKit.Item(ItemAssets.Ballerina),
            Bailarina = ballerina,
            SpeedRot = 70f,
            TimeDancing = DanceSeconds,
            audioSource = PuzzleKit.Sound(root, blend: 0.7f),
            clips = new() { sounds.Get(SoundNames.MusicBoxPlace), sounds.Get(SoundNames.MusicBoxTune), sounds.Get(SoundNames.MusicBoxOpen) },
            idioma = PuzzleTexts.Hints,
            ID_Language = PuzzleTexts.MusicBoxHint,
        }), drawer.Transform);
    }

    /// <summary>Where the hidden thing lies in the drawer, in the drawer's own space.</summary>
    public static readonly Vector3 InDrawer = new(0f, -0.017f, 0.02f);

    /// <summary>
    /// The solid upper half fills y 0.06 to 0.12. Below it stand two sides, a floor and a back,
    /// with no wall at +z, so the drawer can slide out.
    /// </summary>
    static Mesh Body(Color lacquer, Color gold)
    {
        var b = new MeshBuilder();
        float t = 0.012f;
        // Hollow below for the drawer, solid above for the drum.
        b.AddBox(new Vector3(0f, Height * 0.75f, 0f), new Vector3(Width, Height * 0.5f, Depth), 1f, lacquer);
        b.AddBox(new Vector3(-Width / 2f + t / 2f, Height * 0.25f, 0f), new Vector3(t, Height * 0.5f, Depth), 1f, lacquer);
        b.AddBox(new Vector3(Width / 2f - t / 2f, Height * 0.25f, 0f), new Vector3(t, Height * 0.5f, Depth), 1f, lacquer);
        b.AddBox(new Vector3(0f, t / 2f, 0f), new Vector3(Width, t, Depth), 1f, lacquer);
        b.AddBox(new Vector3(0f, Height * 0.25f, -Depth / 2f + t / 2f), new Vector3(Width, Height * 0.5f, t), 1f, lacquer * 0.6f);
        // Gilt edges and a winding key on the side.
        b.AddBox(new Vector3(0f, Height, 0f), new Vector3(Width + 0.012f, 0.008f, Depth + 0.012f), 1f, gold);
        // Covers the seam at y = 0.06. Its lower edge, 0.057, is exactly where the closed drawer
        // front ends, so changing either height opens a gap or an overlap.
        b.AddBox(new Vector3(0f, Height * 0.5f, Depth / 2f), new Vector3(Width, 0.006f, 0.004f), 1f, gold);
        b.Append(new MeshPart(MeshBuilder.Cylinder(0.004f, 0.03f, 6), new Vector3(Width / 2f + 0.015f, Height * 0.6f, 0f), Quat.Euler(0f, 0f, 90f), color: gold));
        b.Append(new MeshPart(MeshBuilder.Box(new Vector3(0.004f, 0.03f, 0.02f)), new Vector3(Width / 2f + 0.032f, Height * 0.6f, 0f), color: gold));
        return b.ToMesh("musicbox.body");
    }

    // The little drawer: a gilt-knobbed front flush with the box, a shallow tray behind it.
    static Mesh Drawer(Color lacquer, Color gold)
    {
        var b = new MeshBuilder();
        // Sized to clear the hollow: 0.232 wide inside 0.236, and 0.044 high, which from the
        // drawer's origin at 0.035 spans 0.013 to 0.057, just above the 0.012 floor.
        b.AddBox(new Vector3(0f, 0f, Depth / 2f - 0.005f), new Vector3(Width - 0.028f, Height * 0.5f - 0.016f, 0.01f), 1f, lacquer * 1.2f);
        b.Append(new MeshPart(MeshBuilder.Sphere(0.007f, 8, 6), new Vector3(0f, 0f, Depth / 2f + 0.004f), color: gold));
        // The tray's top lies at y = -0.018 in drawer space, 0.001 below InDrawer, so moving the
        // tray means moving that point too.
        b.AddBox(new Vector3(0f, -0.02f, 0f), new Vector3(Width - 0.03f, 0.004f, Depth - 0.02f), 1f, new Color(0.5f, 0.1f, 0.14f));
        return b.ToMesh("musicbox.drawer");
    }
}
