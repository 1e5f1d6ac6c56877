using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using static Vurko.Game.Content.Scenes.House.HousePlan;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// What makes the rooms someone's house: the family's pictures gone dark in their frames, blood on
/// the boards by the stairs and smeared along the upper hall, damp blooming in the bathroom and the
/// laundry, and the nursery's toys left where a child dropped them round the dancer. All of it is
/// look only: nothing here stops a foot or the doll.
/// </summary>
public static class HouseDressing
{
    const float Up = UpperLevel;

    static readonly Lazy<Material> blood = new(() => Decal(KitAssets.BloodStain, "decal.blood"));
    static readonly Lazy<Material> damp = new(() => Decal(KitAssets.DampStain, "decal.damp"));

    internal static Material Damp => damp.Value;

    public static void Build(Scene scene)
    {
        var root = scene.CreateObject("Dressing").Transform;
        Pictures(scene, root);
        Stains(scene, root);
        Toys(scene, root);
    }

    static Material Decal(string texture, string name) => new(Material.Standard)
    {
        Name = name,
        MainTexture = KitAssets.Shared.Promise(texture),
        Transparent = true,
    };

    // A frame of dark wood round a canvas gone nearly black, hung facing into the room.
    static void Pictures(Scene scene, Transform root)
    {
        var wood = Surfaces.Textured(KitAssets.WoodDark, new Color(0.6f, 0.48f, 0.36f));
        var (east, west, north) = (-90f, 90f, 180f);
        Picture(scene, root, "HallPortrait", new Vector3(Hall.InnerWest, 1.6f, 5.0f), west, 0.5f, 0.65f, wood, new Color(0.34f, 0.3f, 0.26f));
        Picture(scene, root, "HallLandscape", new Vector3(Hall.InnerWest, 1.55f, 8.4f), west, 0.8f, 0.5f, wood, new Color(0.22f, 0.28f, 0.24f));
        Picture(scene, root, "DiningPortrait", new Vector3(Dining.InnerEast, 1.7f, 1.2f), east, 0.6f, 0.8f, wood, new Color(0.36f, 0.24f, 0.22f));
        Picture(scene, root, "UpperHallPortrait", new Vector3(UpperHall.InnerEast, Up + 1.6f, 10.2f), east, 0.45f, 0.6f, wood, new Color(0.3f, 0.3f, 0.34f));
        Picture(scene, root, "BedroomWedding", new Vector3(MasterBedroom.InnerWest, Up + 1.65f, 2.2f), west, 0.55f, 0.7f, wood, new Color(0.4f, 0.36f, 0.3f));
        Picture(scene, root, "NurseryLamb", new Vector3(Nursery.InnerWest, Up + 1.5f, 10.8f), west, 0.4f, 0.4f, wood, new Color(0.46f, 0.36f, 0.4f));
        Picture(scene, root, "GuestSeascape", new Vector3(13.3f, Up + 1.6f, GuestRoom.InnerNorth), north, 0.7f, 0.45f, wood, new Color(0.2f, 0.26f, 0.32f));
    }

    static void Picture(Scene scene, Transform root, string name, Vector3 onWall, float yaw, float w, float h, Material wood, Color canvas)
    {
        var go = scene.CreateObject(name, root);
        go.Transform.Position = onWall;
        go.Transform.Rotation = Quat.Euler(0f, yaw, 0f);
        var frame = new MeshBuilder();
        float t = 0.05f, d = 0.03f;
        frame.AddBox(new Vector3(0f, h / 2f + t / 2f, d / 2f), new Vector3(w + 2f * t, t, d), 0.5f);
        frame.AddBox(new Vector3(0f, -h / 2f - t / 2f, d / 2f), new Vector3(w + 2f * t, t, d), 0.5f);
        frame.AddBox(new Vector3(-w / 2f - t / 2f, 0f, d / 2f), new Vector3(t, h, d), 0.5f);
        frame.AddBox(new Vector3(w / 2f + t / 2f, 0f, d / 2f), new Vector3(t, h, d), 0.5f);
        Blocks.Visual(scene, "Frame", go.Transform, Vector3.Zero, frame.ToMesh("picture.frame." + name), wood);
        // The quad faces -z; the picture's +z looks into the room, so it is turned round.
        var face = Blocks.Visual(scene, "Canvas", go.Transform, new Vector3(0f, 0f, 0.012f), MeshBuilder.Quad(w, h), Surfaces.Textured(KitAssets.Noise, canvas));
        face.Transform.LocalRotation = Quat.Euler(0f, 180f, 0f);
    }

    static void Stains(Scene scene, Transform root)
    {
        // On the boards: where the hall meets the stairs, and in the nursery by the cot.
        Floor(scene, root, "HallBlood", new Vector3(6.7f, 0f, 10.7f), 1.1f, 20f, blood.Value);
        Floor(scene, root, "LandingBlood", new Vector3(StairCenterX, Up, 4.2f), 0.8f, -40f, blood.Value);
        Floor(scene, root, "NurseryBlood", new Vector3(2.2f, Up, 10.2f), 0.7f, 75f, blood.Value);
        Floor(scene, root, "KitchenBlood", new Vector3(3.0f, 0f, 8.0f), 0.9f, 130f, blood.Value);
        // On the walls: a hand dragged along the upper hall, and the damp of a house left to rot.
        Wall(scene, root, "UpperHallSmear", new Vector3(UpperHall.InnerWest, Up + 1.1f, 7.6f), 90f, 1.2f, 0.6f, blood.Value);
        Wall(scene, root, "BathroomDamp", new Vector3(Bathroom.InnerEast, Up + 1.9f, 10.2f), -90f, 1.6f, 1.2f, damp.Value);
        Wall(scene, root, "LaundryDamp", new Vector3(Laundry.InnerEast, 1.5f, 6.2f), -90f, 1.8f, 1.4f, damp.Value);
        Wall(scene, root, "LivingDamp", new Vector3(Living.InnerWest, 2.2f, 1.4f), 90f, 1.3f, 0.9f, damp.Value);
    }

    internal static void Floor(Scene scene, Transform root, string name, Vector3 at, float size, float turn, Material stain)
    {
        var go = Blocks.Visual(scene, name, root, at + new Vector3(0f, 0.004f, 0f), MeshBuilder.Quad(size, size), stain);
        // Laid flat, face up, turned about the vertical.
        go.Transform.Rotation = Quat.Euler(0f, turn, 0f) * Quat.Euler(90f, 0f, 0f);
    }

    internal static void Wall(Scene scene, Transform root, string name, Vector3 onWall, float yaw, float w, float h, Material stain)
    {
        var go = scene.CreateObject(name, root);
        go.Transform.Position = onWall;
        go.Transform.Rotation = Quat.Euler(0f, yaw, 0f);
        var face = Blocks.Visual(scene, "Stain", go.Transform, new Vector3(0f, 0f, 0.004f), MeshBuilder.Quad(w, h), stain);
        face.Transform.LocalRotation = Quat.Euler(0f, 180f, 0f);
    }

    // Blocks, a ball and a one-eared bear round where the dancer lies.
    static void Toys(Scene scene, Transform root)
    {
        var toys = scene.CreateObject("Toys", root).Transform;
        var colours = new[] { new Color(0.7f, 0.2f, 0.18f), new Color(0.22f, 0.4f, 0.7f), new Color(0.86f, 0.7f, 0.2f), new Color(0.3f, 0.6f, 0.3f) };
        var at = new[] { new Vector3(3.4f, 0f, 10.2f), new Vector3(3.55f, 0f, 10.35f), new Vector3(3.45f, 0.12f, 10.25f), new Vector3(2.7f, 0f, 11.0f) };
        for (int i = 0; i < at.Length; i++)
        {
            var block = Blocks.Visual(scene, "Block" + i, toys, at[i] + new Vector3(0f, Up + 0.06f, 0f), MeshBuilder.Box(new Vector3(0.12f, 0.12f, 0.12f)),
                Surfaces.Textured(KitAssets.WoodLight, colours[i]));
            block.Transform.Rotation = Quat.Euler(0f, i * 27f, 0f);
        }
        Blocks.Visual(scene, "Ball", toys, new Vector3(1.2f, Up + 0.11f, 8.4f), MeshBuilder.Sphere(0.11f, 14, 10), Surfaces.Plain(new Color(0.75f, 0.25f, 0.3f)));
        var fur = Surfaces.Textured(KitAssets.Fabric, new Color(0.55f, 0.4f, 0.28f));
        var bear = scene.CreateObject("Bear", toys);
        bear.Transform.Position = new Vector3(0.6f, Up, 10.6f);
        bear.Transform.Rotation = Quat.Euler(0f, 70f, 0f);
        Blocks.Visual(scene, "Body", bear.Transform, new Vector3(0f, 0.13f, 0f), MeshBuilder.Sphere(0.13f, 12, 8), fur);
        Blocks.Visual(scene, "Head", bear.Transform, new Vector3(0f, 0.33f, 0.02f), MeshBuilder.Sphere(0.09f, 12, 8), fur);
        Blocks.Visual(scene, "Ear", bear.Transform, new Vector3(0.06f, 0.41f, 0f), MeshBuilder.Sphere(0.03f, 8, 6), fur);
    }
}
