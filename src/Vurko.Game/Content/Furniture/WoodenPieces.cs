/*
 * Builds furniture meshes out of boxes, sized in the same units as the arguments. Each public
 * method starts its own MeshBuilder, adds parts by centre and full size, and ends with ToMesh
 * under the piece's name. Because positions are centres, two parts meet only when their half sizes
 * add up, so changing a thickness usually means moving its neighbours too. Legs and Carcass add to
 * the builder they are handed and leave ToMesh to the caller. The shared state is three read-only
 * shades, so calls don't affect one another.
 */
using System.Numerics;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Content.Furniture;

/// <summary>
/// The house's wooden furniture as meshes, each standing on y = 0 in the middle of its footprint
/// with its front toward +z. Shades are vertex colours over the one wood texture.
/// </summary>
public static class WoodenPieces
{
    static readonly Color Worn = new(0.92f, 0.88f, 0.84f);
    static readonly Color Dark = new(0.6f, 0.55f, 0.5f);
    static readonly Color Inside = new(0.4f, 0.36f, 0.33f);

    public static Mesh Table(float w, float d, float h)
    {
        // The top spans h - 0.0445 to h + 0.0005, and both apron and legs stop at h - 0.045, just
        // under it. The apron is inset 0.06 a side and the legs' outer faces 0.04, so the legs
        // stand 0.02 proud of it. Both w and d must exceed 0.12, or the apron's size drops to zero
        // or below.
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, h - 0.022f, 0f), new Vector3(w, 0.045f, d), 0.5f, Worn);
        b.AddBox(new Vector3(0f, h - 0.09f, 0f), new Vector3(w - 0.12f, 0.09f, d - 0.12f), 0.5f, Dark);
        Legs(b, w / 2f - 0.07f, d / 2f - 0.07f, h - 0.045f, 0.06f);
        return b.ToMesh("table");
    }

    public static Mesh Chair()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0.45f, 0f), new Vector3(0.44f, 0.04f, 0.42f), 0.5f, Worn);
        // Legs 0.43 high end at the underside of the seat, which is centred on 0.45 and 0.04
        // thick.
        Legs(b, 0.19f, 0.18f, 0.43f, 0.04f);
        foreach (float x in new[] { -0.19f, 0.19f }) b.AddBox(new Vector3(x, 0.7f, -0.18f), new Vector3(0.04f, 0.5f, 0.04f), 0.5f, Dark);
        // Slats sit at 0.62, 0.75 and 0.88. They are 0.36 wide while the posts' inner faces are
        // 0.34 apart, so the ends sink 0.01 into the posts and show no gap.
        for (int i = 0; i < 3; i++) b.AddBox(new Vector3(0f, 0.62f + i * 0.13f, -0.18f), new Vector3(0.36f, 0.06f, 0.025f), 0.5f, Worn);
        return b.ToMesh("chair");
    }

    /// <summary>A tall case of shelves crammed with books, one shelf half empty.</summary>
    public static Mesh Bookcase(float w, float h, float d)
    {
        var b = new MeshBuilder();
        Carcass(b, w, h, d);
        // The cast rounds down, so a bay is never squeezed by an extra shelf: h = 2 gives 4
        // shelves and a step of 1.88 / 4 = 0.47. Below 0.42 the count is 0; the float division
        // then doesn't throw, and the loop adds nothing to the bare case.
        int shelves = (int)(h / 0.42f);
        float step = (h - 0.12f) / shelves;
        for (int s = 0; s < shelves; s++)
        {
            float y = 0.08f + s * step;
            b.AddBox(new Vector3(0f, y, 0f), new Vector3(w - 0.04f, 0.025f, d - 0.03f), 0.5f, Worn);
            float x = -w / 2f + 0.04f;
            // The third shelf from the bottom has been half emptied.
            int n = 0, most = s == 2 ? 6 : int.MaxValue;
            // x is the left edge of the next book. With hashes from 0 to 1 a book is at most 0.07
            // wide, so one begun just short of w / 2 - 0.08 ends before w / 2 - 0.01, inside the
            // 0.03 thick side board and not through it.
            while (x < w / 2f - 0.08f && n < most)
            {
                // The last argument differs for width, height, tint and green, so they don't rise
                // and fall together. Shelf and book number are the other inputs, and the size of
                // the case is not among them.
                float bw = 0.03f + 0.04f * Noise.Hash01(s, n, 3);
                float bh = step * (0.6f + 0.3f * Noise.Hash01(s, n, 5));
                float tint = 0.35f + 0.5f * Noise.Hash01(s, n, 7);
                // Red leads, green is 0.4 to 0.9 of it and blue 0.35, which keeps the spines in
                // warm browns. A tint of 0.6 gives blue 0.21 and green between 0.24 and 0.54.
                var color = new Color(tint, tint * (0.4f + 0.5f * Noise.Hash01(s, n, 11)), tint * 0.35f);
                // The book's foot is at y + 0.012, a hair below the shelf's upper face at y +
                // 0.0125, so no light shows under it.
                b.AddBox(new Vector3(x + bw / 2f, y + 0.012f + bh / 2f, 0.01f), new Vector3(bw, bh, d * 0.75f), 0.5f, color);
                x += bw + 0.004f;
                n++;
            }
        }
        return b.ToMesh("bookcase");
    }

    /// <summary>A chest of drawers with two knobs a drawer; <paramref name="drawers"/> high.</summary>
    public static Mesh Dresser(float w, float h, float d, int drawers)
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, h / 2f + 0.04f, 0f), new Vector3(w, h - 0.08f, d), 0.5f, Dark);
        b.AddBox(new Vector3(0f, h - 0.015f, 0f), new Vector3(w + 0.04f, 0.03f, d + 0.03f), 0.5f, Worn);
        Legs(b, w / 2f - 0.05f, d / 2f - 0.05f, 0.08f, 0.05f);
        // The fronts share the height from 0.09 to h - 0.05. With h = 0.94 and 4 drawers, dh is
        // 0.2, the centres are 0.19, 0.39, 0.59 and 0.79, and each front is 0.175 high, leaving a
        // 0.025 seam of dark body.
        float dh = (h - 0.14f) / drawers;
        for (int i = 0; i < drawers; i++)
        {
            float y = 0.09f + dh * (i + 0.5f);
            b.AddBox(new Vector3(0f, y, d / 2f + 0.008f), new Vector3(w - 0.06f, dh - 0.025f, 0.016f), 0.5f, Worn);
            foreach (float x in new[] { -w * 0.25f, w * 0.25f })
                b.AddBox(new Vector3(x, y, d / 2f + 0.025f), new Vector3(0.05f, 0.025f, 0.02f), 0.5f, new Color(0.5f, 0.42f, 0.25f));
        }
        return b.ToMesh("dresser");
    }

    /// <summary>A tall cupboard with two doors, one of them a finger's width open.</summary>
    public static Mesh Cupboard(float w, float h, float d)
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, h / 2f, 0f), new Vector3(w, h, d), 0.5f, Dark);
        // The cornice sits on top of the body, so the finished piece is h + 0.06 tall.
        b.AddBox(new Vector3(0f, h + 0.03f, 0.01f), new Vector3(w + 0.06f, 0.06f, d + 0.04f), 0.5f, Worn);
        b.AddBox(new Vector3(-w / 4f, h / 2f + 0.02f, d / 2f + 0.01f), new Vector3(w / 2f - 0.03f, h - 0.12f, 0.02f), 0.5f, Worn);
        // AddBox takes no rotation, so the open door goes in as a MeshPart. It turns about its own
        // middle, not a hinge, and sits 0.02 further out than the shut one: for w = 1 its edges
        // swing about 0.235 * sin 8° = 0.033 either way.
        b.Append(new MeshPart(MeshBuilder.Box(new Vector3(w / 2f - 0.03f, h - 0.12f, 0.02f), 0.5f), new Vector3(w / 4f + 0.01f, h / 2f + 0.02f, d / 2f + 0.03f),
            Vurko.Platform.Mathematics.Quat.Euler(0f, -8f, 0f), color: Worn));
        return b.ToMesh("cupboard");
    }

    /// <summary>Base cabinets under a pale worktop, with the doors' seams and a sink bowl let in at <paramref name="sinkAt"/>.</summary>
    public static Mesh Counter(float w, float d, float sinkAt)
    {
        const float h = 0.9f;
        var b = new MeshBuilder();
        // Shortening the plinth by 0.06 and moving it back by 0.03 keeps its rear flush and leaves
        // all the toe space at the front.
        b.AddBox(new Vector3(0f, 0.05f, -0.03f), new Vector3(w, 0.1f, d - 0.06f), 0.5f, Inside);
        b.AddBox(new Vector3(0f, (h - 0.04f + 0.1f) / 2f, 0f), new Vector3(w, h - 0.04f - 0.1f, d), 0.5f, Dark);
        // Doors are at least 0.5 wide, except on a counter narrower than that, which still gets
        // one: w = 1.8 gives 3 doors of 0.6.
        int doors = Math.Max(1, (int)(w / 0.5f));
        float dw = w / doors;
        for (int i = 0; i < doors; i++)
        {
            float x = -w / 2f + dw * (i + 0.5f);
            b.AddBox(new Vector3(x, 0.48f, d / 2f + 0.008f), new Vector3(dw - 0.02f, 0.72f, 0.016f), 0.5f, Worn);
            b.AddBox(new Vector3(x + dw * 0.35f, 0.74f, d / 2f + 0.024f), new Vector3(0.02f, 0.08f, 0.02f), 0.5f, new Color(0.55f, 0.55f, 0.5f));
        }
        var top = new Color(0.75f, 0.72f, 0.66f);
        b.AddBox(new Vector3(0f, h - 0.02f, 0.01f), new Vector3(w + 0.02f, 0.04f, d + 0.02f), 0.5f, top);
        // A sinkAt at or beyond the left end means no sink. The right end is not checked, and the
        // bowl is 0.46 wide, so it stays on the worktop only while sinkAt is at least 0.23 from
        // both ends.
        if (sinkAt > -w / 2f)
        {
            b.AddBox(new Vector3(sinkAt, h + 0.002f, 0.02f), new Vector3(0.46f, 0.004f, d * 0.62f), 0.5f, new Color(0.2f, 0.2f, 0.2f));
            b.AddBox(new Vector3(sinkAt, h + 0.15f, -d / 2f + 0.06f), new Vector3(0.03f, 0.3f, 0.03f), 0.5f, new Color(0.6f, 0.6f, 0.58f));
            b.AddBox(new Vector3(sinkAt, h + 0.29f, -d / 2f + 0.14f), new Vector3(0.03f, 0.03f, 0.18f), 0.5f, new Color(0.6f, 0.6f, 0.58f));
        }
        return b.ToMesh("counter");
    }

    /// <summary>A long case clock, taller than a man, its pendulum stopped.</summary>
    public static Mesh Clock()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0.2f, 0f), new Vector3(0.5f, 0.4f, 0.32f), 0.5f, Dark);
        b.AddBox(new Vector3(0f, 1.05f, 0f), new Vector3(0.4f, 1.3f, 0.26f), 0.5f, Dark);
        b.AddBox(new Vector3(0f, 1.05f, 0.135f), new Vector3(0.26f, 1.0f, 0.01f), 0.5f, Inside);
        b.AddBox(new Vector3(0f, 2.0f, 0f), new Vector3(0.52f, 0.6f, 0.32f), 0.5f, Worn);
        b.AddBox(new Vector3(0f, 2.0f, 0.165f), new Vector3(0.34f, 0.34f, 0.01f), 0.5f, new Color(0.85f, 0.8f, 0.68f));
        b.AddBox(new Vector3(0f, 2.36f, 0f), new Vector3(0.58f, 0.1f, 0.36f), 0.5f, Dark);
        b.AddBox(new Vector3(0.02f, 0.85f, 0.15f), new Vector3(0.012f, 0.5f, 0.01f), 0.5f, new Color(0.6f, 0.5f, 0.3f));
        // The quarter turn points the disc's flat face at the viewer. Its centre, 0.58, lies just
        // under the rod's lower end at 0.6, so the two overlap and share the x of 0.02.
        b.Append(new MeshPart(MeshBuilder.Cylinder(0.06f, 0.01f, 16), new Vector3(0.02f, 0.58f, 0.15f), Vurko.Platform.Mathematics.Quat.Euler(90f, 0f, 0f),
            color: new Color(0.7f, 0.58f, 0.3f)));
        return b.ToMesh("clock");
    }

    /// <summary>A baby's cot of thin bars, its mattress bare.</summary>
    public static Mesh Cot()
    {
        var b = new MeshBuilder();
        const float w = 1.25f, d = 0.7f, h = 0.95f;
        foreach (float x in new[] { -w / 2f + 0.03f, w / 2f - 0.03f })
            foreach (float z in new[] { -d / 2f + 0.03f, d / 2f - 0.03f })
                b.AddBox(new Vector3(x, h / 2f, z), new Vector3(0.05f, h, 0.05f), 0.5f, Worn);
        foreach (float y in new[] { 0.35f, h - 0.02f })
        {
            b.AddBox(new Vector3(0f, y, -d / 2f + 0.03f), new Vector3(w, 0.04f, 0.04f), 0.5f, Worn);
            b.AddBox(new Vector3(0f, y, d / 2f - 0.03f), new Vector3(w, 0.04f, 0.04f), 0.5f, Worn);
            b.AddBox(new Vector3(-w / 2f + 0.03f, y, 0f), new Vector3(0.04f, 0.04f, d), 0.5f, Worn);
            b.AddBox(new Vector3(w / 2f - 0.03f, y, 0f), new Vector3(0.04f, 0.04f, d), 0.5f, Worn);
        }
        // Bars start 0.09 from the corner post's centre and repeat at that spacing: 12 of them,
        // from -0.505 to 0.485. The bound stops the next, at 0.575, which would touch the far
        // post.
        for (float x = -w / 2f + 0.12f; x < w / 2f - 0.08f; x += 0.09f)
        {
            b.AddBox(new Vector3(x, 0.65f, -d / 2f + 0.03f), new Vector3(0.02f, 0.6f, 0.02f), 0.5f, Worn);
            b.AddBox(new Vector3(x, 0.65f, d / 2f - 0.03f), new Vector3(0.02f, 0.6f, 0.02f), 0.5f, Worn);
        }
        b.AddBox(new Vector3(0f, 0.4f, 0f), new Vector3(w - 0.08f, 0.08f, d - 0.08f), 0.5f, new Color(0.7f, 0.66f, 0.6f));
        return b.ToMesh("cot");
    }

    /// <summary>Sides, top, base and back of a case.</summary>
    static void Carcass(MeshBuilder b, float w, float h, float d)
    {
        b.AddBox(new Vector3(-w / 2f + 0.015f, h / 2f, 0f), new Vector3(0.03f, h, d), 0.5f, Dark);
        b.AddBox(new Vector3(w / 2f - 0.015f, h / 2f, 0f), new Vector3(0.03f, h, d), 0.5f, Dark);
        b.AddBox(new Vector3(0f, h - 0.015f, 0f), new Vector3(w, 0.03f, d), 0.5f, Dark);
        b.AddBox(new Vector3(0f, 0.03f, 0f), new Vector3(w, 0.06f, d), 0.5f, Dark);
        // The back reaches 0.01 into both side boards, as the shelves do, which hides the joints.
        b.AddBox(new Vector3(0f, h / 2f, -d / 2f + 0.005f), new Vector3(w - 0.04f, h, 0.01f), 0.5f, Inside);
    }

    /// <summary>
    /// x and z are distances from the middle to the legs' centres, so callers subtract an inset
    /// from the half width and half depth. h is where the legs end, measured from the floor.
    /// </summary>
    static void Legs(MeshBuilder b, float x, float z, float h, float size)
    {
        foreach (float sx in new[] { -x, x })
            foreach (float sz in new[] { -z, z })
                b.AddBox(new Vector3(sx, h / 2f, sz), new Vector3(size, h, size), 0.5f, Dark);
    }
}
