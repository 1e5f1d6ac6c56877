using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Audio;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.Gallery;

/// <summary>
/// The hall the exhibits stand in: a dark room with a raised stage at the back, white plinths with
/// their name plates, the moonlight over everything, and the fixed camera that looks at it all.
/// </summary>
public static class GalleryStage
{
    public const float Width = 13f;
    public const float Depth = 10.4f;
    public const float Height = 4.5f;

    /// <summary>The raised stage the back row stands on, from this depth to the back wall.</summary>
    public const float StageFront = 2.3f;
    public const float StageHeight = 0.3f;

    /// <summary>Two rows of five plinths: the tall back row on the stage, the low front row on the floor between them.</summary>
    public const float BackRowZ = 3.3f;
    public const float FrontRowZ = 0.7f;
    public const float BackSpacing = 1.9f;
    public const float FrontSpacing = 1.45f;
    public const float BackHeight = 0.95f;
    public const float FrontHeight = 0.6f;

    public static float BackWallZ => Depth / 2f;

    static readonly Color PlinthWhite = new(0.78f, 0.76f, 0.72f);
    static readonly Color PlateInk = new(0.07f, 0.06f, 0.06f);
    static readonly Color PlateText = new(0.88f, 0.82f, 0.7f);

    /// <summary>The room, the stage, the moonlight and the camera with its ears.</summary>
    public static Camera Build(Scene scene)
    {
        var world = RenderWorld.Of(scene);
        world.AmbientLight = new Color(0.07f, 0.07f, 0.085f);
        world.FogColor = new Color(0.01f, 0.01f, 0.015f);
        world.FogDensity = 0.035f;
        // Off until D: focused just in front of the lens, so the whole hall goes soft.
        var dof = world.PostProcess.DepthOfField;
        dof.Enabled = false;
        dof.FocusDistance = 1.5f;
        dof.Aperture = 5.6f;
        dof.FocalLength = 50f;

        var walls = Surfaces.Textured(KitAssets.Concrete, new Color(0.5f, 0.48f, 0.47f));
        var floor = Surfaces.Textured(KitAssets.Planks, new Color(0.75f, 0.68f, 0.62f));
        RoomKit.Room(scene, "Hall", null, Vector3.Zero, new Vector3(Width, Height, Depth), GameLayers.FirstFloor,
            floor: floor, walls: walls, ceiling: Surfaces.Textured(KitAssets.Plaster, new Color(0.35f, 0.34f, 0.33f)));
        float stageDepth = BackWallZ - StageFront;
        Blocks.Box(scene, "Stage", null, new Vector3(0f, StageHeight / 2f, StageFront + stageDepth / 2f),
            new Vector3(Width, StageHeight, stageDepth), Surfaces.Textured(KitAssets.WoodDark, new Color(0.6f, 0.55f, 0.5f)), tile: 0.5f);
        Blocks.Box(scene, "StageEdge", null, new Vector3(0f, StageHeight + 0.015f, StageFront + 0.04f),
            new Vector3(Width, 0.03f, 0.08f), Surfaces.Plain(new Color(0.45f, 0.36f, 0.2f)));

        // A pale plaster screen on the back wall, where the torch's lens pattern and the doll's shadow fall.
        Blocks.Box(scene, "Screen", null, new Vector3(0f, 2.05f, BackWallZ - RoomKit.WallThickness / 2f - 0.02f), new Vector3(3.4f, 2.6f, 0.04f),
            Surfaces.Textured(KitAssets.Plaster, new Color(0.86f, 0.84f, 0.8f)));
        var title = scene.CreateObject("Title");
        title.Transform.Position = new Vector3(0f, 3.6f, BackWallZ - RoomKit.WallThickness / 2f - 0.02f);
        title.AddComponent(new WorldLabel { Text = "THE GALLERY", FontSize = 0.34f, Color = new Color(0.62f, 0.16f, 0.12f) });

        // Moonlight from a high window somewhere to the left: the directional light of the hall.
        var moon = scene.CreateObject("Moonlight");
        moon.Transform.Rotation = Quat.Euler(48f, 35f, 0f);
        moon.AddComponent(new Light { Type = LightType.Directional, Color = new Color(0.55f, 0.62f, 0.85f), Intensity = 0.45f });

        var eye = scene.CreateObject("Camera");
        eye.Tag = Camera.MainCameraTag;
        eye.Transform.Position = new Vector3(0f, 2.25f, -3.6f);
        eye.Transform.Rotation = Quat.Euler(13f, 0f, 0f);
        var camera = eye.AddComponent(new Camera { Near = 0.05f, Far = 40f, BackgroundColor = Color.Black });
        eye.AddComponent(new GalleryCamera());
        eye.AddComponent(new AudioListener());
        return camera;
    }

    /// <summary>A plinth of the back row, on the stage; slot -2 is the far left, 2 the far right.</summary>
    public static Transform BackPedestal(Scene scene, string name, int slot, string plate) =>
        Pedestal(scene, name, slot * BackSpacing, BackRowZ, BackHeight, plate);

    /// <summary>A plinth of the front row, on the floor; slot -2 is the far left, 2 the far right.</summary>
    public static Transform FrontPedestal(Scene scene, string name, int slot, string plate) =>
        Pedestal(scene, name, slot * FrontSpacing, FrontRowZ, FrontHeight, plate);

    /// <summary>A plinth standing at <paramref name="x"/>, <paramref name="z"/> with its name plate; returns its top, where the exhibit goes.</summary>
    public static Transform Pedestal(Scene scene, string name, float x, float z, float height, string plate)
    {
        float ground = z >= StageFront ? StageHeight : 0f;
        var root = scene.CreateObject(name);
        root.Transform.Position = new Vector3(x, ground, z);
        var t = root.Transform;
        var stone = Surfaces.Textured(KitAssets.Plaster, PlinthWhite);
        Blocks.Box(scene, "Plinth", t, new Vector3(0f, height / 2f, 0f), new Vector3(0.62f, height, 0.62f), stone);
        Blocks.Box(scene, "Foot", t, new Vector3(0f, 0.04f, 0f), new Vector3(0.72f, 0.08f, 0.72f), stone);
        Blocks.Box(scene, "Slab", t, new Vector3(0f, height + 0.03f, 0f), new Vector3(0.74f, 0.06f, 0.74f), stone);

        // The name plate on the face toward the visitor.
        float face = -0.31f;
        float plateY = height * 0.72f;
        Blocks.Visual(scene, "Plate", t, new Vector3(0f, plateY, face - 0.006f), MeshBuilder.Box(new Vector3(0.58f, 0.12f, 0.012f)),
            Surfaces.Plain(PlateInk));
        var label = scene.CreateObject("Name", t);
        label.Transform.LocalPosition = new Vector3(0f, plateY, face - 0.014f);
        label.AddComponent(new WorldLabel { Text = plate, FontSize = 0.07f, Color = PlateText });

        var top = scene.CreateObject("Top", t);
        top.Transform.LocalPosition = new Vector3(0f, height + 0.06f, 0f);
        return top.Transform;
    }
}
