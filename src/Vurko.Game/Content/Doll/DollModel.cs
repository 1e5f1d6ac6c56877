using System.Numerics;
using System.Runtime.InteropServices;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Doll;

/// <summary>
/// Vurko's body: a porcelain-faced doll about a metre tall in a faded wine-red dress with a stained
/// apron, black hair down her back, dark hollow eyes with a spark of red in them, a crack across the
/// brow, and a kitchen knife held point-down in her right hand. Every limb is its own node, so the
/// animations can swing the legs and arms, turn the head and sway the skirt. The feet stand on the
/// root; the face looks along +z.
/// </summary>
public sealed class DollModel
{
    // Paths below the animated object, for the clips.
    public const string ModelPath = "Model";
    public const string HipsPath = ModelPath + "/Hips";
    public const string LegLPath = HipsPath + "/LegL";
    public const string LegRPath = HipsPath + "/LegR";
    public const string SkirtPath = HipsPath + "/Skirt";
    public const string TorsoPath = HipsPath + "/Torso";
    public const string HeadPath = TorsoPath + "/Head";
    public const string ArmLPath = TorsoPath + "/ArmL";
    public const string ArmRPath = TorsoPath + "/ArmR";
    public const string HandRPath = ArmRPath + "/HandR";

    public const float HipHeight = 0.42f;
    public const float Height = 1.03f;

    /// <summary>The rest tilt of the head: she always looks at you a little sideways.</summary>
    public const float HeadTilt = 11f;

    /// <summary>The right wrist bent so the blade hangs point-down beside the leg.</summary>
    public const float KnifeWrist = -80f;

    /// <summary>The knife arm held a little forward at rest.</summary>
    public const float KnifeArm = -10f;

    static readonly Color Porcelain = new(0.9f, 0.88f, 0.83f);
    static readonly Color Smudge = new(0.32f, 0.28f, 0.28f);
    static readonly Color Hollow = new(0.015f, 0.01f, 0.01f);
    static readonly Color Spark = new(0.75f, 0.04f, 0.03f);
    static readonly Color Lips = new(0.3f, 0.03f, 0.04f);
    static readonly Color Crack = new(0.22f, 0.19f, 0.17f);
    static readonly Color Hair = new(0.07f, 0.045f, 0.035f);
    static readonly Color Dress = new(0.44f, 0.09f, 0.11f);
    static readonly Color Apron = new(0.72f, 0.66f, 0.55f);
    static readonly Color Blood = new(0.36f, 0.01f, 0.02f);
    static readonly Color Stocking = new(0.8f, 0.78f, 0.74f);
    static readonly Color Shoe = new(0.04f, 0.035f, 0.035f);
    static readonly Color Steel = new(0.78f, 0.79f, 0.82f);
    static readonly Color Handle = new(0.2f, 0.11f, 0.06f);
    static readonly Color Ribbon = new(0.55f, 0.04f, 0.06f);

    public required GameObject Root { get; init; }
    public required Transform Hips { get; init; }
    public required Transform LegL { get; init; }
    public required Transform LegR { get; init; }
    public required Transform Skirt { get; init; }
    public required Transform Torso { get; init; }
    public required Transform Head { get; init; }
    public required Transform ArmL { get; init; }
    public required Transform ArmR { get; init; }
    public required Transform HandR { get; init; }

    /// <summary>Where the gaze goes: a point a metre in front of the eyes.</summary>
    public required Transform LookTarget { get; init; }

    /// <summary>The knife hand's grip.</summary>
    public required Transform HandTarget { get; init; }

    /// <summary>The empty hand's fingers.</summary>
    public required Transform FingersTarget { get; init; }

    /// <summary>Builds the doll under <paramref name="parent"/> as a child named "Model".</summary>
    public static DollModel Build(Scene scene, Transform parent)
    {
        var body = Surfaces.Plain(Color.White);
        var cloth = Surfaces.Textured(KitAssets.Fabric, Color.White);

        var model = scene.CreateObject("Model", parent);
        var hips = Node(scene, "Hips", model.Transform, new Vector3(0f, HipHeight, 0f));
        var legL = Node(scene, "LegL", hips, new Vector3(-0.055f, 0f, 0f));
        var legR = Node(scene, "LegR", hips, new Vector3(0.055f, 0f, 0f));
        var leg = Detailed(LegMesh(false), LegMesh(true));
        Blocks.Visual(scene, "Mesh", legL, Vector3.Zero, leg, body);
        Blocks.Visual(scene, "Mesh", legR, Vector3.Zero, leg, body);

        var skirt = Node(scene, "Skirt", hips, new Vector3(0f, 0.1f, 0f));
        Blocks.Visual(scene, "Mesh", skirt, Vector3.Zero, Detailed(SkirtMesh(false), SkirtMesh(true)), cloth);

        var torso = Node(scene, "Torso", hips, new Vector3(0f, 0.1f, 0f));
        Blocks.Visual(scene, "Mesh", torso, Vector3.Zero, Detailed(TorsoMesh(false), TorsoMesh(true)), cloth);

        var head = Node(scene, "Head", torso, new Vector3(0f, 0.255f, 0f));
        head.LocalRotation = Quat.Euler(0f, 0f, HeadTilt);
        Blocks.Visual(scene, "Mesh", head, Vector3.Zero, Detailed(HeadMesh(false), HeadMesh(true)), body);
        var look = Node(scene, "LookTarget", head, new Vector3(0f, 0.13f, 1f));

        var armL = Node(scene, "ArmL", torso, new Vector3(-0.108f, 0.215f, 0f));
        armL.LocalRotation = Quat.Euler(0f, 0f, -4f);
        Blocks.Visual(scene, "Mesh", armL, Vector3.Zero, Detailed(ArmMesh(withHand: true, low: false), ArmMesh(withHand: true, low: true)), body);
        var fingers = Node(scene, "FingersTarget", armL, new Vector3(0f, -0.3f, 0f));

        var armR = Node(scene, "ArmR", torso, new Vector3(0.108f, 0.215f, 0f));
        armR.LocalRotation = Quat.Euler(KnifeArm, 0f, 4f);
        Blocks.Visual(scene, "Mesh", armR, Vector3.Zero, Detailed(ArmMesh(withHand: false, low: false), ArmMesh(withHand: false, low: true)), body);
        var handR = Node(scene, "HandR", armR, new Vector3(0f, -0.28f, 0f));
        handR.LocalRotation = Quat.Euler(KnifeWrist, 0f, 0f);
        Blocks.Visual(scene, "Mesh", handR, Vector3.Zero, Detailed(KnifeHandMesh(false), KnifeHandMesh(true)), body);
        var grip = Node(scene, "HandTarget", handR, Vector3.Zero);

        return new DollModel
        {
            Root = model,
            Hips = hips,
            LegL = legL,
            LegR = legR,
            Skirt = skirt,
            Torso = torso,
            Head = head,
            ArmL = armL,
            ArmR = armR,
            HandR = handR,
            LookTarget = look,
            HandTarget = grip,
            FingersTarget = fingers,
        };
    }

    static Transform Node(Scene scene, string name, Transform parent, Vector3 position)
    {
        var go = scene.CreateObject(name, parent);
        go.Transform.LocalPosition = position;
        return go.Transform;
    }

    static Mesh Detailed(Mesh full, Mesh coarse)
    {
        full.LowDetail = coarse;
        return full;
    }

    // Round parts at the lowest quality: half the segments, enough for a figure a few pixels across
    // on a reduced view, where every triangle costs a software renderer dearly.
    static int Seg(int n, bool low) => low ? Math.Max(n / 2, 4) : n;

    // ---- the parts, each about its own joint; `low` builds the coarse stand-in ----

    /// <summary>A thin stockinged leg hanging from the hip, with a black strap shoe.</summary>
    static Mesh LegMesh(bool low) => MeshBuilder.Merge("doll.leg",
        new MeshPart(MeshBuilder.Capsule(0.027f, 0.4f, Seg(12, low), Seg(8, low)), new Vector3(0f, -0.2f, 0f), color: Stocking),
        new MeshPart(MeshBuilder.Sphere(0.036f, Seg(12, low), Seg(8, low)), new Vector3(0f, -0.392f, 0.018f), scale: new Vector3(0.95f, 0.62f, 1.55f), color: Shoe),
        new MeshPart(MeshBuilder.Torus(0.029f, 0.005f, Seg(12, low), Seg(6, low)), new Vector3(0f, -0.37f, 0f), color: Shoe));

    /// <summary>A bell of a skirt from the waist to below the knee, a dirty petticoat frill at the hem, an apron with old blood on it.</summary>
    static Mesh SkirtMesh(bool low)
    {
        ReadOnlySpan<Vector2> bell = stackalloc[]
        {
            new Vector2(0.074f, 0.02f), new Vector2(0.092f, -0.03f), new Vector2(0.13f, -0.1f),
            new Vector2(0.172f, -0.2f), new Vector2(0.198f, -0.27f), new Vector2(0.204f, -0.295f),
        };
        ReadOnlySpan<Vector2> apron = stackalloc[]
        {
            new Vector2(-0.07f, 0f), new Vector2(0.07f, 0f), new Vector2(0.1f, -0.22f), new Vector2(-0.1f, -0.22f),
        };
        var apronTurn = Quat.Euler(-20f, 0f, 0f);
        var parts = new List<MeshPart>
        {
            new(MeshBuilder.Lathe(bell, Seg(20, low)), Vector3.Zero, scale: new Vector3(1f, 1f, 0.88f), color: Dress),
            new(MeshBuilder.Torus(0.2f, 0.014f, Seg(24, low), Seg(6, low)), new Vector3(0f, -0.293f, 0f), scale: new Vector3(1f, 1f, 0.88f), color: Apron),
            new(MeshBuilder.Extrude(apron, 0.006f), new Vector3(0f, -0.02f, 0.112f), apronTurn, color: Apron),
        };
        // The apron's front is 0.003 out from its middle.
        var front = new Vector3(0f, -0.02f, 0.112f) + Vector3.Transform(new Vector3(0f, 0f, 0.0035f), apronTurn);
        Splatter(parts, front + Vector3.Transform(new Vector3(0.03f, -0.085f, 0f), apronTurn), apronTurn, 1f, low);
        Splatter(parts, front + Vector3.Transform(new Vector3(-0.045f, -0.16f, 0f), apronTurn), apronTurn, 0.6f, low);
        return MeshBuilder.Merge("doll.skirt", CollectionsMarshal.AsSpan(parts));
    }

    /// <summary>Old blood thrown on cloth: a blot, a few flecks around it, and runs down from it; the coarse one has no flecks.</summary>
    static void Splatter(List<MeshPart> parts, Vector3 at, Quaternion facing, float size, bool low)
    {
        var blob = MeshBuilder.Sphere(1f, Seg(10, low), Seg(6, low));
        ReadOnlySpan<Vector4> marks = stackalloc[]
        {
            // x, y of the mark from the blot's middle, then its half width and half height.
            new Vector4(0f, 0f, 0.016f, 0.012f), new Vector4(0.009f, 0.006f, 0.01f, 0.009f),
            new Vector4(-0.021f, 0.009f, 0.004f, 0.004f), new Vector4(0.024f, -0.004f, 0.003f, 0.003f),
            new Vector4(0.012f, 0.02f, 0.0025f, 0.0025f), new Vector4(-0.006f, -0.022f, 0.0035f, 0.014f),
            new Vector4(0.008f, -0.017f, 0.003f, 0.009f),
        };
        foreach (var m in marks)
        {
            // Flecks are a few pixels across at best on the reduced view.
            if (low && m.Z < 0.005f && m.W < 0.005f) continue;
            var offset = Vector3.Transform(new Vector3(m.X, m.Y, 0f) * size, facing);
            parts.Add(new MeshPart(blob, at + offset, facing, new Vector3(m.Z * size, m.W * size, 0.002f), Blood));
        }
    }

    /// <summary>The bodice from the waist to the neck, a lace collar, a bib with a stain.</summary>
    static Mesh TorsoMesh(bool low)
    {
        ReadOnlySpan<Vector2> bodice = stackalloc[]
        {
            new Vector2(0.028f, 0.245f), new Vector2(0.07f, 0.232f), new Vector2(0.094f, 0.2f),
            new Vector2(0.098f, 0.14f), new Vector2(0.083f, 0.06f), new Vector2(0.077f, 0.0f), new Vector2(0.0f, -0.01f),
        };
        var bibTurn = Quat.Euler(-6f, 0f, 0f);
        var parts = new List<MeshPart>
        {
            new(MeshBuilder.Lathe(bodice, Seg(20, low)), Vector3.Zero, scale: new Vector3(1f, 1f, 0.78f), color: Dress),
            new(MeshBuilder.Torus(0.046f, 0.016f, Seg(18, low), Seg(6, low)), new Vector3(0f, 0.24f, 0f), scale: new Vector3(1f, 0.8f, 0.9f), color: Apron),
            new(MeshBuilder.Box(new Vector3(0.1f, 0.12f, 0.008f)), new Vector3(0f, 0.12f, 0.074f), bibTurn, color: Apron),
            new(MeshBuilder.Cylinder(0.08f, 0.018f, Seg(20, low)), new Vector3(0f, 0.005f, 0f), scale: new Vector3(1f, 1f, 0.8f), color: Ribbon),
        };
        Splatter(parts, new Vector3(0f, 0.12f, 0.074f) + Vector3.Transform(new Vector3(-0.015f, -0.005f, 0.0045f), bibTurn), bibTurn, 0.8f, low);
        return MeshBuilder.Merge("doll.torso", CollectionsMarshal.AsSpan(parts));
    }

    public static readonly Vector3 HeadCenter = new(0f, 0.125f, 0f);
    public static readonly Vector3 HeadRadii = new(0.104f, 0.12f, 0.102f);

    /// <summary>
    /// A big porcelain head on a thin neck: hollow black eyes ringed with smudge and a red spark deep
    /// in each, black tears run down the cheeks, a stitched grin too wide for the face, a crack from
    /// the corner of an eye down to the jaw, black hair with a ragged fringe falling down the back, and a
    /// red bow.
    /// </summary>
    static Mesh HeadMesh(bool low)
    {
        var c = HeadCenter;
        var sphere = MeshBuilder.Sphere(1f, Seg(20, low), Seg(14, low));
        var small = MeshBuilder.Sphere(1f, Seg(10, low), Seg(6, low));
        var box = MeshBuilder.Box(Vector3.One);
        var parts = new List<MeshPart>
        {
            new(MeshBuilder.Cylinder(0.026f, 0.07f, Seg(12, low)), new Vector3(0f, 0.02f, 0f), color: Porcelain),
            new(sphere, c, scale: HeadRadii, color: Porcelain),
            // Hair: a cap over the crown and down the back.
            new(sphere, c + new Vector3(0f, 0.032f, -0.03f), scale: new Vector3(0.114f, 0.118f, 0.11f), color: Hair),
            // A bow of ribbon over the left ear.
            new(small, c + new Vector3(-0.08f, 0.09f, 0.0f), Quat.Euler(0f, 0f, 30f), new Vector3(0.034f, 0.02f, 0.016f), Ribbon),
            new(small, c + new Vector3(-0.115f, 0.07f, 0.0f), Quat.Euler(0f, 0f, -20f), new Vector3(0.034f, 0.02f, 0.016f), Ribbon),
            new(small, c + new Vector3(-0.097f, 0.08f, 0.0f), null, new Vector3(0.012f, 0.012f, 0.012f), Ribbon),
        };
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            float x = side * 0.04f;
            // Smudged rims, then the hollow, then the spark far inside it.
            Decal(parts, small, x, 0.006f, 0.002f, new Vector3(0.034f, 0.031f, 0.006f), Smudge);
            Decal(parts, small, x, 0.004f, 0.005f, new Vector3(0.027f, 0.024f, 0.006f), Hollow);
            Decal(parts, small, x - side * 0.002f, 0.002f, 0.0095f, new Vector3(0.0045f, 0.0045f, 0.002f), Spark);
            // Tears of black running out of the hollow, one longer than the other.
            float length = side < 0f ? 0.06f : 0.045f;
            Decal(parts, box, x + side * 0.006f, -0.02f - length / 2f, 0.004f, new Vector3(0.0045f, length, 0.003f), Hollow, side * 4f);
        }
        // A thin grin stitched from ear to ear, too wide and turned up at the ends.
        const int seams = 8;
        for (int i = 0; i < seams; i++)
        {
            float x0 = Mathx.Lerp(-0.05f, 0.05f, i / (float)seams), x1 = Mathx.Lerp(-0.05f, 0.05f, (i + 1) / (float)seams);
            float y0 = Grin(x0), y1 = Grin(x1);
            float angle = MathF.Atan2(y1 - y0, x1 - x0) * Quat.Rad2Deg;
            float length = MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0)) + 0.002f;
            Decal(parts, box, (x0 + x1) / 2f, (y0 + y1) / 2f, 0.003f, new Vector3(length, 0.0032f, 0.003f), Lips, angle);
            if (i > 0) Decal(parts, box, x0, y0, 0.0035f, new Vector3(0.0022f, 0.014f, 0.003f), Crack, angle);
        }
        // The crack: from the corner of an eye down the cheek to the jaw, in jagged pieces.
        ReadOnlySpan<Vector2> crack = stackalloc[]
        {
            new Vector2(0.073f, 0.014f), new Vector2(0.065f, -0.006f), new Vector2(0.075f, -0.027f),
            new Vector2(0.063f, -0.05f), new Vector2(0.069f, -0.068f),
        };
        for (int i = 0; i + 1 < crack.Length; i++)
        {
            var mid = (crack[i] + crack[i + 1]) / 2f;
            var d = crack[i + 1] - crack[i];
            float angle = MathF.Atan2(d.Y, d.X) * Quat.Rad2Deg;
            Decal(parts, box, mid.X, mid.Y, 0.002f, new Vector3(d.Length() + 0.003f, 0.0035f, 0.003f), Crack, angle);
        }
        // A ragged fringe over the brow.
        for (int i = 0; i < 7; i++)
        {
            float x = (i - 3) * 0.022f;
            float drop = (i % 3) * 0.008f;
            Decal(parts, small, x, 0.082f - drop, 0.006f, new Vector3(0.016f, 0.032f + drop, 0.01f), Hair, (i - 3) * 4f);
        }
        // Long locks down the back and past the cheeks.
        for (int i = 0; i < 7; i++)
        {
            float a = (i - 3) * 22f;
            var at = new Vector3(MathF.Sin(a * Quat.Deg2Rad) * 0.1f, -0.06f - MathF.Abs(i - 3) * 0.012f, -MathF.Cos(a * Quat.Deg2Rad) * 0.075f - 0.012f);
            parts.Add(new MeshPart(MeshBuilder.Capsule(0.026f, 0.27f, Seg(8, low), Seg(6, low)), c + at, Quat.Euler(-6f, a, 0f), new Vector3(1f, 1f, 0.6f), Hair));
        }
        return MeshBuilder.Merge("doll.head", CollectionsMarshal.AsSpan(parts));
    }

    static float Grin(float x) => -0.052f + 7f * x * x;

    /// <summary>
    /// Lays a flat piece on the face at (x, y) from the middle of the head, lifted off the porcelain
    /// by <paramref name="lift"/>, its own z along the surface normal, turned in the face's plane by
    /// <paramref name="angle"/> degrees.
    /// </summary>
    static void Decal(List<MeshPart> parts, Mesh mesh, float x, float y, float lift, Vector3 size, Color color, float angle = 0f)
    {
        var r = HeadRadii;
        float u = x / r.X, v = y / r.Y;
        float z = r.Z * MathF.Sqrt(MathF.Max(0f, 1f - u * u - v * v));
        var normal = Vector3.Normalize(new Vector3(x / (r.X * r.X), y / (r.Y * r.Y), z / (r.Z * r.Z)));
        var turn = Quat.LookRotation(normal) * Quat.Euler(0f, 0f, angle);
        parts.Add(new MeshPart(mesh, HeadCenter + new Vector3(x, y, z) + normal * lift, turn, size, color));
    }

    /// <summary>A puffed sleeve at the shoulder and a thin porcelain arm; the left ends in a small curled hand.</summary>
    static Mesh ArmMesh(bool withHand, bool low)
    {
        var sleeve = new MeshPart(MeshBuilder.Sphere(0.046f, Seg(12, low), Seg(8, low)), new Vector3(0f, -0.025f, 0f), scale: new Vector3(1f, 1.1f, 1f), color: Dress);
        var cuff = new MeshPart(MeshBuilder.Torus(0.03f, 0.008f, Seg(12, low), Seg(6, low)), new Vector3(0f, -0.06f, 0f), color: Apron);
        var arm = new MeshPart(MeshBuilder.Capsule(0.022f, 0.26f, Seg(10, low), Seg(6, low)), new Vector3(0f, -0.15f, 0f), color: Porcelain);
        if (!withHand) return MeshBuilder.Merge("doll.arm", sleeve, cuff, arm);
        var hand = new MeshPart(MeshBuilder.Sphere(0.027f, Seg(10, low), Seg(6, low)), new Vector3(0f, -0.285f, 0.004f), scale: new Vector3(0.8f, 1.15f, 1f), color: Porcelain);
        return MeshBuilder.Merge("doll.arm", sleeve, cuff, arm, hand);
    }

    /// <summary>
    /// The right fist round a kitchen knife held point-down like an ice pick: the blade runs out
    /// of the little-finger side, along the hand's -z, with blood dried near the tip.
    /// </summary>
    static Mesh KnifeHandMesh(bool low)
    {
        ReadOnlySpan<Vector2> blade = stackalloc[]
        {
            new Vector2(-0.014f, 0f), new Vector2(0.016f, 0f), new Vector2(0.015f, 0.1f),
            new Vector2(0.008f, 0.15f), new Vector2(0.0f, 0.172f), new Vector2(-0.014f, 0.12f),
        };
        // Blade length along +y, turned to run along -z, its flat across the back of the hand: hanging
        // point-down at her side, the flat of the blade faces whoever she walks toward.
        var along = Quat.Euler(-90f, 0f, 0f);
        return MeshBuilder.Merge("doll.knifehand",
            new MeshPart(MeshBuilder.Sphere(0.029f, Seg(10, low), Seg(6, low)), Vector3.Zero, scale: new Vector3(0.85f, 1f, 1.1f), color: Porcelain),
            new MeshPart(MeshBuilder.Cylinder(0.011f, 0.09f, Seg(10, low)), new Vector3(0f, 0f, 0.005f), Quat.Euler(90f, 0f, 0f), color: Handle),
            new MeshPart(MeshBuilder.Box(new Vector3(0.036f, 0.012f, 0.006f)), new Vector3(0f, 0f, -0.042f), color: Steel),
            new MeshPart(MeshBuilder.Extrude(blade, 0.003f), new Vector3(0f, 0f, -0.045f), along, color: Steel),
            new MeshPart(MeshBuilder.Box(new Vector3(0.022f, 0.0045f, 0.045f)), new Vector3(0.001f, 0f, -0.183f), color: Blood));
    }
}
