using System.Numerics;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Content.Puzzles;

/// <summary>
/// The things the locks and sockets want or give, as they lie on a table: each model rests on
/// y = 0 and is about a hand's size. Shared per item, made on first use.
/// </summary>
public static class PuzzleItemModels
{
    static readonly Color Steel = new(0.55f, 0.56f, 0.6f);
    static readonly Dictionary<string, Mesh> made = new(StringComparer.Ordinal);

    /// <summary>The name of the stand-in for an item that has no model here.</summary>
    public const string Unmodelled = "item.unmodelled";

    public static Mesh Get(string id)
    {
        lock (made)
        {
            if (!made.TryGetValue(id, out var mesh)) made[id] = mesh = Make(id);
            return mesh;
        }
    }

    static Mesh Make(string id) => id switch
    {
        ItemAssets.KeyPadlock => Key(id, new Color(0.55f, 0.3f, 0.17f)),
        ItemAssets.KeyDrawer => Key(id, new Color(0.78f, 0.8f, 0.84f), 0.7f),
        ItemAssets.KeyLivingRoom => Key(id, new Color(0.92f, 0.78f, 0.4f)),
        ItemAssets.KeyBasement => Key(id, new Color(0.5f, 0.38f, 0.26f)),
        ItemAssets.KeyKitchen => Key(id, new Color(0.62f, 0.63f, 0.66f)),
        ItemAssets.KeyBedroom => Key(id, new Color(0.82f, 0.66f, 0.36f)),
        ItemAssets.Fuse => Fuse(),
        ItemAssets.Rope => Rope(),
        ItemAssets.MedallionSun => Sun(),
        ItemAssets.MedallionMoon => Moon(),
        ItemAssets.StoneEmerald => Stone(id, new Color(0.16f, 0.72f, 0.4f)),
        ItemAssets.StoneRuby => Stone(id, new Color(0.86f, 0.1f, 0.16f)),
        ItemAssets.StoneSapphire => Stone(id, new Color(0.2f, 0.36f, 0.9f)),
        ItemAssets.WireCutter => Cutter(),
        ItemAssets.Screwdriver => Screwdriver(),
        ItemAssets.Hand => Hand(),
        ItemAssets.Ballerina => Ballerina(),
        // A thing with no model of its own yet shows as a plain little box.
        _ => MeshBuilder.Box(new Vector3(0.1f, 0.05f, 0.1f), 1f, Unmodelled),
    };

    // An old bow key lying flat: a ring, a long shank and two teeth.
    static Mesh Key(string id, Color metal, float size = 1f)
    {
        var s = new Vector3(size);
        return MeshBuilder.Merge("item." + id,
            new MeshPart(MeshBuilder.Torus(0.03f, 0.008f, 20, 8), new Vector3(-0.06f, 0.008f, 0f) * size, scale: s, color: metal),
            new MeshPart(MeshBuilder.Cylinder(0.006f, 0.1f, 8), new Vector3(0.01f, 0.008f, 0f) * size, Quat.Euler(0f, 0f, 90f), s, metal),
            new MeshPart(MeshBuilder.Box(new Vector3(0.012f, 0.008f, 0.024f)), new Vector3(0.048f, 0.008f, 0.014f) * size, scale: s, color: metal),
            new MeshPart(MeshBuilder.Box(new Vector3(0.01f, 0.008f, 0.016f)), new Vector3(0.03f, 0.008f, 0.01f) * size, scale: s, color: metal));
    }

    /// <summary>The sun medallion as it stands in its socket: a gold disc facing +z, with rays round its rim.</summary>
    public static Mesh SunFace()
    {
        var gold = new Color(0.95f, 0.74f, 0.28f);
        var b = new MeshBuilder();
        var upright = Quat.Euler(90f, 0f, 0f);
        b.Append(new MeshPart(MeshBuilder.Cylinder(0.055f, 0.014f, 28), Vector3.Zero, upright, color: gold));
        b.Append(new MeshPart(MeshBuilder.Sphere(0.026f, 14, 8), new Vector3(0f, 0f, 0.006f), scale: new Vector3(1f, 1f, 0.45f), color: new Color(1f, 0.84f, 0.4f)));
        for (int i = 0; i < 10; i++)
        {
            float a = i * 36f;
            var dir = new Vector3(MathF.Cos(a * Quat.Deg2Rad), MathF.Sin(a * Quat.Deg2Rad), 0f);
            float length = i % 2 == 0 ? 0.03f : 0.02f;
            b.Append(new MeshPart(MeshBuilder.Box(new Vector3(length, 0.008f, 0.01f)), dir * (0.055f + length / 2f), Quat.Euler(0f, 0f, a), color: gold));
        }
        return b.ToMesh("medallion.sun.face");
    }

    /// <summary>The moon medallion as it stands in its socket: a silver disc facing +z with a crescent raised on it.</summary>
    public static Mesh MoonFace()
    {
        var silver = new Color(0.76f, 0.79f, 0.88f);
        var upright = Quat.Euler(90f, 0f, 0f);
        return MeshBuilder.Merge("medallion.moon.face",
            new MeshPart(MeshBuilder.Cylinder(0.06f, 0.014f, 28), Vector3.Zero, upright, color: silver * 0.8f),
            new MeshPart(MeshBuilder.Torus(0.056f, 0.006f, 28, 6), new Vector3(0f, 0f, 0.006f), upright, color: silver),
            new MeshPart(MeshBuilder.Sphere(0.04f, 16, 10), new Vector3(-0.008f, 0f, 0.006f), scale: new Vector3(1f, 1f, 0.3f), color: new Color(0.92f, 0.94f, 1f)),
            new MeshPart(MeshBuilder.Sphere(0.036f, 16, 10), new Vector3(0.014f, 0.008f, 0.01f), scale: new Vector3(1f, 1f, 0.3f), color: silver * 0.7f));
    }

    // Lying flat on its back.
    static Mesh Sun() => MeshBuilder.Merge("item.medallion.sun", new MeshPart(SunFace(), new Vector3(0f, 0.008f, 0f), Quat.Euler(-90f, 0f, 0f)));

    static Mesh Moon() => MeshBuilder.Merge("item.medallion.moon", new MeshPart(MoonFace(), new Vector3(0f, 0.008f, 0f), Quat.Euler(-90f, 0f, 0f)));

    /// <summary>A cut gem: few facets, so the light breaks on its sides.</summary>
    public static Mesh Gem(string name, Color color, float radius = 0.035f) => MeshBuilder.Merge(name,
        new MeshPart(MeshBuilder.Sphere(radius, 7, 4), Vector3.Zero, scale: new Vector3(1f, 0.8f, 1f), color: color));

    static Mesh Stone(string id, Color color) => MeshBuilder.Merge("item." + id, new MeshPart(Gem(id, color), new Vector3(0f, 0.028f, 0f)));

    // Red-handled cutters, jaws closed.
    static Mesh Cutter()
    {
        var red = new Color(0.78f, 0.2f, 0.14f);
        return MeshBuilder.Merge("item.wirecutter",
            new MeshPart(MeshBuilder.Capsule(0.012f, 0.13f, 10, 6), new Vector3(-0.05f, 0.012f, 0.02f), Quat.Euler(0f, -12f, 90f), color: red),
            new MeshPart(MeshBuilder.Capsule(0.012f, 0.13f, 10, 6), new Vector3(-0.05f, 0.012f, -0.02f), Quat.Euler(0f, 12f, 90f), color: red),
            new MeshPart(MeshBuilder.Cylinder(0.014f, 0.012f, 12), new Vector3(0.025f, 0.012f, 0f), color: Steel),
            new MeshPart(MeshBuilder.Cone(0.016f, 0.06f, 10), new Vector3(0.06f, 0.012f, 0f), Quat.Euler(0f, 0f, -90f), new Vector3(1f, 1f, 0.5f), Steel));
    }

    // A glass cartridge with brass caps, lying down.
    static Mesh Fuse()
    {
        var brass = new Color(0.72f, 0.55f, 0.26f);
        var turn = Quat.Euler(0f, 0f, 90f);
        return MeshBuilder.Merge("item.fuse",
            new MeshPart(MeshBuilder.Cylinder(0.012f, 0.07f, 14), new Vector3(0f, 0.016f, 0f), turn, color: new Color(0.82f, 0.86f, 0.84f)),
            new MeshPart(MeshBuilder.Cylinder(0.015f, 0.018f, 14), new Vector3(0.04f, 0.016f, 0f), turn, color: brass),
            new MeshPart(MeshBuilder.Cylinder(0.015f, 0.018f, 14), new Vector3(-0.04f, 0.016f, 0f), turn, color: brass));
    }

    // A coil of hemp rope, its end hanging loose.
    static Mesh Rope()
    {
        var hemp = new Color(0.74f, 0.6f, 0.4f);
        var b = new MeshBuilder();
        for (int i = 0; i < 4; i++)
            b.Append(new MeshPart(MeshBuilder.Torus(0.085f - i * 0.004f, 0.012f, 24, 8), new Vector3(0f, 0.012f + i * 0.02f, 0f), color: hemp * (0.9f + 0.04f * i)));
        b.Append(new MeshPart(MeshBuilder.Capsule(0.012f, 0.12f, 8, 4), new Vector3(0.12f, 0.012f, 0.03f), Quat.Euler(0f, 30f, 90f), color: hemp));
        return b.ToMesh("item.rope");
    }

    // A yellow handle and a long steel shaft.
    static Mesh Screwdriver() => MeshBuilder.Merge("item.screwdriver",
        new MeshPart(MeshBuilder.Capsule(0.016f, 0.09f, 12, 8), new Vector3(-0.06f, 0.016f, 0f), Quat.Euler(0f, 0f, 90f), color: new Color(0.9f, 0.74f, 0.2f)),
        new MeshPart(MeshBuilder.Cylinder(0.004f, 0.12f, 8), new Vector3(0.045f, 0.016f, 0f), Quat.Euler(0f, 0f, 90f), color: Steel),
        new MeshPart(MeshBuilder.Box(new Vector3(0.012f, 0.002f, 0.008f)), new Vector3(0.108f, 0.016f, 0f), color: Steel));

    // A pale, waxy hand, palm down, fingers a little curled, dark where it was cut.
    static Mesh Hand()
    {
        var skin = new Color(0.8f, 0.68f, 0.6f);
        var b = new MeshBuilder();
        b.Append(new MeshPart(MeshBuilder.Sphere(0.045f, 14, 8), new Vector3(0f, 0.02f, 0f), scale: new Vector3(1.1f, 0.45f, 1f), color: skin));
        for (int i = 0; i < 4; i++)
        {
            float z = -0.03f + i * 0.02f;
            float length = i is 1 or 2 ? 0.06f : 0.05f;
            b.Append(new MeshPart(MeshBuilder.Capsule(0.009f, length, 8, 6), new Vector3(0.05f + length / 2f, 0.014f, z), Quat.Euler(0f, 0f, 80f), color: skin));
        }
        b.Append(new MeshPart(MeshBuilder.Capsule(0.01f, 0.05f, 8, 6), new Vector3(0.01f, 0.014f, -0.055f), Quat.Euler(0f, 40f, 90f), color: skin));
        b.Append(new MeshPart(MeshBuilder.Cylinder(0.03f, 0.03f, 12), new Vector3(-0.055f, 0.02f, 0f), Quat.Euler(0f, 0f, 90f), new Vector3(1f, 1f, 0.6f), skin));
        b.Append(new MeshPart(MeshBuilder.Cylinder(0.028f, 0.004f, 12), new Vector3(-0.071f, 0.02f, 0f), Quat.Euler(0f, 0f, 90f), new Vector3(1f, 1f, 0.6f), new Color(0.35f, 0.05f, 0.05f)));
        return b.ToMesh("item.hand");
    }

    /// <summary>A porcelain dancer on tiptoe, arms joined over her head; she stands on y = 0, about 0.12 tall.</summary>
    public static Mesh Ballerina()
    {
        var porcelain = new Color(0.96f, 0.92f, 0.9f);
        var pink = new Color(0.95f, 0.7f, 0.76f);
        return MeshBuilder.Merge("item.ballerina",
            new MeshPart(MeshBuilder.Cylinder(0.018f, 0.006f, 16), new Vector3(0f, 0.003f, 0f), color: new Color(0.8f, 0.66f, 0.3f)),
            new MeshPart(MeshBuilder.Capsule(0.005f, 0.05f, 8, 4), new Vector3(0f, 0.03f, 0f), color: porcelain),
            new MeshPart(MeshBuilder.Capsule(0.004f, 0.045f, 8, 4), new Vector3(0.012f, 0.05f, 0f), Quat.Euler(0f, 0f, 70f), color: porcelain),
            new MeshPart(MeshBuilder.Cone(0.03f, 0.018f, 16, topRadius: 0.008f), new Vector3(0f, 0.058f, 0f), color: pink),
            new MeshPart(MeshBuilder.Capsule(0.009f, 0.035f, 10, 6), new Vector3(0f, 0.08f, 0f), scale: new Vector3(1f, 1f, 0.8f), color: pink),
            new MeshPart(MeshBuilder.Sphere(0.01f, 12, 8), new Vector3(0f, 0.106f, 0f), color: porcelain),
            new MeshPart(MeshBuilder.Torus(0.014f, 0.0025f, 16, 4), new Vector3(0f, 0.118f, 0f), Quat.Euler(90f, 0f, 0f), color: porcelain));
    }
}
