/*
 * Builds each piece from boxes, with a few capsules, in a fresh MeshBuilder, and returns one mesh
 * with its tints in the vertex colours. Nothing here touches a scene: placing, materials and
 * colliders are left to the caller. Bed frame and bedding are separate meshes that share an
 * origin, so they must be built with the same width and length and placed at the same pose to fit.
 * Most heights are fixed numbers chosen so that parts rest on or sink slightly into each other, so
 * moving one part usually means moving its neighbours.
 */
using System.Numerics;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Content.Furniture;

/// <summary>
/// Upholstery, bedding and bathroom ware as meshes, on y = 0 in the middle of their footprint,
/// front toward +z (a bed's head is at -z). Beds and sofas come in two meshes: the wood and the cloth.
/// </summary>
public static class SoftPieces
{
    static readonly Color Frame = new(0.62f, 0.56f, 0.5f);

    /// <summary>
    /// The wooden half of a bed. The slab's top lies at 0.25 + 0.07 = 0.32, which is where the
    /// mattress in Bedding begins; change one and the other must follow.
    /// </summary>
    public static Mesh BedFrame(float w, float l)
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0.25f, 0f), new Vector3(w, 0.14f, l), 0.5f, Frame);
        b.AddBox(new Vector3(0f, 0.6f, -l / 2f + 0.03f), new Vector3(w + 0.06f, 1.2f, 0.06f), 0.5f, Frame);
        b.AddBox(new Vector3(0f, 0.35f, l / 2f - 0.03f), new Vector3(w + 0.06f, 0.7f, 0.06f), 0.5f, Frame);
        foreach (float x in new[] { -w / 2f, w / 2f })
        {
            // Posts are centred on the slab's edges, so the real width is w + 0.08. They rise 0.1
            // above their boards: 1.3 over 1.2 at the head, 0.8 over 0.7 at the foot.
            b.AddBox(new Vector3(x, 0.65f, -l / 2f + 0.03f), new Vector3(0.08f, 1.3f, 0.08f), 0.5f, Frame);
            b.AddBox(new Vector3(x, 0.4f, l / 2f - 0.03f), new Vector3(0.08f, 0.8f, 0.08f), 0.5f, Frame);
        }
        return b.ToMesh("bed.frame");
    }

    /// <summary>Mattress, pillows and a blanket thrown back, as someone got out in a hurry.</summary>
    public static Mesh Bedding(float w, float l)
    {
        var b = new MeshBuilder();
        var sheet = new Color(0.8f, 0.78f, 0.72f);
        // Spans y 0.32 to 0.52. The 0.02 shift toward the foot leaves a 2 cm gap at the headboard
        // and tucks the other end 2 cm into the footboard.
        b.AddBox(new Vector3(0f, 0.42f, 0.02f), new Vector3(w - 0.06f, 0.2f, l - 0.12f), 0.5f, sheet);
        // A width of exactly 1.2 still gets one pillow in the middle; at 1.6 there are two, at x =
        // -0.4 and 0.4.
        int pillows = w > 1.2f ? 2 : 1;
        for (int i = 0; i < pillows; i++)
        {
            float x = pillows == 1 ? 0f : (i == 0 ? -w / 4f : w / 4f);
            b.Append(new MeshPart(MeshBuilder.Capsule(0.09f, 0.5f, 12, 6), new Vector3(x, 0.56f, -l / 2f + 0.25f), Quat.Euler(0f, 0f, 90f),
                new Vector3(1f, 1f, 1.8f), sheet));
        }
        var blanket = new Color(0.45f, 0.14f, 0.12f);
        // Covers z from -0.095 l to 0.455 l, so on a 2 m bed it runs from -0.19 to 0.91 and leaves
        // the pillows bare. Its underside dips 5 mm into the mattress, so no gap shows.
        b.AddBox(new Vector3(0f, 0.54f, l * 0.18f), new Vector3(w - 0.02f, 0.05f, l * 0.55f), 0.5f, blanket);
        // The thrown-back fold: a thicker, darker roll over the blanket's upper edge, tilted and
        // slightly turned so it does not look made.
        b.Append(new MeshPart(MeshBuilder.Box(new Vector3(w - 0.04f, 0.08f, 0.3f), 0.5f), new Vector3(0.03f, 0.6f, -l * 0.1f), Quat.Euler(-12f, 3f, 0f),
            color: blanket * 0.85f));
        // The part hanging over the side, on +x only, so the bed is not symmetrical and its yaw
        // decides which side shows the drop.
        b.AddBox(new Vector3(w / 2f - 0.01f, 0.35f, l * 0.2f), new Vector3(0.03f, 0.35f, l * 0.5f), 0.5f, blanket);
        return b.ToMesh("bedding");
    }

    /// <summary>A deep old sofa (or, narrower, an armchair) with sagging cushions; <paramref name="seats"/> wide.</summary>
    public static Mesh Sofa(int seats)
    {
        var b = new MeshBuilder();
        // One seat gives a width of 0.85, three give 2.15.
        float w = 0.2f + 0.65f * seats, d = 0.85f;
        var cloth = new Color(0.55f, 0.42f, 0.32f);
        var shade = cloth * 0.8f;
        b.AddBox(new Vector3(0f, 0.24f, 0f), new Vector3(w, 0.3f, d), 0.5f, shade);
        b.AddBox(new Vector3(0f, 0.6f, -d / 2f + 0.11f), new Vector3(w, 0.55f, 0.22f), 0.5f, cloth);
        foreach (float x in new[] { -w / 2f + 0.09f, w / 2f - 0.09f })
            b.AddBox(new Vector3(x, 0.5f, 0.02f), new Vector3(0.18f, 0.35f, d - 0.04f), 0.5f, cloth);
        // The two arms take 0.18 each; the rest is shared evenly, so three seats get about 0.597
        // apiece.
        float cw = (w - 0.36f) / seats;
        for (int i = 0; i < seats; i++)
        {
            float x = -w / 2f + 0.18f + cw * (i + 0.5f);
            // Each cushion toward +x sits 2 cm lower and is a little lighter than the one before:
            // the first is centred at 0.44 with tint 0.95, the third at 0.40 with 1.05.
            b.AddBox(new Vector3(x, 0.44f - 0.02f * i, 0.06f), new Vector3(cw - 0.02f, 0.12f, d - 0.3f), 0.5f, cloth * (0.95f + 0.05f * i));
        }
        foreach (float x in new[] { -w / 2f + 0.06f, w / 2f - 0.06f })
            foreach (float z in new[] { -d / 2f + 0.06f, d / 2f - 0.06f })
                b.AddBox(new Vector3(x, 0.045f, z), new Vector3(0.05f, 0.09f, 0.05f), 0.5f, new Color(0.25f, 0.2f, 0.16f));
        return b.ToMesh("sofa." + seats);
    }

    /// <summary>A thin rug lying just above the boards, its dye in the vertex colours so every rug shares one cloth.</summary>
    public static Mesh Rug(float w, float d, Color dye) =>
        new MeshBuilder().AddBox(new Vector3(0f, 0.006f, 0f), new Vector3(w, 0.012f, d), 0.6f, dye).ToMesh("rug");

    /// <summary>A claw-foot bath, its enamel gone grey, with a dark ring inside.</summary>
    public static Mesh Bath()
    {
        var b = new MeshBuilder();
        // The walls run from y = 0.12 to h and the 0.1 high feet meet the underside of the floor
        // slab, so raising h lengthens only the walls.
        const float w = 1.7f, d = 0.75f, h = 0.6f;
        var enamel = new Color(0.78f, 0.78f, 0.74f);
        b.AddBox(new Vector3(0f, 0.16f, 0f), new Vector3(w - 0.1f, 0.12f, d - 0.1f), 0.5f, enamel * 0.9f);
        b.AddBox(new Vector3(0f, h / 2f + 0.06f, -d / 2f + 0.04f), new Vector3(w, h - 0.12f, 0.08f), 0.5f, enamel);
        b.AddBox(new Vector3(0f, h / 2f + 0.06f, d / 2f - 0.04f), new Vector3(w, h - 0.12f, 0.08f), 0.5f, enamel);
        // The end walls are 0.16 shorter than the depth, the thickness of both long walls, so they
        // fit between them without overlapping faces.
        b.AddBox(new Vector3(-w / 2f + 0.04f, h / 2f + 0.06f, 0f), new Vector3(0.08f, h - 0.12f, d - 0.16f), 0.5f, enamel);
        b.AddBox(new Vector3(w / 2f - 0.04f, h / 2f + 0.06f, 0f), new Vector3(0.08f, h - 0.12f, d - 0.16f), 0.5f, enamel);
        // A thin sheet 3 cm above the bath's floor slab, 1 cm short of the walls all round.
        b.AddBox(new Vector3(0f, 0.25f, 0f), new Vector3(w - 0.18f, 0.02f, d - 0.18f), 0.5f, new Color(0.28f, 0.22f, 0.18f));
        foreach (float x in new[] { -w / 2f + 0.15f, w / 2f - 0.15f })
            foreach (float z in new[] { -d / 2f + 0.12f, d / 2f - 0.12f })
                b.AddBox(new Vector3(x, 0.05f, z), new Vector3(0.08f, 0.1f, 0.08f), 0.5f, new Color(0.5f, 0.42f, 0.25f));
        return b.ToMesh("bath");
    }

    /// <summary>A pedestal basin under a clouded mirror.</summary>
    public static Mesh Basin()
    {
        var b = new MeshBuilder();
        var enamel = new Color(0.8f, 0.8f, 0.76f);
        b.AddBox(new Vector3(0f, 0.4f, -0.05f), new Vector3(0.18f, 0.8f, 0.18f), 0.5f, enamel);
        b.AddBox(new Vector3(0f, 0.85f, 0f), new Vector3(0.6f, 0.14f, 0.45f), 0.5f, enamel);
        // Stands 3 mm above the rim's top at 0.92, so it looks like the hollow of the bowl and
        // does not flicker against the surface under it.
        b.AddBox(new Vector3(0f, 0.921f, 0.02f), new Vector3(0.44f, 0.004f, 0.3f), 0.5f, new Color(0.3f, 0.28f, 0.25f));
        b.AddBox(new Vector3(0f, 1.55f, -0.2f), new Vector3(0.5f, 0.65f, 0.02f), 0.5f, new Color(0.35f, 0.38f, 0.4f));
        return b.ToMesh("basin");
    }

    /// <summary>
    /// Bowl, seat and cistern, with the cistern at the back, toward -z. The seat sinks 5 mm into
    /// the bowl, whose top is at 0.4.
    /// </summary>
    public static Mesh Toilet()
    {
        var b = new MeshBuilder();
        var enamel = new Color(0.8f, 0.8f, 0.76f);
        b.AddBox(new Vector3(0f, 0.2f, 0.05f), new Vector3(0.36f, 0.4f, 0.5f), 0.5f, enamel);
        b.AddBox(new Vector3(0f, 0.41f, 0.07f), new Vector3(0.4f, 0.03f, 0.46f), 0.5f, enamel * 0.92f);
        b.AddBox(new Vector3(0f, 0.6f, -0.18f), new Vector3(0.42f, 0.4f, 0.2f), 0.5f, enamel);
        return b.ToMesh("toilet");
    }

    /// <summary>Steel shelving with cardboard boxes and paint tins.</summary>
    public static Mesh Shelving(float w, float h, float d)
    {
        var b = new MeshBuilder();
        var steel = new Color(0.5f, 0.5f, 0.48f);
        foreach (float x in new[] { -w / 2f + 0.02f, w / 2f - 0.02f })
            foreach (float z in new[] { -d / 2f + 0.02f, d / 2f - 0.02f })
                b.AddBox(new Vector3(x, h / 2f, z), new Vector3(0.035f, h, 0.035f), 0.5f, steel);
        for (int s = 0; s < 4; s++)
        {
            // Spreads four boards evenly from 0.12 up to h - 0.08: for h = 1.8 they lie at 0.12,
            // 0.653, 1.187 and 1.72.
            float y = 0.12f + s * (h - 0.2f) / 3f;
            b.AddBox(new Vector3(0f, y, 0f), new Vector3(w, 0.02f, d), 0.5f, steel);
            float x = -w / 2f + 0.08f;
            for (int i = 0; x < w / 2f - 0.2f; i++)
            {
                // Sizes and shades are hashed from the shelf, the slot and a fixed number, with a
                // different number for each property so that they vary independently.
                float bw = 0.2f + 0.2f * Noise.Hash01(s, i, 21);
                float bh = 0.15f + 0.2f * Noise.Hash01(s, i, 23);
                // The top board stays empty, and a box needs 5 cm of air under the next board. At
                // h = 1.2 the limit is about 0.283, so taller boxes are left out.
                if (s < 3 && bh < (h - 0.2f) / 3f - 0.05f)
                    b.AddBox(new Vector3(x + bw / 2f, y + 0.01f + bh / 2f, 0f), new Vector3(bw, bh, d * 0.8f), 0.5f, new Color(0.55f, 0.42f, 0.28f) * (0.8f + 0.2f * Noise.Hash01(s, i, 29)));
                // Moves on even when the box was left out, which leaves an uneven gap in the row
                // and guarantees that the loop ends.
                x += bw + 0.05f;
            }
        }
        return b.ToMesh("shelving");
    }
}
