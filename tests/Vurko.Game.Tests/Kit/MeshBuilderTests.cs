/*
 * Checks the generated meshes by their geometry: winding against normals, bounds, surface area and
 * texture coordinates. Shapes maps a name to a function that builds a mesh; the theories pass the
 * name round and build the mesh inside the test. MeshChecks does the shared work on triangles, and
 * the tests of single shapes work out the expected numbers from the sizes they ask for.
 */
using System.Numerics;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Tests.Kit;

public class MeshBuilderTests
{
    /// <summary>
    /// An L listed counter-clockwise with y up: a foot of 2 x 1 under an upright of 1 x 2, with the
    /// inward corner at (1, 1). The area and perimeter expected of the extrusion rest on these
    /// points.
    /// </summary>
    static readonly Vector2[] LShape = { new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 3), new(0, 3) };

    static readonly Dictionary<string, Func<Mesh>> Shapes = new()
    {
        ["box"] = () => MeshBuilder.Box(new Vector3(2f, 1f, 0.5f)),
        ["plane"] = () => MeshBuilder.Plane(3f, 2f),
        ["quad"] = () => MeshBuilder.Quad(1f, 2f),
        ["quad two-sided"] = () => MeshBuilder.Quad(1f, 2f, twoSided: true),
        ["cylinder"] = () => MeshBuilder.Cylinder(0.3f, 1.2f, 12),
        ["cone"] = () => MeshBuilder.Cone(0.5f, 1f, 10),
        ["cut cone"] = () => MeshBuilder.Cone(0.5f, 1f, 10, topRadius: 0.2f),
        ["sphere"] = () => MeshBuilder.Sphere(0.7f, 16, 10),
        ["capsule"] = () => MeshBuilder.Capsule(0.3f, 1.8f, 12, 8),
        ["torus"] = () => MeshBuilder.Torus(1f, 0.2f, 16, 8),
        ["lathe smooth"] = () => MeshBuilder.Lathe(new Vector2[] { new(0f, 1f), new(0.4f, 0.8f), new(0.2f, 0.2f), new(0.5f, 0f), new(0f, 0f) }),
        ["lathe flat"] = () => MeshBuilder.Lathe(new Vector2[] { new(0f, 1f), new(0.4f, 0.8f), new(0.2f, 0.2f), new(0.5f, 0f), new(0f, 0f) }, 8, smooth: false),
        ["extrusion ccw"] = () => MeshBuilder.Extrude(LShape, 0.5f),
        ["extrusion cw"] = () => MeshBuilder.Extrude(LShape.Reverse().ToArray(), 0.5f),
    };

    /// <summary>
    /// A shape added to the table gets the well-formed check by itself; the outward check needs its
    /// name in that test's own list.
    /// </summary>
    public static TheoryData<string> ShapeNames => new(Shapes.Keys);

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void Every_shape_is_well_formed_and_wound_with_its_normals(string shape)
    {
        var mesh = Shapes[shape]();
        MeshChecks.AssertWellFormed(mesh);
        foreach (var v in mesh.Vertices)
        {
            // Min gives BoundsMin back just when v is not below it on any axis, and Max works
            // likewise, so together they put v within the bounds.
            Assert.True(Vector3.Min(v, mesh.BoundsMin) == mesh.BoundsMin && Vector3.Max(v, mesh.BoundsMax) == mesh.BoundsMax);
        }
    }

    /// <summary>
    /// A shape belongs here if it is convex and has the origin inside, because the origin is taken
    /// as the inner point. A torus would fail: the normals round its hole point towards the centre.
    /// </summary>
    [Theory]
    [InlineData("box")]
    [InlineData("cylinder")]
    [InlineData("cone")]
    [InlineData("cut cone")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void Closed_convex_shapes_face_outward(string shape)
    {
        var mesh = Shapes[shape]();
        MeshChecks.AssertFacesOutward(mesh, Vector3.Zero);
        foreach (var (v, n) in mesh.Vertices.Zip(mesh.Normals))
        {
            // Every vertex normal leans away from the centre as well (caps and poles included).
            Assert.True(Vector3.Dot(n, v) > 0f, $"{shape}: normal at {v} points in");
        }
    }

    [Fact]
    public void Front_face_of_a_box_runs_clockwise_for_a_viewer_looking_along_z()
    {
        // The viewer stands at -z looking along +z: x is to the right on screen and y up.
        var mesh = MeshBuilder.Box(Vector3.One);
        int frontTriangles = 0;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            // Keeps the triangles of the face at -z, told by the normal of their first corner.
            if (mesh.Normals[mesh.Indices[t]] != -Vector3.UnitZ) continue;
            var a = mesh.Vertices[mesh.Indices[t]];
            var b = mesh.Vertices[mesh.Indices[t + 1]];
            var c = mesh.Vertices[mesh.Indices[t + 2]];
            // Twice the triangle's signed area in x and y, positive when a, b, c run
            // counter-clockwise. For (0, 0), (0, 1), (1, 0) it is 0 x 0 - 1 x 1 = -1, which is
            // clockwise.
            float signedArea = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            Assert.True(signedArea < 0f, "front face runs counter-clockwise on screen");
            frontTriangles++;
        }
        // Without this count, a box with no front face would pass.
        Assert.Equal(2, frontTriangles);
    }

    [Fact]
    public void Box_and_sphere_have_the_size_asked_for()
    {
        var box = MeshBuilder.Box(new Vector3(2f, 1f, 0.5f));
        Assert.Equal(new Vector3(-1f, -0.5f, -0.25f), box.BoundsMin);
        Assert.Equal(new Vector3(1f, 0.5f, 0.25f), box.BoundsMax);
        // Two of each face: 2 x (2 + 1 + 0.5) = 7.
        Assert.Equal(2f * (2f * 1f + 2f * 0.5f + 1f * 0.5f), MeshChecks.SurfaceArea(box), 4);

        // The area may fall up to 2 % short of 4 pi r squared, where r squared is 0.7 x 0.7 =
        // 0.49.
        var sphere = MeshBuilder.Sphere(0.7f, 32, 24);
        foreach (var v in sphere.Vertices) Assert.Equal(0.7f, v.Length(), 4);
        // A fine polyhedron falls just short of the true sphere's area.
        Assert.InRange(MeshChecks.SurfaceArea(sphere), 4f * MathF.PI * 0.49f * 0.98f, 4f * MathF.PI * 0.49f);
    }

    [Fact]
    public void Torus_vertices_sit_on_the_tube_with_normals_out_of_it()
    {
        var torus = MeshBuilder.Torus(1f, 0.2f, 16, 8);
        foreach (var (v, n) in torus.Vertices.Zip(torus.Normals))
        {
            // The nearest point on the ring: drop y and scale the rest to length 1, which is right
            // because the ring's radius is 1.
            var ringPoint = Vector3.Normalize(new Vector3(v.X, 0f, v.Z));
            var fromTube = v - ringPoint;
            Assert.Equal(0.2f, fromTube.Length(), 4);
            Assert.True(Vector3.Dot(Vector3.Normalize(fromTube), n) > 0.999f);
        }
    }

    [Fact]
    public void Box_uvs_count_world_units_so_textures_tile_at_one_scale()
    {
        var box = MeshBuilder.Box(new Vector3(4f, 2f, 1f), tile: 0.5f);
        var front = Enumerable.Range(0, box.Vertices.Length).Where(i => box.Normals[i] == -Vector3.UnitZ).ToArray();
        // One repeat covers 0.5 units, so a face 4 wide and 2 high takes 8 by 4 repeats.
        Assert.Equal(8f, front.Max(i => box.Uvs[i].X), 4);
        Assert.Equal(4f, front.Max(i => box.Uvs[i].Y), 4);
        // v grows downwards: the top edge of the face is at v = 0.
        Assert.All(front.Where(i => box.Uvs[i].Y == 0f), i => Assert.Equal(1f, box.Vertices[i].Y));
    }

    [Fact]
    public void Round_shapes_wrap_a_whole_number_of_texture_repeats()
    {
        // Otherwise the seam at angle zero would cut the texture.
        var cylinder = MeshBuilder.Cylinder(0.3f, 1f, 12, tile: 0.25f);
        // The way round is 2 pi x 0.3 = 1.885, or 7.54 repeats of 0.25. That is no whole number,
        // so the builder has to adjust it, and 7 is the least accepted.
        float uMax = cylinder.Uvs.Max(uv => uv.X);
        Assert.Equal(MathF.Round(uMax), uMax, 4);
        Assert.True(uMax >= 7f);
    }

    [Fact]
    public void Extrusion_caps_cover_the_outline_exactly_even_when_concave()
    {
        // The L covers 4 square units; with depth 0.5 its sides add perimeter (10) x 0.5.
        var mesh = MeshBuilder.Extrude(LShape, 0.5f);
        // Two caps of 4 and sides of 5 make 13. A cap that filled in the notch of the L would give
        // more.
        Assert.Equal(2f * 4f + 10f * 0.5f, MeshChecks.SurfaceArea(mesh), 4);
        // The depth is split evenly about z = 0.
        Assert.Equal(0.25f, mesh.BoundsMax.Z, 5);
        Assert.Equal(-0.25f, mesh.BoundsMin.Z, 5);
    }
}
