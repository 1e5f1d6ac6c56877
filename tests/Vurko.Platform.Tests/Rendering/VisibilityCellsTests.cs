/*
 * Checks which rooms VisibilityCells reports as seen from an eye point and which rooms a box or
 * renderer belongs to. Plan builds the small house used by all the tests, and cell sets travel as
 * 64-bit masks with one bit per cell, which Names turns into text so that a failed case reads
 * plainly. A view passes from cell to cell through portals, and door leaves given as occluders can
 * close one. The order of the AddCell and AddPortal calls matters, because the tests refer to
 * cells and portals by index.
 */
using System.Numerics;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Tests.Scenes;

namespace Vurko.Platform.Tests.Rendering;

/// <summary>
/// Three rooms in a row west to east (A, B, C) and a fourth (D) north of A, 4 m square and 3 m high:
/// open doorways A|B and A|D, a doorway B|C with a door leaf, and a window from A onto the outside.
/// </summary>
public class VisibilityCellsTests
{
    /// <summary>
    /// The crate only needs bounds, so a triangle without area will do.
    /// </summary>
    static readonly int[] CrateIndices = { 0, 1, 0 };

    /// <summary>
    /// These follow the order of the AddCell calls in Plan; adding a room anywhere but at the end
    /// shifts the bits.
    /// </summary>
    const int A = 0, B = 1, C = 2, D = 3;
    const int Out = VisibilityCells.Outside;

    static VisibilityCells Plan()
    {
        var cells = new VisibilityCells();
        cells.AddCell("A", Box(0, 4, 0, 4));
        cells.AddCell("B", Box(4, 8, 0, 4));
        cells.AddCell("C", Box(8, 12, 0, 4));
        cells.AddCell("D", Box(0, 4, 4, 8));
        cells.AddPortal(Portal.InWallX(4f, 2f, 0f, 1f, 2f));
        // Second portal added, so index 1: the B|C doorway that the door tests ask about with
        // IsClosed(1).
        cells.AddPortal(Portal.InWallX(8f, 1f, 0f, 1f, 2f));
        cells.AddPortal(Portal.InWallZ(4f, 2f, 0f, 1f, 2f));
        cells.AddPortal(Portal.InWallX(0f, 2f, 1f, 1f, 1f));
        return cells;
    }

    static Bounds Box(float x0, float x1, float z0, float z1) => new(new Vector3(x0, 0f, z0), new Vector3(x1, 3f, z1));

    /// <summary>
    /// The toward argument is a direction and need not have length 1. With row vectors the product
    /// applies the look-at first and the projection second.
    /// </summary>
    static Matrix4x4 View(Vector3 eye, Vector3 toward) =>
        Matrix4x4.CreateLookAt(eye, eye + toward, Vector3.UnitY) * Matrix4x4.CreatePerspectiveFieldOfView(60f * Quat.Deg2Rad, 16f / 9f, 0.05f, 50f);

    /// <summary>
    /// The shift binds tighter than the or, so this sets bit c: Bits(A, C) is 1 | 4 = 5. The 1UL
    /// keeps the shift in 64 bits, which cells beyond 31 would need.
    /// </summary>
    static ulong Bits(params int[] cells) => cells.Aggregate(0UL, (m, c) => m | 1UL << c);

    /// <summary>
    /// Bits are read from low to high, so names come out in the order the rooms were added. The
    /// outside has a bit but is not looked up in CellNames, and the full mask is named first so
    /// that it is not spelled out bit by bit.
    /// </summary>
    static string Names(VisibilityCells plan, ulong mask) => mask == VisibilityCells.All ? "all" :
        string.Join(",", Enumerable.Range(0, 64).Where(i => (mask & 1UL << i) != 0).Select(i => i == Out ? "out" : plan.CellNames[i]));

    /// <summary>
    /// In the first row the sight line starts at z 1.8 and drops 0.05 a metre: it crosses x = 4 at
    /// z 1.65 and x = 8 at z 1.45, inside both doorways. The second row shuts the far one and loses
    /// only C.
    /// </summary>
    public static TheoryData<string, float, float, float, float, bool, string> Views => new()
    {
        // eye x, z, looking toward x, z, the B|C door shut, cells seen
        { "down the row through both doorways", 1f, 1.8f, 1f, -0.05f, false, "A,B,C" },
        { "the same with the far door shut", 1f, 1.8f, 1f, -0.05f, true, "A,B" },
        { "facing the blank south wall, every opening behind", 3f, 1f, 0f, -1f, false, "A" },
        { "north through the doorway, the east one beside the view", 2f, 1f, 0f, 1f, false, "A,D" },
        { "in the far room, looking back through both doorways and out of the window", 11f, 1f, -1f, 0.15f, false, "A,B,C,out" },
        { "in the far room behind its shut door", 11f, 1f, -1f, 0.15f, true, "C" },
        { "at the window from inside", 3f, 2f, -1f, 0f, false, "A,out" },
        { "in the yard, looking in at the window and on through the house", -3f, 2f, 1f, 0f, false, "A,B,C,out" },
        { "in the yard, facing away from the house", -3f, 2f, -1f, 0f, false, "out" },
        { "standing in the east doorway, looking north: both rooms and the north doorway", 4f, 2f, 0f, 1f, false, "A,B,D" },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void A_room_is_drawn_only_where_a_chain_of_open_doorways_shows_it(string what, float x, float z, float tx, float tz, bool shut, string seen)
    {
        // The text only labels the case in the test results; the discard marks it as deliberately
        // unused.
        _ = what;
        var plan = Plan();
        using var w = new TestWorld(s =>
        {
            // The B|C leaf, hinged on its south jamb; it swings a quarter turn into C to open.
            var hinge = s.CreateObject("hinge");
            hinge.Transform.Position = new Vector3(8f, 0f, 0.5f);
            // A turn of -90 degrees lays the leaf's local x along +z, from z 0.5 to 1.5 in the
            // wall at x = 8, which fills the doorway. Without the turn it points along +x into C.
            hinge.Transform.Rotation = Quat.Euler(0f, shut ? -90f : 0f, 0f);
            var leaf = s.CreateObject("leaf", hinge.Transform);
            leaf.AddComponent(new Occluder { Center = new Vector3(0.5f, 1f, 0f), Size = new Vector2(1f, 2f) });
        });
        var leaves = RenderWorld.Of(w.Scene).Occluders;
        var eye = new Vector3(x, 1.6f, z);
        var mask = plan.Visible(eye, View(eye, new Vector3(tx, 0f, tz)), leaves);
        Assert.Equal(seen, Names(plan, mask));
        // The plan learns of the leaves only through Visible, so this has to come after that call.
        // The door's state must be right even in views that do not look at it.
        Assert.Equal(shut, plan.IsClosed(1));
    }

    /// <summary>
    /// The numbers are the least x, y, z and then the greatest. A box that only touches the line
    /// between two rooms stays on its own side: the wall's half ends at x = 4 and is not in B,
    /// while the rug reaches 4.5 and is in both. The outer wall starts on x = 0, the house's edge,
    /// and counts as outside too. A box in no room gets the full mask, so it is not hidden by
    /// mistake.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float, float, string> Boxes => new()
    {
        { "a chair in the middle of a room", 1.5f, 0f, 1.5f, 2f, 1f, 2f, "A" },
        { "a wall's half on its own side of the line", 3.9f, 0f, 1f, 4f, 3f, 3f, "A" },
        { "a rug across the doorway", 3.5f, 0f, 1.5f, 4.5f, 0.02f, 2.5f, "A,B" },
        { "the yard's tree, in no room: wherever the view falls", -3f, 0f, 1f, -2f, 4f, 2f, "all" },
        { "the outer wall, seen from inside and from the yard", 0f, 0f, 0f, 0.1f, 3f, 4f, "A,out" },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_box_belongs_to_the_rooms_it_reaches_into(string what, float x0, float y0, float z0, float x1, float y1, float z1, string cells)
    {
        _ = what;
        var plan = Plan();
        Assert.Equal(cells, Names(plan, plan.MaskOf(new Bounds(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1)))));
    }

    [Fact]
    public void A_doorway_joins_the_rooms_on_its_two_faces()
    {
        var plan = Plan();
        // Which face of a portal is A and which is B does not matter here, so the pair is sorted
        // before comparing. The portals themselves must come in the order they were added.
        Assert.Equal(new[] { (A, B), (B, C), (A, D), (A, Out) }, plan.Portals.Select(p => (Math.Min(p.A, p.B), Math.Max(p.A, p.B))));
    }

    [Fact]
    public void Working_out_the_rooms_seen_allocates_nothing_once_warm()
    {
        var plan = Plan();
        using var w = new TestWorld(s => s.CreateObject("leaf").AddComponent(new Occluder { Size = new Vector2(1f, 2f) }));
        var leaves = RenderWorld.Of(w.Scene).Occluders;
        var eye = new Vector3(11f, 1.6f, 1f);
        var view = View(eye, new Vector3(-1f, 0f, 0.15f));
        var box = new Bounds(new Vector3(1f), new Vector3(2f));
        // A first call may set up buffers that later calls reuse, so it runs before the count is
        // taken.
        plan.Visible(eye, view, leaves);
        // The count is for this thread only, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        ulong seen = 0;
        // The box lies in A, which this view from C reaches through both doorways, so the combined
        // mask is not zero; checking it below also shows that the loop did real work.
        for (int i = 0; i < 100; i++) seen |= plan.Visible(eye, view, leaves) & plan.MaskOf(box);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotEqual(0UL, seen);
    }

    [Fact]
    public void A_renderer_keeps_its_rooms_until_it_moves()
    {
        var plan = Plan();
        MeshRenderer r = null!;
        using var w = new TestWorld(s =>
        {
            var go = s.CreateObject("crate");
            go.Transform.Position = new Vector3(2f, 0.5f, 2f);
            go.AddComponent(new MeshFilter { Mesh = new Mesh("cube", new[] { new Vector3(-0.5f), new Vector3(0.5f) }, new[] { Vector3.UnitY, Vector3.UnitY }, new Vector2[2], CrateIndices) });
            r = go.AddComponent(new MeshRenderer());
        });
        // The crate reaches from x 1.5 to 2.5, well inside A. After the move it reaches from 5.5
        // to 6.5, inside B, so an answer kept from the first call would be wrong.
        Assert.Equal(Bits(A), plan.MaskOf(r));
        r.Transform.Position = new Vector3(6f, 0.5f, 2f);
        Assert.Equal(Bits(B), plan.MaskOf(r));
    }
}
